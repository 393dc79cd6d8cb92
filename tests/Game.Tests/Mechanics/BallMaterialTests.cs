using Penalty.Engine;
using Penalty.Game.Content;
using Penalty.Game.Core;
using Penalty.Game.Mechanics;
using Penalty.Rules.Core;
using Penalty.Rules.Customisation;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Mechanics;

public sealed class BallMaterialTests : IDisposable
{
    readonly TestWorld world = new();

    public void Dispose()
    {
        DataManager.UIData.oBallId = null;
        DataManager.UIData.playerDetails = new UserDetails();
        world.Dispose();
    }

    /// <summary>A match ball added to the stage loads both strikers' balls and wears the player's.</summary>
    [Fact]
    public void TheMatchBallLoadsBothStrikersBallsAndWearsThePlayers()
    {
        var catalog = new AssetCatalog();
        ContentAssets.Register(catalog);
        world.World.SetService(catalog);
        DataManager.UIData.playerDetails = new UserDetails();
        var opponentBall = IdConstants.Balls.PREMIUM_BALL_IDS[0];
        DataManager.UIData.oBallId = opponentBall;
        var material = new Material("Ball");
        var ball = world.Add(new BallMaterial { ballMaterial = material });

        // Loads land on a later frame.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while ((ball.playerTex == null || ball.opponentTex == null) && DateTime.UtcNow < deadline)
            world.World.Frame(0.02);

        Assert.Same(BallTexture.For(Constants.DEFAULT_BALL), ball.playerTex);
        Assert.Same(BallTexture.For(opponentBall), ball.opponentTex);
        Assert.Same(ball.playerTex, material.BaseMap);
    }
}
