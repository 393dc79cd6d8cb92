/*
 * Start makes one Tier record for each card and then one node for each record, so tierList and
 * cards run in parallel: the same index means the same tier in both. The online counts rely on
 * that pairing and are written by index whenever UpdateOnlinePlayersText is called.
 */
using System.Globalization;
using Penalty.Engine;
using Penalty.Game.Core;

namespace Penalty.Game.Ui;

/// <summary>Builds the tier list when the tier screen starts, and keeps its players-online counts current.
/// </summary>
public sealed class TierData : Component
{
    const int Tier3Level = 3, Tier3Unlocks = 4;

    public static TierData? Instance { get; private set; }

    public List<Tier> tierList { get; } = [];
    public required Node spawnTransform { get; init; }
    public required Func<Tier, Node> cardTemplate { get; init; }
    public Action<int> buttonAction { get; set; } = GamePlayLogin.Select;
    public List<TierSetter> cards { get; } = [];

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // A newer screen may already have taken Instance, so it is cleared just when it still
        // points here.
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        CreateTiers();
        GenerateTiers();
    }

    public void CreateTiers()
    {
        tierList.Clear();
        // Without practice the list starts at tier 1, so an index is not a tier level: index 0 is
        // then tier 1.
        if (DataManager.UIData.isPracticeModeAvaliable) tierList.Add(new Tier(true, 0, 0, "0", "0"));
        tierList.Add(new Tier(true, 0, 1, "1", "1"));
        tierList.Add(new Tier(true, 0, 2, "2", "2"));
        // Above level 3 means from level 4, the same level the card is given as its unlock level;
        // change both constants together.
        tierList.Add(new Tier(DataManager.UIData.playerDetails.level > Tier3Level, Tier3Unlocks, 3, "3", "3"));
    }

    void GenerateTiers()
    {
        foreach (var tier in tierList)
        {
            var node = cardTemplate(tier);
            spawnTransform.AddChild(node);
            var card = node.Require<TierSetter>();
            card.SetTier(tier.isOpen, tier.unlocksAt, tier.tierLevel, tier.entryCost, tier.reward, tier.backgroundID,
                tier.emblemID, t => buttonAction(t));
            cards.Add(card);
        }
        UpdateOnlinePlayersText();
    }

    /// <summary>Each paid tier shows its count from the server; 0 until the count has arrived.</summary>
    public void UpdateOnlinePlayersText()
    {
        var counts = DataManager.UIData.tierPlayersCount;
        for (var i = 0; i < tierList.Count && i < cards.Count; i++)
        {
            var t = tierList[i].tierLevel;
            if (t == 0) continue;
            // The server's array has no entry for practice, so tier 1 reads counts[0] and tier 3
            // reads counts[2].
            var count = counts != null && t - 1 < counts.Length ? counts[t - 1] : 0;
            cards[i].SetOnlinePlayersText(count.ToString(CultureInfo.InvariantCulture));
        }
    }
}
