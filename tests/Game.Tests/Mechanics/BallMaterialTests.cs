/*
 * Checks that BallMaterial loads the textures of both strikers' balls and shows the player's one
 * on its material. The choice of balls is read from DataManager.UIData, which is static, so the
 * constructor sets up fresh player details and Dispose puts the state back. Loads finish some
 * frames after they are asked for, so the tests step the world through FrameUntil before they
 * compare textures.
 */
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

    public BallMaterialTests()
    {
        var catalog = new AssetCatalog();
        ContentAssets.Register(catalog);
        world.World.SetService(catalog);
        DataManager.UIData.playerDetails = new UserDetails();
    }

    public void Dispose()
    {
        // UIData outlives this test, so a ball id left here would reach whichever test runs next.
        DataManager.UIData.oBallId = null;
        DataManager.UIData.playerDetails = new UserDetails();
        world.Dispose();
    }

    /// <summary>A match ball added to the stage loads both strikers' balls and wears the player's.</summary>
    [Fact]
    public void TheMatchBallLoadsBothStrikersBallsAndWearsThePlayers()
    {
        var opponentBall = IdConstants.Balls.PREMIUM_BALL_IDS[0];
        DataManager.UIData.oBallId = opponentBall;
        var material = new Material("Ball");
        var ball = world.Add(new BallMaterial { ballMaterial = material });

        FrameUntil(() => ball.playerTex != null && ball.opponentTex != null);

        // The fresh player details hold no chosen ball, so the default one is expected.
        Assert.Same(BallTexture.For(Constants.DEFAULT_BALL), ball.playerTex);
        Assert.Same(BallTexture.For(opponentBall), ball.opponentTex);
        Assert.Same(ball.playerTex, material.BaseMap);
    }

    /// <summary>A new choice of ball keeps the old texture on show until the new one has loaded.</summary>
    [Fact]
    public void ChoosingAnotherBallShowsItOnceItsTextureHasLoaded()
    {
        var material = new Material("Ball");
        var ball = world.Add(new BallMaterial { ballMaterial = material });
        FrameUntil(() => ball.playerTex != null);
        var before = ball.playerTex;

        // Nothing new has been chosen yet, so this update must leave the texture as it is.
        ball.UpdateMaterial();
        Assert.Same(before, ball.playerTex);

        var chosen = IdConstants.Balls.PREMIUM_BALL_IDS[1];
        DataManager.UIData.playerDetails.ballDetails = new BallDetails
        {
            selectedBall = new BallDetailsContent { id = chosen },
        };
        ball.UpdateMaterial();
        // No frame has run since the update, so the old texture must still be showing.
        Assert.Same(before, material.BaseMap);
        FrameUntil(() => ball.playerTex != before);

        Assert.Same(BallTexture.For(chosen), ball.playerTex);
        Assert.Same(ball.playerTex, material.BaseMap);
    }

    // Loads land on a later frame, from the thread pool.
    void FrameUntil(Func<bool> done)
    {
        // The limit is real time, not game time: a load that never lands fails the assertion below
        // after 30 seconds instead of hanging the run.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (!done() && DateTime.UtcNow < deadline)
            world.World.Frame(0.02);
        Assert.True(done());
    }
}
