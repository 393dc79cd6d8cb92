/*
 * Runs the popup that shows another player's career and offers removal when that player is a
 * friend. Open builds the popup and SetProfile stores the player and enters the loading state,
 * with the state handling itself inherited from ProfileManager. SendRequest names the server
 * exchange, and the reply is handled by ReceiveData, DataReceivedBehaviour and Show. The stored
 * FriendInfo is kept throughout, since it also fills gaps in the reply.
 */
using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Game.SignIn;
using Penalty.Game.Ui;
using Penalty.Rules.Net.Lobby;
using Penalty.Rules.SignIn;
using Penalty.Rules.Social;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Social;

/// <summary>
/// Another player's profile from the friends area: fetched from the server, which notes the view, with the option
/// to remove the player when they are a friend.
/// </summary>
public sealed class FriendProfileManager : ProfileManager
{
    static FriendProfileManager? instance;

    /// <summary>
    /// Gives null once the popup is dead, so a destroyed popup does not block OpenPopup.
    /// </summary>
    public static FriendProfileManager? Instance => instance is { IsAlive: true } ? instance : null;

    public required Text nameText { get; init; }
    public required Text levelText { get; init; }
    public required Image picture { get; init; }
    public required IReadOnlyList<Text> statTexts { get; init; }
    public required Button removeButton { get; init; }

    public FriendInfo? friendInfo { get; private set; }

    public override string? ProfileRequest => FriendProfile.Exchange.Name;

    /// <summary>Opens the popup for a friend of the list; an id that is no friend opens nothing more.</summary>
    public static FriendProfileManager? Open(string userId, int category)
    {
        var popup = OpenPopup();
        popup?.SetProfile(userId, category);
        return popup;
    }

    /// <summary>
    /// Takes the record itself, so it also works for a player outside the friend list, such as the
    /// sender of a request.
    /// </summary>
    public static FriendProfileManager? Open(FriendInfo info)
    {
        var popup = OpenPopup();
        popup?.SetProfile(info);
        return popup;
    }

    /// <summary>
    /// Allows one profile popup at a time: returns null while one is alive or when there is no
    /// DependencyManager to hold it.
    /// </summary>
    static FriendProfileManager? OpenPopup()
    {
        if (Instance != null || DependencyManager.instance is not { } layer) return null;
        return layer.Open(FriendProfileLayout.Build(), canClose: true).Require<FriendProfileManager>();
    }

    public override void Init()
    {
        instance ??= this;
        base.Init();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>
    /// The record and id are stored before the state changes, because SendRequest and
    /// DataReceivedBehaviour depend on them.
    /// </summary>
    public void SetProfile(FriendInfo info)
    {
        Init();
        friendInfo = info;
        ProfileUserID = info.userId;
        State = ProfileState.LOADING;
        SetState();
    }

    /// <summary>
    /// Finds the record in the loaded friend list and passes it on; the category plays no part.
    /// Without a match friendInfo stays as it was, and while that is null SendRequest sends
    /// nothing.
    /// </summary>
    public void SetProfile(string userId, int category)
    {
        _ = category;
        if (UI.friendsData?.friends?.FirstOrDefault(f => f.userId == userId) is { } info) SetProfile(info);
    }

    public override int GetFriendCategory() => friendInfo?.friendCategory ?? 0;

    public FriendInfo? GetFriendInfo() => friendInfo;

    public override void SendRequest()
    {
        if (friendInfo != null) RequestHandlerManager.SendRequest(FriendProfile.Exchange.Name);
    }

    public override void ReceiveData(ProfileData? data)
    {
        base.ReceiveData(data);
        FirebaseUtilsUI.SocialScreenEvents.SocialProfileClickEvent(friendInfo?.userId, friendInfo?.userName);
    }

    public override void DataReceivedBehaviour()
    {
        base.DataReceivedBehaviour();
        // Checked against the list as it stands when the reply arrives; a missing list counts as
        // not a friend, which keeps the remove option hidden.
        var isFriend = UI.friendsData?.friends?.Any(f => f.userId == ProfileUserID) ?? false;
        actionButtons?.SetActive(isFriend);
        if (isFriend) removeButton.OnClick.AddSingleEvent(RemoveFriendPopup);
    }

    protected override void Show(ProfileData data)
    {
        var info = data.profileInfoData;
        var stats = data.profileStatsData;
        // Fields missing from the reply fall back to the stored record, then to an empty name or
        // level 0.
        nameText.Content = info?.name ?? friendInfo?.userName ?? "";
        levelText.Content = (info?.level ?? friendInfo?.level ?? 0).ToString(CultureInfo.InvariantCulture);
        // Same order as FriendProfileLayout.Labels. The win ratio is not worked out here; it is
        // shown as received with a percent sign added, and missing figures become 0.
        string[] values =
        [
            N(stats?.totalMatches), N(stats?.matchesWon), N(stats?.winRatio) + "%", N(stats?.streak),
            N(info?.totalCoins),
        ];
        for (var i = 0; i < statTexts.Count && i < values.Length; i++) statTexts[i].Content = values[i];
        StartRoutine(new PicturePass().Run([(info?.imageURL ?? friendInfo?.profileURL,
            s => { if (s != null) picture.Sprite = s; })]));
    }

    /// <summary>A figure as the header writes coins.</summary>
    static string N(long? value) => TopPanel.Format(value ?? 0);

    void RemoveFriendPopup()
    {
        // The namespace is needed because inside this class the bare name means this method, not
        // the popup type.
        Social.RemoveFriendPopup.Open(friendInfo?.userId);
        ClosePopup();
    }

    public void ClosePopup() => DependencyManager.instance?.ClosePopup(Node);
}
