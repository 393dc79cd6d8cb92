namespace Penalty.Services;

/// <summary>The running app as a process of the operating system.</summary>
public interface IAppProcess
{
    /// <summary>Ends this process at the end of the frame and starts the app again with the same arguments.</summary>
    void Restart();
}
