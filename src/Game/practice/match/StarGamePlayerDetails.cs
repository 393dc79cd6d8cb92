using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.SignIn;
using Penalty.Game.Ui;
using Penalty.Rules.Bots;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Practice;

/// <summary>
/// The race of the running practice level: the player's record and the simulated opponent's, with the places
/// handed out as racers finish. One for the whole run; the opponent search clears and refills it for every level.
/// </summary>
public sealed class StarGamePlayerDetails
{
    static StarGamePlayerDetails? _instance;
    static readonly Lock _lock = new();

    public PlayerOpponentInfo? PlayerInfo;
    public PlayerOpponentInfo? Opp_1;

    /// <summary>Racers finished so far.</summary>
    public int RankElapsed;

    /// <summary>Racers announced so far.</summary>
    public int totalPlayersCount;

    /// <summary>Medals of a won level.</summary>
    public readonly int WinnerMedalsCount = 5;

    StarGamePlayerDetails()
    {
    }

    public static StarGamePlayerDetails Instance
    {
        get
        {
            if (_instance != null) return _instance;
            lock (_lock) return _instance ??= new StarGamePlayerDetails();
        }
    }

    public void ResetInfo()
    {
        PlayerInfo = null;
        Opp_1 = null;
        RankElapsed = 0;
        totalPlayersCount = 0;
    }

    /// <summary>The player's record from the account and the loaded picture.</summary>
    public void GetPlayerInfo() => PlayerInfo = new PlayerOpponentInfo
    {
        Name = UI.playerDetails.userName ?? "",
        IsPlayer = true,
        ImageSprite = RacerPictures.Player(),
    };

    /// <summary>A fresh simulated opponent with a drawn name and a built-in face of the name's gender; only
    /// opponent 1 exists.</summary>
    public void GetOpponentInfo(int oppIndex, NewBotNames names, Random random)
    {
        if (oppIndex != 1) return;
        var (name, gender) = names.GetRandomName(random);
        var picture = gender == NewBotNames.Male
            ? FSProfileImages.GetRandomMaleProfile(random)
            : FSProfileImages.GetRandomFemaleProfile(random);
        Opp_1 = new PlayerOpponentInfo { Name = name, IsPlayer = false, ImageSprite = Art.Sprite(picture) };
    }

    public void GetOpponentInfo(int oppIndex) =>
        GetOpponentInfo(oppIndex, RacerPictures.BotNames, World.Current?.Random ?? Random.Shared);

    public int GetUpdatePlayersCount() => ++totalPlayersCount;

    /// <summary>The place of the racer finishing now.</summary>
    public int GetUpdatedRank() => ++RankElapsed;

    public static int GetMedalsBasedOnRank(bool isLevelFailed, int rank) => isLevelFailed ? -2 : rank switch
    {
        1 => 4,
        2 => 2,
        3 => 1,
        _ => 0,
    };
}
