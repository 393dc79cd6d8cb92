using System.Collections;
using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Mechanics;

/// <summary>
/// Makes a line for each swipe from the first touch, forwards to it, and times the swipe for its draw speed. It
/// reports whether the touch lies on the pitch area: below the band of the screen the heads-up display keeps.
/// </summary>
public sealed class DrawManager : Component
{
    /// <summary>Touches above this share of the picture's height start no swipe: the score bar sits there.</summary>
    public const float PitchAreaTop = 0.9f;

    float startTime;
    float endTime;

    public DrawLine? CurrentLine { get; private set; }

    /// <summary>The camera whose viewport the swipe is measured in; the main camera when none is given.</summary>
    public Camera? View { get; set; }

    public float totalTime { get; private set; }

    /// <summary>Line length over drawing time, viewport units per second.</summary>
    public float DrawSpeed { get; private set; }

    /// <summary>The first touch lies on the pitch area.</summary>
    public bool isDrawnOnField => FingerViewport() is { } v && v.Y is >= 0 and <= PitchAreaTop && v.X is >= 0 and <= 1;

    public void StartDrawing()
    {
        var line = new Node("swipe line");
        Node.Parent?.AddChild(line);
        if (line.Parent == null) Node.Scene?.Add(line);
        CurrentLine = line.Add(new DrawLine());
        CurrentLine.StartDrawing(FingerViewport() ?? default, Camera());
        startTime = (float)Time.Now;
    }

    public void ContinueDrawing() => CurrentLine?.ContinueDrawing(FingerViewport());

    public void EndDrawing()
    {
        if (CurrentLine is not { IsAlive: true } line) return;
        line.EndDrawing(FingerViewport());
        endTime = (float)Time.Now;
        totalTime = endTime - startTime;
        DrawSpeed = totalTime > 0 ? line.lineLength / totalTime : 0;
    }

    /// <summary>Closes the current line and lets it fade; safe when the finger is up or the line is gone.</summary>
    public void ClearDrawing()
    {
        if (CurrentLine is { IsAlive: true } line) line.EndDrawing(FingerViewport());
    }

    /// <summary>Clears the line a second from now.</summary>
    public void DelayedClearLine() => StartRoutine(ClearLater());

    IEnumerator ClearLater()
    {
        yield return Wait.Seconds(1);
        ClearDrawing();
    }

    public float GetLineLength() => CurrentLine?.lineLength ?? 0;
    public Vector2 DM_GetAverageCoordinates() => CurrentLine?.GetAverageCoordinates() ?? default;
    public Vector2 GetExtremeUp() => CurrentLine?.extremeUp ?? default;
    public Vector2 GetStartCoordinates() => CurrentLine?.GetStartCoordinates() ?? default;
    public Vector2 GetEndCoordinates() => CurrentLine?.GetEndCoordinates() ?? default;
    public Vector2 GetMedianCoordinates() => CurrentLine?.GetMedianCoordinates() ?? default;
    public Vector2 GetTopYPosition() => CurrentLine?.topYPosition ?? default;
    public Vector2 GetExteremeLeft() => CurrentLine?.exteremeLeft ?? default;
    public Vector2 GetExteremeRight() => CurrentLine?.exteremeRight ?? default;
    public IReadOnlyList<Vector2> GetAllDrawPoints() => CurrentLine?.GetAllDrawPoints() ?? [];

    /// <summary>The first touch in the camera's viewport, or none without a touch.</summary>
    public Vector2? FingerViewport()
    {
        if (World.Input.TouchCount == 0) return null;
        var pixels = World.Input.GetTouch(0).Position;
        return Camera() is { } camera ? camera.ScreenToViewport(pixels) : LetterboxViewport(pixels);
    }

    Camera? Camera() => View is { IsAlive: true } view ? view : Engine.Camera.MainOf(World);

    Vector2 LetterboxViewport(Vector2 pixels)
    {
        var area = World.Screen.Letterbox.Area;
        return new Vector2((pixels.X - area.X) / area.Width, (pixels.Y - area.Y) / area.Height);
    }
}
