namespace Penalty.Game.Practice;

/// <summary>A stopper that slides across its range by itself.</summary>
public sealed class StopperMovement : StopperMovementBase
{
    protected override void Update()
    {
        if (speed > 0) newX = StopperSlide.Along(minX, maxX, StopperSlide.Phase(Time.Now, speed, stopperDirection));
        Node.Position = initialPosition with { X = newX };
    }
}
