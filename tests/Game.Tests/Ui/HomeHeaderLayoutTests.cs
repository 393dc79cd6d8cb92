using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;

namespace Penalty.Tests.Game.Ui;

public sealed class HomeHeaderLayoutTests : IDisposable
{
    readonly KitFixture kit = new();

    public void Dispose() => kit.World.Dispose();

    /// <summary>Left to right the plate, the coin chip and the gem chip stand apart, each chip's icon (which stands
    /// out past its pill) included, and the last ends inside the picture.</summary>
    [Fact]
    public void ThePlateAndTheTwoChipsStandApartWithTheirIcons()
    {
        var header = HomeHeader.Build();
        kit.Screen.AddChild(header);
        kit.Step();
        RectF Of(Node node) => UiQuery.ScreenRect(node, kit.World);
        var (coinChip, gemChip) = (header.Find("Coins")!, header.Find("Gems")!);
        var (plate, coins, coinIcon, gems, gemIcon) = (Of(header.Find("Profile")!), Of(coinChip),
            Of(coinChip.Find("Icon")!), Of(gemChip), Of(gemChip.Find("Icon")!));
        Assert.True(plate.XMax < coinIcon.X, $"the coin icon {coinIcon} runs into the plate {plate}");
        Assert.True(coins.XMax < gemIcon.X, $"the gem icon {gemIcon} runs into the coin chip {coins}");
        Assert.True(gems.XMax <= UiQuery.ScreenRect(header, kit.World).XMax);
    }
}
