using System.Numerics;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Penalty.Engine.Ui;

/// <summary>
/// A 64-bit digest of what a piece of the interface looks like: equal digests from one frame to the next mean it
/// would draw the same pixels, so a picture kept from before can stand in for it.
/// </summary>
public struct LookKey : IEquatable<LookKey>
{
    ulong value = 0x9E3779B97F4A7C15;

    public LookKey()
    {
    }

    public void AddBits(ulong v) => value = Mix(value ^ (v + 0x9E3779B97F4A7C15 + (value << 6) + (value >> 2)));

    public void Add(int v) => AddBits(unchecked((ulong)v));

    public void Add(bool v) => AddBits(v ? 1UL : 2UL);

    public void Add(float v) => AddBits(BitConverter.SingleToUInt32Bits(v));

    public void Add(SKColor v) => AddBits((uint)v);

    public void Add(Vector2 v)
    {
        Add(v.X);
        Add(v.Y);
    }

    public void Add(Vector3 v)
    {
        Add(v.X);
        Add(v.Y);
        Add(v.Z);
    }

    public void Add(Vector4 v)
    {
        Add(v.X);
        Add(v.Y);
        Add(v.Z);
        Add(v.W);
    }

    public void Add(SKRect v)
    {
        Add(v.Left);
        Add(v.Top);
        Add(v.Right);
        Add(v.Bottom);
    }

    public void Add(in Matrix4x4 m)
    {
        Add(m.M11);
        Add(m.M12);
        Add(m.M14);
        Add(m.M21);
        Add(m.M22);
        Add(m.M24);
        Add(m.M41);
        Add(m.M42);
        Add(m.M44);
    }

    /// <summary>All sixteen values of a matrix, for places and projections in 3D; <see cref="Add(in Matrix4x4)"/>
    /// takes only what moves a flat picture.</summary>
    public void AddWhole(in Matrix4x4 m)
    {
        Add(m.M11);
        Add(m.M12);
        Add(m.M13);
        Add(m.M14);
        Add(m.M21);
        Add(m.M22);
        Add(m.M23);
        Add(m.M24);
        Add(m.M31);
        Add(m.M32);
        Add(m.M33);
        Add(m.M34);
        Add(m.M41);
        Add(m.M42);
        Add(m.M43);
        Add(m.M44);
    }

    public void Add(UiGradient? v)
    {
        Add(v.HasValue);
        if (v is not { } g) return;
        Add(g.From);
        Add(g.To);
        Add((int)g.Direction);
    }

    public void Add(LookKey other) => AddBits(other.value);

    /// <summary>An object by identity: a different picture or layout is a different look.</summary>
    public void AddIdentity(object? o) => Add(o == null ? 0 : RuntimeHelpers.GetHashCode(o) + 1);

    static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EB;
        return z ^ (z >> 31);
    }

    public readonly bool Equals(LookKey other) => value == other.value;

    public override readonly bool Equals(object? obj) => obj is LookKey k && Equals(k);

    public override readonly int GetHashCode() => value.GetHashCode();

    public static bool operator ==(LookKey a, LookKey b) => a.Equals(b);

    public static bool operator !=(LookKey a, LookKey b) => !a.Equals(b);
}
