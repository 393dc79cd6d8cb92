using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;

namespace Penalty.Game.Practice;

/// <summary>The floating multiplier: big gold heavy italics on a world canvas that faces the striker.</summary>
public static class MultiplierTextLook
{
    /// <summary>Metres per canvas unit: the text stands some 70 cm tall at the goal.</summary>
    const float Scale = 0.0065f;

    public static Node Build()
    {
        var root = new Node("Multiplier text") { LocalScale = new Vector3(Scale, Scale, Scale) };
        root.Add(new Canvas { Mode = CanvasMode.World }).Rect.SizeDelta = new Vector2(300, 140);
        root.AddChild(new Node("Shadow").With(new Text
        {
            Content = "",
            FontSize = 110,
            Style = FontStyle.Heading,
            Color = Look.Ink.WithAlpha(170),
            Alignment = Alignment.Center,
            RaycastTarget = false,
        }).Stretch(8, -8, -8, 8));
        root.AddChild(new Node("Words").With(new Text
        {
            Content = "",
            FontSize = 110,
            Style = FontStyle.Heading,
            Color = Look.Gold,
            Alignment = Alignment.Center,
            RaycastTarget = false,
        }).Stretch());
        root.SetActive(false);
        return root;
    }
}
