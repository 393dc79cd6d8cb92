/*
 * Holds one character's outfit as separate slots, each of which may be absent. UserDetails keeps
 * four of these and calls DeepCopy on each whenever the account is copied, so changing a slot in
 * the copy leaves the source outfit alone. DeepCopy goes through the full constructor, so a new
 * slot has to be added to both or copies will lose it.
 */
namespace Penalty.Rules.Core;

/// <summary>One character's outfit, a slot per category.</summary>
public sealed class PlayerKitAttributes
{
    public SelectedAndEnabledIds? model { get; set; }
    public SelectedAndEnabledIds? hair { get; set; }
    public SelectedAndEnabledIds? beard { get; set; }
    public SelectedAndEnabledIds? shirt { get; set; }
    public SelectedAndEnabledIds? pant { get; set; }
    public SelectedAndEnabledIds? socks { get; set; }
    public SelectedAndEnabledIds? shoes { get; set; }
    public SelectedAndEnabledIds? gloves { get; set; }
    public SelectedAndEnabledIds? accessories { get; set; }
    public SelectedAndEnabledIds? flags { get; set; }
    public SelectedAndEnabledIds? tattoes { get; set; }

    public PlayerKitAttributes()
    {
    }

    /// <summary>
    /// Keeps the given slot objects without copying them. All parameters share one type, so two
    /// swapped arguments still compile and land in each other's slots.
    /// </summary>
    public PlayerKitAttributes(SelectedAndEnabledIds? model, SelectedAndEnabledIds? hair, SelectedAndEnabledIds? beard,
        SelectedAndEnabledIds? shirt, SelectedAndEnabledIds? pant, SelectedAndEnabledIds? socks,
        SelectedAndEnabledIds? shoes, SelectedAndEnabledIds? gloves, SelectedAndEnabledIds? accessories,
        SelectedAndEnabledIds? flags, SelectedAndEnabledIds? tattoes)
    {
        this.model = model;
        this.hair = hair;
        this.beard = beard;
        this.shirt = shirt;
        this.pant = pant;
        this.socks = socks;
        this.shoes = shoes;
        this.gloves = gloves;
        this.accessories = accessories;
        this.flags = flags;
        this.tattoes = tattoes;
    }

    /// <summary>
    /// An absent slot stays null; a present one gets a new object with its own enabledIds list.
    /// </summary>
    public PlayerKitAttributes DeepCopy() => new(model?.DeepCopy(), hair?.DeepCopy(), beard?.DeepCopy(),
        shirt?.DeepCopy(), pant?.DeepCopy(), socks?.DeepCopy(), shoes?.DeepCopy(), gloves?.DeepCopy(),
        accessories?.DeepCopy(), flags?.DeepCopy(), tattoes?.DeepCopy());
}
