using Penalty.Engine;

namespace Penalty.Game.SignIn;

/// <summary>The loading scene's holder of its canvas and sign-in; the first one registered is the one used.
/// </summary>
public sealed class LoadingDependencyManager : Component
{
    static LoadingDependencyManager? instance;

    public Loading.CanvasManager? canvasManager;
    public UILoginPractice? uILogin;

    public static LoadingDependencyManager? Instance =>
        instance is { IsAlive: true } live && live.Node.Scene?.World == World.Current ? live : null;

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            Destroy(this);
            return;
        }
        instance = this;
    }
}
