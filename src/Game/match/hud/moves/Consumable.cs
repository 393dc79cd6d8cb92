using System.Globalization;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Rules.Match;
using Penalty.Rules.Mechanics;
using SkiaSharp;

namespace Penalty.Game.Match;

/// <summary>
/// One special move offered for the coming shot: a tap equips a usable move, unequips an equipped one (a special
/// effect stays), or asks the server to sell one for gems; the server's answers settle the waiting states.
/// </summary>
public sealed class Consumable : Component, IPointerClickHandler
{
    /// <summary>Seconds of one step of the button's animations.</summary>
    public const float ActionTime = 0.2f;

    public required Node content { get; init; }
    public required Image icon { get; init; }
    public required Node ring { get; init; }
    public required Image blackLayover { get; init; }
    public required Text purchaseText { get; init; }
    public required Node loadingRing { get; init; }

    public GameplayConsumableObject consumableData { get; private set; } = new();
    public ConsumableStatus consumableState { get; private set; }
    public bool IsSelected { get; private set; }

    /// <summary>How the button reaches the server and the equipped set.</summary>
    public required FootballGame Game { get; init; }

    int Move => consumableData.consumableId;
    bool IsEffect => consumableData.consumableType == (int)CategoryType.SPECIAL_EFFECTS;

    protected override void OnEnable()
    {
        FootballGame.OnConsumablePurchaseComplete += PurchaseStatusUpdate;
        FootballGame.SpecialEffectEquipped += CheckAndUpdate;
    }

    protected override void OnDisable()
    {
        FootballGame.OnConsumablePurchaseComplete -= PurchaseStatusUpdate;
        FootballGame.SpecialEffectEquipped -= CheckAndUpdate;
    }

    public void GenerateConsumable(GameplayConsumableObject data)
    {
        consumableData = data;
        IsSelected = false;
        purchaseText.Content = data.price.ToString(CultureInfo.InvariantCulture) + " <sprite=1>";
        UpdateState((ConsumableStatus)data.status);
    }

    public void OnPointerClick(PointerEvent e) => ConsumableClicked();

    public void ConsumableClicked()
    {
        switch (consumableState)
        {
            case ConsumableStatus.PURCHASE_AVAILABLE:
                Game.RequestPurchase(Move);
                if (DataManager.UIData.playerDetails.cash >= consumableData.price)
                    FirebaseUtils.InGamePurchaseEvent(Move, consumableData.price);
                UpdateState(ConsumableStatus.PROCESSING);
                break;
            case ConsumableStatus.EQUIPPED when !IsEffect:
                FootballGame.SpecialShots?.RemoveShot(Move);
                UpdateState(ConsumableStatus.ACTIVATED);
                break;
            case ConsumableStatus.ACTIVATED or ConsumableStatus.FREE:
                UpdateState(EquipConsumable());
                break;
        }
    }

    public ConsumableStatus EquipConsumable()
    {
        FootballGame.SpecialShots?.SetShot(Move);
        if (!IsEffect) return ConsumableStatus.EQUIPPED;
        Game.EquipSpecialEffect(Move);
        return ConsumableStatus.PROCESSING;
    }

    public void UpdateState(ConsumableStatus status)
    {
        consumableState = status;
        IsSelected = status == ConsumableStatus.EQUIPPED;
        content.KillTweens();
        var covered = status is ConsumableStatus.PURCHASE_AVAILABLE or ConsumableStatus.PROCESSING;
        blackLayover.Node.SetActive(covered);
        blackLayover.FillAmount = 1;
        purchaseText.Node.SetActive(status == ConsumableStatus.PURCHASE_AVAILABLE);
        loadingRing.SetActive(status == ConsumableStatus.PROCESSING);
        ring.SetActive(status == ConsumableStatus.EQUIPPED);
        content.LocalScale = Vector3.One;
        if (status == ConsumableStatus.EQUIPPED) content.LocalScale = new Vector3(0.8f, 0.8f, 1);
        if (status == ConsumableStatus.EQUIPPED) content.ScaleTo(1, ActionTime * 2);
        var picture = status == ConsumableStatus.DISABLED
            ? NonRetina.GetDisabledConsumableImage(Move)
            : NonRetina.GetConsumableImage(Move);
        icon.Sprite = picture.Length > 0 ? Ui.Art.Sprite(picture) : null;
        icon.Color = icon.Sprite == null ? SKColors.Transparent : SKColors.White;
    }

    public void PurchaseStatusUpdate(List<GameplayConsumableObject> updated)
    {
        foreach (var entry in updated.Where(e => e.consumableId == Move))
        {
            if (entry.status == (int)consumableState) return;
            switch ((ConsumableStatus)entry.status)
            {
                case ConsumableStatus.ACTIVATED:
                    UpdateState(ConsumableStatus.EQUIPPED);
                    FootballGame.SpecialShots?.SetShot(Move);
                    if (IsEffect) Game.EquipSpecialEffect(Move);
                    return;
                case ConsumableStatus.PURCHASE_AVAILABLE:
                case ConsumableStatus.DISABLED:
                    UpdateState((ConsumableStatus)entry.status);
                    return;
            }
        }
    }

    public void CheckAndUpdate(ShotType type)
    {
        if ((int)type == Move && consumableState == ConsumableStatus.PROCESSING) UpdateState(ConsumableStatus.EQUIPPED);
    }
}
