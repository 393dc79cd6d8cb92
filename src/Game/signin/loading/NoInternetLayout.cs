using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Game.SignIn.Loading;

/// <summary>The no-internet panel's card, shown over the loading screen and over the home alike: its one button
/// starts the game's flow over.</summary>
public static class NoInternetLayout
{
    public const string Title = "NO CONNECTION";
    public const string Message = "We could not reach the game. Check your connection and try again.";
    const float IconSize = 200;

    public static Node Dialog(out Button retry) => Kit.Dialog(Kit.Banner(Title),
        SignInLayer.Picture(SignInArt.NoSignal(), IconSize), Kit.Body(Message),
        Kit.Row(Kit.Button("TRY AGAIN", out retry, Look.Main)));
}
