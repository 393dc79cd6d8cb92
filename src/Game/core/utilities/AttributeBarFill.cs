using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Game.Core;

/// <summary>
/// Shows an attribute's value as a row of blocks: the player's share in orange, the ball's in lime, the rest
/// empty. The container's own layout places the blocks side by side.
/// </summary>
public sealed class AttributeBarFill : Component
{
    static readonly SKColor defaultColor = UIConstants.defaultColor;
    static readonly SKColor ballColor = UIConstants.ballColor;
    static readonly SKColor playerColor = UIConstants.playerColor;

    /// <summary>The gap between blocks as a share of the container's width.</summary>
    const float GapShare = 0.005f;

    float gap = 3;
    public float barHeight = 15;
    Sprite? roundBlockLeft;
    Sprite? roundBlockRight;
    Sprite? squareBlock;
    Vector2 barSize;
    int statTotal;

    public float Gap => gap;
    public Vector2 BarSize => barSize;

    /// <summary>Rebuilds the bar with <paramref name="total"/> blocks.</summary>
    public void ShowBar(int total, int player, int ball)
    {
        CleanUp();
        roundBlockLeft = UiUtils.FindSprite(NonRetina.roundedBlockLeft);
        roundBlockRight = UiUtils.FindSprite(NonRetina.roundedBlockRight);
        squareBlock = UiUtils.FindSprite(NonRetina.squareBlock);
        statTotal = player + ball;
        var rect = Node.Get<UiRect>() ?? Node.Add(new UiRect());
        rect.Rebuild();
        var width = rect.Size.X;
        gap = width * GapShare;
        if (total < 1) return;
        barSize = new Vector2((width - gap * (total - 1)) / total, barHeight);
        for (var i = 0; i < total; i++)
        {
            var block = new Node("Block " + i);
            block.Add(new UiRect { SizeDelta = barSize });
            block.Add(new Image
            {
                Type = ImageType.Sliced,
                Sprite = i == 0 ? roundBlockLeft : i == total - 1 ? roundBlockRight : squareBlock,
                Color = i < player ? playerColor : i < statTotal ? ballColor : defaultColor,
            });
            Node.AddChild(block);
        }
    }

    /// <summary>How fast the next block's colour swings between empty and the ball's lime.</summary>
    const float UpgradeBounceSpeed = 50;

    /// <summary>Makes the block an upgrade fills next pulse towards the ball's colour; a full bar has none.</summary>
    public void ShowUpgrade()
    {
        World.Log.Info("StatTotal: " + statTotal);
        var blocks = Node.Children;
        if (statTotal < 0 || statTotal >= blocks.Count) return;
        var block = blocks[statTotal];
        var bounce = block.Get<Ui.ColourBounce>() ?? block.Add(new Ui.ColourBounce());
        bounce.startColor = new SKColor(255, 255, 255, defaultColor.Alpha);
        bounce.endColor = ballColor;
        bounce.speed = UpgradeBounceSpeed;
        bounce.PlayAnim();
    }

    public void CleanUp()
    {
        foreach (var child in Node.Children.ToArray()) World.DestroyImmediate(child);
    }
}
