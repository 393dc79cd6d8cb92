using System.Collections;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Rules.Social.Links;
using Penalty.Services.Links;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Social;

/// <summary>
/// Invitation links: makes them through the short-link service, and hears the links the game is opened with. An
/// opened invitation of this game befriends its inviter, both ways, as soon as the lobby is up; an inviter heard
/// before the lobby's controller exists waits here for it. Lives for the run in the boot scene.
/// </summary>
public sealed class DynamicLink : Singleton<DynamicLink>
{
    /// <summary>The app's short-link domain: its scheme and host.</summary>
    public const string UriPrefix = "penaltyduel://invite";

    public string uriPrifix = UriPrefix;
    public string appPackageName = "game.penaltyduel.app";
    public string iOS_appPackageName = "game.penaltyduel.app";
    public string iOS_fallbackURL = "https://store.penaltyduel.game/app";
    public string iOS_customScheme = "zentrik";
    public string iOS_minimumVersion = "1.0";

    readonly CancellationTokenSource stopping = new();
    ILinkService? service;
    string? waitingInviter;

    /// <summary>The inviter heard while no lobby controller lived, until one does.</summary>
    public string? WaitingInviter => waitingInviter;

    protected override void OnRegistered()
    {
        service = LinkServices.For(World);
        service.LinkReceived += OnDynamicLink;
    }

    protected override void Update()
    {
        if (waitingInviter != null && UILogin.Instance is { } login) PassOn(login, waitingInviter);
    }

    protected override void OnDestroy()
    {
        if (service != null) service.LinkReceived -= OnDynamicLink;
        stopping.Cancel();
    }

    /// <summary>Calls <paramref name="action"/> once with the short invitation link for <paramref name="source"/>,
    /// or with the empty text when none could be made.</summary>
    public IEnumerator CreateInviteLink(Action<string> action, int source)
    {
        var shortLink = "";
        var components = new LinkComponents(InviteLink.Build(uriPrifix, UI.playerDetails.userId, source), uriPrifix)
        {
            AndroidPackageName = appPackageName,
            IosBundleId = iOS_appPackageName,
            IosFallbackUrl = iOS_fallbackURL,
            IosCustomScheme = iOS_customScheme,
            IosMinimumVersion = iOS_minimumVersion,
            UnguessablePath = true,
        };
        var task = (service ?? LinkServices.For(World)).CreateShortLinkAsync(components, stopping.Token);
        yield return Wait.Until(() => task.IsCompleted);
        if (task.IsCanceled) World.Log.Error("CreateShortLinkAsync was canceled.");
        else if (task.Exception is { } failed)
            World.Log.Error("CreateShortLinkAsync encountered an error: " + failed.GetBaseException().Message);
        else
        {
            shortLink = task.Result.Url;
            if (task.Result.Warnings.Count > 0)
                World.Log.Warn($"The short link came with {task.Result.Warnings.Count} warnings");
        }
        action(shortLink);
    }

    /// <summary>An opened link: only an invitation of this game, with a well-formed inviter id, is taken. The way it
    /// was shared is not used; the friendship is always recorded as one made by a link.</summary>
    public void OnDynamicLink(ReceivedLink link)
    {
        if (InviteLink.InviterOf(link.Url, uriPrifix) is not { } inviter)
        {
            World.Log.Info("An opened link is no invitation of this game; it is ignored");
            return;
        }
        World.Log.Info("Opened an invitation from " + inviter);
        if (UILogin.Instance is { } login) PassOn(login, inviter);
        else waitingInviter = inviter;
    }

    void PassOn(UILogin login, string inviter)
    {
        waitingInviter = null;
        login.AddFriendDynamicLink(inviter);
    }
}
