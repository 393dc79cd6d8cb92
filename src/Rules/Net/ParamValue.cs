namespace Penalty.Rules.Net;

/// <summary>One value of a <see cref="ParamObject"/> with its kind; the object's type always fits the kind.</summary>
public readonly record struct ParamValue(ParamType Type, object Value)
{
    public override string ToString() => Value switch
    {
        byte[] bytes => $"<{bytes.Length} bytes>",
        Array array => "[" + string.Join(", ", array.Cast<object>()) + "]",
        _ => Value.ToString() ?? "",
    };
}
