using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Content;

/// <summary>
/// The net as a grid of springs: each point is pulled back to its place and towards its neighbours' shape, and
/// a ball that hits it pushes the points round the hit out, so the net bulges and then settles. The border of
/// every panel is held by the frame. The mesh is only rewritten while something moves.
/// </summary>
public sealed class NetSpring : Component
{
    /// <summary>Pull back to the rest shape, and the pull of neighbours, per second squared per metre.</summary>
    const float Home = 25, Neighbour = 120;

    /// <summary>Share of speed kept per second.</summary>
    const float Damping = 0.03f;

    /// <summary>Below this the net counts as still, metres and metres per second.</summary>
    const float StillOffset = 0.001f, StillSpeed = 0.01f;

    /// <summary>How far round a hit the push reaches, metres.</summary>
    const float HitRadius = 0.35f;

    /// <summary>Steps each fixed update is cut into, so the stiff cords stay stable.</summary>
    const int Substeps = 2;

    Vector3[] rest = [];
    Vector3[] offset = [];
    Vector3[] speed = [];
    Vector3[] pull = [];
    bool[] pinned = [];
    int[][] neighbours = [];

    public Mesh? Mesh { get; private set; }

    public bool IsSettled { get; private set; } = true;

    /// <summary>The largest distance of any point from its place, metres.</summary>
    public float MaxOffset => offset.Length == 0 ? 0 : offset.Max(o => o.Length());

    /// <summary>Takes the net mesh and its grid: where each vertex rests, which are held and which neighbour.
    /// </summary>
    public void Bind(Mesh mesh, bool[] held, int[][] links)
    {
        Mesh = mesh;
        rest = (Vector3[])mesh.Positions.Clone();
        offset = new Vector3[rest.Length];
        speed = new Vector3[rest.Length];
        pull = new Vector3[rest.Length];
        pinned = held;
        neighbours = links;
    }

    /// <summary>A ball at <paramref name="point"/> (in the net's space) moving at <paramref name="velocity"/>
    /// meets the net: the points round it take the ball's speed, less the further they are.</summary>
    public void Hit(Vector3 point, Vector3 velocity)
    {
        for (var i = 0; i < rest.Length; i++)
        {
            if (pinned[i]) continue;
            var d = Vector3.Distance(rest[i], point);
            if (d > HitRadius * 2) continue;
            speed[i] += velocity * Shaping.Bell(d, HitRadius / 2);
        }
        IsSettled = false;
    }

    protected override void FixedUpdate() => Step(Time.FixedDeltaTime);

    public void Step(float dt)
    {
        if (IsSettled || Mesh == null) return;
        var moving = false;
        for (var s = 0; s < Substeps; s++) moving = Integrate(dt / Substeps);
        if (!moving)
        {
            Array.Clear(offset);
            Array.Clear(speed);
            IsSettled = true;
        }
        var positions = Mesh.Positions;
        for (var i = 0; i < positions.Length; i++) positions[i] = rest[i] + offset[i];
        Mesh.MarkChanged();
    }

    /// <summary>One step: every point's pull from the shape as it stands, then every point moves; true while
    /// anything still moves.</summary>
    bool Integrate(float dt)
    {
        var keep = MathF.Pow(Damping, dt);
        for (var i = 0; i < rest.Length; i++)
        {
            if (pinned[i]) continue;
            var p = -offset[i] * Home;
            foreach (var j in neighbours[i]) p += (offset[j] - offset[i]) * Neighbour;
            pull[i] = p;
        }
        var moving = false;
        for (var i = 0; i < rest.Length; i++)
        {
            if (pinned[i]) continue;
            speed[i] = (speed[i] + pull[i] * dt) * keep;
            offset[i] += speed[i] * dt;
            moving |= offset[i].LengthSquared() > StillOffset * StillOffset ||
                speed[i].LengthSquared() > StillSpeed * StillSpeed;
        }
        return moving;
    }
}
