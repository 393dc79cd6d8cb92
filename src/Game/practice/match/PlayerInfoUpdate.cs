using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Practice;

/// <summary>The player's row of the race panel: picture, place badge, score board and the running time. Its
/// children are the backing, the picture, the badge, the score board and the timer with its text.</summary>
public sealed class PlayerInfoUpdate : Component
{
    Image Picture => RacerArt.PictureOf(Node.Children[1]);
    Node Badge => Node.Children[2];
    Node Board => Node.Children[3];
    Node Timer => Node.Children[4];
    public Text TimerText => Timer.Children[0].Require<Text>();
    public bool BadgeShown => Badge.ActiveSelf;

    public void SetUp(PlayerOpponentInfo racer)
    {
        RacerArt.SetPicture(Picture, racer.ImageSprite);
        Badge.SetActive(false);
        Board.SetActive(true);
        Timer.SetActive(true);
        TimerText.Content = RaceClock.Zero;
    }

    /// <summary>A second of the race has passed; the player finishes once all the level's points are in.</summary>
    public void UpdateInfo(PlayerOpponentInfo racer, int seconds, int pointTarget)
    {
        if (!Timer.ActiveSelf) return;
        TimerText.Content = RaceClock.Format(seconds);
        if (racer.StrikesDone != pointTarget) return;
        var race = StarGamePlayerDetails.Instance;
        racer.Rank = race.GetUpdatedRank();
        racer.MedalsCount = StarGamePlayerDetails.GetMedalsBasedOnRank(false, racer.Rank);
        racer.GameTimerInSecs = TimerText.Content;
        racer.isLevelFailed = false;
        racer.IsPlayer = true;
        Board.SetActive(false);
        Timer.SetActive(false);
        RankRows.ShowBadge(Badge, racer.Rank);
    }

    public void ResetInfo()
    {
        Picture.Sprite = null;
        Badge.SetActive(false);
        Board.SetActive(true);
        Timer.SetActive(true);
        TimerText.Content = RaceClock.Zero;
    }
}
