/*
 * Faults the task of a review step, keeping the code for callers to branch on.
 */
namespace Penalty.Services.Review;

public sealed class ReviewException(ReviewErrorCode code) : Exception("The review flow failed: " + code)
{
    public ReviewErrorCode Code { get; } = code;
}
