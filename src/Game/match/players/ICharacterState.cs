namespace Penalty.Game.Match;

/// <summary>One thing a player does for a while: take a swipe, or play a kick or a dive. A player has at most one
/// at a time; the component removes itself when it is disabled.</summary>
public interface ICharacterState
{
    void EnableState();
    void DisableState();
}
