using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Net;
using Penalty.Game.Ui;
using Penalty.Services.GameServer;
using Penalty.Services.Social;

namespace Penalty.Game.SignIn;

/// <summary>
/// The social login's own dialog: sign in with a name and password, or make a new account; a refusal says why and
/// leaves the dialog open. It answers once: with the signed-in account, or with none when the player cancels.
/// </summary>
public sealed class SocialLoginDialog : Component
{
    static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(10) };

    public required TextField nameField { get; init; }
    public required TextField passwordField { get; init; }
    public required Button signInButton { get; init; }
    public required Button createButton { get; init; }
    public required Button cancelButton { get; init; }
    public required Text status { get; init; }
    public required Node spinner { get; init; }

    /// <summary>Who hears the answer.</summary>
    public Action<SocialSession?>? Answered { get; set; }

    bool answered, busy;

    protected override void Start()
    {
        signInButton.OnClick.AddListener(() => Submit(create: false));
        createButton.OnClick.AddListener(() => Submit(create: true));
        cancelButton.OnClick.AddListener(Cancel);
        spinner.SetActive(false);
        Say(Hint, error: false);
        nameField.Focus();
    }

    public void Cancel() => Finish(null);

    /// <summary>Asks the server; the answer is handled on the main thread, whoever called.</summary>
    public void Submit(bool create)
    {
        if (busy || answered) return;
        if (Client(World) is not { } client)
        {
            Say("The social login cannot be reached while the game is offline.");
            return;
        }
        SetBusy(true);
        var picture = create && DataManagerPicture() is { } sprite ? PictureCodec.Jpeg(sprite) : null;
        var world = World;
        client.SignInAsync(nameField.Value.Trim(), passwordField.Value, create, picture).ContinueWith(
            done => world.MainThread.Enqueue(() => Answer(done.IsCompletedSuccessfully
                ? done.Result
                : (SocialOutcome.Unreachable, null))), TaskContinuationOptions.ExecuteSynchronously);
    }

    void Answer((SocialOutcome Outcome, SocialSession? Session) answer)
    {
        if (!IsAlive) return;
        SetBusy(false);
        switch (answer.Outcome)
        {
            case SocialOutcome.SignedIn:
                Finish(answer.Session);
                break;
            case SocialOutcome.Refused:
                Say("That name and password do not match an account.");
                break;
            case SocialOutcome.NameTaken:
                Say("That name is taken. Sign in instead, or choose another.");
                break;
            case SocialOutcome.Invalid:
                Say("Use a name of 3 to 24 letters, digits or . _ - @ and a password of 6 or more.");
                break;
            case SocialOutcome.TooManyTries:
                Say(TooManyTries);
                break;
            case SocialOutcome.Busy:
                Say("The social login is busy. Try again in a moment.");
                break;
            default:
                Say("The social login cannot be reached. Try again later.");
                break;
        }
    }

    public const string Hint = "New here? Fill in both, then press NEW ACCOUNT.";

    public const string TooManyTries = "Too many wrong passwords for now. Wait a few minutes, then try again.";
    static readonly SkiaSharp.SKColor ErrorColour = SkiaSharp.SKColor.Parse("#FF8A99");

    /// <summary>A refusal in red; the hint, before anything was asked, in the quiet colour.</summary>
    void Say(string text, bool error = true)
    {
        status.Content = text;
        status.Color = error ? ErrorColour : Look.TextDim;
    }

    /// <summary>While the server is asked the spinner takes the outcome line's place and only the cancel can be
    /// pressed.</summary>
    void SetBusy(bool now)
    {
        busy = now;
        spinner.SetActive(now);
        if (now) Say("");
        signInButton.Interactable = !now;
        createButton.Interactable = !now;
    }

    void Finish(SocialSession? session)
    {
        if (answered) return;
        answered = true;
        DependencyManager.instance?.ClosePopup(Node);
        Answered?.Invoke(session);
    }

    static Engine.Ui.Sprite? DataManagerPicture() => Core.DataManager.UIData.playerProfile;

    /// <summary>The social login kept by this run's game server; none offline.</summary>
    public static SocialLoginClient? Client(World world)
    {
        if (world.TryService<SocialLoginClient>() is { } existing) return existing;
        if (LobbyEndpoint.SecretsAddress(world) is not { } address) return null;
        var made = new SocialLoginClient(Http, GameServerSettings.For(address, () => null).HttpUri);
        world.SetService(made);
        return made;
    }
}
