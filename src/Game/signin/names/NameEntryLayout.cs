using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using SkiaSharp;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Game.SignIn;

/// <summary>The first name entry: a name, a face from the built-in avatars, consent to the two documents, and
/// the one main action, to save. Declining consent swaps the panel for the privacy popup.</summary>
static class NameEntryLayout
{
    const float CardWidth = 980;
    const float FieldHeight = 130;
    public const float AvatarSize = 150;
    const int AvatarColumns = 5;
    const float AvatarSpacing = 22;
    /// <summary>How far the chosen avatar's ring stands out around it.</summary>
    const float MarkWidth = 12;
    const float CloseInset = 6;
    const float CloseSize = 100;
    static Sprite Ring => ring ??= SignInArt.Ring();
    static Sprite? ring;
    const float BoxSize = 76;
    const float LinkHeight = 84;
    const float LinkWidth = 390;

    public static Node Build()
    {
        var look = Make();
        var chooser = look.Layer.Add(new AvatarScrollViewManager
        {
            avatarButtonPrefab = AvatarButtonFor,
            contentParent = look.Grid,
        });
        var script = look.Layer.Add(new EditProfileScript
        {
            closeButton = look.Close,
            saveButton = look.Save,
            privacyPolicyButton = look.Privacy,
            termsServiceButton = look.Terms,
            checkToggle = look.Consent,
            descriptionText = look.Description,
            saveLabel = look.SaveLabel,
            inputField = look.Input,
            PrivacyPolicyPopup = look.Popup,
            panel = look.Card,
            avatarScrollViewManager = chooser,
        });
        chooser.editProfileScript = script;
        look.Layer.SetActive(false);
        return look.Layer;
    }

    /// <summary>The entry as it looks, shown, with none of its scripts and no faces yet: faces go into
    /// <paramref name="grid"/> (<see cref="Face"/>); <paramref name="pieces"/> are the card's parts from the top,
    /// to hide and show one by one. Drawing it out of sight makes what the entry's first frame draws.</summary>
    public static Node Likeness(out Node grid, out IReadOnlyList<Node> pieces)
    {
        var look = Make();
        grid = look.Grid;
        pieces = look.Pieces;
        return look.Layer;
    }

    /// <summary>A face of the grid as the chooser shows it, with the ring that marks the chosen one or not.
    /// </summary>
    public static Node Face(Sprite face, bool marked)
    {
        var button = AvatarButtonFor(new AvatarData(face, face.Name));
        button.Selected = marked;
        return button.Node;
    }

    sealed record Parts(Node Layer, Node Card, Node Grid, Node Popup, Button Close, Button Save, Button Privacy,
        Button Terms, Toggle Consent, Text? Description, Text? SaveLabel, TextField Input, Node[] Pieces);

    static Parts Make()
    {
        var field = NameField(out var input);
        var grid = new Node("Avatars").With(new GridLayout
        {
            CellSize = new Vector2(AvatarSize),
            Spacing = new Vector2(AvatarSpacing),
            Constraint = GridConstraint.FixedColumnCount,
            ConstraintCount = AvatarColumns,
            ChildAlignment = Alignment.Center,
        }).FitContent(width: false, height: true);
        var description = Kit.Body("Pick the name and the face that the other players will see.");
        var consent = Consent(out var toggle, out var privacy, out var terms);
        var save = Kit.Button("SAVE", out var saveButton, out var skin, Look.Main);
        input.SubmitButton = saveButton;
        Node[] pieces = [Kit.Banner("WHO ARE YOU?", Look.Player), description, field,
            Kit.Heading("CHOOSE YOUR FACE", Look.SubheadingSize), grid, consent, Kit.Row(save)];
        var card = Kit.Card(pieces)
            .Place(new Vector2(0.5f), new Vector2(CardWidth, 0));
        card.Name = "NameCard";
        var close = Kit.CloseButton(out var closeButton)
            .Place(new Vector2(1, 1), new Vector2(CloseSize), new Vector2(-CloseInset, -CloseInset));
        // The family's cross may not be drawn yet; the panel then brings its own.
        if (!Art.Has(Icons.Close) && close.Children.FirstOrDefault(c => c.Name == "Icon")?.Get<Image>() is { } glyph)
            glyph.Sprite = SignInArt.Cross();
        close.Require<LayoutElement>().IgnoreLayout = true;
        card.AddChild(close);

        var popup = PrivacyPopup();
        var layer = new Node("NameEntry").With(new Image { Color = Look.Dimmer }).Stretch().With(card, popup);
        return new Parts(layer, card, grid, popup, closeButton, saveButton, privacy, terms, toggle,
            description.Get<Text>(), skin.Label, input, [.. pieces, close]);
    }

    /// <summary>As wide as the card lets it be: the box is what the player clicks to type.</summary>
    static Node NameField(out TextField input) =>
        SignIn.NameField.Build(CardWidth, FieldHeight, Look.TextBright, out input);

    static Node Consent(out Toggle toggle, out Button privacy, out Button terms)
    {
        var tick = new Node("Tick").With(new Image { Sprite = SignInArt.Tick(), RaycastTarget = false })
            .Stretch(8, 8, 8, 8);
        var box = new Node("Consent").With(new Panel
        {
            CornerRadius = Look.RadiusS,
            Fill = new UiGradient(SKColor.Parse("#E6FF9E"), SKColor.Parse("#9BDB2A")),
            RimColor = Look.Ink.WithAlpha(160),
            RimWidth = 3,
            ShadowColor = Look.Shadow,
            ShadowOffset = new Vector2(0, -6),
            ShadowBlur = 10,
        }).With(tick).Size(BoxSize, BoxSize).Prefer(BoxSize, BoxSize);
        toggle = box.Add(new Toggle { Graphic = tick.Get<Image>() });
        toggle.SetIsOnWithoutNotify(true);
        var line = Kit.Body("I accept the Privacy Policy and the Terms of Service", Look.SmallSize);
        line.Require<Text>().Alignment = Alignment.Left;
        var agree = Kit.Row(Look.SpaceM, box, line.Prefer(-1, BoxSize, flexibleWidth: 1));
        var links = Kit.Row(Look.SpaceM, Link("PRIVACY POLICY", out privacy), Link("TERMS OF SERVICE", out terms));
        return Kit.Column(Look.SpaceS, agree, links);
    }

    static Node Link(string label, out Button button) =>
        Kit.Button(label, out button, Look.Quiet).Size(LinkWidth, LinkHeight).Prefer(LinkWidth, LinkHeight);

    /// <summary>Makes a face's raster as a cell of <paramref name="cellPixels"/> window pixels draws it, its aspect
    /// kept; on any thread.</summary>
    public static Action<Sprite> PaintAtDrawnSize(float cellPixels) => face =>
    {
        var (width, height) = (face.Region.Width, face.Region.Height);
        if (width <= 0 || height <= 0) return;
        face.Raster(cellPixels * MathF.Min(1, (float)width / height) / width);
    };

    static AvatarButton AvatarButtonFor(AvatarData avatar)
    {
        var mark = new Node("Mark").With(new Image { Sprite = Ring, RaycastTarget = false })
            .Stretch(-MarkWidth, -MarkWidth, -MarkWidth, -MarkWidth);
        var node = new Node("Avatar").With(new Image { Sprite = avatar.sprite, PreserveAspect = true }).With(mark);
        var button = node.Add(new Button());
        return node.Add(new AvatarButton { Control = button, Mark = mark });
    }

    static Node PrivacyPopup()
    {
        var popup = Kit.Dialog(Kit.Banner("PLAY AS A GUEST?"),
            Kit.Body("Without your consent to our Privacy Policy and Terms of Service you play under your guest " +
                    "name. You can read both first."),
            Kit.Row(Link("PRIVACY POLICY", out var privacy), Link("TERMS OF SERVICE", out var terms)),
            Kit.Row(Kit.Button("PLAY AS GUEST", out var guest, Look.Main)));
        popup.Name = "PrivacyPopup";
        popup.Add(new PrivacyPolicyPopup { privacyButton = privacy, termsButton = terms, guestButton = guest });
        popup.SetActive(false);
        return popup;
    }
}
