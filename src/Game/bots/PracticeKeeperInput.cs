using Penalty.Engine;
using Penalty.Game.Customisation;
using Penalty.Game.Mechanics;
using Penalty.Game.Practice;
using Penalty.Rules.Bots;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Bots;

/// <summary>
/// What the practice keeper has beyond his dives: a fresh random outfit for every level, and the keeper played by
/// touch, whose swipe is judged on the device and written into the practice match where the house keeper's answer
/// would go. Practice always makes the player the striker, so its own flow never opens the touch input.
/// </summary>
public sealed class PracticeKeeperInput : Component
{
    public required PracticeModeManager Match { get; init; }
    public required Keeper Keeper { get; init; }

    /// <summary>The keeper's swipe canvas, when a scene gives him one.</summary>
    public Node? keeperInputCanvas;

    public KeeperConstants KeeperTuning { get; init; } = ShotTuning.Default.keeper;

    /// <summary>The goalkeeping level a touch keeper saves with.</summary>
    public int GoalKeeping { get; init; } = 1;

    /// <summary>Whether the player shoots now; the practice match always says so.</summary>
    public Func<bool>? PlayerIsStriker { get; set; }

    /// <summary>Adds the keeper's practice parts to the stage's keeper, who is dressed anew for every level.
    /// </summary>
    public static PracticeKeeperInput? Attach(PracticeModeManager match)
    {
        if (match.dependency?.stage?.Keeper.Body.Parent?.Get<Keeper>() is not { } keeper) return null;
        var parts = keeper.Node.Add(new PracticeKeeperInput { Match = match, Keeper = keeper });
        match.LevelStarted += () => SetBotKeeperCostume(keeper);
        return parts;
    }

    /// <summary>Gives the player the keeper's swipe for the match's shot, unless the player is the striker.
    /// </summary>
    public KeeperInput? SetInputState()
    {
        if (PlayerIsStriker?.Invoke() ?? Match.IsStriker)
        {
            World.Log.Info("Dorvel PracticeKeeper IsStriker is true");
            return null;
        }
        var input = Keeper.OpenInput(Match.StrikerOutputValues, SaveConditions.From(ShotTuning.Default, GoalKeeping),
            KeeperTuning, DiveStart.BotReaction);
        Keeper.Saved += Record;
        return input;
    }

    /// <summary>The swipe's verdict stands where the house keeper's answer would, so the match scores it alike.
    /// </summary>
    void Record(KeeperDecision decision)
    {
        Keeper.Saved -= Record;
        Match.KeeperInputValues = decision.Input;
        Match.KeeperOutputValues = decision.Output;
        Match.StrikerOutputValues.UpdateKeeperPlanePos(decision.KeeperPlanePosition);
    }

    /// <summary>Dresses the keeper as a random simulated player: a man or a woman with equal chance, then one
    /// built-in item each of that body's models, shirts, shorts, socks, boots and gloves. The body the drawn
    /// model has is the one that shows and dives from now on.</summary>
    public static void SetBotKeeperCostume(Keeper keeper) =>
        keeper.Node.Get<CharacterModifier>()?.SetBotKeeperMaterialForPractice();
}
