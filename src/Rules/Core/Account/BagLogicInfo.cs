namespace Penalty.Rules.Core;

/// <summary>Counters of the server's bag logic, carried by the client without a meaning of its own.</summary>
public sealed class BagLogicInfo
{
    public int bagEfforts { get; set; }
    public int nbAdvance { get; set; }
    public int nbPro { get; set; }
    public string? currentDate { get; set; }

    public BagLogicInfo()
    {
    }

    public BagLogicInfo(int bagEfforts, int nbAdvance, int nbPro, string? currentDate)
    {
        this.bagEfforts = bagEfforts;
        this.nbAdvance = nbAdvance;
        this.nbPro = nbPro;
        this.currentDate = currentDate;
    }

    public BagLogicInfo DeepCopy() => new(bagEfforts, nbAdvance, nbPro, currentDate);
}
