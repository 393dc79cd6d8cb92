namespace Penalty.Services.Review;

/// <summary>
/// The stand-in for the store's in-app review: asking for a review flow gives leave to show the sheet once, and
/// launching it shows our stars sheet. A given star count is kept in a file of the data folder; nothing leaves
/// the machine. Both steps complete on the main thread a frame or more later and can be made to fail.
/// </summary>
public sealed class ReviewManager(IReviewScreen screen, Ads.Later later, string dataFolder)
{
    public const string FileName = "review.txt";

    static readonly TimeSpan Answer = TimeSpan.FromSeconds(0.3);

    public ReviewErrorCode FailRequest { get; set; }
    public ReviewErrorCode FailLaunch { get; set; }

    public int SheetsShown { get; private set; }

    public Task<ReviewInfo> RequestReviewFlowAsync()
    {
        var result = new TaskCompletionSource<ReviewInfo>();
        later(Answer, () =>
        {
            if (FailRequest != ReviewErrorCode.NoError) result.SetException(new ReviewException(FailRequest));
            else result.SetResult(new ReviewInfo());
        });
        return result.Task;
    }

    public Task LaunchReviewFlowAsync(ReviewInfo info)
    {
        var result = new TaskCompletionSource();
        later(Answer, () =>
        {
            if (FailLaunch != ReviewErrorCode.NoError || info.Used)
            {
                result.SetException(new ReviewException(ReviewErrorCode.ErrorLaunchingFlow));
                return;
            }
            info.Used = true;
            SheetsShown++;
            screen.ShowReviewSheet(stars =>
            {
                if (stars > 0) Keep(stars);
                result.TrySetResult();
            });
        });
        return result.Task;
    }

    void Keep(int stars)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
            File.WriteAllText(Path.Combine(dataFolder, FileName), stars.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        catch (IOException)
        {
            // The stars are a courtesy; a full disk loses nothing that matters.
        }
    }
}
