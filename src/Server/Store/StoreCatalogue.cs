/*
 * Loads the store's product list from JSON and refuses it unless it passes its own rules. Load
 * turns read and parse failures into InvalidDataException, then runs Problems over the table and
 * throws with the faults joined into one message. Find searches the list by exact id.
 */
using System.Text.Json;
using Penalty.Rules.Economy;

namespace Penalty.Server.Store;

/// <summary>The store's products, read from "store.json" and checked when loaded.</summary>
public sealed record StoreCatalogue(IReadOnlyList<StoreProduct> products)
{
    public const string FileName = "store.json";

    public StoreProduct? Find(string id) => products.FirstOrDefault(p => p.id == id);

    public IEnumerable<string> Problems()
    {
        // JSON without the products property leaves the list null despite its type, so the
        // iterator must stop before the checks below use it.
        if (products is not { Count: > 0 })
        {
            yield return "the store sells nothing";
            yield break;
        }
        // Ids a, b, a give 2 distinct against 3 listed; two missing ids also count as a repeat.
        if (products.Select(p => p.id).Distinct().Count() != products.Count) yield return "a product is listed twice";
        foreach (var p in products)
        {
            if (string.IsNullOrWhiteSpace(p.id)) yield return "a product has no id";
            if (p.price <= 0) yield return $"{p.id}: price must be above 0";
            if (p.currency is not { Length: 3 }) yield return $"{p.id}: currency must be an ISO code";
        }
    }

    /// <exception cref="InvalidDataException">The file is missing, does not read, or breaks a rule.</exception>
    public static StoreCatalogue Load(string folder)
    {
        StoreCatalogue? table;
        try
        {
            table = JsonSerializer.Deserialize<StoreCatalogue>(File.ReadAllText(Path.Combine(folder, FileName)));
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{FileName}: {e.Message}", e);
        }
        if (table is null) throw new InvalidDataException($"{FileName}: empty");
        var faults = table.Problems().ToList();
        if (faults.Count > 0) throw new InvalidDataException($"{FileName}: {string.Join("; ", faults)}");
        return table;
    }
}
