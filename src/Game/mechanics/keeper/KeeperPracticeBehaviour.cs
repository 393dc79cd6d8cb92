using Penalty.Rules.Mechanics;

namespace Penalty.Game.Mechanics;

/// <summary>
/// The practice keeper: the house keeper, who never side-steps, answers each shot, and this plays the answer as a
/// dive that starts somewhere between 60 % and 70 % of the ball's way to him.
/// </summary>
public sealed class KeeperPracticeBehaviour : Keeper
{
    /// <summary>Dives the house keeper's answer to a shot, with its keeper-plane position in world units.</summary>
    public void AnswerShot(StrikerOutputValues shot, KeeperOutputValues answer)
    {
        // The dive measures the ball from the keeper, once, here.
        var relative = shot;
        relative.UpdateKeeperPlanePos(shot.ballKeeperPlanePosition with
        {
            X = shot.ballKeeperPlanePosition.X - Node.Position.X,
        });
        ReceivedKeeperResponse(new KeeperTurn(relative, answer, DiveStart.BotReaction));
    }
}
