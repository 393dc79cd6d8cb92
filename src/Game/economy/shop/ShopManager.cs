using System.Collections;
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Economy;

namespace Penalty.Game.Economy;

/// <summary>
/// The shop tab: a loading indicator until the shop table has come, then one section per section of the table.
/// A later table replaces the sections shown.
/// </summary>
public sealed class ShopManager : Component
{
    public enum ShopState
    {
        Loading = 0,
        DataRecieved = 1,
    }

    static ShopManager? current;

    public static ShopManager? Instance => current is { IsAlive: true } ? current : null;

    public required Node content { get; init; }
    public required Node loading { get; init; }
    public required Node scrollView { get; init; }

    public ShopState shopState { get; private set; }

    UiTemplate? shopSection;

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            Destroy(Node);
            return;
        }
        current = this;
    }

    protected override void OnDestroy()
    {
        if (current == this) current = null;
    }

    protected override void Start()
    {
        Init();
        shopState = DataManager.UIData.shopObjectList is { Count: > 0 } ? ShopState.DataRecieved : ShopState.Loading;
        UpdateState();
    }

    public void Init() => shopSection ??= UiTemplate.Load(Prefabs.shopSection);

    public void SetShopState(ShopState state)
    {
        shopState = state;
        UpdateState();
    }

    public void UpdateState()
    {
        switch (shopState)
        {
            case ShopState.DataRecieved:
                loading.SetActive(false);
                scrollView.SetActive(true);
                InstantiateShopSections(DataManager.UIData.shopObjectList ?? []);
                break;
            case ShopState.Loading:
                loading.SetActive(true);
                scrollView.SetActive(false);
                break;
        }
    }

    /// <summary>The sections of <paramref name="shopObjects"/>, in place of any shown before. Where the world
    /// prepares scenes ahead the first is made at once and each further one in a frame of its own, so that no frame
    /// makes and first draws them all; elsewhere all are made at once.</summary>
    public void InstantiateShopSections(List<List<ShopObject>> shopObjects)
    {
        Init();
        StopRoutine(building);
        building = null;
        foreach (var old in content.Children.ToList()) Destroy(old);
        if (shopSection is null) return;
        if (!World.App.PrepareScenesAhead || shopObjects.Count < 2)
        {
            foreach (var offers in shopObjects) AddSection(shopSection, offers);
            return;
        }
        AddSection(shopSection, shopObjects[0]);
        building = StartRoutine(OneAFrame(shopSection, shopObjects));
    }

    Routine? building;

    IEnumerator OneAFrame(UiTemplate template, List<List<ShopObject>> shopObjects)
    {
        for (var i = 1; i < shopObjects.Count; i++)
        {
            yield return null;
            AddSection(template, shopObjects[i]);
        }
        building = null;
    }

    void AddSection(UiTemplate template, List<ShopObject> offers)
    {
        var section = template.Instantiate();
        content.AddChild(section);
        section.Require<ShopSection>().SetSection(offers);
    }

    public void EnableAllCards()
    {
        foreach (var section in content.Children)
            section.Get<ShopSection>()?.DisableAllShopCards(false);
    }
}
