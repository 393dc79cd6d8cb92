namespace Penalty.Rules.Net;

/// <summary>The identity service's answer as it travels: the user id, the token, its expiry in Unix seconds.</summary>
public sealed record IdentityAnswer(string? userId, string? token, long expiresAt);
