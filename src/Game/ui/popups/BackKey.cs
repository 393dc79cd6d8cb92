using Penalty.Engine;
using Penalty.Game.Ads;

namespace Penalty.Game.Ui;

/// <summary>The back key (Escape on the desktop) as the game's screens read it: a press that the ad stage took,
/// because a full-screen ad, a form or a sheet of its own covers the game, reaches nothing under it; nor does one
/// that closes a document's page.</summary>
public static class BackKey
{
    public static bool Pressed(World world) =>
        world.Input.GetKeyDown(Key.Back) && world.TryService<AdServices>()?.Stage.TookBackKey != true
        && !SignIn.DocumentPage.IsOpen(world);
}
