/*
 * Plays the rewards of a finished match as routines over widgets that the game-end screen hands
 * in. SetData must come first, since the fill and level-up routines read the stored levels and
 * fills. PlayGameEndAnimation then starts the timeline, whose markers call back by name into the
 * operations declared here. The experience and medal steps share one label, the medals replacing
 * the experience text. The level-up popup runs apart from the timeline, started directly through
 * LevelUp.
 */
using System.Collections;
using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Core;

namespace Penalty.Game.Ui.GameEnd;

/// <summary>
/// The game end's reward animations: the pot flying to the winner's card, the experience bar filling (across a
/// level when the player levels up), the medals earned and the level-up popup. The "GameEndAnim" timeline calls
/// the coin, experience, medal and sound steps at its own moments.
/// </summary>
public sealed class AnimationManager : Component
{
    public const string GameEndAnim = "GameEndAnim";
    public const string Set = "Appear", Reset = "Disappear";
    const float StepSeconds = 1, LevelPause = 0.5f, SoundDelay = 0.5f, LabelSeconds = 0.9f, TopTier = 3;

    public int currentLevel { get; set; }
    public bool isLevelUp { get; set; }
    public float previousFill { get; set; }
    public float currentXpFill { get; set; }

    public required Image xpFillImage { get; init; }
    public required Node xpLabel { get; init; }
    public required Text xpLabelText { get; init; }
    public required Text rewardCoins { get; init; }
    public required Text playerCoins { get; init; }
    public required Text opponentCoins { get; init; }
    public required Text playerShieldText { get; init; }
    public required TimelinePlayer director { get; init; }
    public required TimelineAsset gameEndAnim { get; init; }

    /// <summary>The popup layer's container for the level-up popup.</summary>
    public Node? popupParent { get; set; }

    /// <summary>
    /// The fills are percentages from 0 to 100; ShowXPGain divides them by 100 for the image. The
    /// level is the one reached after the match.
    /// </summary>
    public void SetData(float previous, float current, int level, bool levelUp)
    {
        previousFill = previous;
        currentXpFill = current;
        currentLevel = level;
        isLevelUp = levelUp;
    }

    public void PlayGameEndAnimation() => director.Play(gameEndAnim);

    protected override void DeclareOperations(Operations operations)
    {
        operations.Add(nameof(PlayCoinAnimation), PlayCoinAnimation);
        operations.Add(nameof(ShowXPGain), ShowXPGain);
        operations.Add(nameof(ShowMedalsGain), ShowMedalsGain);
        // A marker argument that is not a GameEndAudio falls back to the default value, Hiss.
        operations.Add<object>(nameof(PlayAnimationAudio), a => PlayAnimationAudio(a is GameEndAudio s ? s : default));
    }

    public void PlayAnimationAudio(GameEndAudio sound) => AudioManager.Instance?.Play(sound.ToString());

    /// <summary>
    /// Both players' fees together, less 1000 above tier 3: a fee of 500 at tier 1 would give 1000,
    /// and a fee of 5000 at tier 4 would give 9000. An out-of-range tier uses the nearest fee in
    /// the table, but the deduction goes by the tier as given.
    /// </summary>
    public static int Pot(int tier)
    {
        var cost = UIConstants.tierCost[Math.Clamp(tier, 0, UIConstants.tierCost.Count - 1)];
        return 2 * cost - (tier > TopTier ? 1000 : 0);
    }

    public void PlayCoinAnimation() => StartRoutine(CoinTransfer());

    /// <summary>
    /// Moves the pot's figure to the winner's over one second. With a pot of 1000, a quarter of a
    /// second in shows 750 left and 250 paid.
    /// </summary>
    IEnumerator CoinTransfer()
    {
        var reward = Pot(DataManager.UIData.tierNumber);
        var destination = GameEndMatch.Result >= 1 ? playerCoins : opponentCoins;
        rewardCoins.Content = "<sprite=0> " + Digits(reward);
        if (reward > 0) AudioManager.Instance?.Play(AudioConstants.COIN_SHORT);
        var elapsed = 0f;
        while (elapsed < StepSeconds)
        {
            var t = Math.Clamp(elapsed / StepSeconds, 0, 1);
            rewardCoins.Content = "<sprite=0> " + Digits((int)(reward * (1 - t)));
            destination.Content = "<sprite=0>\n" + Digits((int)(reward * t));
            yield return null;
            elapsed += Time.DeltaTime;
        }
        // The loop ends before the share reaches 1, so the exact end figures are written here.
        rewardCoins.Content = "<sprite=0> " + Digits(0);
        destination.Content = "<sprite=0>\n" + Digits(reward);
    }

    /// <summary>
    /// The label's text must already be set, as this step only pops it up. Without a gain neither
    /// the label nor the bar moves.
    /// </summary>
    public void ShowXPGain()
    {
        if (GameEndMatch.MatchXPDiff <= 0) return;
        StartRoutine(Label(AudioConstants.EXP_SWISH, true, SoundDelay));
        StartRoutine(Fill(previousFill / 100, currentXpFill / 100, currentLevel, StepSeconds));
    }

    public void ShowMedalsGain()
    {
        World.Log.Info("medals: " + DataManager.UIData.medalsEarned);
        if (DataManager.UIData.medalsEarned <= 0) return;
        xpLabelText.Content = "<sprite=3> X" + Digits(DataManager.UIData.medalsEarned);
        xpLabelText.Color = Look.TextBright;
        StartRoutine(Label(AudioConstants.MEDALS_TRANSFER, true, SoundDelay));
        // Cleared once shown, so a later call finds no medals and returns early.
        DataManager.UIData.medalsEarned = 0;
    }

    IEnumerator Fill(float previous, float current, int level, float duration)
    {
        var elapsed = 0f;
        if (isLevelUp)
        {
            for (; elapsed < duration; elapsed += Time.DeltaTime)
            {
                // The doubled time fills the bar in the first half of the duration and holds it
                // full for the second: from 0.6 over one second it is at 0.8 after a quarter
                // second and at 1 after half.
                xpFillImage.FillAmount = previous + (1 - previous) * Math.Clamp(2 * elapsed / duration, 0, 1);
                yield return null;
            }
            // The shield changes while the bar stands full; after a pause the bar grows again from
            // empty towards the new level's share.
            playerShieldText.Content = Digits(level);
            yield return Wait.Seconds(LevelPause);
            for (elapsed = 0; elapsed < duration; elapsed += Time.DeltaTime)
            {
                xpFillImage.FillAmount = current * Math.Clamp(elapsed / duration, 0, 1);
                yield return null;
            }
            yield break;
        }
        for (; elapsed < duration; elapsed += Time.DeltaTime)
        {
            xpFillImage.FillAmount = previous + (current - previous) * Math.Clamp(elapsed / duration, 0, 1);
            yield return null;
        }
    }

    /// <summary>The gain label pops up over the cards, or goes.</summary>
    IEnumerator Label(string sound, bool appear, float soundDelay)
    {
        xpLabel.SetActive(true);
        StartRoutine(SoundAfter(sound, soundDelay));
        // An appearing label starts at 0.4 of its size and grows to full; a leaving one shrinks
        // from full to nothing. Either takes half of LabelSeconds, and the routine waits out the
        // rest.
        xpLabel.LocalScale = new System.Numerics.Vector3(appear ? 0.4f : 1, appear ? 0.4f : 1, 1);
        xpLabel.ScaleTo(appear ? 1 : 0, LabelSeconds / 2).SetEase(appear ? Ease.OutBack : Ease.InBack);
        yield return Wait.Seconds(LabelSeconds);
        if (!appear) xpLabel.SetActive(false);
    }

    static IEnumerator SoundAfter(string sound, float delay)
    {
        yield return Wait.Seconds(delay);
        AudioManager.Instance?.Play(sound);
    }

    /// <summary>
    /// Puts the old level back on the shield, so that Fill can change it to the new one when the
    /// bar is full. SetData must have run, for the popup reads currentLevel.
    /// </summary>
    public void LevelUp(int previousLevel, int reward)
    {
        playerShieldText.Content = Digits(previousLevel);
        StartRoutine(LevelUpSequence(previousLevel, reward));
    }

    IEnumerator LevelUpSequence(int previousLevel, int reward)
    {
        var popups = DependencyManager.instance;
        var popup = LevelUpAnimation.Build();
        if (popups != null) popups.Open(popup, false);
        else (popupParent ?? Node).AddChild(popup);
        yield return popup.Require<LevelUpAnimation>().LevelUp(previousLevel, currentLevel, reward);
        // The popup may have gone by itself during its sequence, so it is closed only if it is
        // still alive.
        if (popup.IsAlive) popups?.ClosePopup(popup);
    }

    static string Digits(long value) => value.ToString(CultureInfo.InvariantCulture);
}
