using Penalty.Rules.Core;

namespace Penalty.Rules.Net.Lobby;

/// <summary>The keys, codes and packings that every lobby exchange shares.</summary>
public static class LobbyWire
{
    public const string Zone = "UIExtension";
    public const string AckMessage = "ack_message";
    public const string Operation = "database_operation_type";
    public const string Module = "database_operation_on_module";
    public const string UserId = "user_id";
    public const string ViewerId = "viewer_id";
    public const string Result = "result";
    public const string Json = "json";

    /// <summary>The acknowledgement of a reply the game reads; a refusal is also said with it.</summary>
    public const int Success = 200;

    /// <summary>An acknowledged reply, to which an exchange adds its own values.</summary>
    public static ParamObject Ok() => new ParamObject().PutInt(AckMessage, Success);

    /// <summary>An acknowledged reply with "result" set: how an exchange that reads "result" says yes or no.</summary>
    public static ParamObject WithResult(bool result) => Ok().PutBool(Result, result);

    public static bool IsOk(ParamObject reply) =>
        reply.TypeOf(AckMessage) == ParamType.Int && reply.GetInt(AckMessage) == Success;

    /// <summary>A value as gzip JSON bytes, the packing of an account or a record under "json".</summary>
    public static byte[] Pack<T>(T value) => ByteConverter.CompressObjectToByteArray(value);

    /// <summary>The gzip JSON value under <paramref name="key"/>, or default when it is missing or unreadable.</summary>
    public static T? Unpack<T>(ParamObject message, string key)
    {
        if (message.TypeOf(key) != ParamType.Bytes || message.GetByteArray(key) is not { } bytes) return default;
        try
        {
            return ByteConverter.DecompressByteArrayToObject<T>(bytes);
        }
        catch (Exception e) when (e is InvalidDataException or System.Text.Json.JsonException or IOException)
        {
            return default;
        }
    }

    /// <summary>The plain JSON text under <paramref name="key"/> read as a value, or default when it is missing,
    /// empty or unreadable.</summary>
    public static T? ReadText<T>(ParamObject message, string key)
    {
        if (message.GetUtfString(key) is not { Length: > 0 } text) return default;
        try
        {
            return Core.Json.Read<T>(text);
        }
        catch (System.Text.Json.JsonException)
        {
            return default;
        }
    }
}
