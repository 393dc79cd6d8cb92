/*
 * Assembles the search screen's node tree and wires its texts, reels and spinner into the
 * components that drive it. Each card is built first, with its shuffle and card component, because
 * the StarMatchMaking added to the root needs both. That component is handed out to the caller,
 * and the search begins only when its Initiate is called.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.SignIn;
using Penalty.Game.Ui;
using SkiaSharp;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Game.Practice;

/// <summary>The opponent search's layout: a title, the player's card and the opponent's shuffling card face to
/// face, and the count of players found.</summary>
public static class SearchScreen
{
    /// <summary>
    /// The gap lies between the cards' inner edges, so each centre sits (420 + 90) / 2 = 255 from
    /// the middle.
    /// </summary>
    static readonly Vector2 CardSize = new(420, 600);
    const float CardGap = 90, CardsY = 0.52f;

    public static Node Build(out StarMatchMaking search)
    {
        var title = Kit.Title("FINDING A RIVAL").Place(new Vector2(0.5f, 0.82f), new Vector2(1000, 120));
        var line = Kit.Body("First to the points target wins the level.")
            .Place(new Vector2(0.5f, 0.765f), new Vector2(900, 60));
        var player = Card("Player", Look.Orange, out var playerCard, isPlayer: true);
        var rival = Card("Opponent", Look.Blue, out var rivalCard, isPlayer: false);
        player.Place(new Vector2(0.5f, CardsY), CardSize, new Vector2(-(CardSize.X + CardGap) / 2, 0));
        rival.Place(new Vector2(0.5f, CardsY), CardSize, new Vector2((CardSize.X + CardGap) / 2, 0));
        var versus = Kit.Title("VS", Look.HeadingSize).Place(new Vector2(0.5f, CardsY), new Vector2(160, 100));
        versus.Require<Text>().Color = Look.Ink.WithAlpha(190);
        var cards = new Node("Cards").With(player).With(versus).With(rival).Stretch();

        var countCaption = Kit.Body("PLAYERS FOUND", Look.SmallSize)
            .Place(new Vector2(0.5f, 0.26f), new Vector2(600, 50));
        // Starts at 0, the value a reset restores; the search rewrites this text as each racer is
        // announced.
        var count = Kit.Number("0", Look.HeadingSize).Place(new Vector2(0.5f, 0.22f), new Vector2(300, 80));
        var spinner = Kit.Spinner(90).Place(new Vector2(0.5f, 0.15f), new Vector2(90));
        var root = Kit.Screen("Opponent search", 2, Kit.Background(), title, line, cards, countCaption, count, spinner);
        // Added to the root, so the search switches the whole screen on and off through its own
        // node.
        search = root.Add(new StarMatchMaking
        {
            playersCount = count.Require<Text>(),
            Spinner = spinner,
            player = playerCard,
            opponent1 = rivalCard,
        });
        return root;
    }

    /// <summary>
    /// Both cards get a reel, though only the rival's is set rolling: the card component requires
    /// one, and the player's is simply set to idle.
    /// </summary>
    static Node Card(string name, SKColor accent, out StarPlayerMatchMaking card, bool isPlayer)
    {
        var parts = ReelCard.Build(name, accent, CardSize, isPlayer, isPlayer ? "YOU" : "RIVAL");
        var shuffle = parts.Reel.Add(new StarShuffle { profile1 = parts.Face1, profile2 = parts.Face2 });
        card = parts.Card.Add(new StarPlayerMatchMaking
        {
            profile = parts.Picture,
            _name = parts.Name,
            level = parts.Level,
            shuffleAnimation = shuffle,
        });
        return parts.Card;
    }
}
