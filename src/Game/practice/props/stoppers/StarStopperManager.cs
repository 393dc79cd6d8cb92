using System.Collections;
using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Practice;

/// <summary>
/// Spawns a level's stoppers from its definition, moves them, and records the ball's contact with them: once
/// for the ball's bounce and once for the shot's result.
/// </summary>
public sealed class StarStopperManager : Component, IStopperProp
{
    /// <summary>Seconds after the level load before the stoppers appear.</summary>
    public const float SpawnDelay = 0.3f;

    public const string GroupSuffix = "_StopperGroup";

    /// <summary>Makes one stopper figure; the practice scene gives its look.</summary>
    public Func<Node> Template { get; init; } = StopperLook.Practice();

    public List<Node> stopperObjects { get; } = [];
    readonly List<Node> groupHolders = [];
    Routine? spawning;

    public bool HasStopperCollidedForPhysics { get; set; }
    public bool HasStopperCollidedForResult { get; set; }

    bool IStopperProp.hasStopperCollidedForPhysics
    {
        get => HasStopperCollidedForPhysics;
        set => HasStopperCollidedForPhysics = value;
    }

    bool IStopperProp.hasStopperCollidedForResult
    {
        get => HasStopperCollidedForResult;
        set => HasStopperCollidedForResult = value;
    }

    public void LoadLevel(LevelDataSO level) => StartSpawning(level.stoppers);

    public void ClearProps() => ClearStoppers();
    public float CollidedStopperZValue { get; set; }

    /// <summary>Raised on every contact, after the flags are set; the practice match marks its shot record.</summary>
    public event Action? Contact;

    /// <summary>Clears the current stoppers and spawns the level's after <see cref="SpawnDelay"/>.</summary>
    public Routine StartSpawning(IReadOnlyList<StarStopperInfoData> stoppersData)
    {
        StopRoutine(spawning);
        spawning = StartRoutine(SpawnAndManageStoppers(stoppersData));
        return spawning;
    }

    public IEnumerator SpawnAndManageStoppers(IReadOnlyList<StarStopperInfoData> stoppersData)
    {
        yield return Wait.Seconds(SpawnDelay);
        ClearStoppers();
        Spawn(stoppersData);
    }

    /// <summary>Builds the stoppers at once, plane by plane in the order planes first appear.</summary>
    public void Spawn(IReadOnlyList<StarStopperInfoData> entries)
    {
        var planes = new List<(StopperPlane Plane, bool Grouped)>();
        foreach (var entry in entries)
        {
            var at = planes.FindIndex(p => p.Plane == entry.plane);
            if (at < 0) planes.Add((entry.plane, entry.isGrouped));
            else if (entry.isGrouped) planes[at] = (entry.plane, true);
        }
        foreach (var (plane, grouped) in planes)
            if (grouped) SpawnGroup(entries, plane);
            else
                foreach (var entry in entries.Where(e => e.plane == plane))
                {
                    var single = Place(Node.Scene!.Add(Template()), new StopperMovement(), entry);
                    CheckStopperOverlapping(stopperObjects, single);
                    stopperObjects.Add(single.Node);
                }
    }

    // Entries of a grouped plane that are not grouped themselves are left out.
    void SpawnGroup(IReadOnlyList<StarStopperInfoData> entries, StopperPlane plane)
    {
        var holder = Node.Scene!.Add(new Node(plane + GroupSuffix));
        groupHolders.Add(holder);
        var group = holder.Add(new StopperGroupMovement { speed = GetGroupSpeedForPlane(entries, plane) });
        foreach (var entry in entries.Where(e => e.plane == plane && e.isGrouped))
        {
            var member = Place(holder.AddChild(Template()), new StopperMovementBase(), entry);
            group.stoppers.Add(member);
            stopperObjects.Add(member.Node);
        }
    }

    StopperMovementBase Place(Node figure, StopperMovementBase movement, StarStopperInfoData entry)
    {
        foreach (var stopper in figure.GetAllInChildren<StarStopper>(includeInactive: true)) stopper.Manager = this;
        var m = figure.Add(movement);
        m.minX = entry.min_X;
        m.maxX = entry.max_X;
        m.speed = StarStopperConstants.SpeedValue(entry.speed);
        m.stopperDirection = StarStopperConstants.DirectionValue(entry.direction);
        m.SetInitialPosition(new Vector3(entry.xPosition, 0, StarStopperConstants.STOPPER_POS_IN_Z_VALUES[entry.plane]));
        return m;
    }

    /// <summary>The pace of the first grouped entry on the plane, in list order; 1 when there is none.</summary>
    public static float GetGroupSpeedForPlane(IReadOnlyList<StarStopperInfoData> stoppersData, StopperPlane plane) =>
        stoppersData.FirstOrDefault(s => s.plane == plane && s.isGrouped) is { } first
            ? StarStopperConstants.SpeedValue(first.speed)
            : 1f;

    public static bool RangesOverlap(float min1, float max1, float min2, float max2) =>
        StopperSlide.RangesOverlap(min1, max1, min2, max2);

    /// <summary>Moves a new single stopper off the range of the first stopper already on its plane; later ones of
    /// the plane are not compared.</summary>
    public void CheckStopperOverlapping(List<Node> placed, StopperMovementBase movement)
    {
        var standing = placed.Select(n => n.Get<StopperMovementBase>())
            .FirstOrDefault(e => e != null && e.InitialPosition.Z == movement.InitialPosition.Z);
        if (standing == null) return;
        if (standing.speed == 0) FixRange(standing);
        if (movement.speed == 0) FixRange(movement);
        if (!RangesOverlap(standing.minX, standing.maxX, movement.minX, movement.maxX)) return;
        World.Log.Info("Stoppers are overlapping on X axis.");
        (movement.minX, movement.maxX) = StopperSlide.MoveAside(standing.minX, standing.maxX);
        movement.SetInitialPosition(movement.InitialPosition with { X = (movement.minX + movement.maxX) / 2 });
    }

    static void FixRange(StopperMovementBase m) =>
        (m.minX, m.maxX) = (m.InitialPosition.X - StopperSlide.FixedHalfRange, m.InitialPosition.X + StopperSlide.FixedHalfRange);

    /// <summary>The ball touched a stopper standing at <paramref name="z"/>.</summary>
    public void RecordContact(float z)
    {
        HasStopperCollidedForPhysics = true;
        HasStopperCollidedForResult = true;
        CollidedStopperZValue = z;
        Contact?.Invoke();
    }

    /// <summary>The touched stopper's z while the bounce is still to be made, else 0.</summary>
    public float CheckCollisionAndReturn_Z() => HasStopperCollidedForPhysics ? CollidedStopperZValue : 0;

    /// <summary>Removes the level's stoppers and their group holders.</summary>
    public void ClearStoppers()
    {
        foreach (var stopper in stopperObjects) World.Destroy(stopper);
        stopperObjects.Clear();
        foreach (var holder in groupHolders) World.Destroy(holder);
        groupHolders.Clear();
    }
}
