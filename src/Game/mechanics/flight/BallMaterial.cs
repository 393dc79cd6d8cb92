using System.Collections;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Rules.Core;

namespace Penalty.Game.Mechanics;

/// <summary>
/// The ball's texture: the player's ball, and online also the opponent's, loaded by ball id. Online the ball
/// shows the striker's own ball: the player's on the player's turn, the opponent's otherwise.
/// </summary>
public sealed class BallMaterial : SceneObjectController
{
    public const string TextureFolder = "Textures/Ball/";

    public Texture? playerTex { get; private set; }
    public Texture? opponentTex { get; private set; }

    public required Material ballMaterial { get; init; }

    protected override void Awake()
    {
        var player = PlayerBallId();
        switch (KickModes.KindOf(this))
        {
            case ObjectType.Practice:
                StartRoutine(LoadTexture(player, false));
                break;
            case ObjectType.Gameplay:
                World.Log.Info("Ball Test player ball ID: " + player);
                World.Log.Info("Ball Test opponent ball ID: " + DataManager.UIData.oBallId);
                StartRoutine(LoadTexture(player, false));
                StartRoutine(LoadTexture(DataManager.UIData.oBallId, true));
                break;
            default:
                StartRoutine(LoadTexture(Constants.DEFAULT_BALL, false));
                break;
        }
    }

    /// <summary>The ball the player has chosen, the default one before any.</summary>
    public static string PlayerBallId() =>
        DataManager.UIData.playerDetails.ballDetails?.selectedBall?.id ?? Constants.DEFAULT_BALL;

    /// <summary>Loads a ball's texture; a failed load keeps the texture there was.</summary>
    public IEnumerator LoadTexture(string? id, bool opponent)
    {
        if (string.IsNullOrEmpty(id))
        {
            World.Log.Warn("Found the id null, while loading the ball texture, returning from " + Node.Name);
            yield break;
        }
        if (World.TryService<AssetCatalog>() is not { } catalog) yield break;
        var request = catalog.LoadAsync<Texture>(TextureFolder + id);
        yield return request.WaitForCompletion();
        if (request.Asset is not { } texture)
        {
            World.Log.Warn($"Failed to load texture '{request.Error}'");
            yield break;
        }
        if (opponent) opponentTex = texture;
        else
        {
            playerTex = texture;
            SetMaterial(DataManager.GamePlayData.IsMyTurn);
        }
    }

    /// <summary>Online, the opponent's ball on the opponent's turn; everywhere else the player's.</summary>
    public void SetMaterial(bool isMyTurn)
    {
        var online = GameSceneManager.Instance?.ActiveScene == GameSceneManager.Scenes.GAME_PLAY;
        var texture = online && !isMyTurn ? opponentTex : playerTex;
        if (texture != null) ballMaterial.BaseMap = texture;
    }

    /// <summary>The player chose another ball: its texture loads, and the current one shows meanwhile.</summary>
    public void UpdateMaterial()
    {
        if (DataManager.UIData.playerDetails.ballDetails == null) return;
        StartRoutine(LoadTexture(PlayerBallId(), false));
        if (playerTex != null) ballMaterial.BaseMap = playerTex;
    }
}
