/*
 * Builds and plays the level-up popup. Build lays out the card and puts the component on it; the
 * LevelUp routine then shows the old level, turns to the new one and waits. A press on the collect
 * button starts CountDown, which runs the gem figure to zero, shrinks the card and sets fadeOut.
 * That flag is the only link between the two routines: once LevelUp sees it, it destroys the
 * card's node.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Devtools;
using Penalty.Game.Ui.Audio;
using SkiaSharp;

namespace Penalty.Game.Ui.GameEnd;

/// <summary>The level-up popup: the shield turns from the old level to the new one and shows the gems the level
/// brings; collect counts them away and closes it. It credits nothing: the gems came with the server's update.
/// </summary>
public sealed class LevelUpAnimation : Component
{
    /// <summary>
    /// TurnAt is the wait before the new level shows; CountSeconds plus FadeSeconds, 0.8 seconds in
    /// all, is about how long the card stays after a press on collect.
    /// </summary>
    const float TurnAt = 0.8f, CountSeconds = 0.5f, FadeSeconds = 0.3f;

    public required Text levelNumber { get; init; }
    public required Text rewardAmnt { get; init; }
    public required Node rewardHeading { get; init; }
    public required Button collectReward { get; init; }
    public int currentLevel { get; private set; }
    public int reward { get; private set; }
    bool fadeOut;

    public IEnumerator LevelUp(int previousLevel, int level, int gems)
    {
        World.Log.Info($"Level Up Animation Playing: {previousLevel} {level} {gems}");
        // Init stores the new level at once, yet the old one is written to the label and stays
        // there until UpdateLevel runs.
        Init(level, gems);
        levelNumber.Content = Digits(previousLevel);
        rewardAmnt.Content = Digits(gems) + " <sprite=1>";
        // Cleared before the first wait, because the button already works by then: a press during
        // the wait sets the flag and the loop below still finds it set.
        fadeOut = false;
        AudioManager.Instance?.Play(AudioConstants.POP_UP);
        yield return Wait.Seconds(TurnAt);
        UpdateLevel();
        while (!fadeOut) yield return null;
        World.Log.Info("Faded Out");
        Destroy(Node);
    }

    public void Init(int level, int gems)
    {
        // Old listeners go first, so that a second Init on the same popup does not make one press
        // start two countdowns.
        collectReward.OnClick.RemoveAllListeners();
        collectReward.OnClick.AddListener(CollectReward);
        collectReward.Node.SetActive(true);
        reward = gems;
        currentLevel = level;
    }

    public void UpdateLevel()
    {
        levelNumber.Content = Digits(currentLevel);
        // The number jumps to 1.4 times its size and eases back to 1; OutBack dips slightly below
        // 1 before it settles.
        levelNumber.Node.LocalScale = new Vector3(1.4f, 1.4f, 1);
        levelNumber.Node.ScaleTo(1, 0.3).SetEase(Ease.OutBack);
    }

    public void CollectReward()
    {
        World.Log.Info("Button Pressed");
        // Hiding the button keeps a second press from starting another countdown over the first.
        collectReward.Node.SetActive(false);
        TopPanel.instance?.UpdateCurrency(1);
        StartRoutine(CountDown());
    }

    IEnumerator CountDown()
    {
        AudioManager.Instance?.Play(AudioConstants.GEM_SHORT);
        for (var time = 0f; time < CountSeconds; time += Time.DeltaTime)
        {
            // The cast drops the fraction of what is already counted off: with 5 gems at 0.3
            // seconds, 3 are gone and 2 are shown.
            rewardAmnt.Content = Digits(reward - (int)(time * reward / CountSeconds)) + " <sprite=1>";
            yield return null;
        }
        // The loop ends without a pass at the full time, so the zero is written here.
        rewardAmnt.Content = "0 <sprite=1>";
        // The shrink runs alongside the wait of equal length, so it has its full time before
        // fadeOut lets LevelUp destroy the card.
        Node.ScaleTo(0.8f, FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);
        rewardHeading.SetActive(false);
        rewardAmnt.Node.SetActive(false);
        fadeOut = true;
    }

    // The space bar replays the popup from level 99 to 100, a developer's check of its look.
    protected override void Update()
    {
        if (World.Input.GetKeyDown(Key.Space) && DeveloperRun.Active(World)) StartRoutine(LevelUp(99, 100, 100));
    }

    static string Digits(long value) => value.ToString(CultureInfo.InvariantCulture);

    public static Node Build()
    {
        var glow = new Node("Glow").With(new Sunburst { RaycastTarget = false })
            .Centre(new Vector2(0.5f, 1), new Vector2(620), new Vector2(0, -300));
        // The corner radius is half of the 220 side, which makes the shield a disc; it shares its
        // centre with the glow.
        var shield = new Node("Shield").With(new Panel
        {
            CornerRadius = 110,
            Fill = new UiGradient(Look.Orange, SKColor.Parse("#B24A00")),
            RimColor = Look.Gold,
            RimWidth = 8,
            ShadowColor = Look.Shadow,
        }).Centre(new Vector2(0.5f, 1), new Vector2(220), new Vector2(0, -300));
        var number = Words.Label("", Look.TitleSize, FontStyle.Heading, Look.TextBright, "Level").Stretch();
        shield.AddChild(number);
        var title = Words.Title("LEVEL UP!", Look.TitleSize).Centre(new Vector2(0.5f, 1), new Vector2(800, 120),
            new Vector2(0, -520));
        var heading = Words.Label("REWARD", Look.SmallSize, FontStyle.Heading, Look.TextSoft, "Reward heading")
            .Centre(new Vector2(0.5f, 1), new Vector2(400, 50), new Vector2(0, -620));
        var amount = Words.Label("", Look.HeadingSize, FontStyle.Heading, Look.Violet, "Reward")
            .Centre(new Vector2(0.5f, 1), new Vector2(400, 90), new Vector2(0, -690));
        // Rich text has to be on for the sprite tag in the amount to be read as a tag and not
        // shown as letters.
        amount.Require<Text>().RichText = true;
        var collect = Ui.Button("COLLECT", out var button, Look.Main)
            .Centre(new Vector2(0.5f, 0), new Vector2(Look.ButtonWidth, Look.ButtonHeight), new Vector2(0, 110));
        var card = Panels.Surface("Level up").With(glow, shield, title, heading, amount, collect)
            .Size(860, 960);
        // Sits on the card itself, so destroying its node removes the whole popup.
        card.Add(new LevelUpAnimation
        {
            levelNumber = number.Require<Text>(),
            rewardAmnt = amount.Require<Text>(),
            rewardHeading = heading,
            collectReward = button,
        });
        return card;
    }
}
