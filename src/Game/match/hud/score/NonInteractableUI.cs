/*
 * Draws the score layer from what callers push in: per-shot lists, names, turn starts and the
 * seconds left. A call for one side picks its card by the player flag or, in SetHealth, by whose
 * turn it is. The game mode is read afresh on each use and decides which marks and counters are
 * live. ShotMarks turns a score list into marks, and each card's TimerMaskController runs its own
 * ring.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using SkiaSharp;

namespace Penalty.Game.Match;

/// <summary>
/// The match HUD's score layer: both score cards with their turn rings, shot marks and goal counters, the
/// game-mode badge and the wind panel.
/// </summary>
public sealed class NonInteractableUI : Component
{
    public static readonly SKColor BaseColor = SKColors.White;
    public static readonly SKColor GreenColor = new(123, 223, 26);
    public static readonly SKColor RedColor = new(219, 31, 31);
    public static readonly SKColor TwoInARowDefaultColor = Look.NavyLight.WithAlpha(200);

    public required ScoreCard playerCard { get; init; }
    public required ScoreCard opponentCard { get; init; }
    public required WindPanel windPanel { get; init; }
    public required Node Icon { get; init; }

    /// <summary>The current turn, for the block the marks show.</summary>
    public Func<int> TurnCount { get; set; } = () => 1;

    static bool TwoInRow => GameModeData.currentGameMode == GameModes.TWO_IN_ROW;

    protected override void Start() => SetIcon();

    /// <summary>
    /// The pill and the tally follow the mode alone; the counter also needs the cards to be shown.
    /// </summary>
    public void ShowPlayersCards(bool show)
    {
        foreach (var card in new[] { playerCard, opponentCard })
        {
            card.Root.SetActive(show);
            card.TwoInARow.Node.SetActive(TwoInRow);
            card.GoalTally.SetActive(!TwoInRow);
            card.Count.Node.SetActive(show && !TwoInRow);
        }
    }

    public void SetIcon()
    {
        Icon.SetActive(TwoInRow);
        windPanel.Node.SetActive(false);
    }

    public void SetCardDetails(string? name, bool player)
    {
        var card = player ? playerCard : opponentCard;
        card.Name.Content = name ?? "";
        var picture = player ? Practice.RacerPictures.Player() : OpponentPicture();
        Practice.RacerArt.SetPicture(card.Profile, picture);
    }

    /// <summary>The opponent's picture as matchmaking left it (fetched, or the built-in face it names).</summary>
    static Sprite? OpponentPicture() => DataManager.UIData.opponentProfile
        ?? (SignIn.FSProfileImages.IsBuiltIn(DataManager.UIData.OimageUrl) ? Art.Sprite(DataManager.UIData.OimageUrl!) : null);

    /// <summary>Redraws one side's row and counter from its per-shot list.</summary>
    public void UpdatePlayerScore(IReadOnlyList<int> score, bool player)
    {
        var card = player ? playerCard : opponentCard;
        var marks = TwoInRow ? card.TwoInARowMarks : card.GoalMarks;
        // On turn 11 the row starts at entry 5, so a list of six fills one mark and leaves the
        // rest white, as a -1 entry also does.
        var row = ShotMarks.Of(score, TurnCount(), marks.Count);
        for (var i = 0; i < marks.Count; i++)
            marks[i].Color = row[i] switch
            {
                ShotMarks.Mark.Goal => GreenColor,
                ShotMarks.Mark.NoGoal => RedColor,
                _ => BaseColor,
            };
        // Counted over the whole list, so the number carries on when the marks start a new block.
        var goals = ShotMarks.Goals(score);
        if (TwoInRow) card.TwoInARow.Color = goals >= 2 ? GreenColor : TwoInARowDefaultColor;
        card.Count.Content = goals.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void ResetPlayerScoreCard()
    {
        foreach (var mark in playerCard.GoalMarks.Concat(opponentCard.GoalMarks)) mark.Color = BaseColor;
    }

    /// <summary>
    /// The ring only runs if its node is active in the hierarchy; otherwise it is just emptied.
    /// </summary>
    public void StartTimer(bool player) => (player ? playerCard : opponentCard).Timer.StartTimerWrapper();

    /// <summary>
    /// Each ring's routine sees the flag on its next pass and ends with the fill left standing,
    /// where ClearTimers empties it.
    /// </summary>
    public void StopTimers()
    {
        playerCard.Timer.ExitTrigger();
        opponentCard.Timer.ExitTrigger();
    }

    public void ClearTimers()
    {
        playerCard.Timer.ClearTimer();
        opponentCard.Timer.ClearTimer();
    }

    /// <summary>
    /// With a 7.5 second turn, 3 seconds left restart the ring at 4.5 seconds gone, a share of 0.6.
    /// </summary>
    public void SetHealth(float secondsLeft) =>
        (DataManager.GamePlayData.IsMyTurn ? playerCard : opponentCard).Timer.SetHealth(secondsLeft);
}
