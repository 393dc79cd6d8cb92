using System.Numerics;
using Penalty.Rules.Bots;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Tests.Rules.Bots;

/// <summary>The shipped odds and names, read once, and shots aimed at a chosen dive.</summary>
static class BotContent
{
    public static string KeeperPath => ContentFiles.PathOf("bots", BotKeeperTable.FileName);
    public static string NamesPath => ContentFiles.PathOf("bots", NewBotNames.FileName);

    public static BotKeeperTable Keeper { get; } = BotKeeperTable.LoadFile(KeeperPath);
    public static NewBotNames Names { get; } = NewBotNames.LoadFile(NamesPath);

    /// <summary>A point of the keeper's plane that the dive grid gives this dive.</summary>
    public static Vector3 KeeperPlanePointFor(Anims dive)
    {
        const float Step = 0.05f;
        var goal = ShotTuning.Default.goal;
        for (var x = 0f; x < goal.goalWidth / 2; x += Step)
            for (var y = Step; y < goal.goalHeight; y += Step)
                if (KeeperAnimConstants.GetKeeperAnim(x, y, 0, goal) == dive)
                    return new Vector3(x, y, Constants.GoalZPlane - 1);
        throw new ArgumentException($"no point of the grid gives {dive}");
    }

    /// <summary>A shot for the dive that ends inside the goal on the given side.</summary>
    public static StrikerOutputValues ShotAt(Anims dive, float finalX, float speed = 16, float duration = 0.9f) =>
        StrikerOutputValues.CreateBuilder()
            .WithBallKeeperPlanePosition(KeeperPlanePointFor(dive))
            .WithBallFinalPosition(new Vector3(finalX, 1, Constants.GoalZPlane))
            .WithBallActualSpeed(speed).WithShotDuration(duration).WithKeeperShotDuration(duration - 0.05f)
            .Build();
}
