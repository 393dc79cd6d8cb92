using System.Collections;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Mechanics;
using Penalty.Game.SignIn;
using Penalty.Game.Ui;
using Penalty.Rules.Competition;
using CountType = Penalty.Game.Competition.PlayerCountSetter.PlayerCountType;

namespace Penalty.Game.Competition;

/// <summary>
/// The body of the leaderboard: the top block, a row counting the players between it and the player, the player's
/// own row, and a row counting the players below. The player's row is centred, and a copy of it is pinned to the
/// top or bottom edge while the real one is scrolled out of view. The rows around the player appear one by one and
/// the pictures load one at a time, for this list only.
/// </summary>
public sealed class LeaderboardScrollManager : Component
{
    /// <summary>Rows that appear one by one on each side of the player's.</summary>
    const int AnimatedRows = 8;
    const float RowStep = 0.1f;

    public required Node _scrollContent { get; init; }
    public required ScrollView _scrollRect { get; init; }
    public required RankSetter _topUserRank { get; init; }
    public required RankSetter _bottomUserRank { get; init; }
    public required ScreenAnimations TopShow { get; init; }
    public required ScreenAnimations BottomShow { get; init; }
    public required Func<Node> RowTemplate { get; init; }
    public required Func<Node> CountTemplate { get; init; }
    /// <summary>The stacking of the rows, as the content's layout places them.</summary>
    public required float Spacing { get; init; }
    public required float PaddingTop { get; init; }

    Node? _userContent;
    HashSet<long> _uniqueRankList = [];
    readonly List<LeaderboardRankSetter> _rankList = [];
    Trigger? _topUserAnimation, _bottomUserAnimation;
    float _lowerBound, _upperBound;
    public bool stopLoading;
    /// <summary>Which list a picture loop belongs to: each new list or emptying moves it on.</summary>
    int listNumber;
    bool listening;
    Routine? rowAnimation;

    static string? PlayerId => DataManager.UIData.user_id;

    public void SetList(LeaderboardContent content)
    {
        Init();
        var rank = content.UserRank;
        var top = content.Top100 ?? [];
        var upper = content.Upper ?? [];
        var lower = content.Lower ?? [];
        CreateList(top, 1);
        if (rank - 1 - top.Count - upper.Count > 0)
            AddCount(rank - 1 - top.Count - upper.Count, CountType.PLAYERS_AFTER_TOP_100);
        CreateList(upper, rank - upper.Count);
        _userContent ??= CreateUserRank(GetCurrentUserRank(rank, content.UserCurrentXP));
        CreateList(lower, rank + 1);
        if (content.NumberOfPlayers - rank - lower.Count > 0)
            AddCount(content.NumberOfPlayers - rank - lower.Count, CountType.BOTTOM_PLAYERS);
        _topUserRank.SetRankData(GetCurrentUserRank(rank, content.UserCurrentXP));
        _bottomUserRank.SetRankData(GetCurrentUserRank(rank, content.UserCurrentXP));
        CenterUIElement();
        SetScrollAnimation();
        rowAnimation = StartRoutine(SetListAnimation());
        StartRoutine(SetImagesForAllCards(listNumber));
    }

    void Init()
    {
        stopLoading = true;
        listNumber++;
        _userContent = null;
        _uniqueRankList = [];
        if (!listening)
        {
            _scrollRect.OnValueChanged.AddListener(CheckUserPosition);
            listening = true;
        }
    }

    void CreateList(List<LeaderDetails> dataList, long startRank)
    {
        for (var i = 0; i < dataList.Count; i++)
        {
            var entry = dataList[i];
            entry.rank = startRank + i;
            if (!_uniqueRankList.Add(entry.rank)) continue;
            var row = CreateUserRank(entry);
            if (entry.userId == PlayerId) _userContent = row;
        }
    }

    /// <summary>The player's own entry, from the account the device holds.</summary>
    public static LeaderDetails GetCurrentUserRank(long rank, int xp)
    {
        var account = DataManager.UIData.playerDetails;
        return new LeaderDetails(account.userId, xp, xp, account.currentCoins, account.level, account.userName,
            account.country, account.profileImage, rank);
    }

    Node CreateUserRank(LeaderDetails user)
    {
        var row = RowTemplate();
        _scrollContent.AddChild(row);
        var setter = row.Require<LeaderboardRankSetter>();
        setter.SetRankData(user);
        setter.SetOpacity(0);
        _rankList.Add(setter);
        return row;
    }

    void AddCount(long count, CountType type)
    {
        var row = CountTemplate();
        _scrollContent.AddChild(row);
        row.Require<PlayerCountSetter>().SetPlayerCount(count, type);
    }

    /// <summary>Where a row's top edge sits below the content's top, as the column stacks its children.</summary>
    float TopOf(Node row)
    {
        var y = PaddingTop;
        foreach (var child in _scrollContent.Children)
        {
            if (child == row) return y;
            y += Height(child) + Spacing;
        }
        return y;
    }

    static float Height(Node row) => row.Get<LayoutElement>()?.PreferredHeight ?? row.Rect().Size.Y;

    float ContentHeight => _scrollContent.Children.Count == 0 ? 0
        : PaddingTop * 2 + _scrollContent.Children.Sum(Height) + Spacing * (_scrollContent.Children.Count - 1);

    float ViewHeight => _scrollRect.Viewport.Size.Y;

    /// <summary>Scrolls so the player's row is in the middle of the view. Content no taller than the view stays at
    /// the top.</summary>
    void CenterUIElement()
    {
        _scrollRect.Node.Rect().Rebuild();
        if (_userContent is null) return;
        var scrollable = ContentHeight - ViewHeight;
        if (scrollable <= 0)
        {
            _scrollRect.VerticalNormalizedPosition = 1;
            return;
        }
        var h = Height(_userContent);
        var y = -TopOf(_userContent);
        var t = Math.Clamp((h * 0.5f - y - ViewHeight * 0.5f) / scrollable, 0, 1);
        _scrollRect.VerticalNormalizedPosition = 1 - t;
    }

    void SetScrollAnimation()
    {
        ShowOwnPicture(_topUserRank);
        ShowOwnPicture(_bottomUserRank);
        _topUserAnimation = Latch(_topUserRank, TopShow);
        _bottomUserAnimation = Latch(_bottomUserRank, BottomShow);
        var scrollable = ContentHeight - ViewHeight;
        if (scrollable <= 0 || _userContent is null)
        {
            _topUserAnimation = _bottomUserAnimation = null;
            return;
        }
        _upperBound = -TopOf(_userContent) / scrollable + 1;
        _lowerBound = ViewHeight / scrollable + _upperBound;
        CheckUserPosition(_scrollRect.NormalizedPosition);
    }

    static Trigger Latch(RankSetter copy, ScreenAnimations show)
    {
        var latch = new Trigger(() =>
        {
            copy.CanvasGroup.BlocksRaycasts = true;
            show.PlayAnim();
        });
        return latch;
    }

    static void Release(Trigger? latch, RankSetter copy, ScreenAnimations show)
    {
        if (latch is not { Fired: true }) return;
        latch.Reset();
        copy.CanvasGroup.BlocksRaycasts = false;
        show.ResetAnim();
    }

    void CheckUserPosition(Vector2 position)
    {
        if (_topUserAnimation is null || _bottomUserAnimation is null) return;
        var p = position.Y;
        if (p < _upperBound) _topUserAnimation.Fire();
        else Release(_topUserAnimation, _topUserRank, TopShow);
        if (p > _lowerBound) _bottomUserAnimation.Fire();
        else Release(_bottomUserAnimation, _bottomUserRank, BottomShow);
    }

    IEnumerator SetListAnimation()
    {
        var i = GetRankIndexByID(PlayerId);
        var last = Math.Min(i + AnimatedRows, _rankList.Count);
        var first = Math.Max(i - AnimatedRows, 0);
        _scrollRect.Vertical = false;
        for (var r = first; r <= last - 2; r++)
        {
            _rankList[r].GetAnimation().PlayAnim();
            yield return Wait.Seconds(RowStep);
        }
        if (last - 1 >= 0 && last - 1 < _rankList.Count) _rankList[last - 1].GetAnimation().PlayAnim(ShowAll);
        else ShowAll();
    }

    void ShowAll()
    {
        foreach (var row in _rankList) row.SetOpacity(1);
        _scrollRect.Vertical = true;
    }

    /// <summary>One picture at a time, in list order; the loop ends with its list.</summary>
    IEnumerator SetImagesForAllCards(int list)
    {
        stopLoading = false;
        foreach (var row in _rankList.ToList())
        {
            if (stopLoading || list != listNumber) yield break;
            var details = row.GetUserDetails();
            if (details?.userId == DataManager.UIData.playerDetails.userId && DataManager.UIData.playerProfile != null)
            {
                ShowOwnPicture(row);
                continue;
            }
            if (details?.profileImage is null or "" or "default") continue;
            if (S3ProfileImageManager.Instance is not { } store) yield break;
            var fetch = store.FetchImageLeaderboard(details.userId);
            yield return Wait.Until(() => fetch.IsCompleted);
            if (stopLoading || list != listNumber) yield break;
            if (fetch.IsCompletedSuccessfully && fetch.Result is { } sprite && row.IsAlive) row.SetImageProfile(sprite);
        }
    }

    /// <summary>The player's own rows show the picture the header shows, the built-in face chosen at the first start
    /// too, which the picture store does not hold; fetched by user id until the header has one.</summary>
    static void ShowOwnPicture(RankSetter row)
    {
        if (DataManager.UIData.playerProfile is { } own) row.SetImageProfile(own);
        else row.SetImageProfile();
    }

    public int GetRankIndexByID(string? id)
    {
        var i = _rankList.FindIndex(r => r.GetUserID() == id);
        return i < 0 ? _rankList.Count : i;
    }

    public LeaderboardRankSetter? GetCard(string id) => _rankList.FirstOrDefault(r => r.GetUserID() == id);

    public void CleanUp()
    {
        stopLoading = true;
        listNumber++;
        if (rowAnimation != null) StopRoutine(rowAnimation);
        _scrollRect.Vertical = true;
        _rankList.Clear();
        _uniqueRankList.Clear();
        foreach (var child in _scrollContent.Children.ToList())
        {
            // Out of the list at once, so a list laid out in the same frame does not count it.
            child.Detach();
            Destroy(child);
        }
        _topUserAnimation = _bottomUserAnimation = null;
        _topUserRank.CanvasGroup.Alpha = 0;
        _bottomUserRank.CanvasGroup.Alpha = 0;
        _topUserRank.CanvasGroup.BlocksRaycasts = _bottomUserRank.CanvasGroup.BlocksRaycasts = false;
    }

    protected override void OnDisable() => CleanUp();
}
