using Penalty.Game.Core;

namespace Penalty.Game.Ui;

/// <summary>The fixed quick-chat messages: in the match five emojis (ids 0 to 4) then six phrases (5 to 10); at
/// the game end eight phrases (0 to 7), of which 6 and 7 belong to the rematch.</summary>
public static class QuickChatTexts
{
    public const int Emojis = 5;

    public static IReadOnlyList<string> InGameChatText => UIConstants.InGameChatText;

    public static IReadOnlyList<string> GameEndChatText => UIConstants.GameEndChatText;

    public const int PlayAgain = 6, RejectPlayAgain = 7;

    /// <summary>The ordinary game-end phrases a player can pick.</summary>
    public const int GameEndChoices = 6;

    public static int InGameCount => Emojis + InGameChatText.Count;

    public static string EmojiPath(int id) => NonRetina.emojiFolder + NonRetina.emojis[id];
}
