using Penalty.Engine;

namespace Penalty.Game.Core;

/// <summary>Knows the older phones that would want a lighter picture. Nothing starts the reduction yet.</summary>
public sealed class GraphicsSettings : Component
{
    public static readonly IReadOnlyList<string> OlderModels =
    [
        "iPhone6", "iPhone7", "iPhone8", "iPhone9", "iPhone10", "iPhone10,2", "iPhone10,3", "iPhone10,5",
        "iPhone10,6", "iPhone11", "iPhone11,2", "iPhone11,4", "iPhone11,6", "iPhone11,8", "iPhone12,1",
        "iPhone12,3", "iPhone12,5", "iPhone12,8", "iPad13,1", "iPad13,2", "iPad7,5", "iPad7,6", "iPad11,6",
        "iPad11,7",
    ];

    public bool IsOlderDevice(string model)
    {
        World.Log.Info("Dorvel iPhone device model: " + model);
        return OlderModels.Any(model.Contains);
    }

    /// <summary>Our renderer keeps its texture, shadow and edge-smoothing costs behind one level, so the lighter
    /// picture is the lowest quality level.</summary>
    public void ReduceGraphicsQuality() => World.App.QualityLevel = 0;
}
