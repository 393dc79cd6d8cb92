using Penalty.Testing;

namespace Penalty.Tests.Scenarios.Tour;

/// <summary>What the tours share.</summary>
static class Tours
{
    /// <summary>For <see cref="GameDriver.Draws"/>: a tour draws only the frames it takes a picture of, since a
    /// window draws in software and a match frame there takes a tenth of a second; the game's logic runs the same
    /// either way. Alone, only for tours that wait on no server: undrawn frames race ahead of the real clock that
    /// the server's answers keep. A tour that does wait on one uses <see cref="PicturesInRealTime"/>.</summary>
    public static bool PicturesOnly() => false;

    /// <summary>Draws only the pictures and holds the game to the wall clock, so the game's own server answers
    /// within the game's time as it does for a player, without a drawn frame to slow each one.</summary>
    public static void PicturesInRealTime(GameDriver game)
    {
        game.Draws = PicturesOnly;
        game.KeepsRealTime = true;
    }
}
