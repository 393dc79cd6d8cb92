namespace Penalty.Engine;

/// <summary>A world-wide service stepped every frame after the components' updates (tweens, animators, audio).</summary>
public interface IFrameSystem
{
    /// <summary>Lower runs first.</summary>
    int Order => 0;

    void Tick(World world);
}
