using Penalty.Engine;

namespace Penalty.Game.Ads;

/// <summary>The routine host of the plain service managers, which are no scene objects: one persistent object,
/// made on first use in the running world.</summary>
public sealed class CoroutineRunner : Component
{
    public static CoroutineRunner Instance
    {
        get
        {
            var world = World.Current ?? throw new InvalidOperationException("No running world");
            if (world.TryService<CoroutineRunner>() is { IsAlive: true } live) return live;
            var node = world.Persistent.Add(new Node(nameof(CoroutineRunner)));
            var runner = node.Add(new CoroutineRunner());
            world.SetService(runner);
            return runner;
        }
    }
}
