using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Game.SignIn;

/// <summary>The social login dialog: name, password, the outcome line and the three actions.</summary>
static class SocialLoginLayout
{
    const float FieldWidth = 780;
    const float FieldHeight = 120;
    const float SpinnerSize = 80;
    const float StatusHeight = 96;
    const float IconSize = 150;

    public static Node Build()
    {
        var intro = Kit.Body("Sign in with your social account to play with the same progress on every device.",
            Look.SmallSize);
        var name = Field("Name", "Account name", out var nameField);
        var password = Field("Password", "Password", out var passwordField);
        passwordField.MaskCharacter = '\u2022';
        // One slot of fixed height for the outcome line or the spinner, so the dialog never jumps.
        var status = Kit.Body("", Look.SmallSize);
        var spinner = Kit.Spinner(SpinnerSize).Place(new System.Numerics.Vector2(0.5f), new(SpinnerSize));
        var slot = new Node("Status").With(status.Stretch(), spinner).Size(FieldWidth, StatusHeight)
            .Prefer(FieldWidth, StatusHeight);
        var actions = Kit.Row(Kit.Button("CANCEL", out var cancel, Look.Quiet).Size(320, Look.ButtonHeight)
                .Prefer(320, Look.ButtonHeight),
            Kit.Button("SIGN IN", out var signIn, Look.Main));
        var create = Kit.Button("NEW ACCOUNT", out var createButton, Look.Other).Size(480, 110).Prefer(480, 110);
        nameField.SubmitButton = passwordField.SubmitButton = signIn;
        var popup = Kit.Dialog(Kit.Banner("SOCIAL LOGIN"), Kit.Row(Kit.Icon(Icons.User, IconSize)), intro, name,
            password, slot, actions, Kit.Row(create));
        popup.Name = "SocialLogin";
        popup.Add(new SocialLoginDialog
        {
            nameField = nameField,
            passwordField = passwordField,
            signInButton = signIn,
            createButton = createButton,
            cancelButton = cancel,
            status = status.Require<Text>(),
            spinner = spinner,
        });
        return popup;
    }

    static Node Field(string name, string placeholder, out TextField input)
    {
        var text = new Text
        {
            FontSize = Look.BodySize + 4,
            Style = FontStyle.BoldItalic,
            Color = Look.TextBright,
            Alignment = Alignment.Left,
            RichText = false,
            Wrap = false,
        };
        var hint = new Text
        {
            Content = placeholder,
            FontSize = Look.BodySize,
            Style = FontStyle.Medium,
            Color = Look.TextDim,
            Alignment = Alignment.Left,
            RaycastTarget = false,
        };
        var box = new Node(name).With(new Panel
        {
            CornerRadius = Look.RadiusM,
            Fill = new UiGradient(Look.Ink, Look.NavyMid),
            RimColor = Look.Blue.WithAlpha(200),
            RimWidth = 4,
        });
        box.With(new Node("Hint").With(hint).Stretch(Look.SpaceL, 0, Look.SpaceL, 0),
            new Node("Value").With(text).Stretch(Look.SpaceL, 0, Look.SpaceL, 0));
        input = box.Add(new TextField
        {
            TextComponent = text,
            Placeholder = hint,
            CharacterLimit = Rules.SignIn.SocialRules.MaxPassword,
            CaretColor = Look.Lime,
        });
        return box.Size(FieldWidth, FieldHeight).Prefer(FieldWidth, FieldHeight);
    }
}
