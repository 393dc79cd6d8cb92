namespace Penalty.Rules.Net.Lobby;

/// <summary>
/// The disc has started to turn: the drawn reward is now the player's to claim. A season spin names the season
/// reward it pays (-1 for both outside one). The server answers nothing.
/// </summary>
public static class SpinInitiated
{
    public static readonly LobbyExchange Exchange = new("spin_initiated", "spin_wheel_module");
    public const string ClaimType = "season_claim_type";
    public const string ClaimLevel = "season_claim_level";
    public const int NoClaim = -1;

    /// <summary>The sender and the spin's source first, the module and operation last, as the game has always sent
    /// it.</summary>
    public static ParamObject Request(string? userId, SpinFlags flags, int claimType = NoClaim,
        int claimLevel = NoClaim) =>
        flags.Put(new ParamObject().PutUtfString(LobbyWire.UserId, userId ?? ""))
            .PutInt(ClaimType, claimType).PutInt(ClaimLevel, claimLevel)
            .PutUtfString(LobbyWire.Module, Exchange.Module).PutUtfString(LobbyWire.Operation, Exchange.Name);

    public static SpinFlags ReadRequest(ParamObject request) => SpinFlags.Read(request);
}
