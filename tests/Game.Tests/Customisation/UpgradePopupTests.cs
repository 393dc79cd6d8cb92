/*
 * Exercises the upgrade button of two popups, the one for a ball and the one for a skill, over the
 * same steps. The constructor puts a recording analytics service and a transaction handler into a
 * test world, then fills the shared static player details with a ball and an attribute that can
 * both be paid for. Each case reads the button's label, presses it while sending is barred, then
 * allows sending and presses again. The two counters must move together: nothing for the barred
 * press, one each for the one that went out.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Customisation;
using Penalty.Game.Economy;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using Penalty.Services;
using Penalty.Tests.Game.Ads;
using Penalty.Tests.Game.Ui;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Tests.Game.Customisation;

/// <summary>The ball and attribute popups' upgrade button: its price, and what an upgrade the lobby cannot take
/// leaves behind.</summary>
public sealed class UpgradePopupTests : IDisposable
{
    const string Ball = "777tqiwpjs0onf5";

    readonly KitFixture kit = new();
    readonly RecordingAnalytics analytics = new();
    readonly List<string> sent = [];
    /// <summary>
    /// Starts false, so the handler bars sending at first. The handler's CanSend closure reads this
    /// field at each call, so a test can open the way later without building a new handler.
    /// </summary>
    bool connected;

    public UpgradePopupTests()
    {
        kit.World.SetService<IAnalytics>(analytics);
        kit.Screen.Add(new TransactionHandler { Send = sent.Add, CanSend = () => connected });
        var ball = new BallDetailsContent
        {
            id = Ball,
            name = "Wave",
            level = 3,
            attributeCardsCount = 9,
            cardsRequired = 8,
            coinsRequired = 12000,
            stats = new BallStats(),
        };
        // Both upgrades are affordable: the ball has 9 cards of 8 and costs 12000 of 50000 coins,
        // the skill has 6 cards of 6 and costs 4500. A press that sends nothing is therefore down
        // to CanSend.
        UI.playerDetails = new UserDetails
        {
            currentCoins = 50000,
            ballDetails = new BallDetails([ball], ball.DeepCopy(), 0, 0, 0, 0),
            userPlayingAttributes = new UserPlayingAttributes
            {
                power = new UserPlayingAttributesContent
                {
                    playerLevel = 2,
                    cards = 6,
                    cardsRequired = 6,
                    coinsRequired = 4500
                },
            },
        };
    }

    public void Dispose()
    {
        // The player details are static and outlive this test, so they are replaced here;
        // otherwise the next test would start with this player's coins and cards.
        UI.playerDetails = new UserDetails();
        kit.Dispose();
    }

    (AttributeCardPopupBuilder Builder, Action Upgrade, string Event) Open(bool ball)
    {
        if (ball)
        {
            var popup = BallCardPopup.Open(UI.playerDetails.ballDetails!.ballDetailsContent![0])!;
            return (popup.attributeBuilder!, popup.UpgradeCard, "ball_upgrade_event");
        }
        var skill = SkillCardPopup.Open(MySkillsManager.GenerateData(0), CustomisationManager.Attributes.POWER)!;
        return (skill.attributeBuilder!, skill.UpgradeCard, "skills_upgrade_event");
    }

    [Theory]
    [InlineData(true, "Upgrade\n12000 <sprite=0>")]
    [InlineData(false, "Upgrade\n4500 <sprite=0>")]
    public void The_price_is_the_bare_number_and_only_an_upgrade_that_went_out_is_counted(bool ball, string label)
    {
        var (builder, upgrade, name) = Open(ball);
        Assert.Equal(label, builder.leftButton.Node.GetInChildren<Text>()!.Content);

        upgrade();
        Assert.Equal((0, 0), (analytics.Count(name), sent.Count));

        connected = true;
        // The popup is opened afresh, so this press does not depend on the state the barred press
        // left the first one in.
        Open(ball).Upgrade();
        Assert.Equal((1, 1), (analytics.Count(name), sent.Count));
    }
}
