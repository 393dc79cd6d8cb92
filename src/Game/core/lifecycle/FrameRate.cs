using Penalty.Engine;

namespace Penalty.Game.Core;

/// <summary>Paces the app: vertical sync off, and the target frame rate.</summary>
public sealed class FrameRate : Component
{
    public float targetFrameRate = ClientConstants.TargetFrameRate;

    protected override void Awake()
    {
        World.App.VSyncCount = 0;
        World.App.TargetFrameRate = (int)targetFrameRate;
    }
}
