namespace Penalty.Services.Identity;

/// <summary>
/// Who the identity service says the player is, and the signed token that proves it to the game server.
/// </summary>
public sealed record IdentityCredential(string UserId, string Token, DateTimeOffset ExpiresAt)
{
    /// <summary>Never prints the token, which is as good as the player's password while it lasts.</summary>
    public override string ToString() => $"{UserId} (token until {ExpiresAt:u})";
}
