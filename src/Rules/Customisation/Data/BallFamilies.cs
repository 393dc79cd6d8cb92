namespace Penalty.Rules.Customisation;

/// <summary>The ball family texts a ball record carries; each goes with one id prefix.</summary>
public static class BallFamilies
{
    public const string Standard = "STANDARD", Premium = "PREMIUM", Vip = "VIP";
}
