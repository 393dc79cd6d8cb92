using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Competition;

/// <summary>
/// The Rewards/Challenges switch of the season and challenges screen: a tap anywhere on it shows the other list.
/// The screen opens on the challenges when the home button was inviting a challenge's claim, else on the season
/// track; without a season track on the screen it stays on the challenges, and with an ended season on the track.
/// </summary>
public sealed class RewardChallengeToggle : Component
{
    public enum ActiveToggle
    {
        Reward = 0,
        Challenges = 1,
    }

    const float SlideSeconds = 0.2f;

    public required Button inactiveToggle { get; init; }
    /// <summary>The lime plate under the list shown, and where it stands for each.</summary>
    public required Node activePlate { get; init; }
    public required float rewardsX { get; init; }
    public required float challengesX { get; init; }
    public required Text rewardsLabel { get; init; }
    public required Text challengesLabel { get; init; }

    public ActiveToggle currentToggleState { get; private set; }

    protected override void Start()
    {
        Init();
        SetToggleActive();
    }

    public void Init()
    {
        var hasTrack = Node.GetInParent<ISeasonTrack>() != null;
        // An ended season holds the screen on its track, where what is left is claimed before moving on.
        var ended = UI.seasonObject is { isCurrentSeason: false };
        currentToggleState = (UI.ChallengesButtonState == ChallengeButtonState.ClaimChallenge && !ended) || !hasTrack
            ? ActiveToggle.Reward
            : ActiveToggle.Challenges;
        inactiveToggle.Interactable = hasTrack && !ended;
        inactiveToggle.OnClick.RemoveAllListeners();
        inactiveToggle.OnClick.AddListener(SetToggleActive);
    }

    public ActiveToggle GetCurrentToggleState() => currentToggleState;

    public Button GetInactiveToggle() => inactiveToggle;

    /// <summary>Shows the list that is not shown.</summary>
    public void SetToggleActive()
    {
        var manager = Node.GetInParent<ChallengesManager>();
        var track = Node.GetInParent<ISeasonTrack>();
        if (currentToggleState == ActiveToggle.Challenges)
        {
            Slide(rewardsX);
            track?.SetSeasonRewards();
            currentToggleState = ActiveToggle.Reward;
            FirebaseUtilsUI.ScreenEvents.ScreenView("session_pass");
        }
        else
        {
            Slide(challengesX);
            track?.KillTeaserTween();
            manager?.InstantiateChallenges();
            currentToggleState = ActiveToggle.Challenges;
            FirebaseUtilsUI.ScreenEvents.ScreenView("challenge_page");
        }
        var onRewards = currentToggleState == ActiveToggle.Reward;
        rewardsLabel.Color = onRewards ? Look.NavyDeep : Look.TextSoft;
        challengesLabel.Color = onRewards ? Look.TextSoft : Look.NavyDeep;
    }

    void Slide(float x)
    {
        var rect = activePlate.Rect();
        Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, new Vector2(x, rect.AnchoredPosition.Y),
            SlideSeconds).SetEase(Ease.OutQuad).SetLink(activePlate);
    }
}
