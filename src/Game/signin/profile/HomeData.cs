using Penalty.Engine;
using Penalty.Rules.SignIn;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Ui;

/// <summary>The home screen's data holder; the profile asks it for the player's own profile record.</summary>
public sealed class HomeData : Component
{
    /// <summary>The attribute rows of the profile summary, in this order.</summary>
    public static readonly IReadOnlyList<string> AttributeEnglish = ["POWER", "CURVE", "ACCURACY", "GOALKEEPING"];

    public ProfileData GetProfiledata()
    {
        var account = UI.playerDetails;
        var data = new ProfileData();
        SignIn.ProfileRecords.SetData(data, account);
        data.skillsData = AttributeEnglish
            .Select((title, i) => SignIn.ProfileRecords.Skill(title, i == AttributeEnglish.Count - 1)).ToList();
        data.profileStatsData = SignIn.ProfileRecords.Stats(account);
        data.SkillsText = "My Skills";
        return data;
    }
}
