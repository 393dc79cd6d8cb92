namespace Penalty.Rules.Competition;

/// <summary>Why a season reward may or may not be claimed now, in the order the rules are tested.</summary>
public enum SeasonClaimVerdict
{
    Claimable,
    AlreadyClaimed,
    NeedsPass,
    TierNotReached,
    PreviousUnclaimed,
}

/// <summary>
/// The claim rules of the season track, the same on the device and the server: each side is claimed in order,
/// tier by tier, up to the tier reached, and the premium side needs the pass.
/// </summary>
public static class SeasonClaimRules
{
    public static SeasonClaimVerdict Check(bool claimed, bool premium, bool hasPass, int progress, int tier,
        bool previousClaimed)
    {
        if (claimed) return SeasonClaimVerdict.AlreadyClaimed;
        if (premium && !hasPass) return SeasonClaimVerdict.NeedsPass;
        if (progress < tier) return SeasonClaimVerdict.TierNotReached;
        if (tier == 0 || previousClaimed) return SeasonClaimVerdict.Claimable;
        return SeasonClaimVerdict.PreviousUnclaimed;
    }
}
