/*
 * Turns a ParamObject into MessagePack and back, recursing for nested objects. Serialize writes
 * the map and leaves each bare value to WriteValue, which goes by the value's runtime type;
 * Deserialize reads the kind byte first and hands it to ReadValue, which goes by that kind. The
 * two switches must therefore cover the same types in the same encoding. No state is kept between
 * calls, so the position and the depth live in the writer and reader passed by reference.
 */
using System.Buffers;
using MessagePack;
using MessagePack.Formatters;

namespace Penalty.Rules.Net;

/// <summary>
/// Writes a <see cref="ParamObject"/> as a map from key to a pair [kind, value], so that every value comes back as
/// the kind it was put in. Reading checks each value against its kind and refuses anything else.
/// </summary>
public sealed class ParamObjectFormatter : IMessagePackFormatter<ParamObject?>
{
    /// <summary>
    /// The kind and the value; Deserialize refuses a pair of any other length, so changing this
    /// breaks messages already encoded.
    /// </summary>
    const int PairLength = 2;

    public void Serialize(ref MessagePackWriter writer, ParamObject? value, MessagePackSerializerOptions options)
    {
        if (value == null)
        {
            writer.WriteNil();
            return;
        }
        writer.WriteMapHeader(value.Count);
        foreach (var (key, item) in value)
        {
            // A Short 5 under the key "a" becomes "a", [2, 5]: the key, a two-element array
            // header, the kind, the value.
            writer.Write(key);
            writer.WriteArrayHeader(PairLength);
            writer.Write((byte)item.Type);
            WriteValue(ref writer, item, options);
        }
    }

    public ParamObject? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        // Nil stands for a null object and is handled before the depth step, so this early return
        // needs no matching decrement. An empty map gives an empty object, not null.
        if (reader.TryReadNil()) return null;
        // Counts this level of nesting against the configured limit, so that deeply nested input
        // fails with an exception rather than exhausting the stack. The finally block below takes
        // the step back even when a value is refused.
        options.Security.DepthStep(ref reader);
        try
        {
            var result = new ParamObject();
            var count = reader.ReadMapHeader();
            for (var i = 0; i < count; i++)
            {
                var key = reader.ReadString() ?? throw Invalid("a key is nil");
                if (reader.ReadArrayHeader() != PairLength) throw Invalid($"'{key}' is not a [kind, value] pair");
                // The cast accepts any byte; a number outside the enum, such as 14, is only
                // refused by the default case of ReadValue.
                var type = (ParamType)reader.ReadByte();
                result.Put(key, new ParamValue(type, ReadValue(ref reader, type, key, options)));
            }
            return result;
        }
        finally
        {
            reader.Depth--;
        }
    }

    static void WriteValue(ref MessagePackWriter writer, ParamValue item, MessagePackSerializerOptions options)
    {
        // The choice rests on the object itself, not on item.Type, so the two must agree or the
        // reader will decode by the wrong kind.
        switch (item.Value)
        {
            case byte b: writer.Write(b); break;
            case short s: writer.Write(s); break;
            case int i: writer.Write(i); break;
            case long l: writer.Write(l); break;
            case float f: writer.Write(f); break;
            case double d: writer.Write(d); break;
            case bool flag: writer.Write(flag); break;
            case string text: writer.Write(text); break;
            case byte[] bytes: writer.Write(bytes); break;
            case int[] ints:
                writer.WriteArrayHeader(ints.Length);
                foreach (var n in ints) writer.Write(n);
                break;
            case float[] floats:
                writer.WriteArrayHeader(floats.Length);
                foreach (var f in floats) writer.Write(f);
                break;
            case string[] texts:
                writer.WriteArrayHeader(texts.Length);
                foreach (var t in texts) writer.Write(t);
                break;
            case ParamObject nested: new ParamObjectFormatter().Serialize(ref writer, nested, options); break;
            default: throw new MessagePackSerializationException($"cannot write a {item.Value.GetType().Name}");
        }
    }

    // Arrays grow with what is actually read: a header that claims a huge count cannot make the reader allocate it.
    object ReadValue(ref MessagePackReader reader, ParamType type, string key, MessagePackSerializerOptions options)
    {
        switch (type)
        {
            case ParamType.Byte: return reader.ReadByte();
            case ParamType.Short: return reader.ReadInt16();
            case ParamType.Int: return reader.ReadInt32();
            case ParamType.Long: return reader.ReadInt64();
            case ParamType.Float: return reader.ReadSingle();
            case ParamType.Double: return reader.ReadDouble();
            case ParamType.Bool: return reader.ReadBoolean();
            case ParamType.Text: return reader.ReadString() ?? throw Invalid($"'{key}' is a nil text");
            case ParamType.Bytes:
                {
                    // ReadBytes gives a view of the reader's own buffer; ToArray copies it so that
                    // the value outlives that buffer.
                    var bytes = reader.ReadBytes() ?? throw Invalid($"'{key}' is nil bytes");
                    return bytes.ToArray();
                }
            case ParamType.IntArray:
                {
                    var values = new List<int>();
                    // The header is read once, as the loop's start value, and counted down; a
                    // length of 0 yields an empty array.
                    for (var n = reader.ReadArrayHeader(); n > 0; n--) values.Add(reader.ReadInt32());
                    return values.ToArray();
                }
            case ParamType.FloatArray:
                {
                    var values = new List<float>();
                    for (var n = reader.ReadArrayHeader(); n > 0; n--) values.Add(reader.ReadSingle());
                    return values.ToArray();
                }
            case ParamType.TextArray:
                {
                    var values = new List<string>();
                    for (var n = reader.ReadArrayHeader(); n > 0; n--)
                        values.Add(reader.ReadString() ?? throw Invalid($"'{key}' holds a nil text"));
                    return values.ToArray();
                }
            // A nested object goes through Deserialize again and so takes its own depth step; nil
            // is refused here, though it is allowed at the top.
            case ParamType.Object: return Deserialize(ref reader, options) ?? throw Invalid($"'{key}' is nil");
            default: throw Invalid($"'{key}' has the unknown kind {(byte)type}");
        }
    }

    static MessagePackSerializationException Invalid(string message) => new(message);
}
