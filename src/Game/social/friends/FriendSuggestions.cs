using System.Globalization;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Net.Lobby;
using Penalty.Rules.Social;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Social;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>The players the server suggests as friends, a card each, built each time the section is shown; the
/// section hides when there are none.</summary>
public sealed class FriendSuggestCardManager : Component
{
    public required Func<FriendSuggestedCard> suggestFriendCard { get; init; }
    public required Node content { get; init; }
    public required Node heading { get; init; }
    public required Node section { get; init; }
    public List<FriendSuggestedCard> suggestedFriendList = [];
    PicturePass? pass;

    protected override void OnEnable() => Show();

    protected override void OnDisable() => CleanUp();

    /// <summary>Builds the cards again from the suggestions held now: the server's list can come after the tab
    /// opened.</summary>
    public void Refresh()
    {
        CleanUp();
        foreach (var card in suggestedFriendList) Destroy(card.Node);
        suggestedFriendList = [];
        Show();
    }

    void Show()
    {
        World.Log.Info("Suggested friends: " + (UI.suggestedFriendsData?.friends?.Count ?? 0));
        var shown = UI.suggestedFriendsData?.friends is { Count: > 0 };
        section.SetActive(shown);
        heading.SetActive(shown);
        if (shown) InitializeSuggestedFriends();
    }

    public void InitializeSuggestedFriends()
    {
        suggestedFriendList = [];
        foreach (var info in UI.suggestedFriendsData!.friends!)
        {
            var card = suggestFriendCard();
            content.AddChild(card.Node);
            card.SetData(info);
            suggestedFriendList.Add(card);
        }
        SetImagesForAllCards();
    }

    public void SetImagesForAllCards()
    {
        pass = new PicturePass();
        StartRoutine(pass.Run([.. suggestedFriendList.Select(c =>
            (c.GetProfileUrl(), (Action<Sprite?>)(s => { if (c.IsAlive) c.SetImage(s); })))]));
    }

    public void CleanUp() => pass?.Cancel();
}

/// <summary>One suggested player: picture, level and name, a request button that then reads "Requested", and a
/// tap that opens the profile.</summary>
public sealed class FriendSuggestedCard : PlayerCard
{
    public void SetData(FriendInfo info)
    {
        Fill(info);
        profileButton.OnClick.AddListener(ShowProfileButton);
        cardButton.OnClick.AddListener(SendFriendRequest);
    }

    public void SendFriendRequest()
    {
        if (data == null) return;
        cardButtonText.Content = "Requested";
        cardButton.Interactable = false;
        AskToBeFriends(data.userId);
        FirebaseUtilsUI.LoadingScreenEvents.FirebaseSendSuggestedFriendRequest(data.userId, data.userName);
    }

    /// <summary>Sends a friend request to <paramref name="userId"/>, who then leaves the suggestions.</summary>
    public static void AskToBeFriends(string? userId)
    {
        AudioManager.Instance?.Play(AudioConstants.SOCIAL);
        UI.friendRequestSentTo = userId;
        RequestHandlerManager.SendRequest(FriendRequestSend.Exchange.Name);
        var list = UI.suggestedFriendsData?.friends;
        var index = list?.FindIndex(f => f.userId == userId) ?? -1;
        if (index >= 0) list!.RemoveAt(index);
    }

    public void ShowProfileButton()
    {
        if (data != null) FriendProfileManager.Open(data);
    }

}

/// <summary>A suggested player's card: a small portrait card with the name and an add button.</summary>
static class FriendSuggestedCardLayout
{
    public const float Width = 270, Height = 330;
    const float PictureSize = 130;

    public static FriendSuggestedCard Build()
    {
        var card = FriendKit.RowFace("Suggested", out var profile).Size(Width, Height).Prefer(Width, Height);
        var picture = FriendKit.Picture(PictureSize, out var image, out var level)
            .Centre(new Vector2(0.5f, 1), new Vector2(PictureSize), new Vector2(0, -20 - PictureSize / 2));
        var name = FriendKit.Name(Look.SmallSize, out var nameText, Alignment.Center)
            .Centre(new Vector2(0.5f, 1), new Vector2(Width - 24, 50), new Vector2(0, -190));
        var add = FriendKit.SmallButton("Add Friend", Look.Other, Width - 40, 80, out var addButton, out _,
            out var addText).Centre(new Vector2(0.5f, 0), new Vector2(Width - 40, 80), new Vector2(0, 56));
        card.With(picture, name, add);
        return card.Add(new FriendSuggestedCard
        {
            userName = nameText,
            level = level,
            profileImage = image,
            profileButton = profile,
            cardButton = addButton,
            cardButtonText = addText,
        });
    }
}
