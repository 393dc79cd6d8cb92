/*
 * Tests how a drawn swipe becomes a shot type and a bend. GetRegion puts heights into bands, and
 * GetShot picks the type from the bands of the start, top and end together with the speed.
 * GetRatio measures the sideways bulge and its place along the rise, and UpdateDeltaX limits the
 * bulge. The limits come from the default striker tuning.
 */
using System.Numerics;
using Penalty.Rules.Mechanics;

namespace Penalty.Tests.Rules.Mechanics;

public class SwipeShapeTests
{
    static readonly StrikerSO striker = ShotTuning.Default.striker;

    /// <summary>
    /// A band includes its upper edge: 0.25 is still A and 0.2501 is B. A height beyond 1, such as
    /// 1.2, comes back as A.
    /// </summary>
    [Theory]
    [InlineData(0, SWIPE_REGION.A)]
    [InlineData(0.25f, SWIPE_REGION.A)]
    [InlineData(0.2501f, SWIPE_REGION.B)]
    [InlineData(0.57f, SWIPE_REGION.C)]
    [InlineData(0.6f, SWIPE_REGION.D)]
    [InlineData(1, SWIPE_REGION.E)]
    [InlineData(1.2f, SWIPE_REGION.A)]
    public void HeightsFallInBands(float y, SWIPE_REGION expected) => Assert.Equal(expected, SwipeShape.GetRegion(y));

    /// <summary>
    /// The last two rows have the same heights and differ only in speed: 3 gives MID_AIR, 1 gives
    /// LOFT.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.8f, 0.6f, 3, SHOT_TYPES.DIP_SHOT)] // rose above its end's band
    [InlineData(0.1f, 0.5f, 0.5f, 3, SHOT_TYPES.NON_RAYCAST)]
    [InlineData(0.1f, 0.2f, 0.2f, 3, SHOT_TYPES.GROUNDED_OUT)] // never left band A, though it ended higher
    [InlineData(0.3f, 0.38f, 0.38f, 3, SHOT_TYPES.GROUNDED_IN)]
    [InlineData(0.6f, 0.6f, 0.3f, 3, SHOT_TYPES.DIP_SHOT)] // downwards: its start is its highest point
    [InlineData(0.1f, 0.3f, 0.3f, 3, SHOT_TYPES.GROUNDED_IN)]
    [InlineData(0.1f, 0.8f, 0.8f, 3, SHOT_TYPES.MID_AIR)]
    [InlineData(0.1f, 0.8f, 0.8f, 1, SHOT_TYPES.LOFT)]
    public void ShapesFollowTheBandsOfTheSwipe(float startY, float topY, float endY, float speed, SHOT_TYPES expected)
    {
        var shape = SwipeShape.GetShot(SwipeShape.GetRegion(startY), SwipeShape.GetRegion(topY),
            SwipeShape.GetRegion(endY), new Vector2(0.5f, startY), new Vector2(0.5f, endY), speed);
        Assert.Equal(expected, shape);
    }

    [Fact]
    public void ABulgeIsSignedByItsSideAndPlacedAlongTheRise()
    {
        // Both points have x 0.5; they serve only the vertical case at the end.
        var (start, end) = (new Vector2(0.5f, 0.1f), new Vector2(0.5f, 0.7f));
        // Slanted from (0.5, 0.1) to (0.6, 0.7), bulging out to the left at (0.3, 0.3).
        var (left, curveLeft) = SwipeShape.GetRatio(new Vector2(0.5f, 0.1f), new Vector2(0.6f, 0.7f),
            new Vector2(0.3f, 0.3f), new Vector2(0.6f, 0.7f), striker);
        // The bulge is the distance at right angles to the line, negative on the left. At height
        // 0.3 the line is at x 0.5333, so the point is 0.2333 away sideways, and times 6 / √37 for
        // the slope that is 0.2302.
        Assert.Equal(-0.2302f, left, 0.001f);
        // The curve point is the bulge's share of the rise: (0.3 - 0.1) / (0.7 - 0.1) = 1/3.
        Assert.Equal(1f / 3, curveLeft, 0.0001f);
        var (right, _) = SwipeShape.GetRatio(new Vector2(0.5f, 0.1f), new Vector2(0.6f, 0.7f),
            new Vector2(0.5f, 0.1f), new Vector2(0.8f, 0.3f), striker);
        Assert.True(right > 0.2f);

        // A vertical line through start and end has no slope: the swipe counts as straight.
        Assert.Equal(0, SwipeShape.GetRatio(start, end, new Vector2(0.3f, 0.4f), start, striker).DeltaX);
    }

    [Fact]
    public void ALevelSwipeTakesTheMiddleCurvePointAndTinyBulgesCountAsStraight()
    {
        var (start, end) = (new Vector2(0.2f, 0.3f), new Vector2(0.8f, 0.3f));
        // The rise is zero, so a share of it cannot be worked out and the middle value stands in.
        // The outermost points are the ends themselves, hence no bulge.
        var (deltaX, curvePoint) = SwipeShape.GetRatio(start, end, start, end, striker);
        Assert.Equal(0, deltaX);
        Assert.Equal(striker.midCurvePoint, curvePoint);

        // With the outermost point above the level line, the maximum is taken instead of the
        // middle.
        var above = SwipeShape.GetRatio(start, end, start, new Vector2(0.8f, 0.5f), striker);
        Assert.Equal(striker.maxCurvePoint, above.CurvePoint);

        // Below 0.02 a bulge becomes 0, exactly 0.02 is kept with its sign, and larger ones are
        // capped, so 3 becomes 0.5.
        Assert.Equal(0, SwipeShape.UpdateDeltaX(0.0199f, striker));
        Assert.Equal(-0.02f, SwipeShape.UpdateDeltaX(-0.02f, striker));
        Assert.Equal(0.5f, SwipeShape.UpdateDeltaX(3, striker));
    }
}
