using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;

namespace Penalty.Game.Practice;

/// <summary>One card of the opponent search: a racer's picture, name and level; the opponent's card shuffles
/// faces until the opponent is known.</summary>
public sealed class StarPlayerMatchMaking : Component
{
    public const string GuestName = "Guest_User";

    public required Image profile { get; init; }
    public required Text _name { get; init; }
    public required Text level { get; init; }
    public required StarShuffle shuffleAnimation { get; init; }

    protected override void Start() => StoredSettings.Current.SetInt(PlayerPrefsConstant.FirstLogin, 1);

    public void SetPlayerData(bool isPlayer, int oppPos, Action? opponentSeq)
    {
        var details = StarGamePlayerDetails.Instance;
        if (isPlayer)
        {
            details.GetPlayerInfo();
            _name.Content = string.IsNullOrEmpty(details.PlayerInfo.Name) ? GuestName : details.PlayerInfo.Name;
            if (details.PlayerInfo.ImageSprite is { } picture) SetOpponentData(picture);
            shuffleAnimation.SetState(StarShuffle.State.Idle);
            return;
        }
        var opponent = oppPos == 1 ? details.Opp_1 : null;
        _name.Content = opponent?.Name is { Length: > 0 } name ? name : GuestName;
        shuffleAnimation.OpponentSprite = opponent?.ImageSprite;
        shuffleAnimation.SetOppPosition(oppPos == 1 ? 1 : 0);
        shuffleAnimation.SetSequence(opponentSeq);
        shuffleAnimation.SetState(StarShuffle.State.End);
    }

    /// <summary>Starts the card's shuffle from rest.</summary>
    public void SearchOpponent()
    {
        _name.Content = "";
        shuffleAnimation.Reinitialize();
        shuffleAnimation.SetState(StarShuffle.State.Start);
    }

    public void ResetPlayerData()
    {
        profile.Sprite = SearchArt.UnknownFace;
        _name.Content = GuestName;
        level.Content = "";
        shuffleAnimation.Reinitialize();
        shuffleAnimation.SetOppPosition(0);
    }

    public void SetOpponentData(Engine.Ui.Sprite picture) => profile.Sprite = picture;

    /// <summary>Where a named racer's own picture is kept in the catalogue.</summary>
    public const string UserImages = "Sprites/UserImages/";

    /// <summary>The racer's own picture by the card's name, or the default picture when there is none.</summary>
    public void ApplyImage()
    {
        var address = UserImages + _name.Content;
        if (Art.Sprite(address) is { } picture)
        {
            profile.Sprite = picture;
            return;
        }
        profile.Sprite = SearchArt.UnknownFace;
        World.Log.Info("No racer picture at " + address);
    }
}
