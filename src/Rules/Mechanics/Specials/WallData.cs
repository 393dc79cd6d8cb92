namespace Penalty.Rules.Mechanics;

/// <summary>
/// The side walls of the wall special shot: centred on <see cref="zPos"/>, <see cref="wallLength"/> long and
/// <see cref="wallHeight"/> high. The ball bounces when its centre is <see cref="collisionDistance"/> from the goal's
/// centre line, coming off <see cref="bounceFactor"/> times as fast sideways.
/// </summary>
public sealed record WallData(float zPos, float wallLength, float wallHeight, float collisionDistance,
    float bounceFactor, WallData.EnabledWall wallType)
{
    public enum EnabledWall
    {
        LEFT = 0,
        RIGHT = 1,
        BOTH = 2,
    }

    public WallData() : this(47.5f, 7.5664f, 3.6f, 2.5f, 1.5f, EnabledWall.BOTH) { }

    /// <summary>Near and far z of the walls.</summary>
    public (float Near, float Far) ZBounds => (zPos - wallLength / 2, zPos + wallLength / 2);
}
