namespace Penalty.Game.Mechanics;

/// <summary>
/// What the keeper plays once a dive is over, by pose file: getting up from a side dive pleased or beaten, standing
/// with a caught ball, standing after a push away, and standing beaten in the middle. A list gives a random one.
/// Each clip starts where its dives leave the keeper, with the hips over his feet.
/// </summary>
public sealed record KeeperCelebrations(string[] WinStand, string[] WinCatchStand, string[] WinAfterStand,
    string[] LossStand, string LossCenterStand)
{
    public IEnumerable<string> All => [.. WinStand, .. WinCatchStand, .. WinAfterStand, .. LossStand, LossCenterStand];

    /// <summary>The reaction to a dive of this kind: saves and balls off target please him.</summary>
    public string For(KeeperAnimObject.ReactionType reaction, bool pleased, Random random)
    {
        string Pick(string[] list) => list[random.Next(list.Length)];
        if (pleased)
            return reaction switch
            {
                KeeperAnimObject.ReactionType.CENTER_STAND => Pick(WinAfterStand),
                KeeperAnimObject.ReactionType.CENTER_CATCH_STAND => Pick(WinCatchStand),
                _ => Pick(WinStand),
            };
        return reaction is KeeperAnimObject.ReactionType.SIDE_FALL ? Pick(LossStand) : LossCenterStand;
    }
}
