/*
 * Lays out the friends tab and puts the components that run it on the root node. Build makes the
 * header and a column of viewer strip, invite panel, list area and suggestions, then gives the
 * list's parts to FriendsManager, which decides what is visible. NoFriends and Suggestions build
 * two of those areas. FriendsManager relies on its neighbours: it looks for WhatsAppShare on its
 * own node and reaches GiftsManager through its static instance.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.SignIn;
using Penalty.Game.Ui;
using SkiaSharp;

namespace Penalty.Game.Social;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>
/// The friends tab's screen: the heading with the gift, requests and invite buttons; the viewer strip; the friend
/// list, or the panel that invites friends when there are none, or the spinner while it loads; and the suggested
/// players along the foot.
/// </summary>
public static class FriendsScreen
{
    const float HeaderHeight = 140, IconSize = 116, SuggestHeight = 420;

    public static Node Build()
    {
        var heading = Words.Label("", Look.HeadingSize, FontStyle.Heading, Look.TextBright, "Heading");
        var headingText = heading.Require<Text>();
        headingText.Alignment = Alignment.Left;
        // The right inset is 3 * 116 + 80 = 428. The gift button, the leftmost of the three, is
        // centred 330 from the right edge and reaches 388, which leaves the heading 40 clear.
        heading.Stretch(0, 0, 3 * IconSize + 80, 0);
        var gifts = Ui.IconButton(Icons.Gift, out _, Look.Quiet, IconSize)
            .Centre(new Vector2(1, 0.5f), new Vector2(IconSize), new Vector2(-2 * IconSize - 40 - IconSize / 2, 0));
        // Passes the builder and not a built page, because the page reads the gifts and friends at
        // the moment it is made.
        gifts.Add(new GiftsPanelOpener { giftsPanel = GiftPageLayout.Build });
        var requests = Ui.IconButton(Icons.Requests, out var requestButton, Look.Quiet, IconSize)
            .Centre(new Vector2(1, 0.5f), new Vector2(IconSize), new Vector2(-IconSize - 20 - IconSize / 2, 0));
        var badge = FriendKit.Badge(out var badgeCount).Centre(new Vector2(1, 1), new Vector2(58), new Vector2(-6, -6));
        requests.AddChild(badge);
        var invite = Ui.IconButton(Icons.Invite, out var inviteButton, Look.Other, IconSize)
            .Centre(new Vector2(1, 0.5f), new Vector2(IconSize), new Vector2(-IconSize / 2, 0));
        // Anchored across the full width, so a width of -80 means 40 free on each side. It covers
        // 40 to 180 from the top, and the body's top inset of 140 + 60 = 200 starts 20 below it.
        var header = new Node("Header").With(heading, gifts, requests, invite)
            .Anchors(new Vector2(0, 1), new Vector2(1, 1)).Pivot(new Vector2(0.5f, 1)).Size(-80, HeaderHeight)
            .At(0, -40);

        var list = Widgets.ScrollList(Look.SpaceS, out _, out var rows, "Friend list").Stretch();
        rows.Require<ColumnLayout>().Padding = new Padding(4, 4, 4, 24);
        var loading = Ui.Spinner().Centre(new Vector2(0.5f), new Vector2(120));
        var none = NoFriends(out var inviteEmpty);
        // The list, the invitation and the spinner lie over one another;
        // FriendsManager.ShowFriends shows one of them at a time.
        var listArea = new Node("List area").With(list, none, loading).Prefer(-1, -1, 1, 1);
        var viewers = ProfileViewerLayout.Build();
        var suggestions = Suggestions();
        var invitePanel = InvitePanelLayout.Build();
        var body = Widgets.Column(Look.SpaceM, viewers, invitePanel, listArea, suggestions)
            .Stretch(40, 20, 40, HeaderHeight + 60);
        var column = body.Require<ColumnLayout>();
        column.ControlChildWidth = column.ControlChildHeight = true;
        column.ForceExpandWidth = true;

        var screen = new Node("Friends").With(header, body).Stretch();
        // Must be on the same node as FriendsManager, whose InviteFriends finds it with Node.Get
        // and skips the sharing when there is none.
        screen.Add(new WhatsAppShare());
        screen.Add(new GiftsManager());
        // The heading is passed twice, as the node to show or hide and as the text to write, so it
        // is visible only while the list is.
        screen.Add(new FriendsManager
        {
            friendCardTransform = rows,
            friendCardTemplate = FriendCardLayout.Build,
            inviteFriendButton = inviteEmpty,
            content = list,
            inviteFriendsPopup = none,
            allFriendsText = heading,
            _friendListCount = headingText,
            _inviteFriends = inviteButton,
            _requestButton = requestButton,
            _badge = badge,
            _badgeCount = badgeCount,
            _loading = loading,
        });
        screen.Add(new ScreenManager { tab = Tabs.FRIENDS });
        return screen;
    }

    /// <summary>The panel's own size: the picture on the left, the words and the button beside it.</summary>
    static readonly Vector2 NoFriendsSize = new(1000, 340);

    /// <summary>The invitation where the list would be, in the middle of the room between the invite panel and the
    /// suggestions, made smaller as a whole where that room is short (the viewer strip's cards take some).</summary>
    static Node NoFriends(out Button invite)
    {
        // The icon fills 0 to 220 of the panel's 1000 width. The words are centred 130 right of
        // the middle, at 630, and with a width of 740 they run from 260 to the right edge.
        var icon = Ui.Icon(Icons.Invite, 220).Centre(new Vector2(0, 0.5f), new Vector2(220), new Vector2(110, 0));
        var title = Ui.Title("NO FRIENDS YET", Look.HeadingSize)
            .Centre(new Vector2(0.5f, 1), new Vector2(740, 70), new Vector2(130, -35));
        var line = Ui.Body("Invite your friends, or add the players suggested below, and play them here.")
            .Centre(new Vector2(0.5f, 1), new Vector2(740, 110), new Vector2(130, -135));
        var button = Ui.Button("INVITE FRIENDS", out invite, Look.Main)
            .Centre(new Vector2(0.5f, 1), new Vector2(520, Look.ButtonHeight), new Vector2(130, -274));
        var panel = new Node("Invitation").With(icon, title, line, button)
            .Centre(new Vector2(0.5f), NoFriendsSize);
        // The outer node takes whatever room the list area has, while the panel inside keeps its
        // fixed size; ShrinkToRoom is given that height of 340 to compare with the room.
        var room = new Node("No friends").With(panel).Stretch();
        room.Add(new ShrinkToRoom { Content = panel, Height = NoFriendsSize.Y });
        return room;
    }

    static Node Suggestions()
    {
        var heading = Words.Label("SUGGESTED FRIENDS", Look.BodySize, FontStyle.Heading, Look.TextSoft, "Heading")
            .Anchors(new Vector2(0, 1), new Vector2(1, 1)).Pivot(new Vector2(0.5f, 1)).Size(0, 60);
        heading.Require<Text>().Alignment = Alignment.Left;
        // Fits its width to the cards, so the row can grow wider than the strip and be scrolled.
        var cards = Widgets.Row(Look.SpaceM).FitContent(width: true, height: false);
        cards.Require<RowLayout>().ChildAlignment = Alignment.Center;
        // Pinned to the strip's left edge at full height, with the pivot on the left, so that
        // added cards extend the row to the right.
        var c = cards.Rect();
        c.AnchorMin = new Vector2(0, 0);
        c.AnchorMax = new Vector2(0, 1);
        c.Pivot = new Vector2(0, 0.5f);
        // The invisible image gives the mask its shape, which clips cards that run past the strip.
        // The top inset of 70 clears the heading's 60, leaving 420 - 70 = 350 for cards 330 high.
        var strip = new Node("Suggestion cards")
            .With(new Image { Color = SKColors.White.WithAlpha(0) })
            .With(new Mask { ShowGraphic = false })
            .With(cards)
            .Stretch(0, 0, 0, 70);
        strip.Add(new ScrollView { Content = c, Vertical = false, Movement = ScrollMovement.Clamped });
        var section = new Node("Suggested friends").With(heading, strip).Prefer(-1, SuggestHeight);
        // The manager sits on the outer node but is given the strip as its section. Hiding the
        // strip and the heading therefore leaves the manager active, and a later Refresh can still
        // show cards; passing the outer node would make it switch itself off.
        section.Add(new FriendSuggestCardManager
        {
            suggestFriendCard = FriendSuggestedCardLayout.Build,
            content = cards,
            heading = heading,
            section = strip,
        });
        return section;
    }
}
