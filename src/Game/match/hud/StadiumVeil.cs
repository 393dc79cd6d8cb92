using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Game.Match;

/// <summary>
/// Covers the match with the matchmaking screen's floodlit ground and a spinner while the stadium, which brings
/// the lights and the sky, still loads, so the match never opens on an unlit, black stage; it fades once the
/// stadium stands.
/// </summary>
public sealed class StadiumVeil : Component
{
    /// <summary>In front of the match HUD, behind the popups.</summary>
    public const int SortOrder = 2;

    const float FadeSeconds = 0.3f;
    const float SpinnerSize = 150, CaptionWidth = 900, CaptionHeight = 80, CaptionBelow = 150;

    public required Func<bool> StadiumReady { get; init; }
    public required UiGroup Group { get; init; }

    float fading = -1;

    public static Node Build(Func<bool> stadiumReady)
    {
        var spinner = Kit.Spinner(SpinnerSize).Place(new Vector2(0.5f), new Vector2(SpinnerSize));
        var caption = Kit.Body("Entering the stadium...")
            .Place(new Vector2(0.5f), new Vector2(CaptionWidth, CaptionHeight), new Vector2(0, -CaptionBelow));
        var root = Kit.Screen("Stadium veil", SortOrder, Kit.Background(), spinner, caption);
        var group = root.Add(new UiGroup());
        root.Add(new StadiumVeil { StadiumReady = stadiumReady, Group = group });
        return root;
    }

    protected override void Start()
    {
        // A stadium loaded beside matchmaking leaves nothing to wait for.
        if (StadiumReady()) Node.SetActive(false);
    }

    protected override void Update()
    {
        if (fading < 0)
        {
            if (StadiumReady()) fading = 0;
            return;
        }
        fading += Time.DeltaTime;
        Group.Alpha = MathF.Max(0, 1 - fading / FadeSeconds);
        if (fading >= FadeSeconds) Node.SetActive(false);
    }
}
