using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Services.Ads;
using Penalty.Services.Consent;
using Penalty.Services.Review;

namespace Penalty.Game.Ads;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>
/// The game's own screen for what the hosted services would draw on a phone: the banner, full-screen ads, the
/// consent form, the review sheet, the store's notice and the share sheet's. It is a canvas of the persistent scene, in front of every
/// scene's popups and behind the loading splash, so none of them goes with a scene change. A full-screen ad tells
/// the app it is paused while it covers the game (<see cref="FullScreenPause"/>), as a phone's system would.
/// </summary>
public sealed class AdStage : Component, IAdScreen, IConsentScreen, IReviewScreen
{
    public const int SortOrder = 900;

    Node? banner;
    long tookBackFrame = -1;

    /// <summary>True when a full-screen ad takes the screen, false when it gives it back.</summary>
    public event Action<bool>? FullScreenPause;

    public Node? Banner => banner is { IsAlive: true } ? banner : null;
    public FullScreenAd? FullScreen => Live<FullScreenAd>() is { IsClosed: false } ad ? ad : null;
    public ConsentFormPanel? ConsentForm => Live<ConsentFormPanel>() is { IsChosen: false } form ? form : null;
    public ReviewSheet? ReviewSheet => Live<ReviewSheet>() is { IsDone: false } sheet ? sheet : null;
    public StoreNotice? StoreNotice => Live<StoreNotice>() is { IsClosed: false } notice ? notice : null;
    public ShareNotice? ShareNotice => Live<ShareNotice>() is { IsClosed: false } notice ? notice : null;

    /// <summary>The game's picture stands for a phone screen this many density-independent units wide, so banners
    /// keep a phone's proportions at any window size.</summary>
    public const float PhoneWidthDp = 360;

    /// <summary>The width of the game's picture, not of the window: a wide window shows the picture between bars,
    /// and the banner spans the picture.</summary>
    public (float WidthPixels, float Dpi) Metrics
    {
        get
        {
            var width = World.Screen.Letterbox.Area.Width;
            return (width, width * Services.Ads.HouseAdNetwork.BaseDpi / PhoneWidthDp);
        }
    }

    public static AdStage Create(World world)
    {
        var root = Ui.Screen(nameof(AdStage), SortOrder);
        world.Persistent.Add(root);
        return root.Add(new AdStage());
    }

    public void ShowFullScreen(HouseAd ad, AdFormat format, FullScreenAdEvents events)
    {
        FullScreen?.Close();
        var rewarded = format == AdFormat.Rewarded;
        var node = FullScreenAdLayout.Build(ad, rewarded, out var close, out var action, out var countdown);
        node.Add(new FullScreenAd
        {
            Events = events,
            Rewarded = rewarded,
            CloseButton = close,
            ActionButton = action,
            Countdown = countdown,
            Gone = () => FullScreenPause?.Invoke(false),
        });
        Node.AddChild(node);
        FullScreenPause?.Invoke(true);
    }

    public void ShowBanner(HouseAd ad, float heightPixels, Action clicked)
    {
        HideBanner();
        var scale = World.Screen.Letterbox.Scale;
        banner = BannerLayout.Build(ad, heightPixels / (scale > 0 ? scale : 1), out var tap);
        tap.OnClick.AddListener(clicked);
        // Behind any full-screen ad, form or sheet.
        Node.InsertChild(0, banner);
    }

    public void HideBanner()
    {
        if (banner is { IsAlive: true }) Destroy(banner);
        banner = null;
    }

    public void ShowConsentForm(ConsentDecision current, Action<ConsentDecision> chosen)
    {
        var node = ConsentFormLayout.Build(current, out var accept, out var decline);
        node.Add(new ConsentFormPanel { AcceptButton = accept, DeclineButton = decline, Chosen = chosen });
        Node.AddChild(node);
    }

    public void ShowReviewSheet(Action<int> done)
    {
        var node = ReviewSheetLayout.Build(out var stars, out var images, out var submit, out var notNow,
            out var question, out var thanks);
        node.Add(new ReviewSheet
        {
            StarButtons = stars,
            StarImages = images,
            SubmitButton = submit,
            NotNowButton = notNow,
            Question = question,
            Thanks = thanks,
            Done = done,
        });
        Node.AddChild(node);
    }

    /// <summary>Shows the store's stand-in for <paramref name="address"/>, in place of one already up.</summary>
    public void ShowStoreNotice(string address)
    {
        StoreNotice?.Close();
        var node = StoreNoticeLayout.Build(address, out var ok);
        node.Add(new StoreNotice { OkButton = ok, Address = address });
        Node.AddChild(node);
    }

    /// <summary>Shows what was shared, in place of an earlier share's notice.</summary>
    public void ShowShareNotice(string subject, string text)
    {
        ShareNotice?.Close();
        var node = StoreNoticeLayout.Share(subject, text, out var ok);
        node.Add(new ShareNotice { OkButton = ok, Subject = subject, Shared = text });
        Node.AddChild(node);
    }

    /// <summary>Whether the back key is this stage's in this frame: something of its own covers the game, or it
    /// has just closed that with this press.</summary>
    public bool TookBackKey => tookBackFrame == World.Time.FrameCount || Covers;

    bool Covers => FullScreen != null || ConsentForm != null || ReviewSheet != null || StoreNotice != null ||
        ShareNotice != null;

    /// <summary>Back closes what covers the game as its own close would: the ad (a rewarded one pays only once
    /// its countdown has run), the store's and the share's notices, the review sheet as "not now". The consent
    /// form waits for a choice.</summary>
    protected override void Update()
    {
        if (!World.Input.GetKeyDown(Key.Back) || !Covers) return;
        tookBackFrame = World.Time.FrameCount;
        if (FullScreen is { } ad) ad.Close();
        else if (StoreNotice is { } notice) notice.Close();
        else if (ShareNotice is { } shared) shared.Close();
        else if (ReviewSheet is { } sheet) sheet.Finish(0);
    }

    T? Live<T>() where T : Component =>
        Node.Children.Select(c => c.Get<T>()).LastOrDefault(c => c is { IsAlive: true });
}
