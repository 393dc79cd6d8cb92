using Penalty.Rules.Core;
using Penalty.Rules.Customisation;

namespace Penalty.Rules.Net.Lobby;

/// <summary>The consumables the player owns, as a JSON array in a text: "[]" when there are none.</summary>
public static class Inventory
{
    public static readonly LobbyExchange Exchange = new("get_inventory", "consumable_operation");

    public const string InventoryList = "inventory_list";

    public static ParamObject Request(string? userId) => Exchange.Request(userId);

    public static ParamObject Reply(IReadOnlyList<ConsumableObject> owned) =>
        LobbyWire.Ok().PutUtfString(InventoryList, Json.Write(owned));

    /// <summary>The list; null for an empty text or JSON null; a text that does not read throws.</summary>
    /// <exception cref="System.Text.Json.JsonException">The text is not a list of consumables.</exception>
    public static List<ConsumableObject>? ReadReply(ParamObject reply) =>
        reply.GetUtfString(InventoryList) is { Length: > 0 } text
            ? Json.Read<List<ConsumableObject?>>(text)?.OfType<ConsumableObject>().ToList()
            : null;
}
