/*
 * Rebuilds the whole list of ball cards on each GenerateCards call: it reads the account and the
 * catalogue, destroys the cards it made before and builds new ones. The lists are snapshots, so a
 * later change in the account shows only after another call.
 */
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Rules.Core;

namespace Penalty.Game.Customisation;

/// <summary>The list of ball cards: one per catalogue ball, in catalogue order, owned balls with the player's own
/// record and the equipped one marked.</summary>
public sealed class BallManager : Component
{
    public BallDetailsContent? selectedBall;
    public List<Node> allBallsCards = [];
    public List<BallDetailsContent> allBalls = [];
    public List<BallDetailsContent> allCustomisationBalls = [];

    public void GenerateCards()
    {
        GetData();
        CleanUP();
        GenerateCard();
    }

    void GetData()
    {
        var details = DataManager.UIData.playerDetails.ballDetails;
        selectedBall = details?.selectedBall;
        // Null entries are dropped, and a missing list becomes an empty one.
        allBalls = [.. details?.ballDetailsContent?.OfType<BallDetailsContent>() ?? []];
        allCustomisationBalls = [.. DataManager.UIData.customisationTable?.balls?.OfType<BallDetailsContent>() ?? []];
    }

    void CleanUP()
    {
        foreach (var card in allBallsCards) Destroy(card);
        // The list must be emptied too, or the next call would destroy the same nodes again.
        allBallsCards.Clear();
    }

    void GenerateCard()
    {
        foreach (var ball in allCustomisationBalls)
        {
            var card = BallCardLayout.Build();
            Node.AddChild(card);
            // The catalogue drives the loop, so an owned ball whose id is not in it gets no card.
            // A ball not owned shows the catalogue's record under the video cover.
            var owned = allBalls.FirstOrDefault(b => b.id == ball.id);
            card.Require<BallCard>().SetCard(owned ?? ball, owned is not null, ball.id == selectedBall?.id);
            allBallsCards.Add(card);
        }
    }
}
