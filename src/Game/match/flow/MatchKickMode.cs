using Penalty.Game.Core;
using Penalty.Game.Mechanics;
using Penalty.Game.Net;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Match;

/// <summary>
/// The online match as the striker, the kick and the ball see it: the shot records are the endpoint's, the ball
/// lies where the turn puts it, the swipe goes to the server, and on the striker's device the keeper dives the
/// server's answer once the kick stops waiting for it.
/// </summary>
public sealed class MatchKickMode(GameManager manager, ShotConditions baseConditions) : IKickMode
{
    StrikerInputValues localSwipe;
    StrikerOutputValues localShot;

    /// <summary>The keeper's dive on the striker's device, with the server's answer.</summary>
    public Action? KeeperDive { get; set; }

    FootballGame? Game => manager.game;

    public ObjectType Kind => ObjectType.Gameplay;

    public ShotConditions Conditions => baseConditions with
    {
        BallPosition = Game?.switchTurnData?.GetBallPos() ?? baseConditions.BallPosition,
    };

    public StrikerInputValues StrikerInputValues
    {
        get => Game?.StrikerInputVales ?? localSwipe;
        set => localSwipe = value;
    }

    public StrikerOutputValues StrikerOutputValues
    {
        get => Game?.StrikerOutputValues ?? localShot;
        set
        {
            if (Game is { } game) game.StrikerOutputValues = value;
            else localShot = value;
        }
    }

    public void SendInputStrikerData(StrikerInputValues swipe) => manager.SendInputStrikerData(swipe);

    public void StartKeeperDive()
    {
        if (DataManager.GamePlayData.IsMyTurn) KeeperDive?.Invoke();
    }

    public void UpdateScore(StrikerOutputValues shot) => manager.FlightEnded();
}
