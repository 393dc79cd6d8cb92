namespace Penalty.Services.Review;

/// <summary>Leave to show the review sheet once.</summary>
public sealed class ReviewInfo
{
    internal bool Used { get; set; }
}
