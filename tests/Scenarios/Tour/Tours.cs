namespace Penalty.Tests.Scenarios.Tour;

/// <summary>What the tours share.</summary>
static class Tours
{
    /// <summary>For <see cref="Penalty.Testing.GameDriver.Draws"/>: a tour draws only the frames it takes a picture of,
    /// since a window draws in software and a match frame there takes a tenth of a second; the game's logic runs
    /// the same either way. Only for tours that wait on no server: undrawn frames race ahead of the real clock that
    /// the server's answers keep.</summary>
    public static bool PicturesOnly() => false;
}
