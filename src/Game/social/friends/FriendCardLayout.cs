/*
 * Builds one friend row as a node tree and hands its working parts to a FriendCard component.
 * FriendKit makes the card face, picture, name, dot and buttons, and this code only places them
 * and collects the references. Build lays the left side out from the left edge and the buttons
 * from the right edge, so the name and status take whatever width is left between them.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;

namespace Penalty.Game.Social;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>A friend row: picture with level, name above availability, then the challenge and gift buttons.
/// </summary>
static class FriendCardLayout
{
    public const float Height = 180;
    const float PictureSize = 140, ButtonWidth = 190, ButtonHeight = 96, Dot = 26;

    public static FriendCard Build()
    {
        var row = FriendKit.RowFace("Friend", out var cardButton).Size(0, Height).Prefer(-1, Height);
        // The centre is 30 + 140 / 2 = 100 from the left edge, so the picture spans 30 to 170 and
        // the text can start at 200.
        var picture = FriendKit.Picture(PictureSize, out var image, out var level)
            .Centre(new Vector2(0, 0.5f), new Vector2(PictureSize), new Vector2(30 + PictureSize / 2, 4));
        // The name over the upper half of the row, the availability under it.
        var name = FriendKit.Name(Look.SubheadingSize, out var nameText).Stretch(200, 88, 470, 24);
        // The dot sits 40 below the row's middle, which is 50 above its bottom. That lines it up
        // with the status label, whose 50-high box is centred at 51.
        var dot = FriendKit.StatusDot(Dot, out var dotPanel)
            .Centre(new Vector2(0, 0.5f), new Vector2(Dot), new Vector2(200 + Dot / 2, -40));
        var label = Words.Label("Offline", Look.SmallSize, FontStyle.Medium, Look.TextDim, "Status");
        label.Require<Text>().Alignment = Alignment.Left;
        label.Stretch(200 + Dot + 14, 26, 470, 104);
        // With a width of 190 this button spans 440 to 250 in from the right edge and the gift
        // button 220 to 30. The right inset of 470 on the texts keeps them 30 clear of it.
        var play = FriendKit.SmallButton("Play", Look.Other, ButtonWidth, ButtonHeight, out var playButton,
            out var playSkin, out var playText).Centre(new Vector2(1, 0.5f), new Vector2(ButtonWidth, ButtonHeight),
            new Vector2(-250 - ButtonWidth / 2, 0));
        var gift = FriendKit.SmallButton("", Look.Main, ButtonWidth, ButtonHeight, out var giftButton, out var giftSkin,
            out _).Centre(new Vector2(1, 0.5f), new Vector2(ButtonWidth, ButtonHeight),
            new Vector2(-30 - ButtonWidth / 2, 0));
        // The icon and the claim word lie over each other in the gift button, whose own label is
        // empty. Both are left active here and passed to the card separately.
        var icon = Ui.Icon(Icons.Gift, 76).Centre(new Vector2(0.5f), new Vector2(76));
        var claim = Words.Label("Claim", Look.SmallSize, FontStyle.Heading, Look.TextBright, "Claim").Stretch();
        gift.With(icon, claim);
        row.With(picture, name, dot, label, play, gift);
        return row.Add(new FriendCard
        {
            _userNameText = nameText,
            _level = level,
            _picture = image,
            _challengeButton = playButton,
            _challengeSkin = playSkin,
            _challengeLabel = playText,
            _cardButton = cardButton,
            _statusDot = dotPanel,
            _statusLabel = label.Require<Text>(),
            giftButton = giftButton,
            giftSkin = giftSkin,
            giftIcon = icon.Require<Image>(),
            giftClaimText = claim,
        });
    }
}
