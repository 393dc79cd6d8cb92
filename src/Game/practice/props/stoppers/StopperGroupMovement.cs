using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Practice;

/// <summary>
/// Slides a plane's stoppers as one rigid wall: members keep their spacing from the first, and the wall's
/// outermost members reach the edges of the group's range. The members' own paces take no part.
/// </summary>
public sealed class StopperGroupMovement : Component
{
    public List<StopperMovementBase> stoppers { get; init; } = [];
    public float speed = 1;
    public float minX = StarStopperConstants.FieldMinX;
    public float maxX = StarStopperConstants.FieldMaxX;
    public int stopperDirection = 1;
    Vector3 initialGroupPosition;
    public float groupMinX, groupMaxX;

    /// <summary>The wall's offset; stays 0 for a standing wall, which then has its first member at x 0.</summary>
    public float newX;

    bool ready;

    // The spawner fills the member list after adding the component, so the wall is measured when it starts.
    protected override void Start()
    {
        if (stoppers.Count == 0)
        {
            World.Log.Error("No stoppers assigned to StopperGroupMovement");
            return;
        }
        initialGroupPosition = stoppers[0].InitialPosition;
        AdjustMinMaxForGroup();
        ready = true;
    }

    void AdjustMinMaxForGroup() =>
        (groupMinX, groupMaxX) = StopperSlide.GroupRange(minX, maxX,
            stoppers.Select(s => s.InitialPosition.X - initialGroupPosition.X));

    protected override void Update()
    {
        if (!ready) return;
        if (speed > 0)
            newX = StopperSlide.Along(groupMinX, groupMaxX, StopperSlide.Phase(Time.Now, speed, stopperDirection));
        foreach (var member in stoppers)
        {
            if (!member.IsAlive) continue;
            var start = member.InitialPosition;
            member.Node.Position = start with { X = start.X - initialGroupPosition.X + newX };
        }
    }
}
