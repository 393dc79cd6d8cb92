using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Game.Devtools;
using Penalty.Game.Mechanics;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Tests.Game.Mechanics;

/// <summary>The shot range in a bare world at a chosen frame rate, with the first finger driven in viewport
/// units of the striker's camera.</summary>
sealed class ShotRangeFixture : IDisposable
{
    /// <summary>Seeded: the ball's and the keeper's draws come out the same in every run.</summary>
    public readonly World World = new(seed: 1) { FailOnError = true };
    public readonly ShotRange Range;
    readonly double frame;

    public ShotRangeFixture(double framesPerSecond = 60, ShotTuning? tuning = null, bool onStage = false,
        bool alternateTurns = false)
    {
        frame = 1 / framesPerSecond;
        World.MakeCurrent();
        var scene = World.CreateScene("shots");
        Range = onStage
            ? ShotRangeScene.BuildOnStage(scene, tuning ?? ShotTuning.Default, Kit(0), Kit(2),
                alternateTurns: alternateTurns)
            : ShotRangeScene.Build(scene, tuning ?? ShotTuning.Default);
        Step();
    }

    /// <summary>A footballer dressed in the first items of each kind.</summary>
    static Outfit Kit(int model)
    {
        var ids = Penalty.Rules.Customisation.IdConstants.Kits.KIT_IDS;
        return new Outfit(PlayerModels[model], ids[3][0], ids[4][0], ids[5][0], ids[6][0], ids[7][0]);
    }

    static readonly string[] PlayerModels = ["10252u81v5c00", "102rh0goylxor", "10280yu75l0hl"];

    public BallPhysics Ball => Range.Ball.ballPhysics;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Frame(frame);
    }

    public void Seconds(double seconds) => Step((int)Math.Ceiling(seconds / frame));

    public Vector2 ToViewport(Vector3 world)
    {
        var v = Range.Camera.WorldToViewportPoint(world);
        return new Vector2(v.X, v.Y);
    }

    /// <summary>Presses, drags through <paramref name="path"/> (viewport points) over
    /// <paramref name="seconds"/>, and lets go at its end.</summary>
    public void Swipe(Func<float, Vector2> path, double seconds, bool lift = true)
    {
        var moves = Math.Max(1, (int)Math.Round(seconds / frame));
        Feed(path(0), TouchPhase.Began);
        for (var i = 1; i <= moves; i++) Feed(path((float)i / moves), TouchPhase.Moved);
        if (lift) Feed(path(1), TouchPhase.Ended);
    }

    public void Line(Vector2 from, Vector2 to, double seconds = 0.25) =>
        Swipe(t => Vector2.Lerp(from, to, t), seconds);

    /// <summary>Feeds one pointer event and steps a frame, or, with <paramref name="step"/> false, leaves it
    /// waiting with whatever else comes before the next frame.</summary>
    public void Feed(Vector2 viewport, TouchPhase phase, bool step = true)
    {
        var rect = Range.Camera.PixelRect;
        World.Input.FeedPointer(0, new Vector2(rect.X + viewport.X * rect.Width, rect.Y + viewport.Y * rect.Height),
            phase);
        if (step) Step();
    }

    public static readonly Vector3 Spot = Constants.BALL_POSITION;

    public void Dispose() => World.Dispose();
}
