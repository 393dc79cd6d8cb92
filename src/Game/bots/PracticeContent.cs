using Penalty.Game.Content;
using Penalty.Rules.Bots;

namespace Penalty.Game.Bots;

/// <summary>The simulated opponents' tables from the content folder, read and checked once.</summary>
public static class PracticeContent
{
    static readonly Lazy<BotKeeperTable> KeeperTable =
        new(() => BotKeeperTable.Load(GameContent.Text("bots/keeper"), BotKeeperTable.FileName));

    static readonly Lazy<NewBotNames> NameLists =
        new(() => NewBotNames.Load(GameContent.Text("bots/names"), NewBotNames.FileName));

    public static BotKeeperTable Keeper => KeeperTable.Value;

    public static NewBotNames Names => NameLists.Value;
}
