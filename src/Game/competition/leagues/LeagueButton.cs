using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Game.Ui;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Competition;

/// <summary>
/// The home screen's league button: the league last shown, in its colour. It opens the ladder; when the league
/// changed since, the ladder opens by itself from the home popup queue. Hidden until the player has finished a
/// match.
/// </summary>
public sealed class LeagueButton : Component
{
    const float OpenSeconds = 0.5f;
    /// <summary>How long the opened panel takes to move its anchor from the right edge's middle to its foot.</summary>
    const float SettleSeconds = 0.2f;
    static readonly Vector2 RightMiddle = new(1, 0.5f), RightFoot = new(1, 0);

    static LeagueButton? current;

    public static LeagueButton? Current => current is { IsAlive: true } ? current : null;

    public required Panel buttonImage { get; init; }
    public required Button button { get; init; }
    public required Text leagueText { get; init; }
    public required UiGroup group { get; init; }
    public List<Tween> tweens { get; private set; } = [];
    UILogin? subscribed;

    protected override void Awake() => current = this;

    protected override void Start()
    {
        if (UI.playerDetails.totalMatchPlayed < 1)
        {
            Node.SetActive(false);
            return;
        }
        if (UI.leagueNameList is not null && group.Alpha < 1) ShowLeague();
        // Every later ladder is shown as well: one asked for after a lobby login may come after the home has
        // started from the ladder held before, and the server sends a league change only once.
        if (UILogin.Instance is { } login)
        {
            login.leagueDataReceived += ShowLeague;
            subscribed = login;
        }
    }

    protected override void OnDisable()
    {
        if (subscribed is null) return;
        subscribed.leagueDataReceived -= ShowLeague;
        subscribed = null;
    }

    protected override void OnDestroy()
    {
        foreach (var t in tweens) t.Kill();
        if (current == this) current = null;
    }

    /// <summary>The league last shown, with its name and colour.</summary>
    public void ShowLeague()
    {
        if (UI.leagueNameList is not { } names || UI.oldLeagueIndex < 0 || UI.oldLeagueIndex >= names.Count) return;
        var colours = UI.colorCodeList ?? [];
        SetButton(names[UI.oldLeagueIndex], UI.oldLeagueIndex < colours.Count ? colours[UI.oldLeagueIndex] : "");
    }

    public void SetButton(string leagueName, string colorCode)
    {
        group.Alpha = 1;
        tweens = [];
        leagueText.RichText = false;
        leagueText.Content = leagueName;
        if (ColorNames.TryParse(colorCode, out var colour)) buttonImage.Color = colour;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(LeagueButtonFunction);
        if (UI.newLeagueIndex != UI.oldLeagueIndex)
            NotificationManager.SchedulePopup(new NotificationObject(OpenForTheChange, NotificationPriority.P1));
    }

    /// <summary>The ladder from the home popup queue: a change already shown by a ladder opened since (by a tap,
    /// or by a copy of this popup queued by a later reply) is not shown again.</summary>
    void OpenForTheChange()
    {
        if (UI.newLeagueIndex != UI.oldLeagueIndex) LeagueButtonFunction();
        else NotificationManager.ShowNextPopup();
    }

    public void LeagueButtonFunction()
    {
        if (LeaguesManager.Instance is not null || UiTemplate.Load(Prefabs.LeaguesPanel) is not { } template
            || GameStartDependencyManager.Instance?.SubPanel is not { } parent)
        {
            NotificationManager.ShowNextPopup();
            return;
        }
        var panel = template.Instantiate();
        parent.AddChild(panel);
        panel.Require<LeaguesManager>().InstantiateLeagueCards();
        var rect = panel.Rect();
        Place(rect);
        panel.LocalScale = new Vector3(0, 0, 1);
        var fade = panel.Require<UiGroup>();
        fade.Alpha = 0;
        tweens.Add(Tweens.To(() => panel.LocalScale, s => panel.LocalScale = s, Vector3.One, OpenSeconds)
            .SetEase(Ease.OutBack).SetLink(panel).OnComplete(() => Settle(rect)));
        tweens.Add(Tweens.To(() => fade.Alpha, a => fade.Alpha = a, 1, OpenSeconds).SetLink(panel));
        panel.Require<LeaguesManager>().scrollRect.Vertical = false;
    }

    /// <summary>The panel as big as the popup layer, growing from the right edge's middle, and raised by half the
    /// strip the safe area leaves out, so that its foot stands on the safe area's foot as it will once settled.
    /// </summary>
    void Place(UiRect rect)
    {
        var layer = Ui.DependencyManager.instance?.Node.Rect();
        var size = layer?.Size ?? rect.Size;
        var safe = World.Find<Core.SafeArea>()?.Node.Get<UiRect>();
        var safeShare = safe is null ? 1 : safe.AnchorMax.Y - safe.AnchorMin.Y;
        var scale = layer?.Node.LocalScale.Y ?? 1;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = RightMiddle;
        rect.SizeDelta = size;
        rect.AnchoredPosition = new Vector2(0, (size.Y * scale - size.Y * safeShare) * 0.5f);
    }

    /// <summary>Once grown, the panel's anchor and pivot move to its foot on the right, where it then stays put.
    /// </summary>
    void Settle(UiRect rect)
    {
        if (!rect.IsAlive) return;
        tweens.Add(Tweens.To(() => rect.AnchorMin, v => rect.AnchorMin = rect.AnchorMax = v, RightFoot, SettleSeconds)
            .SetLink(rect.Node));
        tweens.Add(Tweens.To(() => rect.Pivot, v => rect.Pivot = v, RightFoot, SettleSeconds).SetLink(rect.Node));
        tweens.Add(Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, Vector2.Zero, SettleSeconds)
            .SetLink(rect.Node));
    }

    /// <summary>Fills test leagues when none came from the server; a developer aid.</summary>
    public void SetTestData()
    {
        if (UI.leagueNameList is not null) return;
        string[] groups = ["Beginner", "Novice", "Rookie"];
        var names = groups.SelectMany(g => new[] { g + " I", g + " II", g + " III" }).ToList();
        for (var i = 0; i < 4; i++) names.AddRange(["Expert I", "Expert II", "Expert III"]);
        var colours = new List<string> { "#F8F8F8", "#F8F8F8", "#F8F8F8" };
        while (colours.Count < names.Count) colours.AddRange(["#9E7BFF", "#51AAF3", "#23D09C"]);
        UI.leagueNameList = names;
        UI.colorCodeList = colours;
        UI.oldLeagueIndex = 19;
        UI.newLeagueIndex = 3;
        World.Log.Info("test data set for leagues");
    }
}
