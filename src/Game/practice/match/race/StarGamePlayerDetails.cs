using Penalty.Engine;
using Penalty.Game.Bots;
using Penalty.Game.Core;
using Penalty.Game.SignIn;
using Penalty.Game.Ui;

namespace Penalty.Game.Practice;

/// <summary>The race of the running practice level: the player and the one simulated opponent. One for the run.
/// </summary>
public sealed class StarGamePlayerDetails
{
    static readonly Lazy<StarGamePlayerDetails> Shared = new(() => new StarGamePlayerDetails(), isThreadSafe: true);

    public static StarGamePlayerDetails Instance => Shared.Value;

    /// <summary>Medals of a won level.</summary>
    public int WinnerMedalsCount { get; } = 5;

    public PlayerOpponentInfo PlayerInfo { get; private set; } = new();
    public PlayerOpponentInfo Opp_1 { get; private set; } = new();

    /// <summary>Racers finished so far.</summary>
    public int RankElapsed { get; private set; }

    /// <summary>Racers announced so far.</summary>
    public int totalPlayersCount { get; private set; }

    public void ResetInfo()
    {
        PlayerInfo = new PlayerOpponentInfo();
        Opp_1 = new PlayerOpponentInfo();
        RankElapsed = 0;
        totalPlayersCount = 0;
    }

    public void GetPlayerInfo()
    {
        var account = DataManager.UIData.playerDetails;
        PlayerInfo = new PlayerOpponentInfo
        {
            Name = account.userName ?? "",
            IsPlayer = true,
            ImagePath = account.profileImage ?? "",
            // The picture the sign-in loaded; a built-in avatar can be drawn from its name before that.
            ImageSprite = DataManager.UIData.playerProfile
                ?? (string.IsNullOrEmpty(account.profileImage) ? null : Art.Sprite(account.profileImage)),
        };
    }

    /// <summary>Draws the opponent (a name with its gender and a matching picture); only index 1 has one.</summary>
    public void GetOpponentInfo(int oppIndex)
    {
        if (oppIndex != 1) return;
        var random = World.Current?.Random ?? Random.Shared;
        var (name, gender) = PracticeContent.Names.GetRandomName(random);
        var picture = gender == Rules.Bots.NewBotNames.Male
            ? FSProfileImages.GetRandomMaleProfile(random)
            : FSProfileImages.GetRandomFemaleProfile(random);
        Opp_1 = new PlayerOpponentInfo
        {
            Name = name,
            IsPlayer = false,
            ImagePath = picture,
            ImageSprite = Art.Sprite(picture),
        };
    }

    public int GetUpdatePlayersCount() => ++totalPlayersCount;

    public int GetUpdatedRank() => ++RankElapsed;

    /// <summary>Medals by finishing rank; a failed level costs two.</summary>
    public static int GetMedalsBasedOnRank(bool isLevelFailed, int rank) => isLevelFailed ? -2 : rank switch
    {
        1 => 4,
        2 => 2,
        3 => 1,
        _ => 0,
    };
}
