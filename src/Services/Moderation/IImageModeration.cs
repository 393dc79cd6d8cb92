namespace Penalty.Services.Moderation;

/// <summary>
/// Checks a picture before it may become a profile picture: the labels found at or above a confidence, in
/// percent; none means the picture may be used. The check may fail, which callers treat as a refusal.
/// </summary>
public interface IImageModeration
{
    Task<IReadOnlyList<string>> DetectModerationLabelsAsync(byte[] jpeg, float minConfidence,
        CancellationToken cancel = default);
}
