namespace Penalty.Services.Push;

/// <summary>The desktop's own notification service.</summary>
public interface IDesktopNotifier : IDisposable
{
    /// <summary>Shows a notification with the challenge's three actions; its id, or null when it could not.
    /// </summary>
    int? Show(Rules.Social.PushNotice notice);

    void Close(int id);

    /// <summary>An action of a shown notification was chosen: its id and the click action; off the main thread.
    /// </summary>
    event Action<int, string>? Invoked;
}
