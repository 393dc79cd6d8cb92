using System.Globalization;
using System.Text;
using MessagePack;

namespace Penalty.Rules.Mechanics;

/// <summary>The keeper's result: the save code, the dive and the swipe it came from.</summary>
[MessagePackObject]
public record struct KeeperOutputValues
{
    /// <summary>A <see cref="SaveType"/> value.</summary>
    [Key(0)] public int save;

    /// <summary>The dive, an <see cref="Anims"/> value.</summary>
    [Key(1)] public int animIndex;

    /// <summary>Angle of the keeper's swipe, degrees.</summary>
    [Key(2)] public float swipeAngle;

    [Key(3)] public int swipe;
    [Key(4)] public int timing;

    /// <summary>Seconds from the kick to the end of the swipe; the dive is timed by it.</summary>
    [Key(5)] public float swipeTime;

    /// <summary>The keeper's world x.</summary>
    [Key(6)] public float posX;

    public KeeperOutputValues(int save, int animIndex, float swipeAngle, float swipeTime, int swipe, int timing,
        float posX)
    {
        this.save = save;
        this.animIndex = animIndex;
        this.swipeAngle = swipeAngle;
        this.swipeTime = swipeTime;
        this.swipe = swipe;
        this.timing = timing;
        this.posX = posX;
    }

    /// <summary>One debug line with every value and its name.</summary>
    public readonly string Print()
    {
        var line = new StringBuilder(" ##$$");
        Append(line, save, nameof(save));
        Append(line, animIndex, nameof(animIndex));
        Append(line, swipeAngle, nameof(swipeAngle));
        Append(line, swipeTime, nameof(swipeTime));
        Append(line, swipe, nameof(swipe));
        Append(line, timing, nameof(timing));
        Append(line, posX, nameof(posX));
        return line.ToString();
    }

    const int LabelWidth = 17;

    static void Append(StringBuilder line, object value, string name) =>
        line.Append(CultureInfo.InvariantCulture, $"{value}  {("this." + name).PadRight(LabelWidth)}");
}
