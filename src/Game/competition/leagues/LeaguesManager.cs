/*
 * Builds the league ladder and plays the player's move from UI.oldLeagueIndex to
 * UI.newLeagueIndex. InstantiateLeagueCards is the way in: it adds the cards, puts the marker on
 * the old league, starts the opening scroll and hands that tween to PlayTransitionAnimation. That
 * routine waits for the scroll, then runs Promotion or Demotion, which share CardOf, LadderScroll,
 * MoveProfile and ResultTextAnim. Tweens made here go through Keep into one list, so OnDestroy can
 * kill them. The two indices live outside the screen and must stay different until the routine has
 * read them; UpdateCurrentLeague makes them equal on closing.
 */
using System.Collections;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Competition;

/// <summary>
/// The league ladder: a card per league, the highest at the top, the player's picture on the league last shown.
/// When the league changed it climbs or drains the bars league by league, moves the picture to the new league and
/// says "PROMOTED" or "DEMOTED". Closing it makes the new league the one last shown.
/// </summary>
public sealed class LeaguesManager : CompetitionScreen<LeaguesManager>
{
    const float ScrollDelay = 0.8f, ScrollPerLeague = 0.22f, Overshoot = 0.7f;
    const int LeaguesBelowTheTop = 4;
    const float RiseOver = 1.03f, FallUnder = 0.97f;
    const float Appear = 0.5f, ResultSeconds = 0.5f, CloseDelay = 0.25f;

    public required Node profile { get; init; }
    public required Image profilePicture { get; init; }
    public required Text resultText { get; init; }
    public required Node leaguesParent { get; init; }
    public required Button backButton { get; init; }
    public required ScrollView scrollRect { get; init; }
    public required Func<Node> cardTemplate { get; init; }
    public List<Tween> tweens { get; private set; } = [];
    public float cardInstantiateDuration;
    bool closing;

    protected override void OnBackKey() => BackButtonFunction();

    /// <summary>
    /// Also settles the league index here, so a screen removed without the back button does not
    /// replay the same change next time. The next popup is asked for last, once this screen's
    /// tweens are dead.
    /// </summary>
    protected override void OnDestroy()
    {
        UpdateCurrentLeague();
        foreach (var t in tweens) t.Kill();
        tweens.Clear();
        base.OnDestroy();
        NotificationManager.ShowNextPopup();
    }

    /// <summary>
    /// Records a tween for OnDestroy and returns it with its own type, so calls can go on being
    /// chained.
    /// </summary>
    T Keep<T>(T tween) where T : Tween
    {
        tweens.Add(tween);
        return tween;
    }

    /// <summary>
    /// A missing name list counts as zero leagues, which sends the scroll targets to 1 and avoids a
    /// division by zero.
    /// </summary>
    static int Count => UI.leagueNameList?.Count ?? 0;

    public void InstantiateLeagueCards()
    {
        cardInstantiateDuration = 0.5f;
        tweens = [];
        scrollRect.VerticalNormalizedPosition = 1;
        backButton.OnClick.RemoveAllListeners();
        backButton.OnClick.AddListener(BackButtonFunction);
        AudioManager.Instance?.Play(AudioConstants.WOOSH);
        var names = UI.leagueNameList ?? [];
        var colours = UI.colorCodeList ?? [];
        for (var i = 0; i < names.Count; i++)
        {
            var card = cardTemplate();
            // Inserting at the front reverses the list: league 0 ends as the last child and the
            // highest league as the first. PlayTransitionAnimation relies on this order.
            leaguesParent.InsertChild(0, card);
            // The index i stored in the card is what CardOf searches for. A league without a
            // colour code gets an empty string.
            card.Require<LeagueCard>().SetLeagueCard(names[i], i < colours.Count ? colours[i] : "", i);
        }
        SetProfileImage();
        Keep(Tweens.DelayedCall(ScrollDelay, () => AudioManager.Instance?.Play(AudioConstants.SCROLL_ENTRY)));
        var old = UI.oldLeagueIndex;
        // Position 1 is the top of the ladder. With 10 leagues and old league 3, 10 - 3 = 7 is at
        // least 4, so the target is 3 / 10 = 0.3; with old league 7 only 3 remain, so the view
        // stays at the top.
        var target = Count - old >= LeaguesBelowTheTop ? (float)old / Count : 1;
        // The time grows with the distance from the top: for 10 leagues and old league 3 it is 0.5
        // * 7 * 0.22 = 0.77 seconds. The delay equals that of the scroll sound above, so both
        // begin together, and completion stops the sound.
        var scroll = Keep(Tweens.To(() => scrollRect.VerticalNormalizedPosition,
                v => scrollRect.VerticalNormalizedPosition = v, target,
                cardInstantiateDuration * (Count - old) * ScrollPerLeague)
            .From(1).SetEase(t => Back(t, Overshoot)).SetDelay(ScrollDelay).SetLink(Node)
            .OnComplete(() => AudioManager.Instance?.Stop(AudioConstants.SCROLL_ENTRY)));
        StartRoutine(PlayTransitionAnimation(scroll));
        FirebaseUtilsUI.LeagueEvents.LeagueEvent();
    }

    /// <summary>Ease out with an overshoot of <paramref name="s"/>.</summary>
    static float Back(float t, float s)
    {
        // Moving t to the range -1 to 0 makes the curve start at 0 and end exactly at 1. With s =
        // 0.7 it peaks near 1.018 at about t = 0.73, so the scroll runs slightly past its target
        // before settling.
        t -= 1;
        return t * t * ((s + 1) * t + s) + 1;
    }

    /// <summary>
    /// Searches by the card's own index because child order is reversed. Returns null when no card
    /// has that index, and callers then skip their step.
    /// </summary>
    LeagueCard? CardOf(int league) =>
        leaguesParent.Children.Select(c => c.Get<LeagueCard>()).FirstOrDefault(c => c?.Index == league);

    void SetProfileImage()
    {
        if (UI.playerProfile is { } picture) profilePicture.Sprite = picture;
        // The layout is rebuilt before positions are measured, since the marker is placed from the
        // rectangles read just below.
        profile.Rect().Rebuild();
        if (CardOf(UI.oldLeagueIndex) is { } card) PlaceMarker(CanvasY(card.circleHolder));
    }

    /// <summary>The middle of a node's rectangle, up the canvas.</summary>
    static float CanvasY(Node node)
    {
        // Rect.Y is the lower edge relative to the pivot, so adding half the height gives the
        // middle whatever the pivot. The offset is added unscaled, which is exact for a node at
        // canvas scale 1.
        var rect = node.Rect();
        return rect.LocalToCanvas.Translation.Y + rect.Rect.Y + rect.Rect.Height / 2;
    }

    void PlaceMarker(float canvasY)
    {
        var rect = profile.Rect();
        // Moves by the difference between the wanted and the present height, so the marker's
        // anchors and parent need not match the card's.
        rect.AnchoredPosition += new Vector2(0, canvasY - CanvasY(profile));
    }

    IEnumerator PlayTransitionAnimation(Tween scroll)
    {
        yield return Wait.Seconds(0.5);
        var cards = leaguesParent.Children.ToList();
        // Leaves out the last child, the lowest league. The others start from the top down, 0.5 /
        // 10 = 0.05 seconds apart.
        foreach (var child in cards.Take(cards.Count - 1))
        {
            child.Get<LeagueCard>()?.PlayTransitionAnimation(cardInstantiateDuration);
            yield return Wait.Seconds(cardInstantiateDuration / 10);
        }
        // The ladder must be at rest before a promotion or demotion starts, because LadderScroll
        // writes the same scroll position.
        yield return scroll.WaitForCompletion();
        // Copied to locals so the chosen branch keeps its range even if UpdateCurrentLeague
        // changes the shared index meanwhile.
        var (old, now) = (UI.oldLeagueIndex, UI.newLeagueIndex);
        if (old < now) yield return Promotion(old, now);
        else if (now < old) yield return Demotion(old, now);
        else scrollRect.Vertical = true;
    }

    IEnumerator Promotion(int old, int now)
    {
        Tween? ladder = null;
        // A card's bar is the step up into its league, so the old league's own bar is left out:
        // going from 2 to 4 fills bars 3 and 4, one after the other.
        for (var k = old + 1; k <= now; k++)
        {
            if (CardOf(k) is not { } card) continue;
            var fill = card.BarFillAnim(1, 0.7f);
            yield return fill.WaitForCompletion();
            // A jump of two or more leagues starts the ladder moving once the first bar is full,
            // alongside the remaining bars. A single step does not scroll.
            if (k == old + 1 && now - old >= 2) ladder = LadderScroll(now, now - old, RiseOver);
        }
        if (ladder != null) yield return ladder.WaitForCompletion();
        if (CardOf(now) is { } reached)
        {
            reached.FinalNewLeagueBlinkAnim();
            // The goal's height is read only now, after the ladder has stopped, because scrolling
            // changes where the card stands on the canvas.
            yield return MoveProfile(CanvasY(reached.circleHolder), 1, 0).WaitForCompletion();
        }
        scrollRect.Vertical = true;
        ResultTextAnim("PROMOTED");
    }

    IEnumerator Demotion(int old, int now)
    {
        if (CardOf(old) is { } left) left.GetCircleFillRect().LocalScale = Vector3.Zero;
        Tween? ladder = null;
        // Undoes the same bars a promotion would fill, from the top: going from 4 to 2 drains bars
        // 4 and 3 and leaves bar 2 full.
        for (var k = old; k >= now + 1; k--)
        {
            if (CardOf(k) is not { } card) continue;
            // The old league's circle was already hidden by setting its scale to zero, so only the
            // leagues passed on the way blink.
            if (k != old) card.LeagueReachedBlinkAnim(0, 1);
            var drain = card.BarFillAnim(0, 0.7f);
            yield return drain.WaitForCompletion();
            if (k == old && old - now >= 2) ladder = LadderScroll(now, old - now, FallUnder);
        }
        if (ladder != null) yield return ladder.WaitForCompletion();
        if (CardOf(now) is { } reached) yield return MoveProfile(CanvasY(reached.circleHolder), 1, 0).WaitForCompletion();
        scrollRect.Vertical = true;
        ResultTextAnim("DEMOTED");
    }

    /// <summary>The ladder follows the player past its goal and settles back on it.</summary>
    Tween LadderScroll(int league, int leagues, float past)
    {
        // Uses the same rule for the target as the opening scroll. For 10 leagues, moving up 3 to
        // league 5, it goes to 0.5 * 1.03 = 0.515 in 1.2 seconds, then back to 0.5 in 0.3.
        var t = Count - league >= LeaguesBelowTheTop ? (float)league / Count : 1;
        var first = leagues * 0.5f * 0.8f;
        var sequence = Keep(Tweens.Sequence());
        sequence.Append(Tweens.To(() => scrollRect.VerticalNormalizedPosition,
            v => scrollRect.VerticalNormalizedPosition = v, t * past, first).SetEase(Ease.OutSine));
        sequence.Append(Tweens.To(() => scrollRect.VerticalNormalizedPosition,
            v => scrollRect.VerticalNormalizedPosition = v, t, leagues * 0.5f * 0.2f).SetEase(Ease.InSine));
        return sequence.SetLink(Node);
    }

    Tween MoveProfile(float positionY, float duration, float delay)
    {
        var height = profile.Rect().Size.Y;
        // Overshoots by a third of the picture's height in the direction of travel: with height
        // 120 and goal 500, a promotion passes through 540 and a demotion through 460. It reads
        // the shared indices, so they must still differ here.
        var over = UI.newLeagueIndex < UI.oldLeagueIndex ? positionY - height / 3 : positionY + height / 3;
        var rect = profile.Rect();
        float Y() => CanvasY(profile);
        void SetY(float y) => rect.AnchoredPosition += new Vector2(0, y - Y());
        var sequence = Keep(Tweens.Sequence());
        sequence.AppendInterval(delay);
        sequence.Append(Tweens.To(Y, SetY, over, duration * 0.8f).SetEase(Ease.OutSine));
        sequence.Append(Tweens.To(Y, SetY, positionY, duration * 0.2f).SetEase(Ease.InSine));
        AudioManager.Instance?.Play(AudioConstants.HISS);
        return sequence.SetLink(Node);
    }

    void ResultTextAnim(string result)
    {
        resultText.Content = result;
        var demoted = result == "DEMOTED";
        resultText.Color = (demoted ? UIConstants.ColourPallet.DemotedColor : UIConstants.ColourPallet.PromotedColor)
            .WithAlpha(0);
        AudioManager.Instance?.Play(demoted ? AudioConstants.SOCIAL : AudioConstants.PLAYER_SELECTED);
        // The starting colour is captured so each step changes only the opacity; the tween runs
        // from 0 to 1 while the colour stores a byte from 0 to 255.
        var colour = resultText.Color;
        Keep(Tweens.To(() => resultText.Color.Alpha / 255f, a => resultText.Color = colour.WithAlpha((byte)(a * 255)),
            1, ResultSeconds).SetLink(Node));
        var rect = resultText.Node.Rect();
        Keep(Tweens.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y),
            0, ResultSeconds).SetEase(Ease.OutBack).SetLink(Node));
    }

    /// <summary>
    /// Writes the scroll position directly; a running scroll tween would overwrite it on its next
    /// step.
    /// </summary>
    public void SetScrollPosition(float pos) => scrollRect.VerticalNormalizedPosition = pos;

    public static void UpdateCurrentLeague() => UI.oldLeagueIndex = UI.newLeagueIndex;

    public void BackButtonFunction()
    {
        // The back key may come again while the ladder closes.
        if (closing) return;
        closing = true;
        AudioManager.Instance?.Play(AudioConstants.BACK);
        if (TabSwitch.Instance is { tab: not Tabs.HOME } shell) shell.ShowHome();
        var group = Node.Require<UiGroup>();
        backButton.Interactable = false;
        // It shrinks towards the right edge's middle.
        var rect = Node.Rect();
        // Anchors and pivot move together before scaling, since scaling works about the pivot.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(1, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        Keep(Tweens.To(() => group.Alpha, a => group.Alpha = a, 0, Appear).SetDelay(CloseDelay).SetLink(Node));
        // The end of this tween destroys the node, half a second after closing starts, and
        // OnDestroy then kills whatever is still in the list.
        Keep(Tweens.To(() => Node.LocalScale, s => Node.LocalScale = s, new Vector3(0, 0, 1), Appear)
            .SetEase(Ease.InBack).SetLink(Node).OnComplete(() => Destroy(Node)));
        // The index is settled before the league button is told to show its league, not left until
        // OnDestroy, which comes after the shrink.
        UpdateCurrentLeague();
        LeagueButton.Current?.ShowLeague();
    }
}
