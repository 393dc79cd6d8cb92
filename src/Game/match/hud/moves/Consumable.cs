/*
 * Drives one special-move button as a state machine over ConsumableStatus. GenerateConsumable
 * loads the offered move, and from then on state changes go through UpdateState, which clears what
 * the last state left on screen before showing the new one. Taps enter through ConsumableClicked,
 * and server answers through two static FootballGame events. PROCESSING is the waiting state: a
 * tap does nothing in it, and PurchaseStatusUpdate or CheckAndUpdate ends it. PlayEquip and
 * PlayUnequip decorate a state already entered, while CompleteProcessing enters its state only
 * when its tween ends.
 */
using System.Globalization;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Game.Ui;
using Penalty.Rules.Core;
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

    /// <summary>The white flash over the icon when a move is equipped.</summary>
    public Panel? layover { get; init; }

    const float DuckScale = 0.8f, FlareScale = 1.4f, WobbleDegrees = -20;
    Sequence? animation;
    /// <summary>
    /// Looked up on each use and null when the ring has no Panel, so callers check it before
    /// touching the rim.
    /// </summary>
    Panel? ringPanel => ring.Get<Panel>();

    public GameplayConsumableObject consumableData { get; private set; } = new();
    public ConsumableStatus consumableState { get; private set; }
    public bool IsSelected { get; private set; }

    /// <summary>How the button reaches the server and the equipped set.</summary>
    public required FootballGame Game { get; init; }

    int Move => consumableData.consumableId;
    /// <summary>
    /// Effects differ from shots in two ways: equipping one waits for SpecialEffectEquipped, and a
    /// tap cannot take it off again.
    /// </summary>
    bool IsEffect => consumableData.consumableType == (int)CategoryType.SPECIAL_EFFECTS;

    /// <summary>
    /// Both events are static, so they outlive the button; each subscription here needs its match
    /// in OnDisable, or a removed button would stay referenced and still be called.
    /// </summary>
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

    /// <summary>
    /// Must run before the button is of use, since the data starts out as an empty object. The
    /// status has to lie in 0..5, or UpdateState throws; InteractableConsumables filters the offers
    /// for that.
    /// </summary>
    public void GenerateConsumable(GameplayConsumableObject data)
    {
        consumableData = data;
        IsSelected = false;
        WritePrice();
        UpdateState((ConsumableStatus)data.status);
    }

    public void OnPointerClick(PointerEvent e) => ConsumableClicked();

    /// <summary>
    /// States without a case ignore the tap: PROCESSING, DISABLED and an equipped special effect.
    /// </summary>
    public void ConsumableClicked()
    {
        switch (consumableState)
        {
            case ConsumableStatus.PURCHASE_AVAILABLE:
                Game.RequestPurchase(Move);
                // The cash check only decides whether the purchase is logged; the request goes to
                // the server either way.
                if (DataManager.UIData.playerDetails.cash >= consumableData.price)
                    FirebaseUtils.InGamePurchaseEvent(Move, consumableData.price);
                UpdateState(ConsumableStatus.PROCESSING);
                break;
            case ConsumableStatus.EQUIPPED when !IsEffect:
                FootballGame.SpecialShots?.RemoveShot(Move);
                // The state comes first because UpdateState stops animations and hides the ring,
                // which would cut off an unequip animation started before it. A move that was FREE
                // also ends up ACTIVATED here, and a tap equips it again just the same.
                UpdateState(ConsumableStatus.ACTIVATED);
                PlayUnequip();
                break;
            case ConsumableStatus.ACTIVATED or ConsumableStatus.FREE:
                UpdateState(EquipConsumable());
                break;
        }
    }

    /// <summary>
    /// Returns the state to enter and leaves entering it to the caller. A shot is EQUIPPED at once;
    /// an effect is PROCESSING until CheckAndUpdate hears that it was equipped.
    /// </summary>
    public ConsumableStatus EquipConsumable()
    {
        FootballGame.SpecialShots?.SetShot(Move);
        if (!IsEffect) return ConsumableStatus.EQUIPPED;
        Game.EquipSpecialEffect(Move);
        return ConsumableStatus.PROCESSING;
    }

    public void UpdateState(ConsumableStatus status)
    {
        // The range test relies on the enum's numbering, with ACTIVATED as 0 and EQUIPPED as 5; a
        // new status outside those bounds would be refused here.
        if (status is < ConsumableStatus.ACTIVATED or > ConsumableStatus.EQUIPPED)
            throw new ArgumentOutOfRangeException(nameof(status), status, null);
        // Running tweens are stopped first, otherwise they would go on writing over the values
        // reset below.
        StopAnimation();
        consumableState = status;
        IsSelected = status == ConsumableStatus.EQUIPPED;
        var covered = status is ConsumableStatus.PURCHASE_AVAILABLE or ConsumableStatus.PROCESSING;
        blackLayover.Node.SetActive(covered);
        // CompleteProcessing leaves the fill at 0 and may leave the price at alpha 0, so both are
        // restored for the next time they are shown.
        blackLayover.FillAmount = 1;
        if (status == ConsumableStatus.PURCHASE_AVAILABLE) WritePrice();
        purchaseText.Color = purchaseText.Color.WithAlpha(255);
        purchaseText.Node.SetActive(status == ConsumableStatus.PURCHASE_AVAILABLE);
        loadingRing.SetActive(status == ConsumableStatus.PROCESSING);
        ring.SetActive(false);
        if (layover != null) layover.Color = SKColors.White.WithAlpha(0);
        content.LocalScale = Vector3.One;
        content.LocalRotation = Quaternion.Identity;
        // Starts only after the ring, flash and icon are reset, because it animates from those
        // values.
        if (status == ConsumableStatus.EQUIPPED) PlayEquip();
        var picture = status == ConsumableStatus.DISABLED
            ? NonRetina.GetDisabledConsumableImage(Move)
            : NonRetina.GetConsumableImage(Move);
        // An empty picture name gives no sprite, and the icon is then made transparent.
        icon.Sprite = picture.Length > 0 ? Ui.Art.Sprite(picture) : null;
        icon.Color = icon.Sprite == null ? SKColors.Transparent : SKColors.White;
    }

    /// <summary>Drops the waiting display at once and enters <paramref name="afterState"/>.</summary>
    public void KillProcessing(ConsumableStatus afterState) => UpdateState(afterState);

    /// <summary>The waiting display runs out: the dark cover unwinds and the price fades, then the button enters
    /// <paramref name="afterState"/>.</summary>
    public void CompleteProcessing(ConsumableStatus afterState)
    {
        // The state stays as it was while this plays, so during the 0.2 seconds a waiting button
        // still counts as PROCESSING and ignores taps. An UpdateState in that time stops the tween
        // and takes over.
        StopAnimation();
        loadingRing.SetActive(false);
        var sequence = Tweens.Sequence().SetLink(Node).SetTarget(this);
        sequence.Append(Tweens.To(() => blackLayover.FillAmount, v => blackLayover.FillAmount = v, 0f, ActionTime));
        // The price is hidden during PROCESSING, so this fade joins only when the answer finds the
        // button still showing its price.
        if (purchaseText.Node.ActiveSelf)
            sequence.Join(Tweens.FadeAlpha(() => purchaseText.Color, c => purchaseText.Color = c, 0, ActionTime));
        sequence.OnComplete(() => UpdateState(afterState));
        animation = sequence;
    }

    /// <summary>The equip: the icon ducks, the ring flares white with a flash and settles in the move's colour, and
    /// the icon wobbles twice.</summary>
    void PlayEquip()
    {
        ring.SetActive(true);
        ring.LocalScale = Vector3.One;
        if (ringPanel != null) ringPanel.RimColor = SKColors.White;
        // Three steps of 0.2 seconds, 0.6 in all: the icon shrinks to 0.8; the ring grows to 1.4
        // while the flash appears; then both settle. Each of the last two steps carries one
        // wobble.
        var sequence = Tweens.Sequence().SetLink(Node).SetTarget(this);
        sequence.Append(content.ScaleTo(DuckScale, ActionTime));
        sequence.Append(ring.ScaleTo(FlareScale, ActionTime));
        if (layover != null) sequence.Join(Tweens.FadeAlpha(() => layover.Color, c => layover.Color = c, 1, ActionTime));
        sequence.Join(content.ScaleTo(1, ActionTime));
        sequence.Join(Wobble());
        sequence.Append(ring.ScaleTo(1, ActionTime));
        if (ringPanel != null)
            sequence.Join(Tweens.To(() => ringPanel.RimColor, c => ringPanel.RimColor = c, RingColor, ActionTime));
        if (layover != null) sequence.Join(Tweens.FadeAlpha(() => layover.Color, c => layover.Color = c, 0, ActionTime));
        sequence.Join(content.ScaleTo(1, ActionTime / 2));
        sequence.Join(Wobble());
        animation = sequence;
    }

    /// <summary>The unequip: the ring fades out while the icon settles back.</summary>
    void PlayUnequip()
    {
        // UpdateState has just hidden the ring, so it is shown again to be seen fading. Its rim
        // ends at alpha 0, which PlayEquip undoes by setting it to opaque white.
        ring.SetActive(true);
        var sequence = Tweens.Sequence().SetLink(Node).SetTarget(this);
        if (ringPanel != null)
            sequence.Append(Tweens.To(() => ringPanel.RimColor, c => ringPanel.RimColor = c,
                SKColors.White.WithAlpha(0), ActionTime));
        sequence.Join(content.ScaleTo(1, ActionTime));
        sequence.AppendInterval(ActionTime);
        sequence.OnComplete(() => ring.SetActive(false));
        animation = sequence;
    }

    /// <summary>
    /// Tilts the icon by 20 degrees and back, 0.1 seconds each way, so one wobble fills exactly one
    /// ActionTime step. Each call builds a new sequence.
    /// </summary>
    Sequence Wobble()
    {
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, WobbleDegrees * MathF.PI / 180);
        return Tweens.Sequence()
            .Append(content.RotateLocalTo(tilt, ActionTime / 2))
            .Append(content.RotateLocalTo(Quaternion.Identity, ActionTime / 2));
    }

    /// <summary>
    /// Kills the stored sequence and also the tweens on the icon's content and the ring, so nothing
    /// is left moving them.
    /// </summary>
    void StopAnimation()
    {
        animation?.Kill();
        animation = null;
        content.KillTweens();
        ring.KillTweens();
    }

    void WritePrice() =>
        purchaseText.Content = consumableData.price.ToString(CultureInfo.InvariantCulture) + " <sprite=1>";

    /// <summary>The move's own colour, which the ring settles in.</summary>
    SKColor RingColor => Move is >= 0 && Move < Constants.SPECIAL_SHOT_COLOR_CODE.Count
        ? Colour(Constants.SPECIAL_SHOT_COLOR_CODE[Move])
        : Look.Lime;

    /// <summary>
    /// The cast drops the fraction, so a channel of 0.5 becomes 127.
    /// </summary>
    static SKColor Colour(Vector4 c) => new((byte)(c.X * 255), (byte)(c.Y * 255), (byte)(c.Z * 255),
        (byte)(Math.Clamp(c.W, 0, 1) * 255));

    /// <summary>
    /// Every enabled button receives the whole list and picks out the entries with its own move
    /// number.
    /// </summary>
    public void PurchaseStatusUpdate(List<GameplayConsumableObject> updated)
    {
        foreach (var entry in updated.Where(e => e.consumableId == Move))
        {
            // An entry that repeats the present state changes nothing, so no animation restarts.
            if (entry.status == (int)consumableState) return;
            switch ((ConsumableStatus)entry.status)
            {
                case ConsumableStatus.ACTIVATED:
                    // A bought move comes back as ACTIVATED but goes straight to EQUIPPED, without
                    // a second tap. The shot is registered at once, not when the animation ends.
                    CompleteProcessing(ConsumableStatus.EQUIPPED);
                    FootballGame.SpecialShots?.SetShot(Move);
                    if (IsEffect) Game.EquipSpecialEffect(Move);
                    return;
                case ConsumableStatus.PURCHASE_AVAILABLE:
                case ConsumableStatus.DISABLED:
                    KillProcessing((ConsumableStatus)entry.status);
                    return;
            }
        }
    }

    /// <summary>
    /// The event reaches every enabled button, so the shot type is matched against the move number.
    /// Outside PROCESSING it is ignored, which keeps an equipped button from replaying its
    /// animation.
    /// </summary>
    public void CheckAndUpdate(ShotType type)
    {
        if ((int)type == Move && consumableState == ConsumableStatus.PROCESSING) KillProcessing(ConsumableStatus.EQUIPPED);
    }
}
