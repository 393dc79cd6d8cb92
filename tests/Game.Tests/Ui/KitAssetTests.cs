using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;

namespace Penalty.Tests.Game.Ui;

/// <summary>Every picture and template that the kit names is in the catalogue and loads.</summary>
public sealed class KitAssetTests : IDisposable
{
    readonly KitFixture kit = new();

    [Fact]
    public void EveryIconBackgroundAndBubbleLoads()
    {
        string[] names = [.. Icons.All, .. Icons.Backgrounds, .. NonRetina.speechBubbles, .. NonRetina.emojiBubbles];
        var missing = names.Where(n => Art.Sprite(n) is not { IsVector: true }).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void InlineSpritesFindTheCurrencies()
    {
        var lookup = kit.World.Service<ISpriteLookup>();
        Assert.Same(Art.Sprite(Icons.Coin), lookup.FindSprite("0"));
        Assert.Same(Art.Sprite(Icons.Gem), lookup.FindSprite("1"));
        Assert.Same(Art.Sprite(Icons.Trophy), lookup.FindSprite("trophy"));
    }

    [Theory]
    [InlineData(Prefabs.POP_UP_BG)]
    [InlineData(Prefabs.LOADING_FEEDBACK)]
    [InlineData(Prefabs.GENERIC_POPUP)]
    [InlineData(Prefabs.ATTRIBUTE_POPUP)]
    [InlineData(Prefabs.ITEM_NOTIFICATION)]
    [InlineData(Prefabs.REWARD_POPUP_PREFAB)]
    public void EveryTemplateBuildsAFreshCopy(string path)
    {
        var template = UiTemplate.Load(path)!;
        var a = template.Instantiate();
        Assert.NotSame(a, template.Instantiate());
        kit.Layer.Open(a, canClose: false);
        kit.Step(2);
    }

    /// <summary>A node draws one graphic; a second one put on it (a label given a panel for its pill) is never
    /// drawn. Every template of the catalogue, and the styles list's item, is built to find any that does.
    /// </summary>
    [Fact]
    public void NoTemplatePutsTwoGraphicsOnOneNode()
    {
        var catalog = kit.World.Service<AssetCatalog>();
        var doubled = new List<string>();
        var built = 0;
        IEnumerable<(string Name, Func<Node> Build)> builders = [
            .. catalog.NamesUnder("Prefabs").Select(n => (n, catalog.Load<UiTemplate>(n)))
                .Where(t => t.Item2 is not null).Select(t => (t.n, (Func<Node>)t.Item2!.Instantiate)),
            ("styles item", Penalty.Game.Customisation.OutfitItemLayout.Build)];
        foreach (var (name, build) in builders)
        {
            built++;
            var stack = new Stack<Node>([build()]);
            while (stack.TryPop(out var node))
            {
                if (node.Components.OfType<Graphic>().Count() > 1) doubled.Add(name + ": " + node.Name);
                foreach (var child in node.Children) stack.Push(child);
            }
        }
        Assert.True(built > 20, $"only {built} templates built");
        Assert.Empty(doubled);
    }

    public void Dispose() => kit.Dispose();
}
