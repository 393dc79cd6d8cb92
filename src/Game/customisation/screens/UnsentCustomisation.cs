using Penalty.Engine;
using Penalty.Rules.Core;
using Penalty.Rules.Customisation;

namespace Penalty.Game.Customisation;

/// <summary>
/// What the customisation has still to tell the server, kept in the stored settings and written at once, so that
/// a restart before the lobby comes back loses none of it: the balls and outfit items unlocked by rewarded videos,
/// in order, and the last ball and outfit save the lobby could not take. Saves made one after another while
/// unsent merge into one: the latest ball, and per character the latest item of each slot.
/// </summary>
public sealed class UnsentCustomisation
{
    public const string Key = "customisation_unsent";

    public List<string> balls { get; set; } = [];
    public List<SelectedCostumeInfo> costumes { get; set; } = [];

    /// <summary>The ball save to send: its id ("" leaves the ball as it is), or null for none.</summary>
    public string? ball { get; set; }

    /// <summary>The outfit save to send: the changed slots (empty when nothing differs), or null for none.</summary>
    public List<SelectedCostumeInfo>? outfit { get; set; }

    public int selectedKit { get; set; }
    public List<string>? unexplored { get; set; }

    [System.Text.Json.Serialization.JsonIgnore]
    public bool IsEmpty => balls.Count == 0 && costumes.Count == 0 && ball is null && outfit is null;

    /// <summary>Adds a ball save; an empty id keeps a ball already waiting.</summary>
    public void KeepBall(string id, List<string>? unexploredNow)
    {
        ball = id.Length > 0 || ball is null ? id : ball;
        unexplored = unexploredNow is null ? null : [.. unexploredNow];
    }

    /// <summary>Adds an outfit save: each slot of <paramref name="changes"/> replaces that slot of the waiting one.
    /// </summary>
    public void KeepOutfit(IEnumerable<SelectedCostumeInfo> changes, int kit, List<string>? unexploredNow)
    {
        outfit ??= [];
        foreach (var change in changes)
        {
            var kept = outfit.FirstOrDefault(o => o.genderWithPlayerType == change.genderWithPlayerType);
            if (kept is null) outfit.Add(kept = new SelectedCostumeInfo((CostumeType)change.genderWithPlayerType));
            foreach (var (slot, id) in change.kitInfoByTypeMap ?? []) kept.UpdateItem((KitType)slot, id);
        }
        selectedKit = kit;
        unexplored = unexploredNow is null ? null : [.. unexploredNow];
    }

    /// <summary>What <paramref name="settings"/> keep; nothing for none or for a text that does not read.</summary>
    public static UnsentCustomisation Load(Settings? settings)
    {
        if (settings?.GetString(Key) is not { Length: > 0 } text) return new();
        try
        {
            return Json.Read<UnsentCustomisation>(text) ?? new();
        }
        catch (System.Text.Json.JsonException)
        {
            return new();
        }
    }

    /// <summary>Writes this to <paramref name="settings"/> and the settings to their file at once.</summary>
    public void Store(Settings? settings)
    {
        if (settings is null) return;
        if (IsEmpty) settings.DeleteKey(Key);
        else settings.SetString(Key, Json.Write(this));
        settings.Save();
    }
}
