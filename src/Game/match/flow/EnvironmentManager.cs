using Penalty.Engine;
using Penalty.Game.Core;

namespace Penalty.Game.Match;

/// <summary>
/// The fog of a turn: at every turn switch both fogs go and the scene's fog is off; a foggy turn then shows the
/// striker's fog on the striker's device and the keeper's on the keeper's, each made on first use and kept.
/// </summary>
public sealed class EnvironmentManager : Component
{
    public Func<Node> StrikerFogTemplate { get; init; } = FogLook.Striker;
    public Func<Node> KeeperFogTemplate { get; init; } = FogLook.Keeper;

    public Node? strikerFog { get; private set; }
    public Node? keeperFog { get; private set; }

    GameManager? manager;

    protected override void OnEnable() => Bind();

    // The match's controller may register after this component is enabled.
    protected override void Start() => Bind();

    protected override void OnDisable()
    {
        manager?.SwitchTurnAction.Remove(SetFog);
        manager = null;
    }

    /// <summary>Hears the turn switches of this world's match controller; one of another world never counts.
    /// </summary>
    void Bind()
    {
        if (GameManager.Instance is not { } current || current.World != World || current == manager) return;
        manager?.SwitchTurnAction.Remove(SetFog);
        manager = current;
        manager.SwitchTurnAction.AddSingleAction(SetFog);
    }

    public void SetFog()
    {
        strikerFog?.SetActive(false);
        keeperFog?.SetActive(false);
        var air = RenderSettings.For(World);
        air.Fog = false;
        if (manager?.game?.switchTurnData is not { fogStatus: true }) return;
        var striker = DataManager.GamePlayData.IsMyTurn;
        var fog = striker
            ? strikerFog ??= Node.AddChild(StrikerFogTemplate())
            : keeperFog ??= Node.AddChild(KeeperFogTemplate());
        fog.SetActive(true);
        air.Fog = true;
        World.Log.Info(striker ? "striker fog initiated" : "keeper fog initiated");
    }
}
