using Penalty.Engine;

namespace Penalty.Game.Ui;

/// <summary>An interface object that screens create copies of (a popup, a toast, a card), kept in the asset
/// catalogue under its resource path. Each copy is built fresh by code, in the template's child order.</summary>
public sealed class UiTemplate(string name, Func<Node> build)
{
    public string Name { get; } = name;

    /// <summary>A new copy, not yet in any tree.</summary>
    public Node Instantiate() => build();

    /// <summary>The template of that resource path from the world's catalogue, or none (logged).</summary>
    public static UiTemplate? Load(string path) => World.Current?.TryService<AssetCatalog>()?.Load<UiTemplate>(path);

    public override string ToString() => Name;
}
