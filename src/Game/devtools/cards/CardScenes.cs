using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Customisation;
using Penalty.Game.Ui;
using Penalty.Rules.Core;

namespace Penalty.Game.Devtools.Cards;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>The plain attribute cards, which no screen of the game shows: the four attributes, two still collecting
/// cards and two ready to upgrade.</summary>
public static class CardScenes
{
    public static void AttributeCards(Scene scene)
    {
        var cards = MySkillsManager.Titles.Select(_ => MyAttributeCardLayout.Build()).ToList();
        var grid = Ui.Column(Look.SpaceL, Ui.Row(Look.SpaceL, cards[0], cards[1]), Ui.Row(Look.SpaceL, cards[2], cards[3]))
            .Place(new Vector2(0.5f, 0.5f), new Vector2(700, 900));
        scene.Add(Ui.Screen("Attribute cards", 0, Ui.Background(), Ui.Title("ATTRIBUTE CARDS")
            .Place(new Vector2(0.5f, 1), new Vector2(900, 140), new Vector2(0, -260)), grid));
        grid.Add(new Fill { Cards = cards });
    }

    /// <summary>Fills the cards once they are laid out, so that their bars know their width.</summary>
    sealed class Fill : Component
    {
        public required List<Node> Cards { get; init; }

        protected override void Start()
        {
            for (var i = 0; i < Cards.Count; i++) Show(Cards[i].Require<MyAttributeCard>(), i);
        }
    }

    static void Show(MyAttributeCard card, int i)
    {
        var ready = i % 2 == 1;
        card.SetCards(MySkillsManager.Ids[i], MySkillsManager.Titles[i], MySkillsManager.Sprites[i],
            new UserPlayingAttributesContent
            {
                playerLevel = i + 2,
                cards = ready ? 12 : 3 + i,
                cardsRequired = ready ? 10 : 8,
                coinsRequired = 1500 * (i + 1),
            });
    }

    /// <summary>The wheel screen's own claim panel, for a waiting reward of 1,500 gems.</summary>
    public static void SpinClaim(Scene scene)
    {
        Core.DataManager.UIData.playerDetails = new UserDetails
        {
            unclaimedSpinRewards = new Rules.Economy.DeserialiseReward("""{"amount":1500,"type":1,"stack":2}""", 0),
        };
        scene.Add(Ui.Screen("Spin claim", 0, Ui.Background(), Economy.SpinWheelLayout.ClaimPanel()));
    }
}
