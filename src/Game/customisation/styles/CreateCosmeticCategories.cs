using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Customisation;

/// <summary>The row of category toggles, made again each time it is built; the first turns on, which lists its
/// items.</summary>
public sealed class CreateCosmeticCategories : Component
{
    public required ToggleGroup tGroup { get; init; }
    public Toggle? currentToggle;
    public List<CosmeticCategorySetter> setters = [];

    public void CreateCosmeticCategoryToggles()
    {
        foreach (var child in Node.Children.ToList()) Destroy(child);
        setters.Clear();
        for (var type = 0; type < StyleCategories.keeperCategories.Count; type++)
        {
            var toggle = CategoryToggleLayout.Build();
            Node.AddChild(toggle);
            var setter = toggle.Require<CosmeticCategorySetter>();
            setter.SetCosmeticCategorySetter(StyleCategories.keeperCategories[type], tGroup, type);
            currentToggle = setter.toggle;
            setters.Add(setter);
        }
        // Which category opens first is the row's to choose: the avatars, the first.
        setters.FirstOrDefault()?.toggle.SetIsOnWithoutNotify(false);
        if (setters.FirstOrDefault() is { } first) first.toggle.IsOn = true;
    }

    public void GenerateCategory() => CreateCosmeticCategoryToggles();

    protected override void OnDisable()
    {
        foreach (var child in Node.Children.ToList()) Destroy(child);
        setters.Clear();
    }
}
