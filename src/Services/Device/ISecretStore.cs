namespace Penalty.Services;

/// <summary>The device's protected storage for secrets: readable by this player only, never a plain file.
/// </summary>
public interface ISecretStore
{
    /// <summary>The secret under <paramref name="key"/>, or the empty text.</summary>
    string Read(string key);

    /// <summary>Keeps <paramref name="value"/>; the empty text removes the secret.</summary>
    void Write(string key, string value);
}
