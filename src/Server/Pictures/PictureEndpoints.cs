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
                ?? (kind == PictureStore.Players ? BoardBotFace(key, bots, database) : null);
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

    /// <summary>A board's rows ask for a player's picture under the player's id; a bot of the boards has its face
    /// under its name, so its id leads there.</summary>
    static byte[]? BoardBotFace(string key, BotFaces bots, Database database)
    {
        if (!key.StartsWith(Lobby.BoardBots.IdPrefix, StringComparison.Ordinal)) return null;
        var picture = database.Read(tx => tx.IsBoardBot(key) ? tx.Find(key)?.profileImage : null);
        return picture is null ? null : bots.Read(picture);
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
