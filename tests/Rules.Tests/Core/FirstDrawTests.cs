/*
 * Checks that FirstDraw.Of recovers the random choices from a new account, and gives null when the
 * account could not have come from such a draw. The account first travels through JSON as it would
 * between two machines. A legal draw passed back to CreateFirstUser must rebuild the same outfit,
 * balls and device id.
 */
using Penalty.Rules.Core;

namespace Penalty.Tests.Rules.Core;

public sealed class FirstDrawTests
{
    const string Id = "Xy7kq0abcdefGHIJ";

    static UserDetails Rolled(int seed) =>
        new UserRepository(new Random(seed), TimeProvider.System).CreateFirstUser(Id);

    /// <summary>
    /// The round trip also splits objects that the new account shares, so a change to the goalie's
    /// outfit below does not alter the striker's as well.
    /// </summary>
    static UserDetails Travelled(UserDetails a) => Json.Read<UserDetails>(Json.Write(a))!;

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void A_rolled_first_account_is_a_legal_draw_that_rebuilds_the_same_account(int seed)
    {
        var account = Rolled(seed);

        var draw = FirstDraw.Of(Travelled(account), Id);

        Assert.NotNull(draw);
        // The seed differs from those of the rolled accounts, so the equal results must come from
        // the draw and not from repeated random numbers.
        var rebuilt = new UserRepository(new Random(0), TimeProvider.System).CreateFirstUser(Id, draw);
        Assert.Equal(Json.Write(account.maleStriker), Json.Write(rebuilt.maleStriker));
        Assert.Equal(Json.Write(account.ballDetails), Json.Write(rebuilt.ballDetails));
        Assert.Equal(account.deviceId, rebuilt.deviceId);
    }

    /// <summary>
    /// Each entry makes a single change to an otherwise legal account, so a failing case points at
    /// the one check concerned.
    /// </summary>
    public static TheoryData<string, Action<UserDetails>> Tampering => new()
    {
        { "a worn item outside the draw", a => a.maleStriker!.shirt!.selectedId = "104ckmxcdjqm7" },
        { "a raised ball", a => a.ballDetails!.ballDetailsContent![1].level = 5 },
        { "a fifth ball", a => a.ballDetails!.ballDetailsContent!.Add(a.ballDetails.ballDetailsContent[0]) },
        { "a raised attribute", a => a.userPlayingAttributes!.power!.playerLevel = 9 },
        { "another player's device id", a => a.deviceId = "zzzz" },
        { "a different goalie outfit", a => a.maleGoalie!.hair!.selectedId = "not-an-item" },
    };

    [Theory]
    [MemberData(nameof(Tampering))]
    public void A_tampered_account_is_not_a_legal_draw(string what, Action<UserDetails> tamper)
    {
        var account = Travelled(Rolled(3));
        tamper(account);

        Assert.True(FirstDraw.Of(account, Id) == null, what);
    }
}
