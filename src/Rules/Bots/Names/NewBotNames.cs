using System.Collections.Immutable;
using System.Text.Json;
using System.Text.RegularExpressions;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Rules.Bots;

/// <summary>
/// Names for simulated opponents: given names by region and gender, and guest-style names. A name is drawn by first
/// drawing a list, each regional list once and the guest list several times, so that a good share of opponents
/// look like fresh guest accounts.
/// </summary>
public sealed partial class NewBotNames
{
    public const string FileName = "names.json";
    public const string Male = "Male", Female = "Female";

    static readonly JsonSerializerOptions options = ContentJson.CreateOptions();

    NewBotNames(ImmutableArray<BotNameList> regional, BotNameList guests, int guestListWeight)
    {
        Regional = regional;
        Guests = guests;
        AllBotNameLists = [.. regional, .. Enumerable.Repeat(guests, guestListWeight)];
    }

    public ImmutableArray<BotNameList> Regional { get; }
    public BotNameList Guests { get; }

    /// <summary>The lists a draw picks from, each entry equally likely.</summary>
    public ImmutableArray<BotNameList> AllBotNameLists { get; }

    public int AllBotNameListsLength => AllBotNameLists.Length;

    /// <summary>A name and its gender, <see cref="Male"/> or <see cref="Female"/>; a guest name's is drawn.</summary>
    public (string Name, string Gender) GetRandomName(Random random)
    {
        var list = AllBotNameLists[random.Next(AllBotNameListsLength)];
        var name = list.Names[random.Next(list.Names.Length)];
        return (name, list.Gender ?? (random.Next(2) == 0 ? Male : Female));
    }

    /// <summary>Reads and checks the names; everything that is wrong is named in the exception at once.</summary>
    /// <exception cref="InvalidDataException">The text is not a sound names file.</exception>
    public static NewBotNames Load(string json, string source = FileName)
    {
        var file = ContentJson.Read<BotNamesFile>(json, source, options);
        var check = new TuningCheck();
        var regional = (file?.Regional ?? []).Select((l, i) => ReadRegional(l, i, check)).ToImmutableArray();
        if (regional.IsEmpty)
            check.Problem("there are no regional lists");
        foreach (var twice in regional.GroupBy(l => l.List).Where(g => g.Count() > 1))
            check.Problem($"the list {twice.Key} is given more than once");
        var guests = new BotNameList("guests", null, Names(file?.GuestNames, "guestNames", check));
        foreach (var name in guests.Names.Where(n => !GuestName().IsMatch(n)))
            check.Problem($"guestNames has \"{name}\", not \"Guest_\" and four letters or digits");
        foreach (var twice in guests.Names.GroupBy(n => n).Where(g => g.Count() > 1))
            check.Problem($"guestNames has \"{twice.Key}\" more than once");
        var weight = file?.GuestListWeight ?? 0;
        if (weight < 1)
            check.Problem($"guestListWeight is {weight}, not at least 1");
        ContentJson.Refuse(source, check.Problems);
        return new NewBotNames(regional, guests, weight);
    }

    public static NewBotNames LoadFile(string path) => Load(File.ReadAllText(path), Path.GetFileName(path));

    static BotNameList ReadRegional(BotNameListFile file, int index, TuningCheck check)
    {
        var where = $"regional[{index}] ({file.List})";
        if (string.IsNullOrWhiteSpace(file.List))
            check.Problem($"regional[{index}] has no list name");
        if (file.Gender is not (Male or Female))
            check.Problem($"{where} has the gender \"{file.Gender}\", not {Male} or {Female}");
        return new BotNameList(file.List ?? "", file.Gender, Names(file.Names, where, check));
    }

    static ImmutableArray<string> Names(List<string>? names, string where, TuningCheck check)
    {
        if (names is not { Count: > 0 })
            check.Problem($"{where} has no names");
        // A name is shown as it stands, so it must be plain text with no spaces around it.
        foreach (var name in (names ?? []).Where(n => n.Length == 0 || n.Trim() != n || n.Any(char.IsControl)))
            check.Problem($"{where} has the name \"{name}\", which is blank, padded or holds control characters");
        return [.. names ?? []];
    }

    [GeneratedRegex("^Guest_[A-Za-z0-9]{4}$")]
    private static partial Regex GuestName();
}
