/*
 * Builds the friend profile popup and attaches the FriendProfileManager that fills it. Build makes
 * the panel's parts, groups those that are switched together under the Profile and Actions nodes,
 * and passes the references to the manager. The career tiles are made in a loop over Labels, and
 * their value texts go into a list that the manager fills by index.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;

namespace Penalty.Game.Social;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>A friend's profile popup: picture, name and level, five career tiles and the remove option, with a
/// spinner while it loads and a line for a profile that is gone.</summary>
static class FriendProfileLayout
{
    const float Width = 960, Height = 1180, PictureSize = 240;
    /// <summary>
    /// The order is shared with the values array in FriendProfileManager.Show, which writes figures
    /// by position. Reordering or inserting a label here needs the same change there, or figures
    /// land under the wrong caption.
    /// </summary>
    static readonly string[] Labels = ["MATCHES", "WINS", "WIN RATE", "STREAK", "COINS WON"];

    public static Node Build()
    {
        var face = Panels.Surface("Face").Stretch();
        var loading = Ui.Spinner().Centre(new Vector2(0.5f), new Vector2(120));
        var gone = Ui.Body("This player's profile is no longer active.").Stretch(80, 400, 80, 400);
        // Anchored to the top edge, where negative y goes down: the picture spans 70 to 310 below
        // it and the name box 335 to 425.
        var picture = FriendKit.Picture(PictureSize, out var image, out var level)
            .Centre(new Vector2(0.5f, 1), new Vector2(PictureSize), new Vector2(0, -70 - PictureSize / 2));
        var name = FriendKit.Name(Look.HeadingSize, out var nameText, Alignment.Center)
            .Centre(new Vector2(0.5f, 1), new Vector2(800, 90), new Vector2(0, -380));
        var tiles = new List<Node>();
        var values = new List<Text>();
        for (var i = 0; i < Labels.Length; i++)
        {
            var number = Words.Label("0", Look.HeadingSize, FontStyle.Heading, Look.Gold, "Value");
            var text = number.Require<Text>();
            // Auto sizing lets a long figure shrink to the small size instead of outgrowing its
            // 260-wide tile.
            text.AutoSize = true;
            text.MinSize = Look.SmallSize;
            text.MaxSize = Look.HeadingSize;
            values.Add(text);
            var caption = Words.Label(Labels[i], Look.SmallSize * 0.85f, FontStyle.Medium, Look.TextDim, "Caption");
            var tile = new Node("Tile " + Labels[i]).With(new Panel
            {
                CornerRadius = Look.RadiusS,
                Fill = new UiGradient(Look.Ink, Look.NavyDeep),
                RimColor = Look.CardRim,
                RimWidth = 2,
            }).With(number.Stretch(8, 50, 8, 10), caption.Stretch(8, 10, 8, 100));
            var column = i % 3;
            var rowIndex = i / 3;
            // Three tiles fill the first row at -280, 0 and 280. The last two are centred under
            // them: i = 3 gives column 0 and -140, i = 4 gives column 1 and 140. This placing
            // suits five labels; a sixth would be column 2 and land on the fifth at 140.
            var across = i < 3 ? (column - 1) * 280 : (column == 0 ? -140 : 140);
            tiles.Add(tile.Centre(new Vector2(0.5f, 1), new Vector2(260, 160),
                new Vector2(across, -560 - rowIndex * 190)));
        }
        var remove = Ui.Button("REMOVE FRIEND", out var removeButton, Look.Danger)
            .Centre(new Vector2(0.5f, 0), new Vector2(560, Look.ButtonHeight), new Vector2(0, 100));
        var actions = new Node("Actions").With(remove).Stretch();
        var view = new Node("Profile").With([picture, name, .. tiles]).Stretch();
        var closer = Ui.CloseButton(out var close).Place(new Vector2(1, 1), new Vector2(100, 100), new Vector2(-20, -20));
        var popup = new Node("OpponentProfilePanel").With(face, view, actions, loading, gone, closer)
            .Place(new Vector2(0.5f), new Vector2(Width, Height));
        // The remove option starts hidden, because only the server's reply leads to the check in
        // DataReceivedBehaviour that the player is a friend.
        actions.SetActive(false);
        popup.Add(new FriendProfileManager
        {
            loadingScreen = loading,
            profileView = view,
            profileInactiveText = gone,
            closeButton = close,
            actionButtons = actions,
            nameText = nameText,
            levelText = level,
            picture = image,
            statTexts = values,
            removeButton = removeButton,
        });
        return popup;
    }
}
