/*
 * Numbers the game modes explicitly, so reordering members keeps their values.
 */
namespace Penalty.Rules.Core;

public enum GameModes
{
    CLASSIC = 0,
    BULLS_EYE = 1,
    TWO_IN_ROW = 2,
}
