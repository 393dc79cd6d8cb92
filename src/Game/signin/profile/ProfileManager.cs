using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.SignIn;

namespace Penalty.Game.SignIn;

/// <summary>
/// The popup of another player's profile: loading, then the record the server sends, or the notice of a deleted
/// profile when it sends none. Subclasses ask the server and draw the record.
/// </summary>
public abstract class ProfileManager : Component
{
    public enum ProfileState
    {
        LOADING = 0,
        DATA_RECEIVED = 1,
        DELETED_PROFILE = 2,
    }

    public ProfileState State { get; protected set; }
    public required Node loadingScreen { get; init; }
    public required Node profileView { get; init; }
    public required Node profileInactiveText { get; init; }
    public Button? closeButton { get; init; }
    public Node? actionButtons { get; init; }
    protected ProfileData? _data;
    public string? ProfileUserID { get; protected set; }
    bool bound;

    public virtual void SetProfile(string uid)
    {
        Init();
        ProfileUserID = uid;
        State = ProfileState.LOADING;
        SetState();
    }

    public virtual void ReceiveData(ProfileData? data)
    {
        _data = data;
        State = data == null ? ProfileState.DELETED_PROFILE : ProfileState.DATA_RECEIVED;
        SetState();
    }

    public virtual void Init()
    {
        if (bound || closeButton == null) return;
        bound = true;
        closeButton.OnClick.AddListener(() =>
        {
            AudioManager.Instance?.Play(AudioConstants.BACK);
            DependencyManager.instance?.ClosePopup(Node);
        });
    }

    public void SetState()
    {
        switch (State)
        {
            case ProfileState.LOADING:
                profileView.SetActive(false);
                profileInactiveText.SetActive(false);
                loadingScreen.SetActive(true);
                SendRequest();
                break;
            case ProfileState.DATA_RECEIVED:
                DataReceivedBehaviour();
                break;
            case ProfileState.DELETED_PROFILE:
                ShowDeletedProfile();
                break;
        }
    }

    public virtual void ShowDeletedProfile()
    {
        profileView.SetActive(false);
        loadingScreen.SetActive(false);
        profileInactiveText.SetActive(true);
    }

    public virtual void DataReceivedBehaviour()
    {
        loadingScreen.SetActive(false);
        profileInactiveText.SetActive(false);
        profileView.SetActive(true);
        if (_data != null) Show(_data);
    }

    /// <summary>Draws the record on the profile view.</summary>
    protected abstract void Show(ProfileData data);

    /// <summary>Asks the server for the profile of <see cref="ProfileUserID"/>.</summary>
    public abstract void SendRequest();

    public string? GetProfileUserID() => ProfileUserID;

    /// <summary>The lobby request this popup asks under: "get_friend_profile" for a friend, "get_leader_profile"
    /// from the leaderboard. Its reply comes back to the open popup of that request.</summary>
    public virtual string? ProfileRequest => null;

    /// <summary>The shown player's friend category, sent with a friend's profile request.</summary>
    public virtual int GetFriendCategory() => 0;
}
