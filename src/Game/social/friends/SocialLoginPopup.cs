using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;

namespace Penalty.Game.Social;

/// <summary>A popup with one social-login button; the button's action is the layout's, not the popup's.</summary>
public sealed class SocialLoginPopup : Component
{
    public required Button loginButton { get; init; }

    /// <summary>The popup: a title, a line on what signing in gives, the login button (which signs in with the
    /// social network) and a close button.</summary>
    public static Node Build()
    {
        var body = Words.Label("Sign in to keep your progress and play with your friends.", Look.BodySize,
            FontStyle.Medium, Look.TextSoft, "Body").Prefer(760, 150);
        body.Require<Text>().Wrap = true;
        var login = Ui.Ui.Button("SIGN IN", out var loginButton, Look.Main).Prefer(560, Look.ButtonHeight);
        login.Add(new SignIn.FacebookButton { faceBookButton = loginButton });
        var close = Ui.Ui.Button("LATER", out var closeButton, Look.Other).Prefer(400, Look.ButtonHeight * 0.8f);
        var dialog = Ui.Ui.Dialog(Ui.Ui.Title("SIGN IN", Look.HeadingSize), body, login, close);
        dialog.Add(new SocialLoginPopup { loginButton = loginButton });
        closeButton.OnClick.AddListener(() => DependencyManager.instance?.ClosePopup(dialog));
        return dialog;
    }
}
