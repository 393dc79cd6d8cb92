using Penalty.Engine;

namespace Penalty.Desktop.Host;

/// <summary>The developer check behind --smoke-test: start, run a couple of seconds of frames, exit.</summary>
static class SmokeTest
{
    public const int Frames = 120;

    /// <summary>0 when the frames ran without a failing hook or routine.</summary>
    public static int ExitCode(World world)
    {
        if (world.Errors.Count == 0) return 0;
        Console.Error.WriteLine($"PenaltyDuel: the smoke test saw {world.Errors.Count} error(s): {world.Errors[0].Message}");
        return 1;
    }
}
