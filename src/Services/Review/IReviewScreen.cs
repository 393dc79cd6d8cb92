namespace Penalty.Services.Review;

/// <summary>Where the review sheet is drawn: the game's own screen.</summary>
public interface IReviewScreen
{
    /// <summary>Shows the stars sheet; <paramref name="done"/> runs once with the stars given, or 0 when the
    /// player left it without rating.</summary>
    void ShowReviewSheet(Action<int> done);
}
