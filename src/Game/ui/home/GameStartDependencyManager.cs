using Penalty.Engine;
using Penalty.Game.Core;

namespace Penalty.Game.Ui;

/// <summary>
/// The home scene's registry of its main objects. One lives with each home scene; a second one removes itself.
/// </summary>
public sealed class GameStartDependencyManager : Component
{
    static GameStartDependencyManager? instance;

    public BackgroundManager? BackgroundManager;
    public TabSwitch? TabsSwitchManager;
    public TopPanel? TopPanel;
    /// <summary>The bottom bar.</summary>
    public Node? BottomPanel;
    /// <summary>The panel that holds the tab screen.</summary>
    public Node? CurrentPanel;
    /// <summary>The panel of the sub-screens.</summary>
    public Node? SubPanel;
    /// <summary>The two characters of the home screen.</summary>
    public Node? Striker, Keeper;
    /// <summary>The practice home.</summary>
    public Node? starHome;
    public Node? CustomisationSubPanel;
    public List<Node> SubCustomisation = [];
    public ScreenTransitionManager? screenTransitionManager;

    /// <summary>The live registry of the home scene, or none.</summary>
    public static GameStartDependencyManager? Instance => instance is { IsAlive: true } ? instance : null;

    protected override void Awake()
    {
        // A copy left alive in another world (a test that did not end its own) does not count.
        if (Instance is { } other && other != this && other.World == World)
        {
            Destroy(this);
            return;
        }
        instance = this;
    }

    /// <summary>Shows the keeper and hides the striker (true), or the reverse; nothing unless both are set.
    /// </summary>
    public void SetKeeper(bool set)
    {
        if (Striker is null || Keeper is null) return;
        Keeper.SetActive(set);
        Striker.SetActive(!set);
    }
}
