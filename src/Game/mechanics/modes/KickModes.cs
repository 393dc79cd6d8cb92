using Penalty.Engine;
using Penalty.Game.Core;

namespace Penalty.Game.Mechanics;

/// <summary>Where a world keeps its kick mode.</summary>
public static class KickModes
{
    public static void Register(World world, IKickMode mode) => world.SetService(mode);

    public static IKickMode? Of(World world) => world.TryService<IKickMode>();

    /// <summary>The registered mode's kind, else the kind of the running scene.</summary>
    public static ObjectType KindOf(SceneObjectController controller)
    {
        controller.GetObjectType();
        return Of(controller.World)?.Kind ?? controller.objectType;
    }
}
