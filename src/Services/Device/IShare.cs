namespace Penalty.Services;

/// <summary>Hands a text to the player's messenger; on the desktop the text is shown and put on the clipboard.
/// </summary>
public interface IShare
{
    void Share(string subject, string text);
}
