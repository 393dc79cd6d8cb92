using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;

namespace Penalty.Game.Economy;

/// <summary>One flying coin or gem: the family's icon at a fixed size, centred on its position.</summary>
static class FlyIcon
{
    const float Size = 84;

    public static UiRect Build(string icon)
    {
        var node = new Node(Path.GetFileName(icon) + "Fly")
            .With(new Image { Sprite = Art.Sprite(icon), PreserveAspect = true, RaycastTarget = false });
        var rect = node.Rect();
        rect.SizeDelta = new Vector2(Size);
        return rect;
    }
}
