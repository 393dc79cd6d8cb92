using System.Numerics;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>How the ball leaves the keeper's hands, by the dive he makes. Velocities are already damped by the
/// contact; a catching dive with a catch stops the flight.</summary>
public static class KeeperBounce
{
    /// <summary>The ball's velocity after the keeper's touch, or none for a dive it does not know.</summary>
    /// <param name="keeperIsRightOfBall">The keeper stands to the right of where the shot crosses his plane.</param>
    public static Vector3? Velocity(Anims dive, Vector3 v, bool hasCaught, bool keeperIsRightOfBall, Random random)
    {
        switch (dive)
        {
            case Anims.A or Anims.B:
                return new Vector3(v.X * 0.5f, 1.2f * MathF.Abs(v.Y), v.Z * -0.5f);
            case Anims.C:
                return new Vector3(v.X * 0.2f, 6, v.Z * 0.2f);
            case Anims.E or Anims.F:
                return new Vector3(v.X * -0.5f, MathF.Abs(v.Y) * 1.3f, v.Z * -0.5f);
            case Anims.J:
                return new Vector3(v.X * -0.6f, random.NextSingle(), v.Z * -0.4f);
            case Anims.K:
                return new Vector3(MathF.Abs(v.X) * (keeperIsRightOfBall ? -0.5f : 0.5f), -MathF.Abs(v.Y), v.Z * -0.5f);
            case Anims.M or Anims.N or Anims.O:
                return new Vector3(v.X * 0.6f, 3 * random.NextSingle(), v.Z * -0.3f);
            case Anims.D or Anims.G or Anims.H or Anims.I or Anims.L or Anims.P when hasCaught:
                return v;
            case Anims.D or Anims.G or Anims.H or Anims.I or Anims.L or Anims.P or Anims.Q:
                return v with { Z = v.Z * -0.2f };
            default:
                return null;
        }
    }

    /// <summary>Dives that hold the ball when the keeper catches it.</summary>
    public static bool IsCatch(Anims dive) => dive is Anims.D or Anims.G or Anims.H or Anims.I or Anims.L or Anims.P;
}
