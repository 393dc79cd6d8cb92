using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Game.Ui.Audio;
using Penalty.Rules.Economy;

namespace Penalty.Game.Economy;

/// <summary>A slot's state: it paints the slot's plate, puts its visual under the slot and answers the slot's tap.
/// </summary>
public abstract class BagSlotState : BagState
{
    public Bags slot { get; set; } = null!;
    public BagSlotVisual? state { get; private set; }
    public BagSlotData data { get; protected set; }

    protected abstract string Plate { get; }

    protected abstract BagSlotVisual Visual();

    protected virtual Action? Tap => null;

    public override void SetState()
    {
        SetBg(Plate);
        state = Visual();
        Node.AddChild(state.Root);
        slot.button.OnClick.RemoveAllListeners();
        if (Tap is { } tap) slot.button.OnClick.AddListener(tap);
        slot.button.Interactable = Tap is not null;
        // An empty slot is no control: its plate keeps its own colours instead of a disabled button's half-clear
        // tint, through which the pitch and the footballer's boots would show.
        slot.button.Transition = Tap is not null ? Transition.ColorTint : Transition.None;
    }

    public override void SetData(BagSlotData slotData)
    {
        data = slotData;
        if (state?.BagSprite is { } image) image.Sprite = Art.Sprite(GetBagSprite(data.type));
        if (state?.TierText is { } tier) tier.Content = GetTierNum(data.tier);
    }

    public override void RemoveState()
    {
        if (state is not null) World.Destroy(state.Root);
    }

    public void SetBg(string name) => BagSlotLayout.PaintPlate(slot.plate, name);

    /// <summary>Opens the bag prompt over the home with the popup that <paramref name="popup"/> makes.</summary>
    protected void OpenPrompt(BagPopUp popup, BagSlotData popupData)
    {
        if (DependencyManager.instance is not { } layer) return;
        var prompt = BagPromptLayout.Build(out var parts);
        popup.parts = parts;
        prompt.Add(popup);
        layer.Open(prompt);
        AudioManager.Instance?.Play(AudioConstants.NAVIGATION);
        popup.SetData(popupData);
    }
}

public sealed class FreeSlotBag : BagSlotState
{
    protected override string Plate => BagSlotLayout.Empty;

    protected override BagSlotVisual Visual() => BagSlotLayout.NoBag();

    public override void SetData(BagSlotData slotData)
    {
    }

    public override void RemoveState()
    {
    }
}

public sealed class LockedBag : BagSlotState
{
    protected override string Plate => BagSlotLayout.Empty;

    protected override BagSlotVisual Visual() => BagSlotLayout.AvailableBag();

    protected override Action Tap => OnLockedBagClick;

    public override void SetData(BagSlotData slotData)
    {
        base.SetData(slotData);
        if (state?.TimeText is { } time) time.Content = GetUnlockTime(data);
    }

    /// <summary>With another bag unlocking only opening now for gems is offered, the skip shown as taken.</summary>
    public void OnLockedBagClick()
    {
        if (BagsManager.Instance is { anyBagUnlocked: true })
        {
            var taken = data with { canSkip = false };
            data = taken;
            OpenPrompt(new UnlockedBagpopUp(), taken);
        }
        else OpenPrompt(new LockedBagPopUp(), data);
    }
}

public sealed class UnlockedBag : BagSlotState
{
    const double TickSeconds = 1;

    protected override string Plate => BagSlotLayout.Opening;

    protected override BagSlotVisual Visual() => BagSlotLayout.OpeningBag();

    protected override Action Tap => OnUnlockedBagClick;

    public override void SetData(BagSlotData slotData)
    {
        base.SetData(slotData);
        InvokeRepeating(SetRemainingTime, 0, TickSeconds);
        InvokeRepeating(RunTimer, 0, TickSeconds);
    }

    public void SetRemainingTime()
    {
        if (state is null) return;
        state.TimeText!.Content = GetRemainingTime(data.timeLeft);
        state.GemText!.Content = "Open " + GetGemsToOpen(data.timeLeft, false) + " <sprite=1>";
    }

    /// <summary>Once the time is up the server is asked to make the bag ready, and the timers stop; while the
    /// lobby is away nothing goes, and the timer asks again on its next tick.</summary>
    public void RunTimer()
    {
        if (GetTimeDiff(data.timeLeft) >= 0) return;
        if (BagsManager.Instance is not { } bags || !bags.MayAskTimer(data.uid)) return;
        if (!bags.SendTimerRequest(data.uid, data.cost)) return;
        CancelInvoke(SetRemainingTime);
        CancelInvoke(RunTimer);
    }

    public void OnUnlockedBagClick() => OpenPrompt(new UnlockedBagpopUp(), data);
}

public sealed class ReadyBag : BagSlotState
{
    protected override string Plate => BagSlotLayout.Ready;

    protected override BagSlotVisual Visual() => BagSlotLayout.ReadyBag();

    protected override Action Tap => OnReadyBagClicked;

    /// <summary>The slot stays unusable until the row is rebuilt, so a second tap sends nothing. Without the
    /// lobby nothing could be sent: the player is told, and the slot stays ready for a tap once it is back.
    /// </summary>
    public void OnReadyBagClicked()
    {
        AudioManager.Instance?.Play(AudioConstants.NAVIGATION);
        if (!BagsManager.LobbyTakesRequests()) return;
        slot.button.Interactable = false;
        DataManager.UIData.CurrentOpenBagContent = data;
        DataManager.UIData.openBagData.SetBagSource(OpenBagData.BagSource.DEFAULT);
        DataManager.UIData.openBagData.SetBagType(data.type);
        BagsManager.Instance?.SendBagOpenRequest(data.tier, data.uid);
        FirebaseUtilsUI.BagEvents.BagUnlockedEvent(data.type, data.tier, data.uid);
    }
}
