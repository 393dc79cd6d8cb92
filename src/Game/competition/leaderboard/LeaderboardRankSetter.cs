/*
 * Fills one leaderboard row and wires its taps. SetRankData drives the work: the base row first,
 * then the score, the reward bag and the button listeners. Which score and bag apply depends on
 * the state of LeaderboardManager, so that manager must already show the daily or weekly board
 * before a row is filled. Friend states can arrive after the rows do, so an enabled row listens
 * for the manager's pending-request event and redraws its friend button then.
 */
using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Competition;
using SkiaSharp;
using State = Penalty.Game.Competition.LeaderboardManager.LeaderBoardState;

namespace Penalty.Game.Competition;

/// <summary>A row of the leaderboard: beside the base row, the score on the board shown, the reward bag that the
/// rank wins and a friend button. A tap opens the player's profile.</summary>
public sealed class LeaderboardRankSetter : RankSetter
{
    const int DailyRewardRanks = 3, WeeklyRewardRanks = 100;

    public required Button _button { get; init; }
    public required Text _xpText { get; init; }
    public required Button _friendButton { get; init; }
    public required Text _friendLabel { get; init; }
    public required Image _rewardIcon { get; init; }
    public required ScreenAnimations Appear { get; init; }
    bool listening;

    /// <summary>The star after a row's score.</summary>
    public const string ScoreIcon = " <sprite=4>";

    static string? PlayerId => DataManager.UIData.user_id;

    /// <summary>
    /// A missing user id counts as not own, so two nulls never match.
    /// </summary>
    bool IsOwn => Details?.userId is { } id && id == PlayerId;

    public override void SetRankData(LeaderDetails data)
    {
        base.SetRankData(data);
        _xpText.Content = GetXp(data).ToString(CultureInfo.InvariantCulture) + ScoreIcon;
        if (IsOwn)
        {
            NameText.Color = _xpText.Color = UIConstants.ColourPallet.UserText;
            BackgroundImage.Fill = new UiGradient(SKColors.White, SKColors.White);
        }
        SetBagIcon();
        SetButtonListener();
    }

    public override void Init()
    {
        base.Init();
        _friendLabel.RichText = false;
    }

    protected override void OnEnable()
    {
        // The flag stops a second subscription. With no live manager it stays false, so the next
        // enable tries again.
        if (listening || LeaderboardManager.Instance is not { } screen) return;
        screen.RefreshPendingRequest += OnPendingRequest;
        listening = true;
    }

    protected override void OnDisable()
    {
        if (!listening) return;
        // A manager that is gone needs no unsubscribing, but the flag is cleared either way so
        // that a later enable can subscribe anew.
        if (LeaderboardManager.Instance is { } screen) screen.RefreshPendingRequest -= OnPendingRequest;
        listening = false;
    }

    /// <summary>
    /// Any state but daily, a missing manager included, yields the weekly score.
    /// </summary>
    public static int GetXp(LeaderDetails data) =>
        LeaderboardManager.Instance?.GetState() == State.SHOWING_DAILY ? data.xp : data.weeklyXp;

    /// <summary>The bag a rank wins: ranks 1 to 3 of the day, 1 to 100 of the week.</summary>
    public void SetBagIcon()
    {
        var state = LeaderboardManager.Instance?.GetState();
        var rank = Details?.rank ?? 0;
        // Rank 4 gets no bag on the daily board (4 > 3) but does on the weekly one (4 <= 100).
        // Loading, or no manager, throws.
        var shown = state switch
        {
            State.SHOWING_DAILY => rank <= DailyRewardRanks,
            State.SHOWING_WEEKLY => rank <= WeeklyRewardRanks,
            _ => throw new ArgumentOutOfRangeException(nameof(state), state, "no board is shown"),
        };
        // Missing details give rank 0, which passes the upper limit above, so the lower limit is
        // tested here.
        _rewardIcon.Node.SetActive(shown && rank >= 1);
        if (shown) _rewardIcon.Sprite = GetSprite(rank);
    }

    public static Sprite? GetSprite(long rank) =>
        BoardArt.Sprite(rank switch { 1 => "3", 2 => "2", _ => "1" });

    public void SetButtonListener()
    {
        // Filling a row again would otherwise stack listeners, and one tap would request the
        // profile several times.
        _button.OnClick.RemoveAllListeners();
        _button.OnClick.AddListener(() =>
        {
            if (LeaderboardManager.Instance is not { } screen || Details?.userId is not { } id) return;
            screen.RequestProfile(id);
            FirebaseUtilsUI.LeaderboardEvents.SetProfileRank(Details.rank);
        });
        if (!IsOwn && LeaderboardManager.Instance is { } board && board.IsUserEligible())
        {
            // The state is null until friends and pending requests are known, which hides the
            // button. The listener is attached regardless, so OnPendingRequest only has to show
            // it.
            SetFriendButton(board.FriendRequestType(Details?.userId));
            _friendButton.OnClick.RemoveAllListeners();
            _friendButton.OnClick.AddListener(FriendAction);
        }
        else
        {
            _friendButton.Interactable = false;
            _friendButton.Node.SetActive(false);
        }
    }

    public void SetFriendButton(FriendType? interactable)
    {
        if (IsOwn || interactable is not { } state)
        {
            _friendButton.Node.SetActive(false);
            return;
        }
        _friendButton.Node.SetActive(true);
        _friendButton.Interactable = state == FriendType.CAN_SEND;
        _friendLabel.Color = state == FriendType.CAN_SEND
            ? UIConstants.ColourPallet.ButtonEnabledText
            : UIConstants.ColourPallet.ButtonDisabledText;
        // The enum value is the index into the texts, so both must keep the same order.
        _friendLabel.Content = UIConstants.friendButtonText[(int)state];
    }

    void FriendAction()
    {
        if (LeaderboardManager.Instance is not { } screen || Details?.userId is not { } id) return;
        // The manager records the id as pending here, so a later refresh still finds REQUESTED.
        // The button changes at once, without waiting for a reply.
        screen.FriendRequest(id);
        SetFriendButton(FriendType.REQUESTED);
        FirebaseUtilsUI.LeaderboardEvents.LeaderboardFriendEvent(Details, screen.GetLeaderboardContent(), 0);
        AudioManager.Instance?.Play(AudioConstants.SOCIAL);
    }

    public void OnPendingRequest()
    {
        if (LeaderboardManager.Instance is { } screen && screen.IsUserEligible())
            SetFriendButton(screen.FriendRequestType(Details?.userId));
    }

    public ScreenAnimations GetAnimation() => Appear;

    public void SetOpacity(float opacity) => CanvasGroup.Alpha = opacity;

    public string? GetUserID() => Details?.userId;

    public LeaderDetails? GetUserDetails() => Details;
}
