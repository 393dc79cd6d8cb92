/*
 * Runs a whole home in a test world, steps its frames, and checks the league button and the ladder
 * panel by their nodes, texts and canvas positions. Each test begins with Home, which fills the
 * static UI fields with a match count and an unchanged ladder before the home is shown. A test
 * then brings in a league change through Reply, which takes the network handler's path, or writes
 * the fields itself and presses the button. Fades and panel movements take frames, so steps wait
 * on a visible condition before they measure. The UI fields outlive a test, so Dispose puts them
 * back after each one.
 */
using System.Numerics;
using Penalty.Engine.Ui;
using Penalty.Game.Competition;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Rules.Competition;
using Penalty.Rules.Core;
using Penalty.Rules.Net;
using Penalty.Tests.Game.Ui;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Tests.Game.Competition;

/// <summary>The home's league button and the ladder it opens, fed ladders as the server sends them.</summary>
public sealed class LeagueTests : IDisposable
{
    /// <summary>
    /// A league is known by its index here, lowest first: 1 is Silver and 3 is Diamond, so a larger
    /// new index is a promotion.
    /// </summary>
    static readonly List<string> Names = ["Bronze", "Silver", "Gold", "Diamond", "Legend"];

    /// <summary>The home, shown again once the player has finished matches and holds a ladder.</summary>
    static HomeGame Home(int matches)
    {
        var home = new HomeGame();
        // The match count and ladder must stand before ShowHome, as the home tab reads them. Old
        // and new are equal, so nothing is announced and no ladder opens on its own.
        UI.playerDetails.totalMatchPlayed = matches;
        Ladder(old: 1, now: 1);
        home.Shell.ShowHome();
        // Waits only for the button's component, not for it to be visible, so this also serves a
        // player with no matches, whose button stays inactive.
        home.Until(() => LeagueButton.Current is not null, "the home tab");
        home.Frames(3);
        return home;
    }

    public void Dispose()
    {
        UI.playerDetails = new UserDetails();
        (UI.leagueNameList, UI.colorCodeList, UI.oldLeagueIndex, UI.newLeagueIndex) = (null, null, 0, 0);
    }

    /// <summary>
    /// Writes the fields directly, past the handler, so no reply is seen to arrive. Names and
    /// colours are lists of the same length, one colour per league.
    /// </summary>
    static void Ladder(int old, int now) =>
        (UI.leagueNameList, UI.colorCodeList, UI.oldLeagueIndex, UI.newLeagueIndex) =
        ([.. Names], [.. Names.Select(_ => "#51AAF3")], old, now);

    /// <summary>
    /// Packs the ladder as JSON under the key the handler reads and hands it over with its command
    /// name, so parsing and the reaction to a change are both exercised.
    /// </summary>
    static void Reply(int old, int now) => new LoginResponseHandler().ReceiveResponse(new ParamObject().PutUtfString(
        "league_object", Json.Write(new LeagueNetworkObject([.. Names], [.. Names.Select(_ => "#23D09C")], old, now))),
        "get_league_details");

    /// <summary>
    /// From 1 to 3 is Silver up to Diamond; from 3 to 0 is Diamond down to Bronze. Home starts at
    /// Silver in both cases, so the second also shows the reply's old league replacing the one
    /// held.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "PROMOTED")]
    [InlineData(3, 0, "DEMOTED")]
    public void A_change_that_comes_after_the_home_started_opens_the_ladder_by_itself_once(int old, int now,
        string said)
    {
        using var home = Home(matches: 3);
        home.Until(() => LeagueButton.Current?.group.Alpha == 1, "the league button");
        Assert.Equal("Silver", LeagueButton.Current!.leagueText.Content);
        Assert.Null(LeaguesManager.Instance);

        // The ladder asked for after a lobby login comes once the home shows the one held before.
        Reply(old, now);
        // The button still names the old league here; the new name appears only after the ladder
        // has closed.
        Assert.Equal(Names[old], LeagueButton.Current.leagueText.Content);
        home.Until(() => LeaguesManager.Instance?.resultText.Content == said, "the ladder's " + said);
        var ladder = LeaguesManager.Instance!;
        Assert.True(ladder.scrollRect.Vertical);

        // A second back, pressed while it closes, does nothing more.
        ladder.BackButtonFunction();
        ladder.BackButtonFunction();
        home.Until(() => LeaguesManager.Instance is null, "the ladder to close");
        // Closing the ladder brings the old index up to the new one, which marks the change as
        // seen.
        Assert.Equal((now, now), (UI.oldLeagueIndex, UI.newLeagueIndex));
        Assert.Equal(Names[now], LeagueButton.Current.leagueText.Content);
        // The server sends the change once; the same ladder again opens nothing.
        Reply(now, now);
        // Gives a ladder that would open by itself the time to do so; checking at once would pass
        // even if one were on its way.
        home.Frames(60);
        Assert.Null(LeaguesManager.Instance);
    }

    [Fact]
    public void A_player_with_no_finished_match_never_sees_the_button()
    {
        using var home = Home(matches: 0);
        home.Frames(5);
        Assert.False(LeagueButton.Current?.Node.ActiveInHierarchy ?? false);
        // A promotion from 1 to 2, the kind of change that opens the ladder for a player with
        // finished matches.
        Reply(1, 2);
        home.Frames(60);
        Assert.Null(LeaguesManager.Instance);
    }

    [Fact]
    public void The_ladder_grows_from_the_right_edges_middle_settles_on_its_foot_in_place_and_shrinks_to_the_middle()
    {
        using var home = Home(matches: 3);
        home.Until(() => LeagueButton.Current?.group.Alpha == 1, "the league button");
        LeagueButton.Current!.LeagueButtonFunction();
        var rect = LeaguesManager.Instance!.Node.Rect();
        var rightMiddle = new Vector2(1, 0.5f);
        // Checked before any frame runs, so these are the values the panel starts growing from.
        // Both anchors are one point, which makes SizeDelta the panel's full size.
        Assert.Equal((rightMiddle, rightMiddle, rightMiddle), (rect.AnchorMin, rect.AnchorMax, rect.Pivot));
        Assert.Equal(home.Layer.Node.Rect().Size, rect.SizeDelta);

        home.Until(() => rect.Node.LocalScale.X == 1, "the ladder grown");
        // Measured at full scale but before the pivot moves to the foot, to compare with the
        // corner after settling.
        var grown = FootRight(rect);
        home.Until(() => rect.Pivot == new Vector2(1, 0), "the ladder settled");
        home.Frames(2);
        Assert.Equal((new Vector2(1, 0), Vector2.Zero), (rect.AnchorMin, rect.AnchoredPosition));
        // The move of its anchor does not move the panel.
        Assert.Equal(grown.X, FootRight(rect).X, 0.5f);
        Assert.Equal(grown.Y, FootRight(rect).Y, 0.5f);

        LeaguesManager.Instance!.BackButtonFunction();
        // No frame has passed since the back press: the pivot has to return to the middle at once,
        // before the shrinking starts.
        Assert.Equal((rightMiddle, Vector2.Zero), (rect.Pivot, rect.AnchoredPosition));
    }

    [Theory]
    [InlineData(1, 0, "DEMOTED")]
    [InlineData(0, 1, "PROMOTED")]
    [InlineData(5, 2, "DEMOTED")]
    public void On_a_full_ladder_the_new_leagues_card_and_the_marker_end_wholly_in_view(int old, int now, string said)
    {
        using var home = Home(matches: 3);
        home.Until(() => LeagueButton.Current?.group.Alpha == 1, "the league button");
        // Twenty-one leagues make the ladder longer than its view, so the cards near either end
        // need scrolling. Index 0 is "League 1".
        var names = Enumerable.Range(1, 21).Select(i => "League " + i).ToList();
        (UI.leagueNameList, UI.colorCodeList, UI.oldLeagueIndex, UI.newLeagueIndex) =
            (names, [.. names.Select(_ => "#51AAF3")], old, now);
        LeagueButton.Current!.LeagueButtonFunction();
        home.Until(() => LeaguesManager.Instance?.resultText.Content == said, "the ladder's " + said);
        var ladder = LeaguesManager.Instance!;
        // The result text can appear while the list and the marker are still moving; these frames
        // let them come to rest before measuring.
        home.Frames(40);
        var view = Corners(ladder.scrollRect.Viewport);
        // Children that are not cards yield null and never match; Single fails the test if no
        // card, or more than one, has the new index.
        var card = ladder.leaguesParent.Children.Single(c => c.Get<LeagueCard>()?.Index == now);
        foreach (var shown in new[] { Corners(card.Rect()), Corners(ladder.profile.Rect()) })
            Assert.True(shown.Bottom >= view.Bottom - 0.5f && shown.Top <= view.Top + 0.5f,
                $"{shown} stands within the ladder's view {view}");
    }

    [Fact]
    public void The_league_buttons_name_stands_clear_of_its_trophy()
    {
        using var home = Home(matches: 3);
        var button = LeagueButton.Current!;
        // Set straight on the text, so the fit is tested without a ladder that holds this name.
        // Layout must run again before its size and edges are read.
        button.leagueText.Content = "BEGINNER III";
        home.Frames(3);
        UiSystem.Of(home.World).LayoutAll();
        var name = button.leagueText.Node;
        var trophy = button.Node.Children.Single(c => c.Name == "Icon");
        static (float Left, float Right) Across(Penalty.Engine.Node node)
        {
            var r = node.Rect().Rect;
            // Both lower corners go through the node's own transform, so the name and the trophy
            // are compared in the same canvas space whatever their parents.
            var left = Vector2.Transform(new Vector2(r.X, r.Y), node.Rect().LocalToCanvas).X;
            return (left, Vector2.Transform(new Vector2(r.X + r.Width, r.Y), node.Rect().LocalToCanvas).X);
        }
        Assert.True(Across(name).Left >= Across(trophy).Right,
            $"the name starts at {Across(name).Left}, the trophy ends at {Across(trophy).Right}");
        Assert.True(button.leagueText.UsedFontSize > button.leagueText.MinSize, "the longest name fits above the floor");
    }

    [Fact]
    public void The_open_ladder_keeps_taps_off_the_tab_bar_beneath_it()
    {
        using var home = Home(matches: 3);
        home.Until(() => LeagueButton.Current?.group.Alpha == 1, "the league button");
        LeagueButton.Current!.LeagueButtonFunction();
        var ladder = LeaguesManager.Instance!;
        home.Until(() => ladder.Node.Rect().Pivot == new Vector2(1, 0), "the ladder settled");
        home.Frames(5);
        var bar = Penalty.Game.Ui.GameStartDependencyManager.Instance!.BottomPanel!;
        var ui = UiSystem.Of(home.World);
        ui.LayoutAll();
        // Here x and y are shares of the node's rectangle from its lower left, so 0.5, 0.5 is its
        // centre. The point goes to the canvas and then to window coordinates, which the raycast
        // and the pointer input take.
        Vector2 Window(Penalty.Engine.Node node, float x, float y)
        {
            var r = node.Rect().Rect;
            return home.World.Screen.Letterbox.ToWindow(Vector2.Transform(
                new Vector2(r.X + x * r.Width, r.Y + y * r.Height), node.Rect().LocalToCanvas));
        }
        // A raycast may hit a child deep inside the ladder, so the search climbs the parents. A
        // press that hits nothing gives null and counts as outside.
        static bool InLadder(Penalty.Engine.Node? node)
        {
            for (; node != null; node = node.Parent)
                if (node.Get<LeaguesManager>() != null) return true;
            return false;
        }
        // Everywhere over the bar the ladder takes the press.
        for (var x = 0.02f; x < 1; x += 0.05f)
            foreach (var y in new[] { 0.1f, 0.5f, 0.9f })
                Assert.True(InLadder(ui.Raycast(Window(bar, x, y))?.Node), $"the ladder covers the bar at {x}, {y}");

        // A press on the far tab, away from the ladder's own button, changes nothing beneath.
        var at = Window(bar, 0.95f, 0.2f);
        home.World.Input.FeedPointer(0, at, Penalty.Engine.TouchPhase.Began);
        // A frame between press and release lets the input be seen as two separate steps of one
        // tap.
        home.Frames(1);
        home.World.Input.FeedPointer(0, at, Penalty.Engine.TouchPhase.Ended);
        home.Frames(10);
        Assert.Equal(Tabs.HOME, home.Shell.tab);
        Assert.NotNull(LeaguesManager.Instance);
    }

    /// <summary>
    /// Corners 0 and 1 are the two ends of the left edge, enough for the height of an upright
    /// rectangle. Rebuild comes first so that the corners reflect the current layout.
    /// </summary>
    static (float Bottom, float Top) Corners(Penalty.Engine.Ui.UiRect rect)
    {
        rect.Rebuild();
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.CanvasCorners(corners);
        return (Math.Min(corners[0].Y, corners[1].Y), Math.Max(corners[0].Y, corners[1].Y));
    }

    static Vector2 FootRight(Penalty.Engine.Ui.UiRect rect)
    {
        rect.Rebuild();
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.CanvasCorners(corners);
        // The corners run from the lower left by way of the upper left and upper right, so the
        // last is the lower right.
        return corners[3];
    }
}
