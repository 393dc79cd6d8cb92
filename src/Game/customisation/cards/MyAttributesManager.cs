using Penalty.Engine;
using Penalty.Game.Core;

namespace Penalty.Game.Customisation;

/// <summary>
/// The My Attributes page: the player's total skill over a card for every catalogue ball. Its two static events
/// carry equips and upgrades from the cards, their popups and the server's replies; the upgrade event lives from the
/// first page's creation until a page is destroyed, so that a late reply touches no closed page.
/// </summary>
public sealed class MyAttributesManager : Component
{
    public static event Action? UpgradeEvent;
    public static event Action<string>? EquipEvent;

    static bool upgradeOpen;

    public required Node MyAttributesTopPanel { get; init; }
    public required Node CardsContent { get; init; }
    public required BallManager BallCardsContent { get; init; }
    public required CustomiseTotalSkill CustomiseTotalSkill { get; init; }
    public string equippedBall = "";

    /// <summary>Whether a page listens for upgrades now.</summary>
    public static bool UpgradeEventExists => upgradeOpen;

    public static void RaiseUpgrade()
    {
        if (upgradeOpen) UpgradeEvent?.Invoke();
    }

    public static void RaiseEquip(string id) => EquipEvent?.Invoke(id);

    protected override void Awake()
    {
        upgradeOpen = true;
        equippedBall = DataManager.UIData.playerDetails.ballDetails?.selectedBall?.id ?? "";
        UpgradeEvent += RedrawMyAttributes;
        EquipEvent += UpdateEquippedBall;
        DataManager.UIData.customisationReader.SetDetails();
    }

    protected override void Start() => GenerateBallsCard();

    public void RedrawMyAttributes()
    {
        GenerateBallsCard();
        CustomiseTotalSkill.UpdateSkill();
    }

    public void UpdateEquippedBall(string uid) => equippedBall = uid;

    void GenerateBallsCard()
    {
        var details = DataManager.UIData.playerDetails.ballDetails;
        if (details?.ballDetailsContent?.FirstOrDefault(b => b?.id == equippedBall) is { } owned)
            details.selectedBall = owned.DeepCopy();
        BallCardsContent.GenerateCards();
    }

    protected override void OnDestroy()
    {
        UpgradeEvent -= RedrawMyAttributes;
        EquipEvent -= UpdateEquippedBall;
        if (UpgradeEvent is null) upgradeOpen = false;
    }
}
