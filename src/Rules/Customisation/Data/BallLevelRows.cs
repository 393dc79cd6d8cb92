namespace Penalty.Rules.Customisation;

/// <summary>
/// Each built-in ball's stats by level, kept short: the level-1 stats and one letter per level-up naming the stat
/// it raises by one (P power, A accuracy, C curve, - nothing). One ball does not follow the rule and is given in
/// full.
/// </summary>
static class BallLevelRows
{
    internal static IReadOnlyList<(string Id, int Power, int Accuracy, int Curve, string Raises)> Raised { get; } =
    [
        ("777tqiwpjs0onf5", 1, 1, 1, "APACPCCCPA"), // Wave
        ("777o3cm9lbewomi", 1, 1, 1, "ACCPPPAACA"), // Neon
        ("777vt8o596egq56", 1, 1, 1, "PACACCPPPC"), // Tycoon
        ("777dkg0bo2gc4qw", 1, 1, 1, "ACAPPCCCAP"), // Boomerang
        ("777xwzpkpajiuwy", 1, 1, 1, "APAPACCPCC"), // Blossom
        ("777sakf4rt7ru4b", 1, 1, 1, "CPAPPAACAP"), // Cloud
        ("777pzqgzfexlxnq", 1, 1, 1, "PAACACCCPA"), // Trickster
        ("7778qyt64kzga8g", 1, 1, 1, "ACCP-"), // Rhino
        ("777s2h8fvrcd0eh", 1, 1, 1, "CACA-"), // Brick
        ("777ng2887brv0lu", 1, 1, 1, "ACAP-"), // Tycoon
        ("777u5794lvqf34j", 1, 1, 1, "AACC-"), // Deep Blue
        ("77726fd1assbhp9", 1, 1, 1, "APPC-"), // Swarm
        ("777m8p1j195h6ma", 1, 1, 1, "PPAC-"), // Nitro
        ("777imjr3djkq63n", 1, 1, 1, "ACCP-"), // Collider
        ("777pbftyrdaa9c2", 1, 1, 1, "PAPA-"), // Spotlight
        ("7777cn65g9b5n7s", 1, 1, 1, "PAPC-"), // Thunder
        ("777re6ke7hocc33", 1, 1, 1, "ACCP-"), // Neon
        ("777ms1kyj0cldb7", 1, 1, 1, "PAPP-"), // Zigzag
        ("777jhxmtxv3efuv", 1, 1, 1, "ACCC-"), // Spector
        ("7771i5p0mr4a2ol", 1, 1, 1, "ACCA-"), // Predator
        ("777lkod9ezh7iln", 1, 1, 1, "CACP-"), // Bolt
        ("777onf5o3cm9lbe", 1, 1, 1, "CCPC-"), // Superstar
        ("777womivt8o596e", 1, 1, 1, "CAPA-"), // Shark
        ("777gq56dkg0bo2g", 2, 1, 2, "APACC"), // Trickster
        ("888sphwpjsznne5", 1, 2, 2, "ACPACPACPP"), // Shimmer
        ("888o3cm9lbewomi", 1, 3, 1, "CAPCPPACPC"), // Infinity
        ("888vs8n486egq56", 3, 1, 1, "APACCAPACC"), // Impact
        ("888dkg0bo2fb4qw", 1, 3, 1, "CPCPP"), // Destroyer
        ("888xwzpkpajitwy", 2, 1, 2, "PCPAC"), // Eagle
        ("888s9kf4rt7ru4b", 2, 2, 1, "AACPP"), // Submarine
        ("888pzqgzfexkwnq", 1, 1, 3, "AAPAP"), // Shimmer
        ("8887qxt64kzga8g", 3, 1, 1, "AAAPC"), // Octopus
        ("888r2h8fvrcd0dh", 2, 2, 1, "APCAP"), // Cocktail
        ("888ng1887aqv0lu", 1, 3, 1, "APCPC"), // Shadow
        ("888u5793lvqf34i", 3, 1, 1, "AACPC"), // Drift
        ("88825fd1assbgp9", 2, 2, 1, "AACAP"), // Crusher
        ("888m8p1j195h6la", 1, 3, 1, "CACPC"), // Quantum
        ("888imjr3dijq63n", 1, 3, 1, "CACPC"), // Scorpion
        ("888obftyrdaa9c2", 1, 1, 3, "PCAAC"), // Razor
        ("999gd6kd7gncb2t", 1, 2, 4, "PPPAC"), // Gladiator
        ("999cr0ax9z2kca6", 2, 2, 3, "ACPPP"), // Tsunami
        ("999jhwbsxu24etu", 2, 3, 2, "APCCC"), // Cobra
        ("999184ozcq3zsek", 4, 2, 1, "AACCA"), // Maverick
        ("999lknd8dy76hkm", 1, 3, 3, "APCAC"), // wave
        ("999gx83sfhvfisz", 2, 3, 1, "APCPC"), // Rampage
        ("999dne4n32l8kbe", 3, 3, 1, "ACCAC"), // Hornet
        ("999wemhus8n4yw4", 2, 2, 3, "ACAPC"), // Wildfire
        ("999fq5w3jf01o25", 1, 2, 4, "AAPAC"), // Earthquake
        ("999b4pwwvyejo9i", 4, 2, 1, "CACCA"), // GameChanger
    ];

    internal const string IrregularId = "777hyi4tqiwpjs0";

    internal static IReadOnlyList<(int Power, int Accuracy, int Curve)> IrregularRows { get; } =
        [(1, 1, 1), (1, 2, 1), (1, 2, 3), (1, 3, 2), (1, 3, 3), (1, 3, 3)];
}
