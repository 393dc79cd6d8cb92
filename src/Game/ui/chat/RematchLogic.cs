/*
 * Runs one rematch offer from the moment SetRematch arms the button until the countdown destroys
 * the node. The button has one handler at a time: it asks for a rematch at first, and accepts one
 * after OnRequestReceived has swapped it. The two flags record who asked: rematch for this player,
 * isChallenged for an opponent still waiting for an answer, which OnDestroy turns into a refusal.
 * The ids for a request travel through DataManager.UIData, so they are written before Send is
 * called.
 */
using System.Collections;
using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Rules.Social;

namespace Penalty.Game.Ui;

/// <summary>
/// The rematch button on the opponent's card after a friendly match: for 30 seconds either player may ask for
/// another friendly match, and the one asked may accept. A request received and never accepted is declined when
/// the button goes.
/// </summary>
public sealed class RematchLogic : Component
{
    public const int RematchSeconds = 30;

    public static RematchLogic? Instance { get; private set; }

    public required Text textMeshProUGUI { get; init; }
    public required Button rematchButton { get; init; }
    public string buttonText { get; private set; } = "Rematch";
    public ChatSelectionManager? chatSelectionManager { get; private set; }
    public bool rematch { get; private set; }
    public bool isChallenged { get; private set; }
    public FriendInfo? opponentFriendInfo { get; private set; }

    /// <summary>Sends a rematch request by name.</summary>
    public Action<string> Send { get; set; } = RequestHandlerManager.SendRequest;

    protected override void Awake()
    {
        // A second live copy removes itself and leaves Instance alone, while a dead instance is
        // simply replaced.
        if (Instance is { IsAlive: true } && Instance != this)
        {
            Destroy(Node);
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        // Covers each way the node can go, the countdown's end included. RematchRequests builds a
        // refusal from challengeInitiatedID, so the id is stored before the send.
        if (isChallenged)
        {
            DataManager.UIData.challengeInitiatedID = DataManager.UIData.OUserId;
            Send("challenge_rejected");
        }
        if (Instance == this) Instance = null;
    }

    public void SetRematch()
    {
        buttonText = "Rematch";
        rematchButton.OnClick.RemoveAllListeners();
        rematchButton.OnClick.AddListener(OnRequestInitiated);
        StartRoutine(Countdown(RematchSeconds));
    }

    IEnumerator Countdown(float seconds)
    {
        World.Log.Info(string.Format(CultureInfo.InvariantCulture, "Starting a timer for {0} seconds", seconds));
        var left = seconds;
        while (left > 0)
        {
            // Rounding up means the label starts at 30s and never shows 0s: 29.4 seconds left
            // reads 30s, and 0.2 reads 1s.
            textMeshProUGUI.Content = string.Format(CultureInfo.InvariantCulture, "{0} ({1}s)", buttonText,
                (int)MathF.Ceiling(left));
            yield return null;
            left -= Time.DeltaTime;
        }
        World.Log.Info("Rematch Timer over");
        // Reported only if this player asked; a request from the opponent is answered by OnDestroy
        // once the node is destroyed.
        if (rematch) FirebaseUtils.RematchSendRequest(DataManager.UIData.OUserId, DataManager.UIData.OName, false);
        Destroy(Node);
    }

    public void OnRequestInitiated()
    {
        World.Log.Info("Request Initiated");
        FindChat();
        var id = DataManager.UIData.OUserId;
        opponentFriendInfo = DataManager.UIData.friendsData?.friends?.FirstOrDefault(f => f.userId == id);
        // A missing friend list ends here as well as an unknown id. Nothing has been changed or
        // sent yet, so the button can still be pressed.
        if (opponentFriendInfo == null)
        {
            World.Log.Warn("ERROR could find user: " + id + " in friend list. Returning");
            return;
        }
        chatSelectionManager?.ShowPlayerPersistantMessage(QuickChatTexts.PlayAgain);
        // Stops a second ask; only a request from the opponent enables the button again.
        SetEnabled(false);
        DataManager.UIData.challengedPlayerID = opponentFriendInfo.userId;
        DataManager.UIData.challengedFriendCategory = opponentFriendInfo.friendCategory;
        DataManager.UIData.canEnterMatchmaking = true;
        Send(DataManager.UIData.isAsyncBotMatch ? "async_bot_rematch" : "rematch");
        rematch = true;
    }

    /// <summary>
    /// Turns the button from asking to accepting. The countdown is not restarted, so a request that
    /// comes with 12 seconds left can be accepted for those 12 seconds only.
    /// </summary>
    public void OnRequestReceived()
    {
        isChallenged = true;
        FindChat();
        chatSelectionManager?.ShowOpponentPersistantMessage(QuickChatTexts.PlayAgain);
        rematchButton.OnClick.RemoveAllListeners();
        rematchButton.OnClick.AddListener(OnRequestAccepted);
        SetEnabled(true);
    }

    /// <summary>Accepting answers the request, so leaving for the match declines nothing.</summary>
    public void OnRequestAccepted()
    {
        World.Log.Info("Challenge Accepted");
        SetEnabled(false);
        isChallenged = false;
        DataManager.UIData.canEnterMatchmaking = true;
        DataManager.UIData.challengeInitiatedID = DataManager.UIData.OUserId;
        chatSelectionManager?.ShowOpponentPersistantMessage(QuickChatTexts.PlayAgain);
        Send("challenge_accepted");
    }

    /// <summary>
    /// Shows the opponent's refusal in their bubble; the button and the countdown stay as they are.
    /// </summary>
    public void RejectRequest()
    {
        FindChat();
        chatSelectionManager?.ShowOpponentPersistantMessage(QuickChatTexts.RejectPlayAgain);
    }

    /// <summary>
    /// The search is repeated on later calls only while no chat has been found.
    /// </summary>
    void FindChat() => chatSelectionManager ??= World.Find<ChatSelectionManager>();

    void SetEnabled(bool on)
    {
        rematchButton.Interactable = on;
        textMeshProUGUI.Color = on ? Look.TextBright : Look.TextDisabled;
    }
}
