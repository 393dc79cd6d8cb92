using System.Collections;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Economy;
using SkiaSharp;

namespace Penalty.Game.Economy;

/// <summary>
/// The open wheel: one disc segment per reward in the server's order, coloured in turn, each with its text and
/// picture, and the reward at the winning index remembered for the claim. While it lives the wheel counts as open.
/// </summary>
public sealed class SpinWheelManager : Component
{
    public const float CurrencyTextSize = 38;
    const int BlinkTimes = 6;
    const float BlinkSeconds = 0.18f;

    static SpinWheelManager? instance;

    public SKColor discColor1 = Look.Blue;
    public SKColor discColor2 = Look.Navy;
    public bool isSpinning;
    public List<SpinObject> spinRewards = [];
    public int finalRewardIndex;
    public SpinObject? currentReward;
    public string currentRewardName = "";
    public string currentRewardImage = SpinRewardArt.Default;
    public Node discParent = null!;
    public float discSize = 860;
    public readonly List<(Node Node, DiscWedge Wedge)> segments = [];

    public static SpinWheelManager? Instance => instance is { IsAlive: true } ? instance : null;

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            Destroy(this);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        // The home is in front again: what queued while the wheel was open shows now.
        NotificationManager.Instance?.Refresh();
    }

    /// <summary>Lays the rewards out on the disc, segment i turned to (2 − i)·seg degrees.</summary>
    public void Build(IReadOnlyList<SpinObject> rewards, int winning)
    {
        spinRewards = [.. rewards];
        finalRewardIndex = winning;
        currentReward = rewards[winning];
        var seg = 360 / Math.Max(rewards.Count, 1);
        for (var i = 0; i < rewards.Count; i++)
        {
            var segment = Segment(rewards[i], seg, i % 2 == 0 ? discColor2 : discColor1, out var wedge);
            segment.LocalRotation = EulerAngles.ToRotation(new Vector3(0, 0, (2 - i) * seg));
            discParent.With(segment);
            segments.Add((segment, wedge));
            if (i != winning) continue;
            currentRewardName = SpinRewardArt.Text(rewards[i]);
            currentRewardImage = SpinRewardArt.Picture(rewards[i]);
        }
    }

    /// <summary>The winning segment flashes bright a few times and stays lit.</summary>
    public void BlinkWinner()
    {
        if (finalRewardIndex >= 0 && finalRewardIndex < segments.Count) StartRoutine(Blink(segments[finalRewardIndex].Wedge));
    }

    IEnumerator Blink(DiscWedge wedge)
    {
        var colour = wedge.Color;
        for (var i = 0; i < BlinkTimes; i++)
        {
            wedge.Color = i % 2 == 0 ? Look.Lime : colour;
            yield return Wait.Seconds(BlinkSeconds);
        }
        wedge.Color = Look.Lime;
    }

    Node Segment(SpinObject reward, int seg, SKColor colour, out DiscWedge wedge)
    {
        var radius = discSize / 2;
        var node = new Node("Segment").Place(new Vector2(0.5f), new Vector2(discSize));
        node.Add(wedge = new DiscWedge { Sweep = seg, Color = colour, RaycastTarget = false });
        var currency = reward is CurrencyReward;
        var text = Words.Label(SpinRewardArt.Text(reward), currency ? CurrencyTextSize : 30, FontStyle.Heading,
            Look.TextBright, "Text");
        var label = text.Require<Text>();
        label.AutoSize = true;
        label.MinSize = 22;
        label.MaxSize = currency ? CurrencyTextSize : 30;
        // The slice is narrow near the centre: the text sits by the rim, the picture inside it.
        var width = MathF.Min(2 * radius * 0.8f * MathF.Sin(seg * MathF.PI / 360), 220);
        text.Place(new Vector2(0.5f, 1), new Vector2(width, 52), new Vector2(0, -radius * 0.13f));
        text.Rect().Pivot = new Vector2(0.5f, 1);
        var pictureSize = MathF.Min(width * 0.9f, 130);
        var frame = new Node("Frame").With(new Panel
        {
            CornerRadius = pictureSize * 0.3f,
            Color = Look.Ink.WithAlpha(90),
            RaycastTarget = false,
        });
        frame.Place(new Vector2(0.5f, 1), new Vector2(pictureSize * 1.15f), new Vector2(0, -radius * 0.42f));
        frame.Rect().Pivot = new Vector2(0.5f);
        frame.SetActive(!currency);
        var picture = Penalty.Game.Ui.Ui.Icon(SpinRewardArt.Picture(reward), pictureSize, "Picture");
        var holder = new Node("PictureHolder").With(picture.Place(new Vector2(0.5f), new Vector2(pictureSize)));
        holder.Place(new Vector2(0.5f, 1), new Vector2(pictureSize), new Vector2(0, -radius * 0.42f));
        holder.Rect().Pivot = new Vector2(0.5f);
        return node.With(text, frame, holder);
    }
}
