using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Game.Mechanics;
using Penalty.Game.Practice;
using Penalty.Rules.Bots;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Bots;

/// <summary>
/// The house keeper's body in practice: dressed at random for every level, placed on his line before every shot,
/// and diving for the answer the house keeper put in the practice match once the ball is kicked. He can also be
/// played by touch: his swipe is judged on the device and written into the match as the house keeper's answer
/// would be. Practice always makes the player the striker, so it never asks for that.
/// </summary>
public sealed class PracticeKeeper : Keeper
{
    public required PracticeModeManager Match { get; init; }

    /// <summary>The keeper's swipe canvas, when a scene gives him one.</summary>
    public Node? keeperInputCanvas;

    public KeeperConstants KeeperTuning { get; init; } = ShotTuning.Default.keeper;

    /// <summary>Whether the player shoots now; the practice match always says so.</summary>
    public Func<bool>? PlayerIsStriker { get; set; }

    /// <summary>The goalkeeping level a touch keeper saves with.</summary>
    public int GoalKeeping { get; init; } = 1;

    /// <summary>Puts the figure on the practice stage's keeper: dressed when a level starts, reset before every
    /// shot, diving once the ball is kicked.</summary>
    public static PracticeKeeper? Attach(PracticeModeManager match)
    {
        if (match.dependency?.stage is not { } stage || stage.Keeper.Body.Parent is not { } figure) return null;
        var keeper = figure.Add(new PracticeKeeper { Match = match, Model = stage.Keeper, ball = match.ball });
        match.LevelStarted += () => keeper.SetBotKeeperCostume(match.World.Random);
        match.NewTurn += _ => keeper.ResetKeeper();
        match.OnStrikerShootAction.AddSingleAction(keeper.ReceivedKeeperResponse);
        return keeper;
    }

    /// <summary>Gives the player the keeper's swipe for the shot in the match, unless the player is the striker.
    /// </summary>
    public KeeperInput? SetInputState()
    {
        if (PlayerIsStriker?.Invoke() ?? Match.IsStriker)
        {
            World.Log.Info("Dorvel PracticeKeeper IsStriker is true");
            return null;
        }
        var shot = Match.StrikerOutputValues;
        var input = OpenInput(shot, SaveConditions.From(ShotTuning.Default, GoalKeeping), KeeperTuning);
        // The swipe's verdict stands where the house keeper's answer would: the match scores it the same way.
        Saved += Record;
        return input;
    }

    void Record(KeeperDecision decision)
    {
        Saved -= Record;
        Match.KeeperInputValues = decision.Input;
        Match.KeeperOutputValues = decision.Output;
        Match.StrikerOutputValues.UpdateKeeperPlanePos(decision.KeeperPlanePosition);
    }

    /// <summary>Dives for the answer in the match (the house keeper's, or the touch keeper's).</summary>
    public void ReceivedKeeperResponse() =>
        ReceivedKeeperResponse(new KeeperTurn(Match.StrikerOutputValues, Match.KeeperOutputValues, DiveStart.AtOnce)
        {
            Input = Match.KeeperInputValues,
        });

    /// <summary>In practice the keeper always faces the penalty spot.</summary>
    public override void ResetKeeper(Vector3? ballPosition = null) => base.ResetKeeper(Constants.BALL_POSITION);

    /// <summary>A random keeper's outfit of the figure's own body: its model, shirt, shorts, socks, boots and
    /// gloves each drawn from the built-in items.</summary>
    public void SetBotKeeperCostume(Random random)
    {
        var female = Model.Kind == BodyKind.Female;
        string Draw(string category, string fallback) => KitIds.GetKitId(category, random) ?? fallback;
        var current = PracticeOutfits.HouseKeeper;
        var models = KitIds.KIT_IDS[KitIds.KITS.ToList().IndexOf(female ? "female_model" : "model")]
            .Where(m => (ModelLooks.Default.Model(m)?.Body ?? BodyKind.Male) == Model.Kind).ToList();
        var outfit = new Outfit(models.Count > 0 ? models[random.Next(models.Count)] : current.Model,
            Draw("shirt", current.Shirt), Draw("pant", current.Shorts), Draw("socks", current.Socks),
            Draw("shoes", current.Boots), Draw("gloves", current.Gloves ?? ""));
        Wardrobe.Dress(Model, outfit);
    }
}
