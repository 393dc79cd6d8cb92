using System.Collections;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Social.Links;
using Penalty.Services;
using Screens = Penalty.Game.Core.FirebaseUtilsUI.ScreenEvents;

namespace Penalty.Game.SignIn;

/// <summary>
/// Invites a friend through a messenger: a short text with the invitation link goes to the device's share, which
/// on the desktop shows it and puts it on the clipboard. One share at a time; taps while one is under way only
/// sound.
/// </summary>
public sealed class WhatsAppShare : Component
{
    public const string Subject = "Invite a friend to play football with you";
    public const string ChooserTitle = "Share your high score";
    public const string TextStart = "Play football with me: \n";

    public Button? whatsapp;
    public bool isFocus = true;
    public bool isProcessing { get; private set; }
    public int analyticsWhatsappButtonClick;

    /// <summary>The messenger's package id, where a device can aim a share at one app.</summary>
    public string packageName = "com.whatsapp";

    /// <summary>What the last share sent.</summary>
    public string? LastText { get; private set; }

    protected override void Awake()
    {
        whatsapp ??= Node.Get<Button>();
        whatsapp?.OnClick.AddListener(ShareText);
    }

    public void ShareText()
    {
        World.Log.Info("Share text button clicked");
        AudioManager.Instance?.Play(AudioConstants.SOCIAL);
        if (isProcessing) return;
        World.Log.Info("button clicked");
        analyticsWhatsappButtonClick = 3;
        Screens.LandingPageEvent(analyticsWhatsappButtonClick);
        if (Social.DynamicLink.Instance is { } links)
            StartRoutine(links.CreateInviteLink(ShareLink, InviteLink.MessengerSource));
        else ShareLink("");
    }

    public void ShareLink(string url) => StartRoutine(ShareTextInAnroid(url));

    public IEnumerator ShareTextInAnroid(string url)
    {
        yield return null;
        var text = TextStart + url;
        World.Log.Info("Assumed Task is Completed");
        isProcessing = true;
        LastText = text;
        World.TryService<IShare>()?.Share(Subject, text);
        yield return Wait.Until(() => isFocus);
        isProcessing = false;
    }
}
