/*
 * Shows who has looked at the player's profile, in a strip built from code.
 * ProfileViewerLayout.Build makes the nodes and wires them into a ProfileViewer, whose Start
 * requests the sent friend requests and the viewers. Both lists arrive as UIData events, are
 * stored, and meet in Answered, which from the second one on picks the hidden face, the cards or
 * nothing. ShowVisible then makes fresh ProfileViewerCards and starts a PicturePass for their
 * pictures. The sent requests are awaited because SetData reads them to choose each card's button.
 */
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
using SkiaSharp;
using Events = Penalty.Game.Core.FirebaseUtilsUI.SocialScreenEvents;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Social;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>
/// Who viewed the player's profile: nothing without viewers; for a player not signed in with the social network a
/// hidden face that only counts them; otherwise up to three viewer cards with an add-friend button. It waits for
/// both the viewers and the requests the player has sent before it shows a face.
/// </summary>
public sealed class ProfileViewer : Component
{
    public enum ProfileViewerState
    {
        DISABLED = 0,
        HIDDEN = 1,
        VISIBLE = 2,
    }

    /// <summary>
    /// Caps the cards shown, is the number the hidden text prints for four or more viewers, and
    /// goes along with the view event.
    /// </summary>
    public const int Limit = 3;
    public static readonly SKColor HiddenColor = new(235, 222, 148);
    public static readonly SKColor DisplayColor = new(224, 230, 235);

    public required Node contentParent { get; init; }
    public required Node hiddenPanel { get; init; }
    public required Node displayPanel { get; init; }
    public required Panel backgroundImage { get; init; }
    public required Text hiddenCount { get; init; }
    public required Node cardRow { get; init; }
    public required Func<ProfileViewerCard> cardTemplate { get; init; }
    public required LayoutElement layoutElement { get; init; }

    public ProfileViewerState state { get; private set; }
    /// <summary>
    /// Replaced by the very list the event hands over, not by a copy; it may hold more viewers than
    /// are shown.
    /// </summary>
    public List<FriendInfo> profiles = [];
    public List<string> pendingSentFriendRequestList = [];
    public List<ProfileViewerCard> visibleCards = [];
    /// <summary>
    /// Lists received since Start. It keeps growing past 2, so a later update of either list
    /// redraws the strip.
    /// </summary>
    public int requestCount;
    PicturePass? pass;
    bool started;

    /// <summary>
    /// Hides the strip before asking, so nothing shows while the answers are on their way.
    /// </summary>
    protected override void Start()
    {
        started = true;
        SetEnabled(false);
        state = ProfileViewerState.DISABLED;
        RequestHandlerManager.SendRequest(PendingSent.Exchange.Name);
        RequestHandlerManager.SendRequest(ViewedUsers.Exchange.Name);
        requestCount = 0;
    }

    protected override void OnEnable()
    {
        UI.PendingSentRequest += OnPendingList;
        UI.ProfileViewedListUpdated += OnViewers;
    }

    /// <summary>
    /// Mirrors OnEnable, so a disabled strip hears no updates, and stops a running pass from
    /// applying more pictures.
    /// </summary>
    protected override void OnDisable()
    {
        UI.PendingSentRequest -= OnPendingList;
        UI.ProfileViewedListUpdated -= OnViewers;
        pass?.Cancel();
    }

    /// <summary>
    /// A viewer without an id counts as not asked yet.
    /// </summary>
    public bool HasSentFriendRequest(string? id) => id != null && pendingSentFriendRequestList.Contains(id);

    void OnPendingList(List<string> list)
    {
        pendingSentFriendRequestList = list;
        Answered();
    }

    void OnViewers(List<FriendInfo> list)
    {
        profiles = list;
        Answered();
    }

    /// <summary>
    /// A list that comes before Start is stored but not counted. The sign-in is read anew at each
    /// answer, so signing in changes the face at the next answer that reaches this point.
    /// </summary>
    void Answered()
    {
        if (!started) return;
        requestCount++;
        if (requestCount < 2) return;
        if (profiles.Count > 0)
        {
            state = FriendsManager.SocialLogin(World) ? ProfileViewerState.VISIBLE : ProfileViewerState.HIDDEN;
            if (state == ProfileViewerState.VISIBLE) ShowVisible();
            else ShowHidden();
        }
        else
        {
            SetEnabled(false);
            state = ProfileViewerState.DISABLED;
        }
    }

    /// <summary>
    /// Switches the content, not this component's own node, so the component goes on listening
    /// while hidden. IgnoreLayout must change with it, or the empty strip would still take up room.
    /// </summary>
    void SetEnabled(bool on)
    {
        contentParent.SetActive(on);
        layoutElement.IgnoreLayout = !on;
    }

    /// <summary>
    /// One viewer gives "1 person viewed your profile" and three give "3 people viewed your
    /// profile"; seven give "3 people viewed your profile recently", as the number stops at Limit.
    /// </summary>
    public static string HiddenText(int viewers) => viewers switch
    {
        < 2 => string.Format(CultureInfo.InvariantCulture, "{0} person viewed your profile", viewers),
        <= 3 => string.Format(CultureInfo.InvariantCulture, "{0} people viewed your profile", viewers),
        _ => string.Format(CultureInfo.InvariantCulture, "{0} people viewed your profile recently", Limit),
    };

    void ShowHidden()
    {
        SetEnabled(true);
        hiddenPanel.SetActive(true);
        displayPanel.SetActive(false);
        backgroundImage.Color = HiddenColor;
        // The count and its button need less room than the cards, which the friend list gets back.
        layoutElement.PreferredHeight = ProfileViewerLayout.HiddenHeight;
        hiddenCount.Content = HiddenText(profiles.Count);
    }

    void ShowVisible()
    {
        SetEnabled(true);
        hiddenPanel.SetActive(false);
        displayPanel.SetActive(true);
        backgroundImage.Color = DisplayColor;
        layoutElement.PreferredHeight = ProfileViewerLayout.Height;
        // Loops over a copy, so destroying a child cannot disturb the enumeration. Without this
        // step each redraw would add its cards to the old ones.
        foreach (var child in cardRow.Children.ToArray()) Destroy(child);
        visibleCards = [];
        foreach (var viewer in profiles.Take(Limit))
        {
            var card = cardTemplate();
            cardRow.AddChild(card.Node);
            card.SetData(viewer, this);
            visibleCards.Add(card);
        }
        // The previous pass was filling cards that have just been destroyed, so it is stopped
        // before a new one starts.
        pass?.Cancel();
        pass = new PicturePass();
        // The entries are fixed here in card order. A card can die while its picture loads, hence
        // the IsAlive check at the moment of applying.
        StartRoutine(pass.Run([.. visibleCards.Select(c =>
            (c.GetProfileUrl(), (Action<Sprite?>)(s => { if (c.IsAlive) c.SetImage(s); })))],
            "Fetching Sprite for ID: "));
        Events.FbViewProfileEvent(profiles, Limit);
    }
}

/// <summary>One viewer: picture, name as typed, level and an add-friend button that knows friends and requests.
/// </summary>
public sealed class ProfileViewerCard : PlayerCard
{
    public enum ButtonState
    {
        ADD_FRIEND = 0,
        REQUESTED = 1,
        FRIENDS = 2,
    }

    public ButtonState Shown { get; private set; }

    /// <summary>
    /// Friendship is tested first, so a friend who is also in the sent list reads "Friends". With
    /// no friend data loaded the test fails and the sent list decides.
    /// </summary>
    public void SetData(FriendInfo info, ProfileViewer manager)
    {
        Fill(info);
        profileButton.OnClick.AddSingleEvent(() => FriendProfileManager.Open(info));
        cardButton.OnClick.AddSingleEvent(AddFriend);
        SetButton(UI.friendsData?.friends?.Any(f => f.userId == info.userId) == true ? ButtonState.FRIENDS
            : manager.HasSentFriendRequest(info.userId) ? ButtonState.REQUESTED
            : ButtonState.ADD_FRIEND);
    }

    public void SetButton(ButtonState state)
    {
        Shown = state;
        cardButtonText.Content = state switch
        {
            ButtonState.ADD_FRIEND => "Add Friend",
            ButtonState.REQUESTED => "Requested",
            _ => "Friends",
        };
        // Once the state is REQUESTED or FRIENDS the button is dead, so a second tap cannot ask
        // again.
        cardButton.Interactable = state == ButtonState.ADD_FRIEND;
    }

    /// <summary>
    /// Shows "Requested" at once, without waiting for an answer. The state is set on this card
    /// alone; a redraw makes new cards and reads the manager's list again.
    /// </summary>
    void AddFriend()
    {
        if (data == null) return;
        FriendSuggestedCard.AskToBeFriends(data.userId);
        SetButton(ButtonState.REQUESTED);
        Events.FbViewRequestEvent(data.userId, data.userName, data.profileURL);
    }
}

/// <summary>The viewer strip: a tinted band holding the hidden face (the count and a social-login button) and the
/// display face (the cards between two spacers).</summary>
static class ProfileViewerLayout
{
    /// <summary>
    /// A card is 220 high and shares Height with the title, so a taller card needs a larger value
    /// here. The hidden face takes 100 less.
    /// </summary>
    public const float Height = 300, HiddenHeight = 200;
    const float CardWidth = 280, PictureSize = 90;

    /// <summary>The smallest a viewer's name is drawn at.</summary>
    public const float NameMinSize = Look.SmallSize * 0.75f;

    public static Node Build()
    {
        var band = new Panel { CornerRadius = Look.RadiusM, Color = ProfileViewer.DisplayColor };
        var count = Words.Label("", Look.BodySize, FontStyle.Heading, Look.Ink, "Count").Stretch(30, 112, 30, 14);
        var login = Ui.Button("SIGN IN TO SEE WHO", out _, Look.Other)
            .Centre(new Vector2(0.5f, 0), new Vector2(620, 100), new Vector2(0, 64));
        login.Add(new SignIn.FacebookButton()).UpdateCallback(Events.FbLoginInProfileViewEvent);
        var hidden = new Node("Hidden").With(count, login).Stretch();
        var row = Widgets.Row(Look.SpaceM).Stretch(30, 20, 30, 20);
        var rowLayout = row.Require<RowLayout>();
        // Keeps one or two cards in the middle of the band when there are fewer than Limit.
        rowLayout.ChildAlignment = Alignment.Center;
        var title = Words.Label("VIEWED YOUR PROFILE", Look.SmallSize, FontStyle.Heading, Look.Ink, "Title")
            .Centre(new Vector2(0.5f, 1), new Vector2(700, 40), new Vector2(0, -24));
        var shown = new Node("Display").With(title, row).Stretch();
        var holder = new Node("Content").With(band).With(hidden, shown).Stretch();
        var strip = new Node("Profile viewers").With(holder).Size(0, Height).Prefer(-1, Height);
        // The component sits on the outer strip while contentParent is the inner holder;
        // SetEnabled relies on that split. The layout element comes from the strip too, since its
        // height is what the surrounding list sees.
        strip.Add(new ProfileViewer
        {
            contentParent = holder,
            hiddenPanel = hidden,
            displayPanel = shown,
            backgroundImage = band,
            hiddenCount = count.Require<Text>(),
            cardRow = row,
            cardTemplate = Card,
            layoutElement = strip.Require<LayoutElement>(),
        });
        return strip;
    }

    /// <summary>
    /// Serves as the card template: each call builds a new node, so cards share no state. The texts
    /// and picture stay blank or default until SetData and the picture pass fill them.
    /// </summary>
    internal static ProfileViewerCard Card()
    {
        var card = FriendKit.RowFace("Viewer", out var profile).Size(CardWidth, 220).Prefer(CardWidth, 220);
        // The offset places the picture's centre: 16 + 90 / 2 = 61 in from the left and 61 down
        // from the top, which leaves a margin of 16. The name starts at 90 + 22 = 112, just past
        // the picture's right edge at 106.
        var picture = FriendKit.Picture(PictureSize, out var image, out var level)
            .Centre(new Vector2(0, 1), new Vector2(PictureSize), new Vector2(16 + PictureSize / 2, -16 - PictureSize / 2));
        // Beside the picture a name takes two lines before it shrinks, and ends in an ellipsis past that.
        var name = FriendKit.Name(Look.SmallSize, out var nameText).Stretch(PictureSize + 22, 116, 8, 14);
        (nameText.Wrap, nameText.MinSize, nameText.Overflow) = (true, NameMinSize, TextOverflow.Ellipsis);
        var add = FriendKit.SmallButton("Add Friend", Look.Other, CardWidth - 30, 80, out var addButton, out _,
            out var addText).Centre(new Vector2(0.5f, 0), new Vector2(CardWidth - 30, 70), new Vector2(0, 50));
        card.With(picture, name, add);
        return card.Add(new ProfileViewerCard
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
