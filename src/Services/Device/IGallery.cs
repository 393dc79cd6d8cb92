namespace Penalty.Services;

/// <summary>Where the player's own pictures come from: the system's file dialog, and files dropped on the window.
/// </summary>
public interface IGallery
{
    /// <summary>Asks for one picture; <paramref name="picked"/> hears the file's path, or null when the player
    /// cancels; <paramref name="unavailable"/> hears why, when the system cannot show a dialog at all. Either is
    /// called once, later and on any thread.</summary>
    void PickImage(Action<string?> picked, Action<string> unavailable);

    /// <summary>A file dropped on the game's window, with its path; raised on the main thread.</summary>
    event Action<string>? FileDropped;
}
