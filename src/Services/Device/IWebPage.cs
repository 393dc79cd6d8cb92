namespace Penalty.Services;

public interface IWebPage
{
    /// <summary>Opens an http or https address in the system's browser; returns false when it could not.</summary>
    bool Open(string address);
}
