using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Practice;

/// <summary>The opponent's row of the race panel: picture, place badge and a score that follows the opponent's
/// planned scoring times. Its children are the picture, the badge and the score badge with its text.</summary>
public sealed class OpponentInfoUpdate : Component
{
    Image Picture => RacerArt.PictureOf(Node.Children[0]);
    Node Badge => Node.Children[1];
    Node Score => Node.Children[2];
    public Text ScoreText => Score.Children[0].Require<Text>();
    public bool BadgeShown => Badge.ActiveSelf;

    public void SetUp(PlayerOpponentInfo racer)
    {
        RacerArt.SetPicture(Picture, racer.ImageSprite);
        Badge.SetActive(false);
        Score.SetActive(true);
        ScoreText.Content = "0";
    }

    public void UpdateInfo(PlayerOpponentInfo racer, int seconds, int pointTarget)
    {
        if (!Score.ActiveSelf || Badge.ActiveSelf) return;
        // The points due by now: the count of planned times not later than this second.
        for (var i = racer.ToBeStrikesTiming.Count - 1; i >= 0; i--)
        {
            if (racer.ToBeStrikesTiming[i] > seconds) continue;
            racer.StrikesDone = i + 1;
            break;
        }
        ScoreText.Content = racer.StrikesDone.ToString();
        if (racer.StrikesDone != pointTarget) return;
        var race = StarGamePlayerDetails.Instance;
        racer.Rank = race.GetUpdatedRank();
        racer.MedalsCount = StarGamePlayerDetails.GetMedalsBasedOnRank(false, racer.Rank);
        racer.GameTimerInSecs = RaceClock.Format(seconds);
        racer.isLevelFailed = false;
        Score.SetActive(false);
        RankRows.ShowBadge(Badge, racer.Rank);
    }

    public void ResetInfo()
    {
        Picture.Sprite = null;
        Badge.SetActive(false);
        Score.SetActive(true);
    }
}
