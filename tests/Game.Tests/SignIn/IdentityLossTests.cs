using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Game.SignIn;
using Penalty.Services.Desktop;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.SignIn;

/// <summary>A player the device can no longer bring back is told so once, at home; a player it can bring back is
/// told nothing.</summary>
public sealed class IdentityLossTests
{
    /// <summary>Starts online over a data folder whose protected files are there but do not open, or are whole.
    /// </summary>
    static bool ToldAtHome(bool damaged, string? toldBefore = null)
    {
        FlowGame.DrainPopupQueue();
        using var game = new SignInGame(online: true, guestId: "lost1234", cached: SignInGame.Account("lost1234"));
        var store = new FileSecretStore(game.Folder.Path);
        if (damaged) File.WriteAllBytes(Path.Combine(game.Folder.Path, FileSecretStore.FileName), [1, 2, 3]);
        else new IdentityStore(store, game.World.Log).Save(FakeIdentity.Credential("lost1234"));
        if (toldBefore != null) game.Settings.SetString(IdentityLossNotice.ToldKey, toldBefore);
        game.Until(() => game.AtHome, 40);
        game.Seconds(3);
        var told = UiQuery.FindText(game.World, IdentityLossNotice.Title) != null;
        FlowGame.DrainPopupQueue();
        return told;
    }

    [Theory]
    [InlineData(true, null, true)]
    [InlineData(true, "lost1234", false)]
    [InlineData(false, null, false)]
    public void A_guest_whose_token_is_gone_is_told_once(bool damaged, string? toldBefore, bool told) =>
        Assert.Equal(told, ToldAtHome(damaged, toldBefore));

    [Theory]
    [InlineData("{\"identity_guest\": \"no end")]
    [InlineData("")]
    [InlineData("\u0000\u0001PK\u0003")]
    public void A_start_on_damaged_settings_goes_on_as_the_stored_token_and_keeps_it(string settings)
    {
        FlowGame.DrainPopupQueue();
        const string Guest = "keep5678";
        var token = FakeIdentity.Credential(Guest);
        using var game = new SignInGame(online: true, cached: SignInGame.Account(Guest), before: folder =>
        {
            new IdentityStore(new FileSecretStore(folder), new Penalty.Engine.Log()).Save(token);
            File.WriteAllText(Path.Combine(folder, Penalty.Engine.Settings.FileName), settings);
        });
        game.Until(() => game.AtHome, 40);
        game.Seconds(3);

        // The same player, by the token's word: no anonymous sign-in made a new one, and none was stored over it.
        Assert.Equal(0, game.Identity.SignIns);
        Assert.Equal(Guest, DataManager.UIData.user_id);
        Assert.Equal(Guest, game.Settings.GetString(PlayerPrefsConstant.GuestUserID));
        var kept = new IdentityStore(new FileSecretStore(game.Folder.Path), game.World.Log).Load();
        Assert.Equal((token.UserId, token.Token), (kept?.UserId, kept?.Token));
        Assert.Equal(Guest, DataManager.UIData.playerDetails.userId);
        // Nothing was lost, so nothing is told.
        Assert.Null(UiQuery.FindText(game.World, IdentityLossNotice.Title));
        FlowGame.DrainPopupQueue();
    }

    [Fact]
    public void Files_that_are_there_and_do_not_open_are_a_loss_and_no_files_are_none()
    {
        using var folder = new TempFolder();
        var store = new FileSecretStore(folder.Path);
        Assert.False(store.Unreadable);
        store.Write("k", "v");
        Assert.False(store.Unreadable);
        foreach (var name in new[] { FileSecretStore.KeyFileName, FileSecretStore.KeyFileName + FileSecretStore.CopySuffix })
            File.WriteAllBytes(Path.Combine(folder.Path, name), new byte[32]);
        Assert.True(store.Unreadable);

        // The loss is named by the files as they are: the same loss at the next start is the same, and files
        // written again for a new player and lost again are another, told again.
        var loss = store.Fingerprint;
        Assert.Equal(loss, new FileSecretStore(folder.Path).Fingerprint);
        foreach (var name in Directory.GetFiles(folder.Path)) File.Delete(name);
        store.Write("k", "new player");
        foreach (var name in new[] { FileSecretStore.KeyFileName, FileSecretStore.KeyFileName + FileSecretStore.CopySuffix })
            File.WriteAllBytes(Path.Combine(folder.Path, name), new byte[32]);
        Assert.True(store.Unreadable);
        Assert.NotEqual(loss, store.Fingerprint);
    }
}
