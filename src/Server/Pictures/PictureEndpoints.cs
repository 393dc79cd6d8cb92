using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Penalty.Server.Identity;
using Penalty.Server.Storage;

namespace Penalty.Server.Pictures;

/// <summary>
/// The picture store over HTTP: "pictures/{kind}/{key}". Any signed-in player may read a picture; only the player
/// whose id is the key may write one, and bots' pictures are read only: a file the store holds, or else the face
/// the server gives the bot of that name.
/// </summary>
public static class PictureEndpoints
{
    public const string Path = "/pictures/";

    public static void MapPictures(this IEndpointRouteBuilder app, PictureStore store, BotFaces bots,
        Database database, TokenSigner signer)
    {
        app.MapGet(Path + "{kind}/{key}", (string kind, string key, HttpRequest request) =>
        {
            if (IdentityEndpoints.Authenticate(request, database, signer) == null) return Results.Unauthorized();
            // The house's friends are players like any other, so their faces answer under the players' kind too.
            var bytes = store.Read(kind, key) ?? (PictureStore.IsKind(kind) ? bots.Read(key) : null)
                ?? (kind == PictureStore.Players ? AccountFace(key, bots, database) : null);
            return bytes != null ? Results.Bytes(bytes, "image/jpeg") : Results.NotFound();
        });

        app.MapPut(Path + "{kind}/{key}", async (string kind, string key, HttpRequest request) =>
        {
            var userId = IdentityEndpoints.Authenticate(request, database, signer);
            if (userId == null) return Results.Unauthorized();
            if (kind != PictureStore.Players || key != userId)
                return Results.StatusCode(StatusCodes.Status403Forbidden);
            if (request.ContentLength is > PictureStore.MaxBytes)
                return Results.StatusCode(StatusCodes.Status413PayloadTooLarge);
            var body = await ReadBounded(request);
            return body != null && store.Write(kind, key, body) ? Results.Ok() : Results.BadRequest();
        }).WithMetadata(new Hosting.BodyLimit(PictureStore.MaxBytes + 1));
    }

    /// <summary>A board's rows and a challenge's popup ask for a player's picture under the player's id. Where
    /// the player uploaded none, the id leads to the face the account wears: a bot's under its name, or one of the
    /// built-in faces, drawn here as the device draws it.</summary>
    static byte[]? AccountFace(string key, BotFaces bots, Database database)
    {
        var picture = database.Read(tx => tx.Find(key)?.profileImage);
        if (picture is null) return null;
        return BuiltInFace(picture) is { } number ? bots.Face(number) : bots.Read(picture);
    }

    /// <summary>The number of the built-in face a picture key names ("…/Profile_7"), or null.</summary>
    static int? BuiltInFace(string picture)
    {
        const string mark = "/Profile_";
        var at = picture.LastIndexOf(mark, StringComparison.Ordinal);
        return at >= 0 && int.TryParse(picture.AsSpan(at + mark.Length), System.Globalization.NumberStyles.None,
            System.Globalization.CultureInfo.InvariantCulture, out var number) ? number : null;
    }

    static async Task<byte[]?> ReadBounded(HttpRequest request)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await request.Body.ReadAsync(chunk)) > 0)
        {
            if (buffer.Length + read > PictureStore.MaxBytes) return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }
}
