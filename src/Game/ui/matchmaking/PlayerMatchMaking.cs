using System.Collections;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Practice;
using Penalty.Game.SignIn;

namespace Penalty.Game.Ui;

/// <summary>One player's card on the matchmaking and game-end screens: picture, name, and for the opponent the
/// reel that spins until the opponent is known.</summary>
public sealed class PlayerMatchMaking : Component
{
    public const string GuestName = "Guest_User";
    public const string UserImages = "Sprites/UserImages/";

    /// <summary>Seconds between looks for the player's own picture while it is still being fetched.</summary>
    const float OwnPictureLook = 0.25f;

    Routine? ownPicture;

    public required Image profile { get; init; }
    public required Text _name { get; init; }
    public required Text level { get; init; }
    public required Shuffle shuffleAnimation { get; init; }

    protected override void Awake()
    {
        StoredSettings.Current.SetInt(PlayerPrefsConstant.FirstLogin, 1);
        level.Node.SetActive(false);
    }

    public void SetPlayerData(bool isPlayer, Action? opponentSequence)
    {
        var name = isPlayer ? DataManager.UIData.playerDetails.userName : DataManager.UIData.OName;
        _name.Content = string.IsNullOrEmpty(name) ? GuestName : name;
        if (isPlayer)
        {
            StopRoutine(ownPicture);
            ownPicture = StartRoutine(ShowOwnPicture());
            return;
        }
        shuffleAnimation.SetSequence(opponentSequence);
        shuffleAnimation.SetState(PictureReel.State.End);
        profile.Sprite = DataManager.UIData.opponentProfile ?? SearchArt.UnknownFace;
        // A built-in face is the opponent's picture as it stands; the picture store holds only uploaded ones.
        if (DataManager.UIData.opponentProfile == null && FSProfileImages.IsBuiltIn(DataManager.UIData.OimageUrl)
            && Art.Sprite(DataManager.UIData.OimageUrl!) is { } face)
        {
            SetOpponentData(face);
            return;
        }
        var bot = DataManager.GamePlayData.IsBotGame && !DataManager.UIData.isAsyncBotMatch;
        var key = bot ? DataManager.UIData.OName : DataManager.UIData.OUserId;
        if (!PictureKey.IsPlainSegment(key))
        {
            World.Log.Info("The opponent's picture key is not a plain name; the default picture stays");
            return;
        }
        S3ProfileImageManager.Instance?.FetchImage(key!, picture =>
        {
            if (picture != null) SetOpponentData(picture);
        }, true);
    }

    /// <summary>The player's own picture as soon as the run has it: the built-in face the account names at once,
    /// else the fetched one when it comes, so the card never keeps the default for a player who has a picture.
    /// </summary>
    IEnumerator ShowOwnPicture()
    {
        if (DataManager.UIData.playerProfile == null) ProfilePicture.Show(DataManager.UIData.playerDetails.profileImage);
        while (DataManager.UIData.playerProfile == null) yield return Wait.Seconds(OwnPictureLook);
        profile.Sprite = DataManager.UIData.playerProfile;
    }

    /// <summary>Starts the reel from rest.</summary>
    public void SearchOpponent()
    {
        FirebaseUtils.DeviceEvents.SystemInfoEvent();
        FirebaseUtils.MatchmakingTier();
        FirebaseUtils.UserMatchingStartedEvent();
        shuffleAnimation.Reinitialize();
        shuffleAnimation.SetState(PictureReel.State.Start);
    }

    /// <summary>The opponent as the match left them, for the game-end card.</summary>
    public void SetOpponentData()
    {
        _name.Content = string.IsNullOrEmpty(DataManager.UIData.OName) ? GuestName : DataManager.UIData.OName;
        profile.Sprite = DataManager.UIData.opponentProfile ?? SearchArt.UnknownFace;
    }

    public void SetOpponentData(Sprite picture)
    {
        DataManager.UIData.opponentProfile = picture;
        profile.Sprite = picture;
    }

    public static int GetMatchCost(int tier) => UIConstants.tierCost[tier];

    /// <summary>The built-in picture of the card's name; a name that is not one plain segment, or has no
    /// picture, shows the default.</summary>
    public void ApplyImage()
    {
        var path = UserImages + _name.Content;
        if (PictureKey.IsPlainSegment(_name.Content) && Art.Has(path))
        {
            profile.Sprite = Art.Sprite(path);
            return;
        }
        World.Log.Info("No picture at " + (PictureKey.IsPlainSegment(_name.Content) ? path : "an unsafe name"));
        profile.Sprite = SearchArt.UnknownFace;
    }
}
