namespace Penalty.Rules.Core;

/// <summary>The balls an account owns and the one in use.</summary>
public sealed class BallDetails
{
    public List<BallDetailsContent>? ballDetailsContent { get; set; }
    public BallDetailsContent? selectedBall { get; set; }
    public int standardBallsCount { get; set; }
    public int premiumBallsCount { get; set; }
    public int vipBallsCount { get; set; }
    public int totalBallUpgrades { get; set; }

    public BallDetails()
    {
    }

    public BallDetails(List<BallDetailsContent>? ballDetailsContent, BallDetailsContent? selectedBall,
        int standardBallsCount, int premiumBallsCount, int vipBallsCount, int totalBallUpgrades)
    {
        this.ballDetailsContent = ballDetailsContent;
        this.selectedBall = selectedBall;
        this.standardBallsCount = standardBallsCount;
        this.premiumBallsCount = premiumBallsCount;
        this.vipBallsCount = vipBallsCount;
        this.totalBallUpgrades = totalBallUpgrades;
    }

    /// <summary>A copy whose ball list is new but holds the same ball records; the selected ball is its own.</summary>
    public BallDetails DeepCopy() => Copy(ownElements: false);

    internal BallDetails Copy(bool ownElements) => new(
        Lists.Copy(ballDetailsContent, ownElements ? b => b.DeepCopy() : null), selectedBall?.DeepCopy(),
        standardBallsCount, premiumBallsCount, vipBallsCount, totalBallUpgrades);
}
