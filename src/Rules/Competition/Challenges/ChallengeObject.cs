using System.Globalization;

namespace Penalty.Rules.Competition;

/// <summary>One daily challenge or achievement, as the season replies deliver it.</summary>
public sealed class ChallengeObject
{
    public string? challengeId { get; set; }
    public string? challengeHeading { get; set; }
    /// <summary>The title of the progress toast.</summary>
    public string? notificationHeading { get; set; }
    public string? description { get; set; }
    public string? challengeImageID { get; set; }
    /// <summary>The card's icon in the "Challenges" sprite atlas.</summary>
    public string? subCategory { get; set; }
    public bool rewardClaimed { get; set; }
    /// <summary>The reward can be claimed only with the pro pass.</summary>
    public bool premiumChallenge { get; set; }
    public int partCompleted { get; set; }
    public int totalParts { get; set; }
    /// <summary>Element 0 the medals, element 1 the gems.</summary>
    public int[]? rewards { get; set; }
    public ChallengeType challengeType { get; set; }
    /// <summary>Set by <see cref="GetChallengeState"/>; it does not follow later changes by itself.</summary>
    public ChallengeState challengeState { get; set; }

    public ChallengeObject(string? challengeId, string? challengeHeading, string? description,
        string? challengeImageID, string? subCategory, string? notificationHeading, bool rewardClaimed,
        bool premiumChallenge, int partCompleted, int totalParts, int[]? rewards, ChallengeType challengeType)
    {
        this.challengeId = challengeId;
        this.challengeHeading = challengeHeading;
        this.description = description;
        this.challengeImageID = challengeImageID;
        this.subCategory = subCategory;
        this.notificationHeading = notificationHeading;
        this.rewardClaimed = rewardClaimed;
        this.premiumChallenge = premiumChallenge;
        this.partCompleted = partCompleted;
        this.totalParts = totalParts;
        this.rewards = rewards;
        this.challengeType = challengeType;
        GetChallengeState();
    }

    /// <summary>The state by the rule, tested in order: nothing done, claimed, part done, all done; also stored.
    /// </summary>
    public ChallengeState GetChallengeState()
    {
        challengeState = partCompleted == 0 ? ChallengeState.NotStarted
            : rewardClaimed ? ChallengeState.Claimed
            : partCompleted < totalParts ? ChallengeState.Progress
            : ChallengeState.Finished;
        return challengeState;
    }

    /// <summary>"3 / 5".</summary>
    public string GetProgress() => string.Create(CultureInfo.InvariantCulture, $"{partCompleted} / {totalParts}");

    public float GetSliderProgress() => (float)partCompleted / totalParts;
}
