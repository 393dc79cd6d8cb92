/*
 * A queued value selects the banner's text and style and, for some results, a tally mark.
 */
namespace Penalty.Game.Match;

/// <summary>The kinds of in-match banner.</summary>
public enum FEEDBACKS
{
    COUNT_DOWN = 0,
    DECISIVE_SHOT = 1,
    GOAL = 2,
    SAVED = 3,
    YOU_WIN = 4,
    YOU_LOSE = 5,
    OUT = 6,
    TIME_OUT = 7,
    TOO_EARLY = 8,
    TOO_LATE = 9,
    STOPPER = 10,
    HIT = 11,
    MISS = 12,
}
