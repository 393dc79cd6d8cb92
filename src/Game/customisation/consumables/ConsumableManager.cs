/*
 * Joins two independent loads into one screen. Start enters FETCHING_DATA, which starts the
 * definitions' routine and requests the inventory; LoadScriptableObjects and SetData each finish
 * by calling CheckAndUpdateState, and the second call switches to SHOWING_DATA. That state gives
 * the definitions the player's records and builds one block per category. Definitions stay
 * referenced in the catalogue until OnDestroy releases them.
 */
using System.Collections;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Net;
using Penalty.Rules.Customisation;

namespace Penalty.Game.Customisation;

/// <summary>
/// The consumables tab: every consumable by category with the number the player owns, from the definitions and
/// the server's inventory, which arrive in either order; a loading mark shows until both are in.
/// </summary>
public sealed class ConsumableManager : Component
{
    public enum ManagerState
    {
        FETCHING_DATA = 0,
        SHOWING_DATA = 1,
    }

    /// <summary>
    /// One step for the definitions and one for the inventory; a further source would need its own
    /// step counted here.
    /// </summary>
    public const int DataToProcess = 2;

    static ConsumableManager? instance;

    public static ConsumableManager? Instance => instance is { IsAlive: true } ? instance : null;

    /// <summary>
    /// Its order is the order of the blocks, and consumablesList runs parallel to it: list i holds
    /// the definitions of category i here.
    /// </summary>
    public List<CategoryType> ControlNode { get; init; } = [CategoryType.SPECIAL_SHOT];
    public required Node loading { get; init; }
    public required Node scrollView { get; init; }
    public required Node categoryParent { get; init; }
    public List<List<ConsumableScriptableObject>> consumablesList = [];
    public List<ConsumableObject>? consumableData;
    public ManagerState state;
    public int currentProcess;

    /// <summary>The addresses of the definitions this tab loaded, let go when it is destroyed.</summary>
    readonly List<string> loaded = [];

    protected override void Awake()
    {
        // The newest tab wins: an earlier living one is destroyed before this one takes its place.
        if (Instance is { } earlier && earlier != this) Destroy(earlier.Node);
        instance = this;
    }

    protected override void Start() => SetBehaviour(ManagerState.FETCHING_DATA);

    public void SetBehaviour(ManagerState newState)
    {
        state = newState;
        switch (newState)
        {
            case ManagerState.FETCHING_DATA:
                loading.SetActive(true);
                scrollView.SetActive(false);
                // Zeroed before either load starts, because each adds one on arrival and a later
                // reset would lose a step.
                currentProcess = 0;
                StartRoutine(LoadScriptableObjects());
                RequestHandlerManager.SendRequest(Rules.Net.Lobby.Inventory.Exchange.Name);
                break;
            case ManagerState.SHOWING_DATA:
                // Must come before CreateCategories, since a card reads its count from the
                // definition's Data while it is being built.
                SetSoData();
                scrollView.SetActive(true);
                loading.SetActive(false);
                CreateCategories();
                FirebaseUtilsUI.CustomiseEvents.SpecialShotTabEvent(consumablesList);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(newState), newState, null);
        }
    }

    /// <summary>
    /// Loads the definitions one after another, keeping the address order for the cards. A failed
    /// one is logged and left out, and the step is still counted at the end, so a missing asset or
    /// catalogue cannot keep the loading mark up.
    /// </summary>
    public IEnumerator LoadScriptableObjects()
    {
        var all = new List<ConsumableScriptableObject>();
        var catalog = World.TryService<AssetCatalog>();
        foreach (var address in UIConstants.Consumables.SpecialSkillAddress)
        {
            var request = catalog?.LoadAsync<ConsumableScriptableObject>(address);
            if (request is not null) yield return request.WaitForCompletion();
            if (request?.Asset is { } definition)
            {
                all.Add(definition);
                loaded.Add(address);
            }
            else GameLog.Error("Could not Load " + address);
        }
        // A category without definitions still gets an empty list, which keeps the indexes in line
        // with ControlNode.
        consumablesList = [.. ControlNode.Select(c => all.Where(d => d.Category == c).ToList())];
        CheckAndUpdateState();
    }

    public void SetData(List<ConsumableObject> consumableObjects)
    {
        // Only the first inventory is taken; a repeat must not count as a second step while the
        // definitions are still loading.
        if (consumableData is not null) return;
        consumableData = consumableObjects;
        CheckAndUpdateState();
    }

    public void CheckAndUpdateState()
    {
        currentProcess++;
        if (currentProcess >= DataToProcess) SetBehaviour(ManagerState.SHOWING_DATA);
    }

    public void SetSoData()
    {
        // A record has to match in both number and category. With no match Data becomes null,
        // which the card shows as none owned.
        for (var i = 0; i < consumablesList.Count; i++)
            foreach (var definition in consumablesList[i])
                definition.Data = consumableData?.FirstOrDefault(o => o.consumableId == definition.ItemID
                    && o.consumableType == (int)ControlNode[i]);
    }

    public void CreateCategories()
    {
        for (var i = 0; i < consumablesList.Count; i++)
        {
            var block = ConsumablesLayout.Category();
            categoryParent.AddChild(block);
            block.Require<ConsumableCategorySetter>().SetCategory(consumablesList[i],
                UIConstants.Consumables.CategoryTitle[(int)ControlNode[i]]);
        }
    }

    protected override void OnDestroy()
    {
        if (World.TryService<AssetCatalog>() is { } catalog)
            foreach (var address in loaded) catalog.Release(address);
        loaded.Clear();
        consumablesList = [];
        consumableData = null;
        // A newer tab may already have taken the place, and its reference must survive this one's
        // end.
        if (instance == this) instance = null;
    }
}
