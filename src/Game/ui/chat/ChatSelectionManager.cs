using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;

namespace Penalty.Game.Ui;

/// <summary>
/// The quick chat: a toggle opens the choice of emojis and phrases; a choice is sent and shown in the player's
/// bubble, and the opponent's messages in theirs. In the match it sends through the match room, at the game end
/// through the lobby. Ids from the other side that name no message are ignored.
/// </summary>
public sealed class ChatSelectionManager : Component
{
    public enum ChatState
    {
        InGameChat = 0,
        GameEndChat = 1,
    }

    public const float ShortSeconds = 3, PersistentSeconds = 30;

    public required Node _emojiSelector { get; init; }
    public required Node _chatSelector { get; init; }
    public required SpeechBubbleSetter PlayerChat { get; init; }
    public required SpeechBubbleSetter OpponentChat { get; init; }
    public required Toggle _toggle { get; init; }

    /// <summary>Sends a match message; the match's chat sender.</summary>
    public Action<int>? SendInGame { get; set; }

    public ChatState chatState { get; private set; }

    protected override void Start()
    {
        chatState = GameEnd.CanvasManager.Instance != null ? ChatState.GameEndChat : ChatState.InGameChat;
        World.Log.Info("chat state: " + chatState);
        var id = 0;
        if (chatState == ChatState.InGameChat)
            foreach (var option in _emojiSelector.Children) Bind(option, id++);
        foreach (var option in _chatSelector.Children) Bind(option, id++);
    }

    void Bind(Node option, int id)
    {
        if (option.GetInChildren<Button>() is { } button) button.OnClick.AddListener(() => Select(id));
    }

    public void Select(int id)
    {
        if (chatState == ChatState.InGameChat)
        {
            SendInGame?.Invoke(id);
            FirebaseUtils.InGameChatCommunication(id);
        }
        else
        {
            GameEnd.CanvasManager.Instance?.SendChat(id);
            FirebaseUtils.GameEndChatCommunication(id);
        }
        Show(PlayerChat, id, ShortSeconds);
        StopAllRoutines();
        _toggle.IsOn = false;
    }

    public void ShowOpponentMessage(int id) => Show(OpponentChat, id, ShortSeconds);

    public void ShowPlayerPersistantMessage(int id) => Show(PlayerChat, id, PersistentSeconds);

    public void ShowOpponentPersistantMessage(int id) => Show(OpponentChat, id, PersistentSeconds);

    /// <summary>Whether <paramref name="id"/> names a message of this state.</summary>
    public bool Knows(int id) => chatState == ChatState.InGameChat
        ? id >= 0 && id < QuickChatTexts.InGameCount
        : id >= 0 && id < QuickChatTexts.GameEndChatText.Count;

    void Show(SpeechBubbleSetter bubble, int id, float seconds)
    {
        if (!Knows(id))
        {
            World.Log.Warn("Quick chat id " + id + " names no message; ignored");
            return;
        }
        bubble.ResetBubble();
        bubble.Node.SetActive(true);
        if (chatState == ChatState.GameEndChat) bubble.SetText(QuickChatTexts.GameEndChatText[id]);
        else if (id < QuickChatTexts.Emojis)
            bubble.SetEmoji(Art.Has(QuickChatTexts.EmojiPath(id)) ? Art.Sprite(QuickChatTexts.EmojiPath(id)) : null);
        else bubble.SetText(QuickChatTexts.InGameChatText[id - QuickChatTexts.Emojis]);
        bubble.SetBubble(seconds);
    }
}
