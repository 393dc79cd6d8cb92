using System.Collections;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Game.Ui;
using Penalty.Rules.Economy;
using Penalty.Services.GameServer;

namespace Penalty.Game.Economy;

/// <summary>
/// The home's row of four bag slots: built from the account's bag records, rebuilt after every bag reply, and the
/// sender of the three bag requests. A rebuild closes the bag popups and leaves any other popup open.
/// </summary>
public sealed class BagsManager : SceneSingleton<BagsManager>
{
    /// <summary>Seconds a slot whose timer the server refused waits before it asks again: the device's clock may
    /// run ahead of the server's.</summary>
    public const double TimerRetrySeconds = 20;

    /// <summary>Why "open_bag" was asked: a timer run out, gems (a price of 0 once the device's time is up), an ad,
    /// or an ad watched earlier while the lobby was away.</summary>
    enum Ask
    {
        Timer,
        Gems,
        Ad,
        HeldAd,
    }

    readonly Dictionary<string, long> timerRefusedAt = new(StringComparer.Ordinal);
    readonly HashSet<string> skipsUsedUp = new(StringComparer.Ordinal);
    /// <summary>What the player is told when an ad's skip is kept for the lobby's return.</summary>
    public const string SkipKept = "No connection to the game server.<br>Your skip is kept until it is back.";

    /// <summary>The asks still unanswered, in the order they went, each with the connection it went on: the lobby
    /// answers them in that order, and a connection gone takes its unanswered asks with it. An ad's skip among them
    /// stays kept until its answer, and goes again on the next connection when its own is gone.</summary>
    readonly Queue<(string Uid, Ask Ask, int Shown, GameServerClient? Via, HeldAdSkip? Skip)> asking = new();
    Routine? sendingHeld;

    /// <summary>Whether the lobby takes the row's requests now; when it does not, the player has been told. The
    /// lobby's own reach unless a test stands in for it.</summary>
    public Func<bool> LobbyCheck { get; set; } = LobbyReach.Check;

    /// <summary>Whether a request put on the wire now reaches the lobby; asks nothing and tells nobody. The lobby's
    /// own state unless a test stands in for it.</summary>
    public Func<bool> LobbyReady { get; set; } = () => LobbyReach.Ready;

    /// <summary>The row's <see cref="LobbyCheck"/>, or the lobby's reach where there is no row.</summary>
    public static bool LobbyTakesRequests() => Instance is { IsAlive: true } row ? row.LobbyCheck() : LobbyReach.Check();

    public bool anyBagUnlocked { get; private set; }
    public List<Bags> slotCards { get; private set; } = [];

    /// <summary>The row's layout, handed over by the layout that made it.</summary>
    public required RowLayout row { get; init; }

    /// <summary>The row's entrance.</summary>
    public ScreenAnimations? entrance { get; init; }

    long Now => World.Clock.GetUtcNow().ToUnixTimeSeconds();

    protected override void OnRegistered()
    {
        anyBagUnlocked = false;
        _ = BagSounds.Prepare();
        if (World.TryService<AssetCatalog>() is { } catalog) BagArt.Prepare(catalog);
    }

    protected override void Start()
    {
        if (DataManager.UIData.heldAdSkips.Count > 0) sendingHeld ??= StartRoutine(SendHeldSkips());
    }

    /// <param name="announce">False rebuilds the row quietly: no entrance, and the bag popups stay open. A timer
    /// the server refused is rebuilt so, since with a device clock ahead it comes again every little while.</param>
    public void CreateBags(bool announce = true)
    {
        if (slotCards.Count > 0) Clean(announce);
        var records = GetData();
        slotCards = [];
        anyBagUnlocked = false;
        for (var i = 0; i < UIConstants.TOTAL_BAG_SLOT; i++)
        {
            var node = BagSlotLayout.Slot(out var button, out var plate);
            Node.AddChild(node);
            slotCards.Add(node.Add(new Bags { button = button, plate = plate }));
        }
        if (announce) entrance?.PlayAnim();
        for (var i = 0; i < UIConstants.TOTAL_BAG_SLOT; i++)
        {
            var record = i < records.Count ? records[i] : Bags.EmptySlot();
            slotCards[i].SetData(record);
            if (!record.isLocked && !record.isReady && !string.IsNullOrEmpty(record.uid)) anyBagUnlocked = true;
        }
    }

    public void ShowBags(bool show)
    {
        foreach (var slot in slotCards) slot.Node.SetActive(show);
    }

    public void SendBagUnlockRequest(string uid)
    {
        DataManager.UIData.bagOperationData = DataManager.UIData.bagOperationData with { bagId = uid };
        RequestHandlerManager.SendRequest(Rules.Net.Lobby.UnlockBag.Exchange.Name);
    }

    /// <param name="shownGems">The open-now price the player saw; 0 for an ad.</param>
    /// <returns>False when the lobby was away and nothing was sent.</returns>
    public bool SendReadyBagRequest(string uid, int cost, bool rewardedBag, int shownGems = 0) =>
        SendReady(uid, cost, rewardedBag, shownGems, rewardedBag ? Ask.Ad : Ask.Gems);

    /// <summary>An unlocking slot whose time is up by the device's clock asks the server to make the bag ready;
    /// false when the lobby was away and nothing was sent.</summary>
    public bool SendTimerRequest(string uid, int cost) => SendReady(uid, cost, false, 0, Ask.Timer);

    /// <summary>A rewarded ad for the bag's skip has been watched. The skip is kept until the server answers it: the
    /// lobby may have gone during the ad (the player is told, and it goes once the lobby is back), or the connection
    /// it went on may go before the answer (it goes again on the next), or the game may close first (the skip is in
    /// the device's stored data, and goes on the next run's first connection). It carries its ad's key every time,
    /// and the server grants it once for that key.</summary>
    public void AdWatched(string uid)
    {
        var held = DataManager.UIData.heldAdSkips;
        if (DataManager.UIData.heldAdSkipsFor != DataManager.UIData.user_id) held.Clear();
        DataManager.UIData.heldAdSkipsFor = DataManager.UIData.user_id;
        var watched = new HeldAdSkip(uid);
        held.Add(watched);
        DataManager.UIData.KeepHeldAdSkips();
        if (!SendSkips(watched))
        {
            GameLog.Info("The lobby is away: the bag's skip waits for it");
            LobbyReach.Check(SkipKept);
        }
        sendingHeld ??= StartRoutine(SendHeldSkips());
    }

    IEnumerator SendHeldSkips()
    {
        var held = DataManager.UIData.heldAdSkips;
        while (held.Count > 0)
        {
            // Skips kept for an account signed out since are not this one's to send.
            if (DataManager.UIData.heldAdSkipsFor != DataManager.UIData.user_id)
            {
                held.Clear();
                DataManager.UIData.KeepHeldAdSkips();
            }
            else
            {
                SendSkips();
            }
            yield return Wait.Seconds(HeldSkipLookSeconds);
        }
        sendingHeld = null;
    }

    /// <summary>Sends, in the order watched, each kept skip that has not gone on the connection there now; the one
    /// the player has just <paramref name="watched"/> is answered as a tap. False when the lobby took none.</summary>
    bool SendSkips(HeldAdSkip? watched = null)
    {
        foreach (var skip in DataManager.UIData.heldAdSkips.ToList())
        {
            if (!skip.WaitsFor(GameServerConnection.Connection)) continue;
            if (!SendReady(skip.Bag, 0, true, 0, skip == watched ? Ask.Ad : Ask.HeldAd, skip)) return false;
        }
        return true;
    }

    const double HeldSkipLookSeconds = 0.5;

    /// <summary>A request that could not reach the lobby is not sent, and no answer is waited for.</summary>
    bool SendReady(string uid, int cost, bool rewardedBag, int shownGems, Ask ask, HeldAdSkip? skip = null)
    {
        if (!LobbyReady()) return false;
        GameLog.Info("Send bag ready request");
        var operation = DataManager.UIData.bagOperationData with { cost = cost, bagId = uid, rewardedBad = rewardedBag };
        operation.shownGems = shownGems;
        operation.adSkip = skip?.Key;
        DataManager.UIData.bagOperationData = operation;
        var via = GameServerConnection.Connection;
        asking.Enqueue((uid, ask, shownGems, via, skip));
        skip?.Went(via);
        RequestHandlerManager.SendRequest(Rules.Net.Lobby.OpenBag.Exchange.Name);
        return true;
    }

    public void SendBagOpenRequest(int tier, string uid)
    {
        DataManager.UIData.bagOperationData = DataManager.UIData.bagOperationData with { tier = tier, bagId = uid };
        RequestHandlerManager.SendRequest(Rules.Net.Lobby.ReadCardsDetails.Exchange.Name);
    }

    public void ReceiveBagUnlockResponse(bool result)
    {
        GameLog.Info("Bag unlock request received");
        CreateBags();
    }

    public void ReceiveBagReadyResponse(bool result)
    {
        GameLog.Info("bag opened");
        // Asks that went on a connection since gone are never answered; the reply came on the one there now. Their
        // skips stay kept, for the next connection.
        while (asking.TryPeek(out var head) && head.Via != GameServerConnection.Connection) asking.Dequeue();
        // A reply that no ask of this row is waiting for is taken as a plain one.
        var (uid, ask, shown, _, skip) = asking.TryDequeue(out var waiting) ? waiting : ("", Ask.Gems, -1, null, null);
        // Answered, granted or refused: the skip is done with.
        if (skip is not null && DataManager.UIData.heldAdSkips.Remove(skip)) DataManager.UIData.KeepHeldAdSkips();
        // Asked for nothing because the time was up, by the device's clock: refused, the server's time is not up.
        if (ask == Ask.Timer || (ask == Ask.Gems && shown == 0))
        {
            if (result) timerRefusedAt.Remove(uid);
            else timerRefusedAt[uid] = Now;
        }
        // The server refuses an ad skip once the bag has had all of its own: the popups stop offering it.
        if (ask is Ask.Ad or Ask.HeldAd && !result) skipsUsedUp.Add(uid);
        // A timer refused, and a kept skip (the player may have opened another bag's popup since), are rebuilt
        // quietly; a tap the player made is answered, its popup closed, as any reply.
        CreateBags(announce: ask != Ask.HeldAd && (result || ask != Ask.Timer));
    }

    public void ReceiveBagOpenResponse(bool result)
    {
        GameLog.Info("=========BAG OPENED ===========");
        if (result) GameSceneManager.Instance?.LoadBagOpenScene();
    }

    /// <summary>Whether the server has refused this bag a rewarded ad skip, having given it all of them.</summary>
    public bool SkipsUsedUp(string? uid) => uid is not null && skipsUsedUp.Contains(uid);

    /// <summary>Whether an unlocking slot whose time is up may ask the server again: not until a while after the
    /// server last said its time was not up.</summary>
    public bool MayAskTimer(string uid) =>
        !timerRefusedAt.TryGetValue(uid, out var at) || Now - at >= TimerRetrySeconds;

    /// <summary>Closes the bag popups that are open (unless told not to), then removes the old row at once.</summary>
    void Clean(bool closePopups)
    {
        if (closePopups && DependencyManager.instance is { } layer)
            foreach (var popup in layer.Stack.Where(p => p.GetInChildren<BagPopUp>(true) is not null).ToList())
                layer.ClosePopup(popup);
        foreach (var slot in slotCards) World.DestroyImmediate(slot.Node);
    }

    static List<BagSlotData> GetData()
    {
        var bags = DataManager.UIData.playerDetails.bagDetails?.bags;
        if (bags is not { Count: > 0 }) return NoDataReceivedFromBE();
        return [.. bags.Select(b => string.IsNullOrEmpty(b?.bagId) ? Bags.EmptySlot() : Bags.From(b))];
    }

    static List<BagSlotData> NoDataReceivedFromBE() =>
        [.. Enumerable.Range(0, UIConstants.TOTAL_BAG_SLOT).Select(_ => Bags.EmptySlot())];
}
