using Penalty.Engine;

namespace Penalty.Game.Ads;

/// <summary>The app store as this computer has it: asked for the game's page, it shows a notice with the address
/// over the game, since there is no store to open. Nothing leaves the machine.</summary>
public static class StorePage
{
    public static void Open(World world, string address)
    {
        world.Log.Info("Store page asked for: " + address);
        AdServices.Of(world).Stage.ShowStoreNotice(address);
    }
}
