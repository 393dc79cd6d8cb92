using Penalty.Rules.Core;

namespace Penalty.Game.Customisation;

/// <summary>One attribute as its card shows it: id, title, card picture and the account's record.</summary>
public sealed record AttributeCardData(string id, string title, string skillCard, UserPlayingAttributesContent content)
{
    public AttributeCardData DeepCopy() => new(id, title, skillCard, content.DeepCopy());
}
