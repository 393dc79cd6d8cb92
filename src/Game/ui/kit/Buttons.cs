/*
 * Builds labelled, icon and close buttons along one path: a panel face is made, the text or
 * picture is laid over it, and Attach adds the control and its skin. From then on the skin owns
 * the face's colours and repaints them as the button's state or look changes.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>The kit's buttons: a lit panel face that takes the taps, a <see cref="ButtonSkin"/> for its states
/// and a label or an icon on top.</summary>
static class Buttons
{
    const float LabelInset = 14;
    const float MinLabelSize = 26;
    const float IconInset = 0.2f;
    const float IconCorner = 0.3f;
    const float CloseSize = 100;

    public static Node Labelled(string label, ButtonLook look, out Button button, out ButtonSkin skin)
    {
        var text = Words.Text(label, Look.ButtonLabelSize, FontStyle.Heading, look.Label);
        // A long label shrinks to fit, down to 26 at the smallest.
        text.AutoSize = true;
        text.MinSize = MinLabelSize;
        text.MaxSize = Look.ButtonLabelSize;
        var face = Face(look, Look.RadiusS, Look.ButtonSlant);
        // The slant is added to the side insets so that the text stays clear of the slanted ends.
        var side = Look.ButtonSlant + LabelInset;
        var node = new Node("Button " + label).With(face)
            .With(new Node("Label").With(text).Stretch(side, LabelInset, side, LabelInset));
        Attach(node, face, text, look, out button, out skin);
        // A caller wanting another width, as the practice home does, sets both Size and Prefer
        // again on the returned node.
        return node.Size(Look.ButtonWidth, Look.ButtonHeight).Prefer(Look.ButtonWidth, Look.ButtonHeight);
    }

    public static Node Icon(string icon, ButtonLook look, float size, out Button button)
    {
        var face = Face(look, size * IconCorner, 0);
        var node = new Node("Button " + Path.GetFileName(icon)).With(face).With(Glyph(icon, size));
        Attach(node, face, null, look, out button, out _);
        return node.Size(size, size).Prefer(size, size);
    }

    /// <summary>A round button with the close cross.</summary>
    public static Node Close(out Button button)
    {
        // Half the size as corner radius, 50 of 100, makes the face a circle.
        var face = Face(Look.Quiet, CloseSize / 2, 0);
        var node = new Node("Close").With(face).With(Glyph(Icons.Close, CloseSize));
        Attach(node, face, null, Look.Quiet, out button, out _);
        return node.Size(CloseSize, CloseSize).Prefer(CloseSize, CloseSize);
    }

    /// <summary>A panel lit from above, with a highlight edge, a darker rim and a drop shadow.</summary>
    public static Panel Face(ButtonLook look, float radius, float slant) => new()
    {
        CornerRadius = radius,
        Slant = slant,
        Fill = new UiGradient(look.Top, look.Bottom),
        HighlightColor = look.Edge,
        HighlightWidth = 5,
        RimWidth = 3,
        ShadowColor = Look.Shadow,
        ShadowOffset = new Vector2(0, -10),
        ShadowBlur = 16,
    };

    static Node Glyph(string icon, float size)
    {
        // The inset applies on each side, so a button of 100 insets by 20 and leaves a picture of
        // 60.
        var inset = size * IconInset;
        return new Node("Icon").With(new Image { Sprite = Art.Sprite(icon), PreserveAspect = true, RaycastTarget = false })
            .Stretch(inset, inset, inset, inset);
    }

    /// <summary>
    /// The button comes first because the skin reads its state. Icon buttons pass a null label,
    /// which the skin then leaves out when painting.
    /// </summary>
    static void Attach(Node node, Panel face, Text? label, ButtonLook look, out Button button, out ButtonSkin skin)
    {
        button = node.Add(new Button());
        skin = node.Add(new ButtonSkin { Control = button, Face = face, Label = label, Look = look });
    }
}
