namespace Penalty.Game.Ui;

/// <summary>What a reward popup tells the feature that opened it.</summary>
public interface IPopUpActionsParams
{
    /// <summary>Whether the reward is being taken with a watched video.</summary>
    void OnRewardedWatched(bool status);

    /// <summary>The player has claimed; the feature records the claim.</summary>
    void ClaimButtonFunction();

    /// <summary>The popup is done; the feature closes it and goes back to its screen.</summary>
    void BackToHome();
}
