using System.Collections;
using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Match;

/// <summary>
/// One way of moving the match camera, advanced at every physics step while it may update. Angles are the
/// camera's pitch (positive looks down) and yaw (positive turns right), radians; the camera never rolls.
/// </summary>
public abstract class CameraStates(CameraStateInfo info)
{
    protected readonly Camera camera = info.Camera;
    protected readonly Node cameraTransform = info.CameraTransform;
    protected readonly Node ball = info.BallTransform;
    protected readonly float theta = info.Theta;
    protected bool canUpdate = true;
    protected float shakeTime = 0.1f;
    protected float shakeFactor = 0.01f;

    /// <summary>How far each shaken frame's look wanders, before <see cref="shakeFactor"/>.</summary>
    const float ShakeSpread = 0.1f;

    protected static float dt => (float)Engine.Time.FixedStep;

    public void Update()
    {
        if (canUpdate) UpdateFunction();
    }

    protected abstract void UpdateFunction();

    public static Vector3 GetZDir(float theta) => new(MathF.Sin(theta), 0, -MathF.Cos(theta));
    public static Vector3 GetXDir(float theta) => new(MathF.Cos(theta), 0, MathF.Sin(theta));

    protected static float Clamp01(float v) => Math.Clamp(v, 0, 1);

    protected void LookAt(Vector3 point) =>
        cameraTransform.Rotation = Rotations.LookRotation(point - cameraTransform.Position);

    /// <summary>The pitch and yaw of looking from <paramref name="from"/> at <paramref name="to"/>.</summary>
    protected static (float Pitch, float Yaw) Angles(Vector3 from, Vector3 to)
    {
        var d = to - from;
        return (MathF.Atan2(-d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)), MathF.Atan2(d.X, d.Z));
    }

    protected (float Pitch, float Yaw) CurrentAngles()
    {
        var f = cameraTransform.Forward;
        return (MathF.Asin(Math.Clamp(-f.Y, -1, 1)), MathF.Atan2(f.X, f.Z));
    }

    protected void Turn(float pitch, float yaw) =>
        cameraTransform.Rotation = Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0);

    /// <summary>Turns the pitch a fraction of the way towards that of looking at a point.</summary>
    protected void PitchTowards(Vector3 point, float fraction)
    {
        var (pitch, yaw) = CurrentAngles();
        var target = Angles(cameraTransform.Position, point).Pitch;
        Turn(pitch + (target - pitch) * fraction, yaw);
    }

    /// <summary>A short tremble of the look, at the end of each frame; the state's own moves wait meanwhile.</summary>
    public IEnumerator CameraShake(Engine.Time time, Random random)
    {
        canUpdate = false;
        var forward = cameraTransform.Forward;
        float Spread() => (float)(random.NextDouble() * 2 - 1) * ShakeSpread * shakeFactor;
        for (var elapsed = 0f; elapsed < shakeTime; elapsed += time.DeltaTime)
        {
            yield return Wait.EndOfFrame;
            LookAt(cameraTransform.Position + forward + new Vector3(Spread(), Spread(), 0));
        }
        LookAt(cameraTransform.Position + forward);
        canUpdate = true;
    }
}
