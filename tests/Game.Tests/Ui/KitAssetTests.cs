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

    public void Dispose() => kit.Dispose();
}
