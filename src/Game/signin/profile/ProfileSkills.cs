using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Rules.SignIn;

namespace Penalty.Game.SignIn;

/// <summary>Skill rows of a profile record: a title and a segmented bar each, as many rows as the view has.
/// </summary>
public sealed class ProfileSkills : Component
{
    public List<Text> titles = [];
    public List<AttributeFill> attributes = [];

    /// <summary>The rows in order; the record may hold more skills than there are rows, never fewer.</summary>
    public required IReadOnlyList<(Text Title, AttributeFill Bar)> rows { get; init; }

    public void GenerateSkills(IReadOnlyList<SkillsData> skills)
    {
        titles = [];
        attributes = [];
        for (var i = 0; i < rows.Count && i < skills.Count; i++)
        {
            rows[i].Title.Content = skills[i].title ?? "";
            titles.Add(rows[i].Title);
            attributes.Add(rows[i].Bar);
            rows[i].Bar.UpdateAttributes(skills[i].totalAttr, skills[i].ballAttr, skills[i].playerAttr);
        }
        if (skills.Count >= 4)
            Core.FirebaseUtilsUI.CustomiseEvents.AttributeChangeEvent(skills[0].totalAttr, skills[1].totalAttr,
                skills[2].totalAttr, skills[3].totalAttr);
    }

    protected override void OnDisable()
    {
        titles.Clear();
        attributes.Clear();
    }
}
