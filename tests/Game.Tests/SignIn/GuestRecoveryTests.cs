using Penalty.Game.SignIn;
using R = Penalty.Game.SignIn.FirebaseLogin.GuestRecovery;

namespace Penalty.Tests.Game.SignIn;

/// <summary>A start whose settings or token were lost goes on as the player that is left; a readable token is
/// never written over by a new player.</summary>
public sealed class GuestRecoveryTests
{
    [Theory]
    [InlineData("p1", "p1", R.Known)]
    [InlineData("", "p1", R.FromToken)]
    [InlineData("p1", null, R.Lost)]
    [InlineData("p1", "p2", R.Lost)]
    [InlineData("", null, R.New)]
    public void The_start_goes_on_as_the_player_its_files_still_name(string settingsGuest, string? tokenUser,
        R expected) =>
        Assert.Equal(expected, FirebaseLogin.Recover(settingsGuest, tokenUser));
}
