using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.SignIn;

namespace Penalty.Game.Social;

/// <summary>
/// The invite panel: a heading and two ways to invite, as a social-network app request or through the messenger.
/// The messenger's button carries the messenger share, which answers its press itself.
/// </summary>
public sealed class InvitePanelManager : Component
{
    public Text? inviteHeading;
    public Button? socialNetworkInvite;
    public Button? messengerInvite;

    protected override void Awake()
    {
        var children = Node.Children;
        inviteHeading ??= children.Count > 0 ? children[0].Get<Text>() : null;
        socialNetworkInvite ??= children.Count > 1 ? children[1].Get<Button>() : null;
        messengerInvite ??= children.Count > 2 ? children[2].Get<Button>() : null;
        socialNetworkInvite?.OnClick.AddListener(SocialNetworkInvite);
        messengerInvite?.OnClick.AddListener(MessengerInvite);
    }

    public void SocialNetworkInvite() => FacebookLogin.Instance?.SendAppRequest();

    /// <summary>Nothing of its own: the messenger share on the button sends the invitation.</summary>
    public void MessengerInvite()
    {
    }
}

/// <summary>Marks the social network's invite button.</summary>
public sealed class SocialInvite : Component
{
}
