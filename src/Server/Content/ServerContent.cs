using System.Text.Json;
using System.Text.Json.Serialization;
using Penalty.Rules.Bots;
using Penalty.Rules.Mechanics;

namespace Penalty.Server.Content;

/// <summary>
/// The server's tables, read from JSON files and checked when loaded; a table with a fault stops the start.
/// </summary>
public sealed record ServerContent(LobbyTable Lobby, GameModeTable GameModes, RewardTable Rewards, MatchTable Match,
    BotKeeperTable BotKeeper, NewBotNames BotNames, UpgradeTable Upgrades)
{
    /// <summary>What bags give and how far they can be hurried.</summary>
    public required BagTable Bags { get; init; }
    /// <summary>The daily strip, the wheel and the free rewards.</summary>
    public DailyRewardTable DailyRewards { get; init; } = null!;
    public required FriendsTable Friends { get; init; }
    /// <summary>The leagues and boards; a record member of its own keeps the tables' constructor as it was.</summary>
    public BoardTable Boards { get; init; } = null!;
    /// <summary>The daily challenges and achievements.</summary>
    public ChallengeTable Challenges { get; init; } = null!;

    static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Converters = { new JsonStringEnumConverter() },
        RespectRequiredConstructorParameters = true,
        RespectNullableAnnotations = true,
    };

    /// <summary>The shop's offers and the season pass's store product.</summary>
    public ShopContent Shop { get; init; } = ShopContent.Empty;

    /// <summary>The folder beside the program, where the build copies the tables.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content", "server");

    /// <exception cref="InvalidDataException">A file is missing, does not read, or breaks a rule.</exception>
    public static ServerContent Load(string folder)
    {
        var content = new ServerContent(
            Read<LobbyTable>(folder, "lobby.json", t => t.Problems()),
            Read<GameModeTable>(folder, "game_modes.json", t => t.Problems()),
            Read<RewardTable>(folder, "rewards.json", t => t.Problems()),
            Read<MatchTable>(folder, "match.json", t => t.Problems()),
            Bots(folder, BotKeeperTable.FileName, BotKeeperTable.LoadFile),
            Bots(folder, NewBotNames.FileName, NewBotNames.LoadFile),
            Read<UpgradeTable>(folder, "customisation.json", t => t.Problems()))
        {
            Bags = Read<BagTable>(folder, "bags.json", t => t.Problems()),
            DailyRewards = Read<DailyRewardTable>(folder, "daily_rewards.json", t => t.Problems()),
            Friends = Read<FriendsTable>(folder, "friends.json", t => t.Problems()),
            Boards = Read<BoardTable>(folder, "boards.json", t => t.Problems()),
            Challenges = Read<ChallengeTable>(folder, "challenges.json", t => t.Problems()),
        };
        var specialShots = content.Match.moves.Select(m => m.id)
            .Where(id => SpecialShots.GetCategory((ShotType)id) == CategoryType.SPECIAL_SHOT).ToHashSet();
        return content with { Shop = Read<ShopContent>(folder, "shop.json", t => t.Problems(specialShots)) };
    }

    /// <summary>
    /// The house's odds and names are shared with the game: in the bots' folder beside this one, else in the one the
    /// build copies beside the program.
    /// </summary>
    static T Bots<T>(string folder, string name, Func<string, T> load)
    {
        var path = Path.Combine(folder, "..", "bots", name);
        if (!File.Exists(path)) path = Path.Combine(AppContext.BaseDirectory, "content", "bots", name);
        try
        {
            return load(path);
        }
        catch (IOException e)
        {
            throw new InvalidDataException($"{name}: {e.Message}", e);
        }
    }

    static T Read<T>(string folder, string name, Func<T, IEnumerable<string>> problems)
    {
        var path = Path.Combine(folder, name);
        T? table;
        try
        {
            table = JsonSerializer.Deserialize<T>(File.ReadAllText(path), Options);
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{name}: {e.Message}", e);
        }
        if (table == null) throw new InvalidDataException($"{name}: empty");
        var faults = problems(table).ToList();
        if (faults.Count > 0) throw new InvalidDataException($"{name}: {string.Join("; ", faults)}");
        return table;
    }
}
