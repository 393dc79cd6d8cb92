/*
 * Builds the invite panel as a single surface node. Build makes the heading and the two buttons,
 * hangs a component on each button, and hands the heading's text and both buttons to an
 * InvitePanelManager, which adds the click listeners when it wakes. The buttons are placed from
 * the panel's right edge, and the heading takes the room left of them.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.SignIn;
using Penalty.Game.Ui;

namespace Penalty.Game.Social;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>The invite panel of the friends tab: its heading, then the social network's and the messenger's
/// buttons, in that order.</summary>
public static class InvitePanelLayout
{
    public const string Heading = "INVITE FRIENDS";
    public const string SocialNetwork = "SOCIAL";
    public const string Messenger = "MESSENGER";
    public const float Height = 150;
    const float LabelSize = Look.SmallSize;

    static readonly Vector2 ButtonSize = new(270, 104);

    public static Node Build()
    {
        // The right inset is 2 * 270 + 70 = 610; the social button's left edge lies 425 + 135 =
        // 560 from the right, so 50 stay free.
        var heading = Words.Label(Heading, Look.BodySize, FontStyle.Heading, Look.TextBright, "Heading")
            .Stretch(36, 0, 2 * ButtonSize.X + 70, 0);
        heading.Require<Text>().Alignment = Alignment.Left;
        var social = Ui.Button(SocialNetwork, out var socialButton, out var socialSkin, Look.Other)
            .Centre(new Vector2(1, 0.5f), ButtonSize, new Vector2(-2 * ButtonSize.X - 20 + ButtonSize.X / 2, 0));
        social.Add(new SocialInvite());
        // The two labels at one size, which the longer one fits.
        socialSkin.Label!.MaxSize = LabelSize;
        var messenger = Ui.Button(Messenger, out var messengerButton, out var messengerSkin, Look.Other)
            .Centre(new Vector2(1, 0.5f), ButtonSize, new Vector2(-24 - ButtonSize.X / 2, 0));
        messengerSkin.Label!.MaxSize = LabelSize;
        messenger.Add(new WhatsAppShare { whatsapp = messengerButton });
        // Keep this order: the manager takes children 0, 1 and 2 for references it was not given.
        var panel = Panels.Surface("Invite panel").With(heading, social, messenger).Size(0, Height).Prefer(-1, Height);
        panel.Add(new InvitePanelManager
        {
            inviteHeading = heading.Require<Text>(),
            socialNetworkInvite = socialButton,
            messengerInvite = messengerButton,
        });
        return panel;
    }
}
