/*
 * Checks the texts, sprites, sounds and card positions of the bag screens without a server, by
 * building single faces and nodes in a KitFixture world or calling the static text functions
 * directly. The card-face tests go through Filled, which builds a face and hands it its card. What
 * a face says can also depend on the account and customisation table in the static
 * DataManager.UIData, so tests that need those set them before the face is filled. Dispose puts
 * that shared state back after each case.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Economy;
using Penalty.Rules.Core;
using Penalty.Rules.Customisation;
using Penalty.Rules.Economy;
using Penalty.Tests.Game.Ui;

namespace Penalty.Tests.Game.Economy.Bags;

/// <summary>What the bag screens write: card faces, reveal sounds, slot and popup texts, and the spread's rows.
/// </summary>
public sealed class BagFacesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every theory row gets its own
    /// world and nothing built in one case shows up in another.
    /// </summary>
    readonly KitFixture kit = new();

    /// <summary>
    /// DataManager.UIData is static and outlives the instance. Without this reset, an account or
    /// table set by one case would still be there for whichever test runs next.
    /// </summary>
    public void Dispose()
    {
        DataManager.UIData.playerDetails = new UserDetails();
        DataManager.UIData.customisationTable = null;
        kit.Dispose();
    }

    /// <summary>
    /// Builds a face as a child of a fresh scene node and fills it at once. GetData runs here, so a
    /// test must have its account and table in DataManager.UIData before the call; setting them
    /// afterwards is too late for the texts it returns.
    /// </summary>
    BagCard Filled(CardDetailsContent card)
    {
        var manager = kit.Scene.Add(new Node("Manager")).Add(new BagOpenSceneManager { cardFactory = BagCardModel.Build });
        var (_, face) = BagCardModel.Build(kit.Scene.Add(new Node("Cards")), manager, card);
        face.GetData(card);
        return face;
    }

    /// <summary>The sample layout: no type is an attribute card at full size, any other a ball card a little
    /// smaller; the first row holds the larger half; the group grows from three quarters over half a second. The
    /// sample filler writes its texts into every text a face has.</summary>
    [Fact]
    public void The_sample_layout_splits_attribute_and_ball_cards_into_two_rows_and_grows_in()
    {
        var node = kit.Screen.AddChild(ShowCards.Build());
        var sample = node.Require<ShowCards>();
        // Both the empty string and null stand for a card without a type, so the five entries give
        // the kinds A, B, A, B, A.
        string?[] types = ["", "ballAttribute", null, "coin", ""];

        sample.SetCards([.. types.Select(t => new CardDetailsContent { cardType = t })]);
        // The same five cards are set a second time on purpose. If SetCards added to the rows
        // instead of replacing them, the rows would hold ten cards and the exact "ABA" and "BA"
        // below would fail.
        sample.SetCards([.. types.Select(t => new CardDetailsContent { cardType = t })]);
        sample.StartShowing();
        kit.Step();

        Assert.Same(sample.firstRow, node.Children[0]);
        Assert.Same(sample.secondRow, node.Children[1]);
        // Tells a card's kind by the component its node carries; a node with neither component
        // gives "?", which fails the comparison instead of passing unnoticed.
        string Kinds(Node row) => string.Concat(row.Children.Select(c =>
            c.Get<Penalty.Game.Customisation.MySkillCard>() is not null ? "A" : c.Get<Penalty.Game.Customisation.BallCard>() is not null ? "B" : "?"));
        Assert.Equal(("ABA", "BA"), (Kinds(sample.firstRow), Kinds(sample.secondRow)));
        // Joining the rows restores the input order, so the scales alternate just as the kinds do,
        // across the row break too.
        Assert.Equal([1, 0.82f, 1, 0.82f, 1], sample.firstRow.Children.Concat(sample.secondRow.Children).Select(c => c.LocalScale.X));
        Assert.InRange(node.LocalScale.X, ShowCards.GrowFrom, 0.8f);
        kit.Seconds(0.25);
        // Halfway through the half second, an even growth from 0.75 to 1 would stand at 0.875; the
        // range leaves room for frame steps on either side.
        Assert.InRange(node.LocalScale.X, 0.84f, 0.91f);
        // This brings the total to about 0.55 seconds, past the end, so the scale must have
        // stopped at exactly one and not overshot.
        kit.Seconds(0.3);
        Assert.Equal(Vector3.One, node.LocalScale);

        foreach (var type in new[] { "ballAttribute", "playerAttribute", "coin" })
        {
            var face = Filled(new CardDetailsContent { cardType = type, cardId = "x", value = "1" }).face!;
            BagCardSetter.Fill(face);
            Assert.Equal((BagCardSetter.Header, BagCardSetter.Bottom), (face.Header.Content, face.Bottom.Content));
            // A coin face has no level text, so the null-conditional read yields null; the two
            // attribute kinds must have one and have it filled.
            Assert.Equal(type == "coin" ? null : BagCardSetter.Level, face.Level?.Content);
        }
    }

    /// <summary>
    /// The value reaches the text only for some kinds: 250 in the coin header, X3 in the
    /// consumable's bottom line. An attribute card counts from the account instead, and an unknown
    /// 301 id falls back to GOALKEEPING, an unknown ball id to BALL.
    /// </summary>
    [Theory]
    [InlineData("coin", "201oldrleovjj", "250", "250 COINS", "Received")]
    [InlineData("cash", "202kh9ohakrff", "12", "12 GEMS", "Received")]
    [InlineData("asset", "104lbuaisfril", "1", "T-SHIRT", "Unlocked")]
    [InlineData("asset", "101eb3hb4el99", "1", "GLOVES", "Unlocked")]
    [InlineData("asset", "103tk3ir1o0qt", "1", "GLOVES", "Unlocked")]
    [InlineData("consumable", "hologram", "3", "consumable", "X3")]
    [InlineData("playerAttribute", "301j9s8gqdpgj", "2", "ACCURACY", "4/10 cards unlocked")]
    [InlineData("playerAttribute", "301unknownxxx", "2", "GOALKEEPING", "0/2 cards unlocked")]
    [InlineData("ballAttribute", "888dkg0bo2fb4qw", "3", "Destroyer", "Unlocked")]
    [InlineData("ballAttribute", "999unknownballx", "3", "BALL", "Unlocked")]
    public void A_card_face_says_what_the_bag_gave(string type, string id, string value, string header, string bottom)
    {
        var account = UserRepository.Instance.CreateFirstUser("p");
        // The fourth and sixth arguments are the ones that show, here as "4/10"; the goalkeeping
        // line below gives "0/2". The differing numbers prove which attribute a face read.
        account.userPlayingAttributes!.accuracy = new UserPlayingAttributesContent(2, 0, 2, 4, 2000, 10);
        account.userPlayingAttributes.goalKeeping = new UserPlayingAttributesContent(1, 0, 1, 0, 2000, 2);
        DataManager.UIData.playerDetails = account;
        DataManager.UIData.customisationTable = CustomisationTableRepository.GetInstance().CreateFullTable();

        var face = Filled(new CardDetailsContent(type, id, value));

        Assert.Equal((header, bottom), (face.headerText!.Content, face.bottomText!.Content));
    }

    [Fact]
    public void A_ball_the_player_holds_shows_its_level_and_cards_and_a_picture_only_for_a_plain_id()
    {
        var account = UserRepository.Instance.CreateFirstUser("p");
        // This is the account's own ball object, so the values written to it next are what the
        // face finds when it looks the ball up by id.
        var ball = account.ballDetails!.ballDetailsContent![0];
        (ball.level, ball.attributeCardsCount, ball.cardsRequired) = (4, 7, 12);
        DataManager.UIData.playerDetails = account;

        var owned = Filled(new CardDetailsContent("ballAttribute", ball.id, "3"));

        Assert.Equal(("Level 4", "7/12 cards unlocked"), (owned.face!.Level!.Content, owned.bottomText!.Content));
        Assert.NotNull(owned.face.Title!.Sprite);
    }

    /// <summary>An id from the server that climbs out of the catalogue or names a rooted path is a missing picture.
    /// </summary>
    [Theory]
    [InlineData("asset", "104/../../secrets")]
    [InlineData("asset", "/etc/passwd")]
    [InlineData("asset", "104..")]
    [InlineData("ballAttribute", "888/../../secrets")]
    [InlineData("ballAttribute", "/888dkg0bo2fb4qw")]
    [InlineData("consumable", "../hologram")]
    [InlineData("consumable", "/hologram")]
    public void A_card_id_that_is_a_path_shows_no_picture(string type, string id)
    {
        // With an account and a full table in place, a missing picture comes from the id and not
        // from missing data. Several ids keep a prefix that other cases use for real cards, such
        // as 104 or 888.
        DataManager.UIData.playerDetails = UserRepository.Instance.CreateFirstUser("p");
        DataManager.UIData.customisationTable = CustomisationTableRepository.GetInstance().CreateFullTable();

        var hostile = Filled(new CardDetailsContent(type, id, "1"));

        Assert.Null(hostile.face!.Title!.Sprite);
        Assert.False(hostile.face.Title.Enabled);
    }

    /// <summary>
    /// The sound can depend on the id as well as the type: asset 105 differs from 107 to 109, and
    /// two 301 ids differ from each other. The unknown 301 id gets 2, and a consumable shares 0
    /// with some assets.
    /// </summary>
    [Theory]
    [InlineData("asset", "107dloydekro8", 0)]
    [InlineData("asset", "108ktv5klryvf", 0)]
    [InlineData("asset", "109qnftngqxll", 0)]
    [InlineData("asset", "105t13etu073o", 1)]
    [InlineData("playerAttribute", "301xum0tnx4ss", 2)]
    [InlineData("playerAttribute", "301aikvabhok5", 5)]
    [InlineData("playerAttribute", "301nothingxxx", 2)]
    [InlineData("ballAttribute", "777tqiwpjs0onf5", 6)]
    [InlineData("coin", "x", 7)]
    [InlineData("cash", "x", 8)]
    [InlineData("consumable", "hologram", 0)]
    public void Each_kind_of_card_has_its_reveal_sound(string type, string id, int index) =>
        Assert.Equal(index, BagAnimationAudio.GetCardTypeSound(new CardDetailsContent(type, id, "1")));

    [Fact]
    public void Seven_cards_spread_in_rows_of_three_three_and_a_centred_one()
    {
        var spread = kit.Scene.Add(new Node("Spread")).Add(new BagHolders
        {
            cardDimensions = new Vector2(1, 2),
            centerTopPos = new Vector2(0, 10),
            innerPadding = new Vector2(0.5f, 1),
            scale = 1,
        });

        var places = spread.Places(7);

        // Columns are card width plus padding apart, 1 + 0.5 = 1.5, centred on x 0; the seventh
        // card is alone in its row and so sits at 0.
        Assert.Equal([-1.5f, 0, 1.5f, -1.5f, 0, 1.5f, 0], places.Select(p => p.X));
        // Positions are card centres: the top edge at 10 less half the height of 2 gives 9, and
        // each further row drops by 2 + 1 = 3.
        Assert.Equal([9, 9, 9, 6, 6, 6, 3], places.Select(p => p.Y));
    }

    /// <summary>The attribute cards' textures are painted on the thread pool, where no world is current; each still
    /// carries its attribute's picture in its middle.</summary>
    [Fact]
    public async Task An_attribute_card_painted_ahead_carries_its_picture()
    {
        var catalog = kit.World.Service<AssetCatalog>();
        BagArt.PrepareCards(catalog);
        var name = BagCard.TextureFolder + "player_power_card";
        // Awaited so that the painting has finished before Load asks for the same name.
        await catalog.Prepare<Texture>(name);
        var painted = catalog.Load<Texture>(name)!;
        // Four nulls paint the card with no picture, the baseline both pixel checks compare
        // against.
        var plain = BagArt.CardTexture("player_power_card", [null, null, null, null]);

        // The picture changes the middle of the card and leaves its corner band as it was.
        var (x, y) = (painted.Width / 2, (int)(painted.Height * 0.47f));
        Assert.NotEqual(plain.GetPixel(x, y), painted.GetPixel(x, y));
        Assert.Equal(plain.GetPixel(40, 60), painted.GetPixel(40, 60));
    }

    /// <summary>
    /// The cases sit around the hour: 59 stays in minutes, 60 and 180 are whole hours and drop the
    /// minutes, and 61 takes the shorter "hr" and "min" form.
    /// </summary>
    [Theory]
    [InlineData(59, "Skip\n59 minutes")]
    [InlineData(60, "Skip\n1 hour")]
    [InlineData(61, "Skip\n1 hr 1 min")]
    [InlineData(180, "Skip\n3 hour")]
    [InlineData(0, "Skip\n0 minutes")]
    public void The_skip_button_says_how_long_one_ad_saves(int minutes, string text) =>
        Assert.Equal(text, SkipButton.GetAppropriateTimeString(minutes));

    /// <summary>
    /// 7510 is 2 × 3600 + 5 × 60 + 10, and the ten seconds left over are dropped. Seconds show only
    /// below 60, and a time already past gives a fixed zero text, spaced differently from the rest.
    /// </summary>
    [Theory]
    [InlineData(7510, "2h 5min")]
    [InlineData(3600, "1h 0min")]
    [InlineData(60, "0h 1min")]
    [InlineData(59, "59sec")]
    [InlineData(-1, "0 h 0 min")]
    public void An_unlocking_slot_counts_down_in_hours_and_minutes_then_seconds(long seconds, string text) =>
        Assert.Equal(text, BagState.RemainingText(seconds));
}
