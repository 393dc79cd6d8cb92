using Penalty.Rules.Customisation;

namespace Penalty.Game.Core;

/// <summary>Lookups that the screens share.</summary>
public static class UiUtils
{
    static readonly IReadOnlyList<string> attributeNames = ["Power", "Accuracy", "Curve", "Goalkeeping"];

    /// <summary>The display name of one of the four attribute ids; empty for any other id.</summary>
    public static string GetAttributeName(string? id) => AttributeIndex(id) is { } i ? attributeNames[i] : "";

    /// <summary>The attribute's number for its exact id ("power" to "goalkeeping"), or none.</summary>
    public static int? AttributeIndex(string? id)
    {
        foreach (var attribute in Enum.GetValues<PlayerAttributeTypeEnum>())
            if (attribute.GetValue() == id) return (int)attribute;
        return null;
    }
}
