using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>A full-bleed background of the family; without its picture, the navy gradient it is painted on.
/// </summary>
static class Backdrop
{
    public static Node Build(string art)
    {
        var sprite = Art.Sprite(art);
        var image = new Image { Sprite = sprite, RaycastTarget = false };
        if (sprite == null) image.Gradient = new UiGradient(Look.Navy, Look.NavyDeep);
        return new Node("Background").With(image).Stretch();
    }
}
