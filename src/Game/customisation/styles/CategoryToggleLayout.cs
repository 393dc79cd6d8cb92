/*
 * Assembles one category toggle in code and returns it wired but blank. The rim inside the face
 * doubles as the toggle's graphic and the setter's mark, and the setter gets direct references to
 * the parts, so SetCosmeticCategorySetter can later fill in text, picture and badge.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;

namespace Penalty.Game.Customisation;

/// <summary>A category toggle: 0 its face, 1 the label, 2 the label picture, 3 the badge.</summary>
public static class CategoryToggleLayout
{
    public static readonly Vector2 Size = new(196, 140);

    public static Node Build()
    {
        var ring = CardParts.SelectedRim(Size, Look.RadiusM);
        var on = ring.Require<Image>();
        // Hidden at first, since a new toggle is not the open category; the setter's listener
        // shows it on turning on.
        on.Enabled = false;
        var face = new Node("Face").With(new Panel { CornerRadius = Look.RadiusM, Color = Look.Navy.WithAlpha(230) })
            .With(ring).Stretch();
        var label = Words.Label("", Look.SmallSize * 0.7f, FontStyle.Heading, Look.TextBright, "Label")
            .Centre(new Vector2(0.5f, 0), new Vector2(190, 40), new Vector2(0, 24));
        var picture = new Node("Picture").With(new Image { PreserveAspect = true, RaycastTarget = false })
            .Centre(new Vector2(0.5f, 1), new Vector2(76), new Vector2(0, -50));
        var badge = CardParts.Badge(48);
        var node = new Node("Category").With(face, label, picture, badge).Size(Size.X, Size.Y).Prefer(Size.X, Size.Y);
        var toggle = node.Add(new Toggle { Graphic = on, TargetGraphic = face.Get<Panel>() });
        // The content generator is left out here; the setter finds it when its category first
        // opens.
        node.Add(new CosmeticCategorySetter
        {
            onMark = on,
            toggle = toggle,
            labelText = label.Require<Text>(),
            labelImage = picture.Require<Image>(),
            notify = badge,
        });
        return node;
    }
}
