using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Rules.Match;

namespace Penalty.Game.Match;

/// <summary>The special-move buttons of the local player's striker turns, one per move the turn offers.</summary>
public sealed class InteractableConsumables : Component
{
    /// <summary>Offered moves are shot types 0..11; the statuses the server may offer are those of a button.</summary>
    const int LastShotType = 11;

    /// <summary>Makes one button for a move, unparented.</summary>
    public required Func<FootballGame, Node> Template { get; init; }

    public Func<FootballGame?> Game { get; set; } = () => null;

    public List<Node>? activeConsumables { get; private set; }

    public void OnSwitchTurn(IReadOnlyList<GameplayConsumableObject> moves)
    {
        if (!DataManager.GamePlayData.IsMyTurn || Game() is not { } game)
        {
            DisableAll();
            return;
        }
        World.Log.Info("Available moves is: " + moves.Count);
        DisableAll();
        activeConsumables = [];
        foreach (var move in moves)
        {
            // A move the buttons cannot show is left out; the rest of the turn's moves still come.
            if (move.status is < 0 or > (int)ConsumableStatus.EQUIPPED || move.consumableId is < 0 or > LastShotType)
            {
                World.Log.Error($"Skipped an offered move: id {move.consumableId}, status {move.status}");
                continue;
            }
            GenerateMoves(game, move);
        }
    }

    void GenerateMoves(FootballGame game, GameplayConsumableObject move)
    {
        var button = Node.AddChild(Template(game));
        button.Require<Consumable>().GenerateConsumable(move);
        activeConsumables!.Add(button);
    }

    public void DisableAll()
    {
        if (activeConsumables == null) return;
        foreach (var button in activeConsumables)
            if (button.IsAlive) Destroy(button);
    }
}
