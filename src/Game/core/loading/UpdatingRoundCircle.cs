using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Core;

/// <summary>A ring that fills clockwise over a second, empties the other way over a second, and repeats.</summary>
public sealed class UpdatingRoundCircle : Component
{
    float filled;
    Image? updateCircleImage;

    protected override void Awake() => updateCircleImage = Node.Get<Image>();

    protected override void Update()
    {
        if (updateCircleImage == null) return;
        filled += updateCircleImage.FillClockwise ? Time.DeltaTime : -Time.DeltaTime;
        updateCircleImage.FillAmount = filled;
        if (filled is >= 0 and <= 1) return;
        updateCircleImage.FillClockwise = !updateCircleImage.FillClockwise;
        filled = filled > 1 ? 1 : 0;
    }
}
