using Penalty.Engine;
using Penalty.Game.Ui;

namespace Penalty.Game.SignIn;

/// <summary>A document shown as a page of its own, on a scene without a popup layer: the back key closes it as
/// its OK does, and reaches nothing under it while it is open (the loading scene's exit counts no press).</summary>
public sealed class DocumentPage : Component
{
    protected override void Update()
    {
        if (World.Input.GetKeyDown(Key.Back) && World.TryService<Ads.AdServices>()?.Stage.TookBackKey != true)
            Destroy(Node);
    }

    /// <summary>Whether a page is open and takes the back key.</summary>
    public static bool IsOpen(World world) => world.Find<DocumentPage>() is { IsAlive: true };
}
