namespace Penalty.Rules.Customisation;

/// <summary>The attributes' names as the account and the server write them.</summary>
public static class PlayerAttributeTypeEnumExtensions
{
    static readonly IReadOnlyList<(PlayerAttributeTypeEnum Value, string Text)> Names =
    [
        (PlayerAttributeTypeEnum.Power, "power"),
        (PlayerAttributeTypeEnum.Accuracy, "accuracy"),
        (PlayerAttributeTypeEnum.Curve, "curve"),
        (PlayerAttributeTypeEnum.GoalKeeping, "goalkeeping"),
    ];

    /// <exception cref="KeyNotFoundException">The value is none of the four attributes.</exception>
    public static string GetValue(this PlayerAttributeTypeEnum value)
    {
        foreach (var (member, text) in Names)
            if (member == value) return text;
        throw new KeyNotFoundException($"No attribute {(int)value}");
    }

    /// <summary>The attribute whose name is <paramref name="value"/> in any letter case, or null.</summary>
    public static PlayerAttributeTypeEnum? FromValue(string? value)
    {
        foreach (var (member, text) in Names)
            if (string.Equals(text, value, StringComparison.OrdinalIgnoreCase)) return member;
        return null;
    }
}
