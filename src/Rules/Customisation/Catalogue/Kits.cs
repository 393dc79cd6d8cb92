/*
 * Keeps one nullable group of items per outfit category, in named members rather than in a list
 * indexed by category number.
 */
namespace Penalty.Rules.Customisation;

/// <summary>The catalogue's outfit items by category. The tattoo member is spelled as the server spells it.</summary>
public sealed class Kits
{
    public KitProperties? hair { get; set; }
    public KitProperties? model { get; set; }
    public KitProperties? beard { get; set; }
    public KitProperties? shirt { get; set; }
    public KitProperties? pant { get; set; }
    public KitProperties? socks { get; set; }
    public KitProperties? shoes { get; set; }
    public KitProperties? gloves { get; set; }
    public KitProperties? accessories { get; set; }
    /// <summary>
    /// Json.Read ignores letter case but not spelling, so renaming this member would make it skip
    /// the key "tatto" and leave the value null.
    /// </summary>
    public KitProperties? tatto { get; set; }
    public KitProperties? flag { get; set; }

    public Kits()
    {
    }

    /// <summary>
    /// Eleven arguments share one type, so a swap compiles unnoticed. Here hair precedes model and
    /// tatto precedes flag, the reverse of PlayerKitAttributes in both cases.
    /// </summary>
    public Kits(KitProperties? hair, KitProperties? model, KitProperties? beard, KitProperties? shirt,
        KitProperties? pant, KitProperties? socks, KitProperties? shoes, KitProperties? gloves,
        KitProperties? accessories, KitProperties? tatto, KitProperties? flag)
    {
        this.hair = hair;
        this.model = model;
        this.beard = beard;
        this.shirt = shirt;
        this.pant = pant;
        this.socks = socks;
        this.shoes = shoes;
        this.gloves = gloves;
        this.accessories = accessories;
        this.tatto = tatto;
        this.flag = flag;
    }
}
