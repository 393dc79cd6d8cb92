namespace Penalty.Rules.Social;

/// <summary>
/// One message in a device's push mailbox. <see cref="data"/> is what a game in front reads ("user_id": the
/// sender; "challenge_key": the challenge it tells of); <see cref="intent"/> is the challenge a tap on the notification starts the game with.
/// </summary>
public sealed class PushNotice
{
    /// <summary>The mailbox's own number, rising; also the notification's id on the device.</summary>
    public long id { get; set; }
    public string? sender { get; set; }
    public string? title { get; set; }
    public string? body { get; set; }
    public Dictionary<string, string>? data { get; set; }
    public IntentResponse? intent { get; set; }

    /// <summary>Unix time in milliseconds after which the message is no longer worth showing.</summary>
    public long expiresAtMs { get; set; }

    public const string UserIdKey = "user_id";
    public const string ChallengeKey = "challenge_key";

    /// <summary>Longest list a mailbox hands out at once.</summary>
    public const int MaxBatch = 20;

    /// <summary>The HTTP route of the mailbox; the device names its token in <see cref="TokenHeader"/>.</summary>
    public const string Route = "/push/messages";
    public const string TokenHeader = "Push-Token";
    public const string AfterQuery = "after";
}
