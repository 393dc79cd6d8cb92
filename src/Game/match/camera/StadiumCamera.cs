using Penalty.Engine;
using Penalty.Game.Core;

namespace Penalty.Game.Match;

/// <summary>Picks the stadium's camera sweep for the matchmaking screen: the old stadium of tier 4 has its own.
/// </summary>
public sealed class StadiumCamera : Component
{
    public const string OldStadium = "OldStadiumMatchmaking", NewStadium = "NewStadiumMatchmaking";
    const int OldStadiumTier = 4;

    public required Animator Animator { get; init; }

    protected override void Awake() =>
        Animator.SetTrigger(DataManager.UIData.tierNumber == OldStadiumTier ? OldStadium : NewStadium);
}
