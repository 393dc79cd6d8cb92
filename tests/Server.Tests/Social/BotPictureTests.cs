using Penalty.Rules.Bots;
using Penalty.Server.Content;
using Penalty.Server.Pictures;
using Penalty.Server.Storage;
using Penalty.Services.Pictures;
using SkiaSharp;

namespace Penalty.Tests.Server.Social;

public sealed class BotPictureTests
{
    // The first face a server draws loads the picture library, which on a busy machine takes many seconds; this
    // test is about which picture comes back, not how soon.
    static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(60) };

    static NewBotNames Names() => ServerContent.Load(ServerContent.DefaultFolder).BotNames;

    /// <summary>A signed-in player reads a bot's picture under the key a bot's account names, "NAME.jpg": a square
    /// JPEG, the same at every ask. A name of no bot has none.</summary>
    [Fact]
    public async Task A_bots_picture_is_served_under_its_name_and_a_stranger_has_none()
    {
        await using var server = await TestServer.StartAsync();
        var player = await TestPlayer.SignInAsync(server.Port);
        var store = new ServerPictureStore(Http, new Uri($"http://127.0.0.1:{server.Port}/"), () => player.Token);
        var name = Names().Regional[0].Names[0];

        var picture = await store.GetAsync(PictureStore.Bots + "/" + name + BotFaces.Suffix);
        using var image = SKBitmap.Decode(picture);
        Assert.Equal((256, 256), (image.Width, image.Height));
        Assert.Equal(picture, await store.GetAsync(PictureStore.Bots + "/" + name + BotFaces.Suffix));
        foreach (var key in new[] { "Nobody Atall.jpg", name, name + ".png" })
            await Assert.ThrowsAsync<PictureStoreException>(() => store.GetAsync(PictureStore.Bots + "/" + key));
    }

    /// <summary>A player who uploaded no picture is found under the id with the built-in face the account wears,
    /// the same one the bots' pictures draw; an account wearing no such face has none.</summary>
    [Fact]
    public async Task A_player_without_an_upload_is_served_the_built_in_face_they_wear()
    {
        await using var server = await TestServer.StartAsync();
        var player = await TestPlayer.SignInAsync(server.Port);
        var other = await TestPlayer.SignInAsync(server.Port);
        void Wear(string id, string picture) => server.Database.Write(tx =>
        {
            var account = tx.Find(id) ?? new Penalty.Rules.Core.UserDetails { userId = id };
            account.profileImage = picture;
            tx.Save(account, TimeProvider.System);
            return 0;
        });
        var store = new ServerPictureStore(Http, new Uri($"http://127.0.0.1:{server.Port}/"), () => player.Token);
        Wear(other.UserId, "Sprites/NonRetina/PracticeMode/Profile/Profile_7");
        var face = await store.GetAsync(PictureStore.Players + "/" + other.UserId);
        Assert.Equal(new BotFaces(Names()).Face(7), face);
        foreach (var picture in new[] { "default", "Profile_x", "Sprites/Profile_99" })
        {
            Wear(other.UserId, picture);
            await Assert.ThrowsAsync<PictureStoreException>(() =>
                store.GetAsync(PictureStore.Players + "/" + other.UserId));
        }
    }

    /// <summary>A bot of a men's list wears a man's face and one of a women's list a woman's: no picture is shared
    /// between the two, and the names spread over more than one face. A name that lists of both hold is left out.
    /// </summary>
    [Fact]
    public void A_bots_face_follows_the_gender_of_its_names_list()
    {
        var names = Names();
        var faces = new BotFaces(names);
        IEnumerable<string> Listed(string gender) =>
            names.Regional.Where(l => l.Gender == gender).SelectMany(l => l.Names);
        var both = Listed(NewBotNames.Male).Intersect(Listed(NewBotNames.Female)).ToHashSet();
        HashSet<string> Pictures(string gender) => [.. Listed(gender).Where(n => !both.Contains(n))
            .Select(n => Convert.ToBase64String(faces.Read(n + BotFaces.Suffix)!))];
        var (men, women) = (Pictures(NewBotNames.Male), Pictures(NewBotNames.Female));
        Assert.True(men.Count > 1 && women.Count > 1, $"{men.Count} men's and {women.Count} women's faces");
        Assert.Empty(men.Intersect(women));
    }
}
