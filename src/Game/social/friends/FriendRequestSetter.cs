/*
 * Drives one row in the list of received friend requests. SetRequest fills it and links it to the
 * owning FriendRequestManager. A tap on accept or reject passes the answer to that owner and then
 * updates the row, while the owner calls AcceptBehaviour or RejectBehaviour directly when all
 * requests are answered together.
 */
using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Social;

namespace Penalty.Game.Social;

/// <summary>One received request: the sender's picture, level and name as typed, with accept and reject.</summary>
public sealed class FriendRequestSetter : Component
{
    public required Image _picture { get; init; }
    public required Text _level { get; init; }
    public required Text _userName { get; init; }
    public required Node _description { get; init; }
    public required Node _buttonParent { get; init; }
    public required Button _rejectButton { get; init; }
    public required Button _acceptButton { get; init; }
    public required Button _profileButton { get; init; }
    FriendInfo? _info;
    FriendRequestManager? popup;

    public FriendInfo? Info => _info;

    /// <summary>
    /// Read from the view: SetRequest hides the description and AcceptBehaviour shows it, so this
    /// is also true after accepting all.
    /// </summary>
    public bool Accepted => _description.ActiveSelf;

    public void SetRequest(FriendInfo info, FriendRequestManager owner)
    {
        _info = info;
        popup = owner;
        _userName.Content = info.userName ?? "";
        _level.Content = info.level.ToString(CultureInfo.InvariantCulture);
        _description.SetActive(false);
        _profileButton.OnClick.RemoveAllListeners();
        _acceptButton.OnClick.AddListener(AddFriend);
        _rejectButton.OnClick.AddListener(RejectFriend);
        _profileButton.OnClick.AddListener(OpenProfile);
        // A picture that comes back null leaves the current one in place.
        StartRoutine(new PicturePass().Run([(info.profileURL, s => { if (s != null) _picture.Sprite = s; })]));
    }

    void AddFriend()
    {
        AudioManager.Instance?.Play(AudioConstants.NAVIGATION_1);
        if (_info != null) popup?.AcceptRequest(_info);
        AcceptBehaviour();
    }

    void RejectFriend()
    {
        AudioManager.Instance?.Play(AudioConstants.BACK);
        if (_info != null) popup?.RejectRequest(_info);
        RejectBehaviour();
    }

    /// <summary>
    /// Changes the look only and sends nothing. Both buttons go off so that the request cannot be
    /// answered twice, and the row stays with its description in their place.
    /// </summary>
    public void AcceptBehaviour()
    {
        _acceptButton.Interactable = false;
        _rejectButton.Interactable = false;
        _description.SetActive(true);
        _buttonParent.SetActive(false);
    }

    /// <summary>
    /// Also sends nothing; unlike an accepted row, this one is removed, and the owner's list then
    /// skips it by IsAlive.
    /// </summary>
    public void RejectBehaviour()
    {
        _acceptButton.Interactable = false;
        _rejectButton.Interactable = false;
        Destroy(Node);
    }

    /// <summary>
    /// Passes the whole record, since opening by id searches only the friend list, where a sender
    /// need not be.
    /// </summary>
    void OpenProfile()
    {
        if (_info != null) FriendProfileManager.Open(_info);
    }
}
