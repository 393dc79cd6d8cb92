using Penalty.Rules.Core;

namespace Penalty.Rules.Customisation;

/// <summary>
/// The built-in customisation catalogue, for a device that has never been online or whose cached catalogue is of
/// another version. It lists every built-in outfit item and the balls a first account can be given.
/// </summary>
public sealed class CustomisationTableRepository
{
    /// <summary>The built-in catalogue's version. The female body is not part of the catalogue.</summary>
    public readonly byte CUSTOMISATION_TABLE_VERSION = 1;

    const int CatalogueCategories = 11;
    internal const int FirstStandardBalls = 7, FirstPremiumBalls = 3;
    internal const string BallUrl = "url", ItemUri = "url";
    internal const int StartCardsRequired = 2, StartCoinsRequired = 2000;

    CustomisationTableRepository()
    {
    }

    static class CustomisationTableRepositoryHolder
    {
        internal static readonly CustomisationTableRepository INSTANCE = new();
    }

    public static CustomisationTableRepository GetInstance() => CustomisationTableRepositoryHolder.INSTANCE;

    public byte GetCustomisationTableVersion() => CUSTOMISATION_TABLE_VERSION;

    /// <summary>A new catalogue; every call builds a fresh object graph.</summary>
    public CustomisationTable CreateTable()
    {
        var kits = GetKits();
        var balls = new List<BallDetailsContent>();
        GetStandardBalls(balls);
        GetPremiumBalls(balls);
        return new CustomisationTable(balls, new Stats(), [], kits, new Emotes(), []);
    }

    /// <summary>The game server's catalogue: the same outfit items and every ball of the three families, each at
    /// level 1. Every call builds a fresh object graph.</summary>
    public CustomisationTable CreateFullTable()
    {
        var balls = new List<BallDetailsContent>();
        AddBalls(balls, IdConstants.Balls.STANDARD_BALLS_IDS, IdConstants.Balls.STANDARD_BALLS_NAME,
            BallFamilies.Standard);
        AddBalls(balls, IdConstants.Balls.PREMIUM_BALL_IDS, IdConstants.Balls.PREMIUM_BALLS_NAME,
            BallFamilies.Premium);
        AddBalls(balls, IdConstants.Balls.VIP_BALLS_IDS, IdConstants.Balls.VIP_BALLS_NAME, BallFamilies.Vip);
        return new CustomisationTable(balls, new Stats(), [], GetKits(), new Emotes(), []);
    }

    static void AddBalls(List<BallDetailsContent> balls, IReadOnlyList<string> ids, IReadOnlyList<string> names,
        string family)
    {
        for (var i = 0; i < ids.Count; i++) balls.Add(CatalogueBall(ids[i], names[i], family));
    }

    public Kits GetKits()
    {
        var categories = new KitProperties[CatalogueCategories];
        for (var c = 0; c < CatalogueCategories; c++)
        {
            var items = IdConstants.Kits.KIT_IDS[c].Select(id => new KitListDetail(id, ItemUri)).ToList();
            categories[c] = new KitProperties(IdConstants.Kits.KITS[c], items);
        }
        var k = categories;
        return new Kits(hair: k[0], model: k[1], beard: k[2], shirt: k[3], pant: k[4], socks: k[5], shoes: k[6],
            gloves: k[7], accessories: k[8], tatto: k[9], flag: k[10]);
    }

    public void GetStandardBalls(List<BallDetailsContent> balls)
    {
        for (var i = 0; i < FirstStandardBalls; i++)
            balls.Add(CatalogueBall(IdConstants.Balls.STANDARD_BALLS_IDS[i], IdConstants.Balls.STANDARD_BALLS_NAME[i],
                BallFamilies.Standard));
    }

    public void GetPremiumBalls(List<BallDetailsContent> balls)
    {
        for (var i = 0; i < FirstPremiumBalls; i++)
            balls.Add(CatalogueBall(IdConstants.Balls.PREMIUM_BALL_IDS[i], IdConstants.Balls.PREMIUM_BALLS_NAME[i],
                BallFamilies.Premium));
    }

    static BallDetailsContent CatalogueBall(string id, string name, string family) =>
        LevelOneBall(id, name, family, LevelOneStats(id), attributeCardsCount: 0);

    /// <summary>A ball at level 1 as the catalogue and a first account carry it.</summary>
    internal static BallDetailsContent LevelOneBall(string id, string name, string family, BallStats stats,
        int attributeCardsCount) =>
        new(id, name, BallUrl, level: 1, family, stats, attributeCardsCount, StartCardsRequired, StartCoinsRequired,
            BallUtils.GetNextAttributeOfBall(id, 1));

    internal static BallStats LevelOneStats(string id)
    {
        var row = BagAndLevelConstants.BallUpgradeLogicConstants.Attribute[id][0];
        return new BallStats(row.Power, row.Accuracy, row.Curve);
    }
}
