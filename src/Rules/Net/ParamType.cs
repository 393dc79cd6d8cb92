namespace Penalty.Rules.Net;

/// <summary>
/// The kind of a value in a <see cref="ParamObject"/>. The number travels on the wire with every value, so a 16-bit
/// value stays 16-bit and a byte stays a byte whatever the encoder would have chosen for the number alone.
/// </summary>
public enum ParamType : byte
{
    Byte = 1,
    Short = 2,
    Int = 3,
    Long = 4,
    Float = 5,
    Double = 6,
    Bool = 7,
    Text = 8,
    Bytes = 9,
    IntArray = 10,
    FloatArray = 11,
    TextArray = 12,
    Object = 13,
}
