/*
 * Builds the node tree of one challenge popup and hands its texts and buttons to the
 * NotificationPopup component on the root. The texts made here are placeholders: the caller
 * attaches the returned root to a parent and calls GeneratePopup, which writes the message,
 * connects the buttons and starts the countdown.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;

namespace Penalty.Game.Social;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>
/// A friend's challenge as a card that drops in under the header: the challenger's picture, the message, the
/// seconds left to answer, and Reject beside the lime Accept. Children in order: face, picture, message, timer,
/// buttons.
/// </summary>
static class NotificationPopupLayout
{
    public const string Accept = "ACCEPT", Reject = "REJECT";
    const float Width = 1000, Height = 420, PictureSize = 170, ButtonWidth = 330, ButtonHeight = 110;

    public static Node Build()
    {
        var face = Panels.Surface("Face").Stretch();
        var picture = FriendKit.Picture(PictureSize, out var image, out var level)
            .Centre(new Vector2(0, 1), new Vector2(PictureSize), new Vector2(Look.SpaceL + PictureSize / 2,
                -Look.SpaceL - PictureSize / 2));
        // The picture comes with a level label; switching off its parent hides it, and the image
        // setter below is given only the image.
        level.Node.Parent!.SetActive(false);
        // The insets line the message up with the picture: it starts one gap to the picture's
        // right and is 420 - (250 - SpaceL) - SpaceL = 170 high, the same as PictureSize.
        var message = Words.Label("", Look.BodySize, FontStyle.Medium, Look.TextBright, "Message")
            .Stretch(Look.SpaceL * 2 + PictureSize, Height - Look.SpaceL - PictureSize, Look.SpaceL, Look.SpaceL);
        var messageText = message.Require<Text>();
        // The message holds a friend's chosen name, so any markup in it must show as plain
        // characters.
        messageText.RichText = false;
        messageText.Alignment = Alignment.Left;
        messageText.AutoSize = true;
        messageText.MinSize = Look.SmallSize;
        messageText.MaxSize = Look.SubheadingSize;
        // Centred under the picture and level with the buttons; the countdown overwrites this
        // text.
        var timer = Words.Label("30 sec", Look.NumberSize, FontStyle.Heading, Look.Lime, "Timer")
            .Centre(new Vector2(0, 0), new Vector2(PictureSize + Look.SpaceL, ButtonHeight),
                new Vector2(Look.SpaceL + PictureSize / 2, Look.SpaceL + ButtonHeight / 2));
        var reject = Ui.Button(Reject, out var cancel, Look.Other).Size(ButtonWidth, ButtonHeight)
            .Prefer(ButtonWidth, ButtonHeight);
        var accept = Ui.Button(Accept, out var confirm, Look.Main).Size(ButtonWidth, ButtonHeight)
            .Prefer(ButtonWidth, ButtonHeight);
        // Pinned to the lower right corner, with a width of exactly two buttons and the gap
        // between them: 660 + SpaceM.
        var buttons = Ui.Row(Look.SpaceM, reject, accept)
            .Anchors(new Vector2(1, 0), new Vector2(1, 0)).Pivot(new Vector2(1, 0))
            .Size(2 * ButtonWidth + Look.SpaceM, ButtonHeight).At(-Look.SpaceL, Look.SpaceL);
        var root = new Node("NotificationPopUp").With(face, picture, message, timer, buttons)
            .Place(new Vector2(0.5f, 1), new Vector2(Width, Height), new Vector2(0, -Look.SpaceL));
        root.Add(new FriendProfileImageSetter { profileImage = image });
        root.Add(new NotificationPopup
        {
            messageText = messageText,
            timerText = timer.Require<Text>(),
            confirmButtom = confirm,
            cancelButton = cancel,
        });
        return root;
    }
}
