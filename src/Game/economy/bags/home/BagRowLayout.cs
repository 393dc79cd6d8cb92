using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;

namespace Penalty.Game.Economy;

/// <summary>The home's bag row: four slots side by side along the bottom of the main panel.</summary>
public static class BagRowLayout
{
    public const float Height = BagSlotLayout.Height;

    /// <summary>From the foot of the home up to the row.</summary>
    public const float Bottom = 36;

    const float Spacing = 20;

    public static Node Build(out BagsManager manager)
    {
        var width = UIConstants.TOTAL_BAG_SLOT * BagSlotLayout.Width + (UIConstants.TOTAL_BAG_SLOT - 1) * Spacing;
        var row = new Node("BagRow").Place(new Vector2(0.5f, 0), new Vector2(width, Height), new Vector2(0, Bottom))
            .Pivot(new Vector2(0.5f, 0));
        var layout = row.Add(new RowLayout
        {
            Spacing = Spacing,
            ChildAlignment = Alignment.Center,
            ControlChildWidth = true,
            ControlChildHeight = true,
        });
        var entrance = row.Add(new BagSlotsAnimation { horizontalLayoutGroup = layout });
        manager = row.Add(new BagsManager { row = layout, entrance = entrance });
        return row;
    }
}
