using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.SignIn;

/// <summary>One attribute row: its title, the player's part, the ball's part and the row's length.</summary>
public readonly record struct CustomSkillsData(string title, int playerAttr, int ballAttr, int totalAttr)
{
    public int Value => playerAttr + ballAttr;
}

/// <summary>The widgets of one attribute row: title, block bar and value.</summary>
public sealed record SkillRow(Text Title, AttributeBarFill Bar, Text Value);

/// <summary>
/// The player's strength in each attribute, the level plus the equipped ball's stat of the same name (goalkeeping
/// has none), as rows of blocks, and the player rating: the sum of the four.
/// </summary>
public sealed class Skills : Component
{
    public static readonly IReadOnlyList<string> attributesLocaliseKey = ["POWER", "ACCURACY", "CURVE", "GOALKEEPING"];

    public int totalPlayerAttribute = 6, totalBallAttribute = 5;
    public List<CustomSkillsData> customSkillsData = [];
    public List<CustomSkillsData>? previousSkillsData;

    /// <summary>Whether the last showing of the player's rows was the first.</summary>
    public bool firstGeneration;
    bool shownOnce;
    public required IReadOnlyList<SkillRow> rows { get; init; }
    public Text? ratingText { get; init; }
    public Text? totalAttributesText { get; init; }

    static readonly CultureInfo Digits = CultureInfo.InvariantCulture;

    public void SetProfilePlayerRating()
    {
        customSkillsData = [];
        SetAttributeStats(UI.playerDetails);
        SetProfilePlayerReating(customSkillsData);
    }

    /// <summary>The four rows of an account with its equipped ball; no ball counts as a ball of nothing.</summary>
    public void SetAttributeStats(UserDetails account)
    {
        var a = account.userPlayingAttributes;
        var ball = account.ballDetails?.selectedBall?.stats;
        var full = totalPlayerAttribute + totalBallAttribute;
        customSkillsData.Add(new(Title(0), a?.power?.playerLevel ?? 0, ball?.power ?? 0, full));
        customSkillsData.Add(new(Title(1), a?.accuracy?.playerLevel ?? 0, ball?.accuracy ?? 0, full));
        customSkillsData.Add(new(Title(2), a?.curve?.playerLevel ?? 0, ball?.curve ?? 0, full));
        customSkillsData.Add(new(Title(3), a?.goalKeeping?.playerLevel ?? 0, 0, totalPlayerAttribute));
    }

    public void SetBallStats(Rules.Core.BallStats stats)
    {
        customSkillsData.Add(new(Title(0), 0, stats.power, totalBallAttribute));
        customSkillsData.Add(new(Title(1), 0, stats.accuracy, totalBallAttribute));
        customSkillsData.Add(new(Title(2), 0, stats.curve, totalBallAttribute));
    }

    /// <summary>Writes the rows and the rating, the uncapped sum of the rows' values.</summary>
    public void SetProfilePlayerReating(IReadOnlyList<CustomSkillsData> skills)
    {
        GenerateSkills(skills);
        if (ratingText != null) ratingText.Content = Rating(skills).ToString(Digits);
    }

    public static int Rating(IEnumerable<CustomSkillsData> skills) => skills.Sum(s => s.Value);

    /// <summary>Shows the first rows, as many as there are skills, and hides the rest.</summary>
    public void GenerateSkills(IReadOnlyList<CustomSkillsData> skills)
    {
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var shown = i < skills.Count;
            row.Bar.Node.Parent?.SetActive(shown);
            if (!shown) continue;
            row.Title.Content = skills[i].title;
            row.Value.Content = skills[i].Value.ToString(Digits);
        }
        pendingBars = [.. skills];
    }

    /// <summary>The new rows, and the title's animation on every row whose value changed since the last showing.
    /// </summary>
    public void UpdateSkills(IReadOnlyList<CustomSkillsData> prevSkills, IReadOnlyList<CustomSkillsData> newSkills)
    {
        GenerateSkills(newSkills);
        for (var i = 0; i < prevSkills.Count && i < newSkills.Count && i < rows.Count; i++)
            if (prevSkills[i].Value != newSkills[i].Value) rows[i].Title.Node.Get<IAnimations>()?.PlayAnim();
    }

    public static void TotalAttributes(Text text, IEnumerable<CustomSkillsData> skills) =>
        text.Content = Rating(skills).ToString(Digits);

    CustomSkillsData[]? pendingBars;

    /// <summary>The blocks are sized from the bar's width, so they are made once the layout has given it one.
    /// </summary>
    protected override void LateUpdate()
    {
        if (pendingBars is not { } skills || rows.Count == 0 || rows[0].Bar.Node.Rect().Size.X <= 0) return;
        pendingBars = null;
        for (var i = 0; i < rows.Count && i < skills.Length; i++)
            rows[i].Bar.ShowBar(skills[i].totalAttr, skills[i].playerAttr, skills[i].ballAttr);
    }

    /// <summary>The player's rows with the equipped ball, against the rows shown before.</summary>
    public void ShowSkillsDetails()
    {
        firstGeneration = !shownOnce;
        shownOnce = true;
        previousSkillsData = customSkillsData;
        customSkillsData = [];
        SetAttributeStats(UI.playerDetails);
        if (firstGeneration) GenerateSkills(customSkillsData);
        else UpdateSkills(previousSkillsData, customSkillsData);
        if (totalAttributesText != null) TotalAttributes(totalAttributesText, customSkillsData);
    }

    /// <summary>A ball's rows alone: three rows of five.</summary>
    public void ShowSkillsDetails(Rules.Core.BallStats stats)
    {
        customSkillsData = [];
        SetBallStats(stats);
        GenerateSkills(customSkillsData);
    }

    static string Title(int i) => LanguageTable.Get(attributesLocaliseKey[i]);
}
