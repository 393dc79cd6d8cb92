/*
 * Holds a message body as one dictionary from key to tagged value, which the request and reply
 * builders fill and their readers query. The typed writers pair a value with its kind and pass it
 * to Put, which returns the same object so that calls chain. The typed readers go through Get,
 * which compares the stored kind before it casts. Because a reader gives the same default for an
 * absent key as for another kind, code that must tell a stored 0 or false from a missing one asks
 * TypeOf first.
 */
using System.Collections;
using MessagePack;

namespace Penalty.Rules.Net;

/// <summary>
/// A typed key and value object, the body of every extension request and response. Each value keeps its kind;
/// reading a key that is absent, or that holds a value of another kind, gives that kind's default (0, false, null).
/// Keys are compared exactly.
/// </summary>
[MessagePackFormatter(typeof(ParamObjectFormatter))]
public sealed class ParamObject : IEnumerable<KeyValuePair<string, ParamValue>>
{
    readonly Dictionary<string, ParamValue> values = new(StringComparer.Ordinal);

    public int Count => values.Count;

    public IEnumerable<string> Keys => values.Keys;

    public bool ContainsKey(string key) => values.ContainsKey(key);

    /// <summary>The kind of the value under <paramref name="key"/>, or null when there is none.</summary>
    public ParamType? TypeOf(string key) => values.TryGetValue(key, out var v) ? v.Type : null;

    public bool Remove(string key) => values.Remove(key);

    public ParamObject PutByte(string key, byte value) => Put(key, new(ParamType.Byte, value));
    public ParamObject PutShort(string key, short value) => Put(key, new(ParamType.Short, value));
    public ParamObject PutInt(string key, int value) => Put(key, new(ParamType.Int, value));
    public ParamObject PutLong(string key, long value) => Put(key, new(ParamType.Long, value));
    public ParamObject PutFloat(string key, float value) => Put(key, new(ParamType.Float, value));
    public ParamObject PutDouble(string key, double value) => Put(key, new(ParamType.Double, value));
    public ParamObject PutBool(string key, bool value) => Put(key, new(ParamType.Bool, value));
    /// <summary>
    /// From here on the values are references and null is refused with an exception, so a caller
    /// with an optional text passes "" instead, as the requests do for a missing user id.
    /// </summary>
    public ParamObject PutUtfString(string key, string value) => Put(key, new(ParamType.Text, Require(value)));
    public ParamObject PutByteArray(string key, byte[] value) => Put(key, new(ParamType.Bytes, Require(value)));
    public ParamObject PutIntArray(string key, int[] value) => Put(key, new(ParamType.IntArray, Require(value)));
    public ParamObject PutFloatArray(string key, float[] value) => Put(key, new(ParamType.FloatArray, Require(value)));

    public ParamObject PutUtfStringArray(string key, string[] value) =>
        Put(key, new(ParamType.TextArray, Require(value)));

    public ParamObject PutParamObject(string key, ParamObject value) => Put(key, new(ParamType.Object, Require(value)));

    public byte GetByte(string key) => Get<byte>(key, ParamType.Byte);
    public short GetShort(string key) => Get<short>(key, ParamType.Short);
    /// <summary>
    /// Numbers are not widened or narrowed between kinds: after PutInt("a", 5), GetInt("a") gives 5
    /// but GetLong("a") gives 0.
    /// </summary>
    public int GetInt(string key) => Get<int>(key, ParamType.Int);
    public long GetLong(string key) => Get<long>(key, ParamType.Long);
    public float GetFloat(string key) => Get<float>(key, ParamType.Float);
    public double GetDouble(string key) => Get<double>(key, ParamType.Double);
    public bool GetBool(string key) => Get<bool>(key, ParamType.Bool);
    public string? GetUtfString(string key) => Get<string>(key, ParamType.Text);
    public byte[]? GetByteArray(string key) => Get<byte[]>(key, ParamType.Bytes);
    public int[]? GetIntArray(string key) => Get<int[]>(key, ParamType.IntArray);
    public float[]? GetFloatArray(string key) => Get<float[]>(key, ParamType.FloatArray);
    public string[]? GetUtfStringArray(string key) => Get<string[]>(key, ParamType.TextArray);
    public ParamObject? GetParamObject(string key) => Get<ParamObject>(key, ParamType.Object);

    /// <summary>Adds or replaces a value already checked to agree with its kind.</summary>
    public ParamObject Put(string key, ParamValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // The indexer overwrites value and kind together: PutInt("a", 1) followed by PutBool("a",
        // true) leaves one Bool entry, and GetInt("a") then gives 0.
        values[key] = value;
        return this;
    }

    /// <summary>
    /// Walks the live dictionary, not a snapshot, so adding a key inside a foreach makes the next
    /// step throw InvalidOperationException.
    /// </summary>
    public IEnumerator<KeyValuePair<string, ParamValue>> GetEnumerator() => values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => "{" + string.Join(", ", values.Select(p => $"{p.Key}: {p.Value}")) + "}";

    /// <summary>
    /// The cast unboxes without converting, so the value's runtime type must match its kind
    /// exactly. For value types T? is plain T here, which is why a miss gives 0 or false and not
    /// null.
    /// </summary>
    T? Get<T>(string key, ParamType type) =>
        values.TryGetValue(key, out var v) && v.Type == type ? (T)v.Value : default;

    /// <summary>
    /// Runs while Put's arguments are evaluated, so a null value throws before the dictionary is
    /// touched and an earlier entry under the key survives.
    /// </summary>
    static T Require<T>(T value) where T : class => value ?? throw new ArgumentNullException(nameof(value));
}
