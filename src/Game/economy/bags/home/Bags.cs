/*
 * Turns a bag record into a slot's look and behaviour. BagsManager builds the node with its button
 * and plate, then hands a record to SetData, which derives the uid and status and calls SetBag.
 * That adds the matching BagSlotState to the same node, and the state paints the plate and answers
 * taps. From and EmptySlot make the records.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Rules.Economy;

namespace Penalty.Game.Economy;

/// <summary>One slot of the home bag row: it turns its record into the state component that draws it.</summary>
public sealed class Bags : Component
{
    public enum Status
    {
        EMPTY = 0,
        LOCKED = 1,
        UNLOCKED = 2,
        READY = 3,
    }

    public required Button button { get; init; }
    public required Panel plate { get; init; }

    public string uid { get; private set; } = "";
    public BagState? bagStateBehaviour { get; private set; }
    public Status status { get; private set; }
    public BagSlotData data { get; private set; }

    public void SetData(BagSlotData slot)
    {
        data = slot;
        uid = slot.uid ?? "";
        // The order decides: a missing uid wins over both flags, and locked wins over ready. A bag
        // with a uid and neither flag is counting down, so it becomes UNLOCKED.
        status = uid.Length == 0 ? Status.EMPTY
            : slot.isLocked ? Status.LOCKED
            : slot.isReady ? Status.READY
            : Status.UNLOCKED;
        SetBag();
    }

    public void SetBag()
    {
        BagSlotState state = status switch
        {
            Status.LOCKED => new LockedBag(),
            Status.UNLOCKED => new UnlockedBag(),
            Status.READY => new ReadyBag(),
            _ => new FreeSlotBag(),
        };
        // SetState reads the slot's plate and button, so this must be set first.
        state.slot = this;
        bagStateBehaviour = Node.Add(state);
        // SetState builds the visual whose picture and texts SetData then fills; swapped, SetData
        // would find no visual and leave them unset.
        bagStateBehaviour.SetState();
        bagStateBehaviour.SetData(data);
    }

    /// <summary>The view record of a bag record: an unknown type is shown as a pro bag.</summary>
    public static BagSlotData From(BagDetailsContent bag) => new()
    {
        uid = bag.bagId ?? "",
        tier = bag.tier_type,
        type = BagPrices.TypeOf(bag.bagType),
        cost = int.TryParse(bag.cost, System.Globalization.NumberStyles.None,
            System.Globalization.CultureInfo.InvariantCulture, out var cost) ? cost : 0,
        status = bag.locked_status,
        uptoCoins = bag.maxCoinReward,
        isReady = bag.locked_status == (int)BagStatuses.READY,
        isLocked = bag.locked_status == (int)BagStatuses.LOCKED,
        timeLeft = bag.timeDuration,
        canSkip = true,
        second5Bag = bag.lifetimeBagPosition == 1,
    };

    /// <summary>
    /// Pads a row with fewer records than slots.
    /// </summary>
    public static BagSlotData EmptySlot() => new() { uid = "", canSkip = true };
}
