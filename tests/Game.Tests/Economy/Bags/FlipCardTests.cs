/*
 * Checks the flat flip card by setting card records on its ManageBagCards and by tapping its node
 * on a KitFixture screen. SetCard picks which of the card's faces is active and fills its texts,
 * partly from the shared DataManager.UIData.playerDetails, which must therefore be set before it.
 * The flip belongs to CardAnims, which reports a finished turn through rotationComplete and the
 * callback given to SetCallBack.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Rules.Core;
using Penalty.Rules.Economy;
using Penalty.Tests.Game.Ui;

namespace Penalty.Tests.Game.Economy.Bags;

/// <summary>The flat flip cards: which face a card shows, and the one flip a press gives.</summary>
public sealed class FlipCardTests : IDisposable
{
    readonly KitFixture kit = new();

    /// <summary>
    /// The player details are static and would carry the attribute account over to the next test.
    /// </summary>
    public void Dispose()
    {
        DataManager.UIData.playerDetails = new UserDetails();
        kit.Dispose();
    }

    (ManageBagCards Manage, CardAnims Anims, Node Card) Card()
    {
        // Each call builds a separate card, placed at the middle of the screen with a size of 300
        // by 420 so that a tap on its centre can hit it.
        var node = FlipCardLayout.Build(out var manage, out var anims);
        kit.Screen.With(node.Place(new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2(300, 420)));
        return (manage, anims, node);
    }

    [Fact]
    public void Coins_show_their_type_and_value_an_outfit_its_value_alone_and_an_unknown_type_nothing()
    {
        var (manage, _, _) = Card();
        manage.SetCard(new CardDetailsContent("coin", "201oldrleovjj", "300"));
        var asset = manage.assetBagCardSetter;
        Assert.Equal(("COIN", true, "300", true), (asset.titleField.Content, asset.valueField.Node.ActiveSelf,
            asset.valueField.Content, asset.isCoinUpdate));

        manage.SetCard(new CardDetailsContent("asset", "104lbuaisfril", "1"));
        // The same card is set again, so the outfit has to undo the coin layout: its value moves
        // into the title and the value field is hidden.
        Assert.Equal(("1", false), (asset.titleField.Content, asset.valueField.Node.ActiveSelf));

        manage.SetCard(new CardDetailsContent("gift", "x", "1"));
        // The negated "or" holds only when all three faces are inactive.
        Assert.False(asset.Node.ActiveSelf || manage.abCardSetter.Node.ActiveSelf || manage.bbCardSetter.Node.ActiveSelf);
    }

    [Fact]
    public void An_attribute_card_counts_its_cards_toward_the_next_upgrade()
    {
        var account = UserRepository.Instance.CreateFirstUser("p");
        // The 3 and 10 given here come back as "3/10" and a fill of 3 / 10 = 0.3. The 2 on the
        // card itself is not added to the 3.
        account.userPlayingAttributes!.curve = new UserPlayingAttributesContent(2, 0, 2, 3, 2000, 10);
        DataManager.UIData.playerDetails = account;
        var (manage, _, _) = Card();

        manage.SetCard(new CardDetailsContent("playerAttribute", "3010sqmzxds9d", "2"));

        var card = manage.abCardSetter;
        Assert.Equal(("3/10cards unlocked", "2", 0.3f), (card.cardsUnlockedText.Content, card.skillLevel.Content,
            card.fillImage.FillAmount));
    }

    /// <summary>A card set with a tilt turns half a round about its own z axis and keeps the tilt.</summary>
    [Fact]
    public void A_tilted_card_turns_about_its_own_axis_and_keeps_its_tilt()
    {
        var (_, anims, node) = Card();
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.2f);
        var turns = 0;
        anims.rotationComplete += () => turns++;
        var centre = kit.CentreOf(node);
        // The z turn stands on the right of the product, so it is applied about the card's own
        // axis before the tilt. Starting at 0.1 rather than 0 shows that the flip adds half a
        // round to the current angle.
        node.LocalRotation = tilt * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.1f);

        kit.Tap(centre);
        kit.Seconds(1.2);

        Assert.Equal(1, turns);

        var turned = tilt * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.1f + MathF.PI);
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared, and 1 means equal.
        Assert.InRange(MathF.Abs(Quaternion.Dot(node.LocalRotation, turned)), 0.999f, 1.001f);
    }

    [Fact]
    public void A_press_flips_a_waiting_card_once_and_a_card_left_open_ignores_presses()
    {
        var (_, anims, node) = Card();
        var turned = 0;
        var called = 0;
        anims.rotationComplete += () => turned++;
        anims.SetCallBack(() => called++);

        kit.Tap(kit.CentreOf(node));
        // This press lands while the first flip is still running and must start no other.
        kit.Tap(kit.CentreOf(node));
        kit.Seconds(1.2);

        Assert.Equal((1, 1), (turned, called));
        // For a turn purely about z, twice the arc tangent of Z over W is the angle, which must be
        // near pi (3.14) in either direction.
        Assert.InRange(MathF.Abs(2 * MathF.Atan2(node.LocalRotation.Z, node.LocalRotation.W)), 3.0f, 3.2f);

        var (_, open, other) = Card();
        open.opened = true;
        // The second card adds to the same counter, which therefore has to stay at the 1 left by
        // the first card.
        open.rotationComplete += () => turned++;
        kit.Tap(kit.CentreOf(other));
        kit.Seconds(1.2);
        Assert.Equal(1, turned);
    }
}
