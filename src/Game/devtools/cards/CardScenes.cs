/*
 * Builds four small developer scenes from the game's own layouts and made-up data: attribute
 * cards, a wheel claim panel, friend rows and the social-login popup. Each scene method adds its
 * screen at order 0 and then a key card on a higher canvas. Where cards or rows need data, a Then
 * component on their container fills them in from its Start, after the nodes have joined the
 * scene.
 */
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
        // One card is made per title, but the grid below takes indexes 0 to 3, so fewer than four
        // titles would throw.
        var cards = MySkillsManager.Titles.Select(_ => MyAttributeCardLayout.Build()).ToList();
        var grid = Ui.Column(Look.SpaceL, Ui.Row(Look.SpaceL, cards[0], cards[1]), Ui.Row(Look.SpaceL, cards[2], cards[3]))
            .Place(new Vector2(0.5f, 0.5f), new Vector2(700, 900));
        scene.Add(Ui.Screen("Attribute cards", 0, Ui.Background(), Ui.Title("ATTRIBUTE CARDS")
            .Place(new Vector2(0.5f, 1), new Vector2(900, 140), new Vector2(0, -260)), grid));
        grid.Add(new Then(() =>
        {
            for (var i = 0; i < cards.Count; i++) Show(cards[i].Require<MyAttributeCard>(), i);
        }));
        Keys(scene, "Nothing to press: the cards show their two states");
    }

    /// <summary>
    /// Fills card i from the skill lists, which must share one order. Even cards are still
    /// collecting, with 3 of 8 for card 0 and 5 of 8 for card 2; odd ones hold 12 of 10, so they
    /// are past the upgrade mark.
    /// </summary>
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

    /// <summary>The wheel screen's own claim panel, for a waiting pro bag; its claim only sets the bag to open.
    /// </summary>
    public static void SpinClaim(Scene scene)
    {
        // Replaces the shared player details with ones that set only the waiting reward. It comes
        // before the panel is built, so the panel can find the reward from the start.
        Core.DataManager.UIData.playerDetails = new UserDetails
        {
            unclaimedSpinRewards = new Rules.Economy.DeserialiseReward("""{"type":"PRO","tier":3}""", 1),
        };
        scene.Add(Ui.Screen("Spin claim", 0, Ui.Background(), Economy.SpinWheelLayout.ClaimPanel()));
        Keys(scene, "Claim: the bag is set to open (no server: nothing opens)");
    }

    /// <summary>Friends as ranked rows, one of each availability and challenge state, under the social-login popup's
    /// own scene.</summary>
    public static void FriendRows(Scene scene)
    {
        (string Name, int Status, Social.ChallengeStatus Challenge)[] friends =
        [
            ("Ana Ribeiro", 1, Social.ChallengeStatus.ENABLED), ("Kofi Mensah", 3, Social.ChallengeStatus.DISABLED),
            ("Lena Vogel", 2, Social.ChallengeStatus.CHALLENGED),
        ];
        // Rows are made in the order of the friends, so index i below pairs each row with its own
        // friend.
        var rows = friends.Select(_ => Social.FriendsRankRow.Build()).ToArray();
        var list = Ui.Column(Look.SpaceM, rows).Place(new Vector2(0.5f, 0.5f), new Vector2(1000, 520));
        scene.Add(Ui.Screen("Friend rows", 0, Ui.Background(), Ui.Title("FRIENDS")
            .Place(new Vector2(0.5f, 1), new Vector2(900, 140), new Vector2(0, -260)), list));
        list.Add(new Then(() =>
        {
            for (var i = 0; i < rows.Length; i++)
            {
                var row = rows[i].Require<Social.FriendsRankSetter>();
                // The rank is the position counted from 1; levels come out as 4, 7 and 10.
                row.SetRankData(new Social.FriendCardData
                {
                    uid = "friend-" + i,
                    userName = friends[i].Name,
                    level = 4 + 3 * i,
                    onlineStatus = friends[i].Status,
                }, i + 1);
                row.SetChallengeButton(friends[i].Challenge);
            }
        }));
        Keys(scene, "Nothing to press: one row of each availability");
    }

    public static void SocialLogin(Scene scene)
    {
        scene.Add(Ui.Screen("Social login", 0, Ui.Background()));
        // The popup layer has to be in the scene first, because its dependency manager is what
        // opens the popup.
        var layer = scene.Add(Game.Ui.PopupLayer.Build()).Require<Game.Ui.DependencyManager>();
        layer.Open(Social.SocialLoginPopup.Build());
        Keys(scene, "Sign in: the social login" + KeyGap + "Later: close");
    }

    const string KeyGap = "    ";
    const int KeysOrder = 50;

    static void Keys(Scene scene, string keys) =>
        scene.Add(Widgets.Canvas("Card scene keys", KeysOrder, DevPanel.KeyCard(keys)));

    /// <summary>Runs once the scene has started, when its widgets are laid out.</summary>
    sealed class Then(Action run) : Component
    {
        protected override void Start() => run();
    }
}
