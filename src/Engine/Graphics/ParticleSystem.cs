using System.Numerics;
using SkiaSharp;

namespace Penalty.Engine;

/// <summary>
/// Camera-facing particles simulated on the CPU: emission by rate and bursts, random start values, gravity and drag,
/// size and colour over life. For confetti, smoke, sparks and the floodlights' glow.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    static Texture? softDot;

    readonly List<Particle> particles = [];
    readonly Mesh mesh = StripBuilder.NewMesh("Particles");
    Random random = new(1);
    float cycleTime;
    float emitDebt;
    int nextBurst;

    public ParticleSystem()
    {
        SharedMaterial = StripBuilder.DefaultMaterial("Particles", SoftDot);
        CastShadows = false;
        ReceiveShadows = false;
    }

    /// <summary>A round spot that fades to clear at its edge, the default particle picture.</summary>
    public static Texture SoftDot => softDot ??= SoftDotTexture.Create();

    /// <summary>Seconds in one cycle; bursts repeat each cycle while <see cref="Looping"/>.</summary>
    public float Duration { get; set; } = 5;
    public bool Looping { get; set; } = true;
    public bool PlayOnEnable { get; set; } = true;
    public int MaxParticles { get; set; } = 1000;

    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate { get; set; } = 10;
    public List<ParticleBurst> Bursts { get; } = [];

    public EmitterShape Shape { get; set; } = EmitterShape.Cone;
    public float Radius { get; set; }
    public float ConeAngle { get; set; } = 25;
    public Vector3 BoxSize { get; set; } = Vector3.One;

    /// <summary>Seconds.</summary>
    public FloatRange StartLifetime { get; set; } = new(1, 2);

    /// <summary>Metres per second.</summary>
    public FloatRange StartSpeed { get; set; } = new(1, 2);

    /// <summary>Edge length in metres.</summary>
    public FloatRange StartSize { get; set; } = new(0.1f, 0.2f);

    /// <summary>Degrees, and degrees per second.</summary>
    public FloatRange StartRotation { get; set; } = new(0, 0);
    public FloatRange AngularVelocity { get; set; } = new(0, 0);

    /// <summary>Each particle starts between these two colours; <see cref="Palette"/>, when not empty, is used
    /// instead, one colour picked per particle.</summary>
    public (Vector4 A, Vector4 B) StartColor { get; set; } = (Vector4.One, Vector4.One);
    public Vector4[] Palette { get; set; } = [];

    /// <summary>Acceleration in metres per second squared; (0, -9.81, 0) falls like a ball.</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>The share of speed lost per second.</summary>
    public float Drag { get; set; }

    /// <summary>A factor on the start size and a tint on the start colour, over life (0 born, 1 dead).</summary>
    public Curve SizeOverLife { get; set; } = Curve.Constant(1);
    public Gradient ColorOverLife { get; set; } = Gradient.Between(SKColors.White, SKColors.White);

    /// <summary>True: particles stay where they were born when the node moves; false: they move with it.</summary>
    public bool WorldSpace { get; set; } = true;

    public bool IsPlaying { get; private set; }
    public int ParticleCount => particles.Count;
    public IReadOnlyList<Particle> Particles => particles;

    /// <summary>Makes the random start values repeat, for tests and tools.</summary>
    public void Seed(int seed) => random = new Random(seed);

    protected override void Awake() => random = new Random(World.Random.Next());

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    public void Play()
    {
        if (IsPlaying) return;
        IsPlaying = true;
        cycleTime = 0;
        emitDebt = 0;
        nextBurst = 0;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear) Clear();
    }

    public void Clear() => particles.Clear();

    /// <summary>Emits particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && particles.Count < MaxParticles; i++) particles.Add(Spawn());
    }

    protected override void Update() => Simulate(World.Time.DeltaTime);

    /// <summary>Advances the system by <paramref name="seconds"/>: ageing, moving and emitting.</summary>
    public void Simulate(float seconds)
    {
        if (seconds <= 0) return;
        var keep = MathF.Max(0, 1 - Drag * seconds);
        for (var i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                particles.RemoveAt(i);
                continue;
            }
            p.Velocity = (p.Velocity + Gravity * seconds) * keep;
            p.Position += p.Velocity * seconds;
            p.Rotation += p.AngularVelocity * seconds;
            particles[i] = p;
        }
        if (IsPlaying) EmitOver(seconds);
    }

    void EmitOver(float seconds)
    {
        cycleTime += seconds;
        if (Bursts.Count > 0)
        {
            var ordered = Bursts.OrderBy(b => b.Time).ToList();
            while (nextBurst < ordered.Count && ordered[nextBurst].Time <= cycleTime) Emit(ordered[nextBurst++].Count);
        }
        emitDebt += EmissionRate * seconds;
        var whole = (int)emitDebt;
        emitDebt -= whole;
        Emit(whole);
        if (cycleTime < Duration) return;
        if (!Looping)
        {
            IsPlaying = false;
            return;
        }
        cycleTime -= Duration;
        nextBurst = 0;
    }

    Particle Spawn()
    {
        var (offset, direction) = EmitterPoint();
        var color = Palette.Length > 0
            ? Palette[random.Next(Palette.Length)]
            : Vector4.Lerp(StartColor.A, StartColor.B, random.NextSingle());
        var world = Node.WorldMatrix;
        var position = WorldSpace ? Vector3.Transform(offset, world) : offset;
        var velocity = direction * StartSpeed.Pick(random);
        if (WorldSpace) velocity = Vector3.TransformNormal(velocity, Matrix4x4.CreateFromQuaternion(Node.Rotation));
        return new Particle(position, velocity, 0, MathF.Max(StartLifetime.Pick(random), 1e-3f),
            StartSize.Pick(random), StartRotation.Pick(random), AngularVelocity.Pick(random), color);
    }

    (Vector3 Offset, Vector3 Direction) EmitterPoint()
    {
        switch (Shape)
        {
            case EmitterShape.Sphere:
                var d = RandomDirection();
                return (d * Radius * random.NextSingle(), d);
            case EmitterShape.Box:
                var b = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) - new Vector3(0.5f);
                return (b * BoxSize, Vector3.UnitZ);
            default:
                var angle = random.NextSingle() * MathF.Tau;
                var spread = MathF.Tan(ConeAngle * MathF.PI / 180) * MathF.Sqrt(random.NextSingle());
                var across = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0);
                return (across * Radius * MathF.Sqrt(random.NextSingle()),
                    Vector3.Normalize(Vector3.UnitZ + across * spread));
        }
    }

    Vector3 RandomDirection()
    {
        var z = random.NextSingle() * 2 - 1;
        var a = random.NextSingle() * MathF.Tau;
        var r = MathF.Sqrt(1 - z * z);
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    public override Bounds WorldBounds
    {
        get
        {
            var b = Bounds.Empty.Encapsulate(Node.Position);
            var toWorld = Node.WorldMatrix;
            foreach (var p in particles)
                b = b.Encapsulate(WorldSpace ? p.Position : Vector3.Transform(p.Position, toWorld));
            return b.Expand(StartSize.Max);
        }
    }

    public override void Collect(RenderQueue queue)
    {
        var n = particles.Count;
        if (n == 0) return;
        var camera = queue.Camera;
        var toWorld = Node.WorldMatrix;
        var eye = camera.Position;
        // Furthest first, for blending; sorted in arrays kept from frame to frame.
        if (drawOrder.Length < n)
        {
            drawOrder = new Particle[particles.Capacity];
            drawKeys = new float[particles.Capacity];
        }
        for (var i = 0; i < n; i++)
        {
            var p = particles[i];
            if (!WorldSpace) p.Position = Vector3.Transform(p.Position, toWorld);
            drawOrder[i] = p;
            drawKeys[i] = -Vector3.DistanceSquared(p.Position, eye);
        }
        Array.Sort(drawKeys, drawOrder, 0, n);
        Billboards.Write(mesh, drawOrder.AsSpan(0, n), camera.Node.Right, camera.Node.Up, -camera.Forward,
            new OverLife(this));
        CollectMesh(queue, mesh, Matrix4x4.Identity);
    }

    Particle[] drawOrder = [];
    float[] drawKeys = [];

    readonly struct OverLife(ParticleSystem system) : IParticleLook
    {
        public (float Size, Vector4 Color) Of(in Particle p) => (p.Size * system.SizeOverLife.Evaluate(p.Life),
            p.Color * system.ColorOverLife.Evaluate(p.Life).ToVector4());
    }
}
