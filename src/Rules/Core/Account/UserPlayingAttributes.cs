/*
 * Groups the upgrade state of the playing attributes with the list that orders their upgrades.
 * UserDetails calls DeepCopy for both of its copy kinds, so neither shares this record or anything
 * changeable in it with the source account.
 */
namespace Penalty.Rules.Core;

/// <summary>The four playing attributes, with the order in which the server upgrades them.</summary>
public sealed class UserPlayingAttributes
{
    public List<string>? attributeJourney { get; set; }
    public UserPlayingAttributesContent? power { get; set; }
    public UserPlayingAttributesContent? accuracy { get; set; }
    public UserPlayingAttributesContent? curve { get; set; }
    public UserPlayingAttributesContent? goalKeeping { get; set; }

    public UserPlayingAttributes()
    {
    }

    public UserPlayingAttributes(List<string>? attributeJourney, UserPlayingAttributesContent? power,
        UserPlayingAttributesContent? accuracy, UserPlayingAttributesContent? curve,
        UserPlayingAttributesContent? goalKeeping)
    {
        this.attributeJourney = attributeJourney;
        this.power = power;
        this.accuracy = accuracy;
        this.curve = curve;
        this.goalKeeping = goalKeeping;
    }

    /// <summary>
    /// The list gets a new container, which suffices because its elements are strings; each
    /// attribute is copied as its own object, and absent parts stay null.
    /// </summary>
    public UserPlayingAttributes DeepCopy() => new(Lists.Copy(attributeJourney), power?.DeepCopy(),
        accuracy?.DeepCopy(), curve?.DeepCopy(), goalKeeping?.DeepCopy());
}
