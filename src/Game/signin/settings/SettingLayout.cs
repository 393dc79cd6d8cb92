using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ads;
using Penalty.Game.Ui;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Game.SignIn;

/// <summary>The settings tab: sound, the account with the social login, and the way to the information page.
/// </summary>
static class SettingLayout
{
    const float IdWidth = 430;
    const float LabelInset = Look.ButtonSlant + 14;

    /// <summary>The two buttons at the page's foot share one row.</summary>
    static readonly System.Numerics.Vector2 FootButton = new(430, 120);

    public static Node Build()
    {
        var sound = ProfileKit.Section("SOUND",
            ProfileKit.Row(Icons.Music, "MUSIC", ProfileKit.Switch("Music", out var music)),
            ProfileKit.Row(Icons.Sound, "SOUND EFFECTS", ProfileKit.Switch("SoundEffects", out var effects)));
        // One button with two faces: "LOG IN" for a guest, "LOG OUT" while the social login is on.
        var login = Kit.Button("LOG IN", out var socialButton, out var skin, Look.Other);
        var loginFace = skin.Label!.Node;
        var logoutText = Words.Text("LOG OUT", Look.ButtonLabelSize, FontStyle.Heading, Look.Highlight);
        logoutText.AutoSize = true;
        logoutText.MinSize = Look.SmallSize * 0.7f;
        logoutText.MaxSize = Look.ButtonLabelSize;
        var logoutFace = new Node("LogOut").With(logoutText).Stretch(LabelInset, LabelInset / 2, LabelInset,
            LabelInset / 2);
        login.AddChild(logoutFace);
        var account = ProfileKit.Section("ACCOUNT",
            ProfileKit.Row(null, "User ID", ProfileKit.Value("UserId", IdWidth, out var userId)),
            ProfileKit.Row(null, "Device ID", ProfileKit.Value("DeviceId", IdWidth, out var deviceId)),
            ProfileKit.Row(Icons.User, "SOCIAL LOGIN", login.Size(300, 100).Prefer(300, 100)));
        // The way back to the consent form, beside the way to the information page; it hides itself where the
        // consent service asks for none, and the information button then stands alone in the middle.
        var privacySlot = Kit.Button("PRIVACY OPTIONS", out _, Look.Quiet).Size(FootButton.X, FootButton.Y)
            .Prefer(FootButton.X, FootButton.Y).With(new ConsentFormCheck());
        privacySlot.Name = "PrivacyOptions";
        var info = Kit.Button("ACCOUNT & INFO", out var infoButton, Look.Quiet).Size(FootButton.X, FootButton.Y)
            .Prefer(FootButton.X, FootButton.Y);
        var page = Kit.Column(Look.SpaceL, sound, account, Kit.Row(privacySlot, info));
        page.Name = "SettingPage";
        page.Add(new Setting
        {
            music = music,
            soundEffect = effects,
            userId = userId,
            deviceId = deviceId,
            fbButton = socialButton,
            fbLoginImage = loginFace,
            fbLogoutImage = logoutFace,
            infoButton = infoButton,
            privacyOptionsSlot = privacySlot,
        });
        return page;
    }
}
