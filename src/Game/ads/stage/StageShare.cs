using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Services;

namespace Penalty.Game.Ads;

/// <summary>Sharing on this computer: the text goes on the clipboard and the stage shows it in a notice over the
/// game, which plays on behind it, for the player to paste into any messenger.</summary>
public sealed class StageShare(World world, IClipboard clipboard) : IShare
{
    public void Share(string subject, string text)
    {
        clipboard.SetText(text);
        world.Log.Info("Shared and copied: " + subject);
        AdServices.Of(world).Stage.ShowShareNotice(subject, text);
    }
}
