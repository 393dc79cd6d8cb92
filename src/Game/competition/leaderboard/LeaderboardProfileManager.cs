using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Game.SignIn;
using Penalty.Rules.Net.Lobby;
using Penalty.Rules.SignIn;

namespace Penalty.Game.Competition;

/// <summary>The profile popup opened from a leaderboard row: it asks the server for the player's profile and
/// draws it on its panel. One is live at a time.</summary>
public sealed class LeaderboardProfileManager : ProfileManager
{
    static LeaderboardProfileManager? current;

    public static LeaderboardProfileManager? Instance => current is { IsAlive: true } ? current : null;

    public required LeaderboardProfileSetter Panel { get; init; }

    protected override void Awake() => Init();

    public override void Init()
    {
        if (Instance is { } other && other != this)
        {
            Destroy(this);
            return;
        }
        current = this;
        base.Init();
    }

    protected override void OnDestroy()
    {
        if (current == this) current = null;
    }

    public override string? ProfileRequest => LeaderProfile.Exchange.Name;

    public override void SendRequest() => RequestHandlerManager.SendRequest(LeaderProfile.Exchange.Name);

    public override void ReceiveData(ProfileData? data)
    {
        base.ReceiveData(data);
        if (data != null) FirebaseUtilsUI.LeaderboardEvents.ProfileClickEvent(ProfileUserID, data.profileInfoData?.name);
    }

    protected override void Show(ProfileData data) => Panel.SetLeaderboard(data);
}
