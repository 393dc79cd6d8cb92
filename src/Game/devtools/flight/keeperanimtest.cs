using System.Collections;
using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Devtools.Flight;

/// <summary>
/// Blends an arm's reach in over the reach time once <see cref="reaching"/> is set, puts the keeper where his hand
/// meets the target, and blends the reach out over the drop. R puts him back.
/// </summary>
// The bench's tests know it by this name.
#pragma warning disable CS8981
public sealed class keeperanimtest : Component
#pragma warning restore CS8981
{
    public required Animator anim { get; init; }
    public required Node target { get; init; }

    /// <summary>Sets the reaching constraint's weight, 0 to 1.</summary>
    public required Action<float> rig { get; init; }

    public float reachTime = 0.4f, currentTime, animLengthDrop = 0.6f, currentLengthDrop;
    public bool reaching, dropping;
    public Vector3 xOff, handOffset, startPos, currentPos;

    public float Weight { get; private set; }

    protected override void Start() => startPos = currentPos = Node.Position;

    /// <summary>Started with each straight flight of the ball test; it has nothing to do.</summary>
    public IEnumerator Save(int quad, float remainingTime)
    {
        yield break;
    }

    protected override void Update()
    {
        var dt = World.Time.DeltaTime;
        if (reaching)
        {
            if (currentTime < reachTime)
            {
                currentTime += dt;
                SetWeight(Math.Clamp(currentTime / reachTime, 0, 1));
            }
            else
            {
                reaching = false;
                Node.Position = Node.Position with { X = target.Position.X - (xOff.X - handOffset.X) };
                anim.Speed = 1;
                (dropping, currentLengthDrop) = (true, animLengthDrop);
            }
        }
        else if (dropping)
        {
            currentLengthDrop -= dt;
            SetWeight(Math.Clamp(currentLengthDrop / animLengthDrop, 0, 1));
            if (currentLengthDrop <= 0) dropping = false;
        }
        if (!World.Input.GetKeyDown(Key.R)) return;
        World.Log.Info("reset pressed");
        anim.SetInteger(AnimationTest.SaveParameter, 0);
        Node.Position = startPos;
        SetWeight(0);
    }

    void SetWeight(float weight)
    {
        Weight = weight;
        rig(weight);
    }
}
