using System.Text.Json;

namespace Penalty.Game.Content;

/// <summary>
/// Every clip of the <c>poses/</c> folder, built once per body. A new clip is a new pose file: nothing else
/// names the files, and a controller asks for its clips by name.
/// </summary>
public static class ClipLibrary
{
    public const string Folder = "poses";

    static readonly Lazy<IReadOnlyList<PoseFile>> Files = new(() => LoadAll(
        GameContent.Catalog.NamesUnder(Folder).Select(name => (name, GameContent.Text(name)))));

    static readonly MadeOnce<(BodyKind, string), Engine.AnimationClip> Built = new();

    public static IReadOnlyList<PoseFile> Poses => Files.Value;

    public static bool Has(string name) => Poses.Any(p => p.Name == name);

    public static Engine.AnimationClip Clip(BodyKind body, string name) => Built.Get((body, name), _ =>
    {
        var file = Poses.FirstOrDefault(p => p.Name == name) ??
            throw new InvalidDataException($"There is no pose file {Folder}/{name}.json");
        return ClipBuilder.Build(file, BodyPlans.For(body));
    });

    /// <summary>Reads pose files; a file whose name inside differs from its file name, or that does not read,
    /// is named in the error.</summary>
    public static IReadOnlyList<PoseFile> LoadAll(IEnumerable<(string Name, string Json)> files)
    {
        var list = new List<PoseFile>();
        foreach (var (name, json) in files)
        {
            PoseFile? file;
            try
            {
                file = JsonSerializer.Deserialize<PoseFile>(json, Json.Options);
            }
            catch (JsonException e)
            {
                throw new InvalidDataException($"{name}.json: {e.Message}", e);
            }
            if (file == null || file.Keys.Length == 0) throw new InvalidDataException($"{name}.json has no keys");
            if (Folder + "/" + file.Name != name)
                throw new InvalidDataException($"{name}.json calls itself {file.Name}");
            list.Add(file);
        }
        return list;
    }
}
