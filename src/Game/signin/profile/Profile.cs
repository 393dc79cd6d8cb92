/*
 * Refills the page from the account on every enable: Skills reads the account itself, while
 * identity and career are drawn from one record built by HomeData.
 */
using Penalty.Engine;
using Penalty.Game.Ui;
using Penalty.Rules.SignIn;

namespace Penalty.Game.SignIn;

/// <summary>The player's own profile page: built again from the account each time it is shown.</summary>
public sealed class Profile : Component
{
    public required Skills skillsField { get; init; }
    public required ProfileInfo playerProfile { get; init; }
    public required ProfileStats career { get; init; }

    protected override void OnEnable()
    {
        skillsField.SetProfilePlayerRating();
        ShowProfileDetails();
    }

    public void ShowProfileDetails()
    {
        // This HomeData is attached to no node; GetProfiledata reads only static account state and
        // fills both records, so the null-forgiving arguments below hold.
        var data = new HomeData().GetProfiledata();
        ShowProfile(data.profileInfoData!, data.profileStatsData!);
    }

    public void ShowProfile(ProfileInfoData info, ProfileStatsData stats)
    {
        playerProfile.UpdateProfileInfo(info);
        career.UpdateStates(stats);
    }
}
