using System.Collections;
using System.Numerics;
using Penalty.Engine;
using SkiaSharp;

namespace Penalty.Game.Mechanics;

/// <summary>
/// One swipe's line: the measuring tape of the swipe in viewport units (points, length, extremes) and the strip
/// the player sees, drawn a short way in front of the camera so that it lies over the pitch.
/// </summary>
public sealed class DrawLine : Component
{
    /// <summary>The smallest finger movement, viewport units, that adds a point.</summary>
    public const float RESOLUTION = 0.01f;

    /// <summary>How far in front of the camera the strip is drawn, metres.</summary>
    const float StripDepth = 1f;

    /// <summary>Strip width as a share of the picture's height at <see cref="StripDepth"/>.</summary>
    const float StripWidthShare = 0.016f;

    const float FadeDelay = 0.3f;
    const float FadeSeconds = 0.6f;
    static readonly SKColor StripColour = new(255, 255, 255, 220);

    readonly List<Vector2> viewPortCoordinates = [];
    Vector2 averageCoordinates;
    Vector2 lastMouseViewPortPosition;
    LineRenderer? strip;
    Camera? camera;
    bool fading;

    public float lineLength { get; private set; }
    public Vector2 topYPosition { get; private set; }
    public Vector2 exteremeLeft { get; private set; }
    public Vector2 exteremeRight { get; private set; }
    public Vector2 extremeUp { get; private set; }

    /// <summary>The recorded points, in order; the line's own list.</summary>
    public IReadOnlyList<Vector2> GetAllDrawPoints() => viewPortCoordinates;

    public float GetLineLength() => lineLength;
    public Vector2 GetTopYPosition() => topYPosition;
    public Vector2 GetExteremeLeft() => exteremeLeft;
    public Vector2 GetExteremeRight() => exteremeRight;
    public Vector2 GetExtremeUp() => extremeUp;
    public Vector2 GetStartCoordinates() => viewPortCoordinates.Count > 0 ? viewPortCoordinates[0] : default;
    public Vector2 GetEndCoordinates() => viewPortCoordinates.Count > 0 ? viewPortCoordinates[^1] : default;

    public Vector2 GetMedianCoordinates() =>
        viewPortCoordinates.Count > 0 ? viewPortCoordinates[viewPortCoordinates.Count / 2] : default;

    public Vector2 GetAverageCoordinates() =>
        viewPortCoordinates.Count > 0 ? averageCoordinates / viewPortCoordinates.Count : default;

    /// <summary>Starts the line at the finger's viewport point.</summary>
    public void StartDrawing(Vector2 viewport, Camera? view)
    {
        camera = view;
        viewPortCoordinates.Clear();
        Record(viewport);
        exteremeLeft = exteremeRight = viewport;
        lastMouseViewPortPosition = viewport;
        strip = Node.Get<LineRenderer>() ?? Node.Add(new LineRenderer());
        strip.Color = Gradient.Between(StripColour.WithAlpha(90), StripColour);
        AddStripPoint(viewport);
    }

    /// <summary>Adds the finger's point when it has moved far enough; with no finger, nothing changes.</summary>
    public void ContinueDrawing(Vector2? finger)
    {
        if (finger is not { } v) return;
        var step = Vector2.Distance(lastMouseViewPortPosition, v);
        if (step <= RESOLUTION) return;
        lineLength += step;
        Record(v);
        AddStripPoint(v);
        lastMouseViewPortPosition = v;
        if (v.Y > topYPosition.Y) topYPosition = v;
        if (v.X < exteremeLeft.X) exteremeLeft = v;
        if (v.X > exteremeRight.X) exteremeRight = v;
        if (v.Y > extremeUp.Y) extremeUp = v;
    }

    /// <summary>Records the final point whatever its distance and starts the fade. With no finger (a reset
    /// between shots) the last recorded point closes the line.</summary>
    public void EndDrawing(Vector2? finger)
    {
        var v = finger ?? GetEndCoordinates();
        Record(v);
        AddStripPoint(v);
        PlayFadeAnimation();
    }

    public void PlayFadeAnimation()
    {
        if (fading) return;
        fading = true;
        StartRoutine(Fade());
    }

    public void DestroyMe() => Destroy(Node);

    void Record(Vector2 v)
    {
        averageCoordinates += v;
        viewPortCoordinates.Add(v);
    }

    void AddStripPoint(Vector2 viewport)
    {
        if (strip == null || camera == null || !camera.IsAlive) return;
        strip.AddPosition(camera.ViewportToWorldPoint(new Vector3(viewport, StripDepth)));
        var halfHeight = MathF.Tan(camera.FieldOfView * MathF.PI / 360) * StripDepth;
        var width = 2 * halfHeight * StripWidthShare;
        strip.SetWidths(width * 0.4f, width);
    }

    IEnumerator Fade()
    {
        yield return Wait.Seconds(FadeDelay);
        for (var t = 0f; t < FadeSeconds; t += Time.DeltaTime)
        {
            if (strip == null || !strip.IsAlive) yield break;
            var alpha = 1 - t / FadeSeconds;
            strip.Color = Gradient.Between(StripColour.WithAlpha((byte)(90 * alpha)),
                StripColour.WithAlpha((byte)(220 * alpha)));
            yield return null;
        }
        DestroyMe();
    }
}
