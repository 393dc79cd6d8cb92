/*
 * Builds the popup as a detached node tree and hands its parts to a FriendRequestManager on the
 * root. No requests are filled in here: FriendsManager.ShowRequests opens the tree that Build
 * returns, then passes the waiting requests to that manager through SetRequests. Rows are not
 * built with the popup either; the manager receives Row as a factory, and each call gives a new
 * row with its own FriendRequestSetter.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;

namespace Penalty.Game.Social;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>The requests popup: a title with the count, the list of senders, reject-all and accept-all, or a line
/// that says there are none; the close button in the corner.</summary>
static class FriendRequestsLayout
{
    const float Width = 980, Height = 1300, RowHeight = 170, PictureSize = 120;

    public static Node Build()
    {
        var face = Panels.Surface("Face").Stretch();
        var title = Ui.Banner("FRIEND REQUESTS").Centre(new Vector2(0.5f, 1), new Vector2(700, 116), new Vector2(0, -90));
        var count = Words.Label("0", Look.SubheadingSize, FontStyle.Heading, Look.Gold, "Count")
            .Centre(new Vector2(0.5f, 1), new Vector2(300, 60), new Vector2(0, -190));
        // The insets run left, bottom, right, top: 240 at the top clears the count, which ends 190
        // + 30 = 220 down, and 200 at the foot leaves room for the two buttons centred 110 up.
        var list = Widgets.ScrollList(Look.SpaceS, out _, out var content, "Requests").Stretch(40, 200, 40, 240);
        var rejectAll = Ui.Button("REJECT ALL", out var rejectAllButton, Look.Danger)
            .Centre(new Vector2(0.5f, 0), new Vector2(400, Look.ButtonHeight), new Vector2(-220, 110));
        var acceptAll = Ui.Button("ACCEPT ALL", out var acceptAllButton, Look.Main)
            .Centre(new Vector2(0.5f, 0), new Vector2(400, Look.ButtonHeight), new Vector2(220, 110));
        // The list and both buttons share one parent, so a single SetActive covers all three. The
        // text for an empty list lies over the same area and is handed to the manager separately.
        var panel = new Node("List panel").With(list, rejectAll, acceptAll).Stretch();
        var none = Ui.Body("No friend requests right now.\nPlayers who ask to be your friend show here.")
            .Stretch(80, 300, 80, 300);
        var closer = Ui.CloseButton(out var close).Place(new Vector2(1, 1), new Vector2(100, 100), new Vector2(-20, -20));
        var popup = new Node("FriendRequestPopup").With(face, title, count, panel, none, closer)
            .Place(new Vector2(0.5f), new Vector2(Width, Height));
        popup.Add(new FriendRequestManager
        {
            count = count.Require<Text>(),
            _friendRequestPrefab = Row,
            _friendRequestContent = content,
            _friendRequestList = panel,
            _acceptAllButton = acceptAllButton,
            _rejectAllButton = rejectAllButton,
            _closeButton = close,
            _noRequestText = none,
        });
        return popup;
    }

    static FriendRequestSetter Row()
    {
        var row = FriendKit.RowFace("Request", out var profile).Size(0, RowHeight).Prefer(-1, RowHeight);
        // The picture's centre sits at 24 + 60 = 84, so it spans 24 to 144 and the name can start
        // at 170.
        var picture = FriendKit.Picture(PictureSize, out var image, out var level)
            .Centre(new Vector2(0, 0.5f), new Vector2(PictureSize), new Vector2(24 + PictureSize / 2, 4));
        var name = FriendKit.Name(Look.BodySize, out var nameText).Stretch(170, 0, 330, 0);
        // This label and the two buttons take the same place: measured from the right edge it
        // spans 20 to 320 and they span 30 to 250. The setter holds both, so it can swap one for
        // the other; the name's right inset of 330 clears either.
        var accepted = Words.Label("Now friends", Look.SmallSize, FontStyle.Heading, Look.Lime, "Accepted")
            .Centre(new Vector2(1, 0.5f), new Vector2(300, 60), new Vector2(-170, 0));
        var reject = Ui.IconButton(Icons.Close, out var rejectButton, Look.Danger, 100)
            .Centre(new Vector2(1, 0.5f), new Vector2(100), new Vector2(-200, 0));
        var accept = Ui.IconButton(Icons.Check, out var acceptButton, Look.Main, 100)
            .Centre(new Vector2(1, 0.5f), new Vector2(100), new Vector2(-80, 0));
        var buttons = new Node("Buttons").With(reject, accept).Stretch();
        row.With(picture, name, accepted, buttons);
        return row.Add(new FriendRequestSetter
        {
            _picture = image,
            _level = level,
            _userName = nameText,
            _description = accepted,
            _buttonParent = buttons,
            _rejectButton = rejectButton,
            _acceptButton = acceptButton,
            _profileButton = profile,
        });
    }
}
