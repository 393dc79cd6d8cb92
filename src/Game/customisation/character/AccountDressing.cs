using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Net;

namespace Penalty.Game.Customisation;

/// <summary>
/// Dresses the home's footballers again when the server's account comes with another outfit than the one they
/// were dressed in: the home stands on the device's stored copy of the account, which is older than choices made
/// on another device.
/// </summary>
public sealed class AccountDressing : Component
{
    public required IReadOnlyList<CharacterModifier> Characters { get; init; }

    string dressed = "";

    /// <summary>Characters hidden when the account came, dressed again once they show.</summary>
    readonly HashSet<CharacterModifier> behind = [];

    protected override void Awake() => dressed = Worn();

    protected override void OnEnable() => LoginResponseHandler.AccountArrived += Redress;

    protected override void OnDisable() => LoginResponseHandler.AccountArrived -= Redress;

    void Redress()
    {
        var worn = Worn();
        if (worn == dressed) return;
        dressed = worn;
        foreach (var character in Characters)
            if (character.IsActiveAndEnabled) character.SetCharacter();
            else behind.Add(character);
    }

    protected override void Update()
    {
        if (behind.Count == 0) return;
        foreach (var character in behind.Where(c => c.IsActiveAndEnabled).ToList())
        {
            character.SetCharacter();
            behind.Remove(character);
        }
    }

    /// <summary>The body and the items the account's chosen striker wears, as one text.</summary>
    static string Worn()
    {
        var account = DataManager.UIData.playerDetails;
        var kit = CharacterModifier.GetPlayerKitAttributes((ModelState)account.selectedKitType);
        return string.Join(" ", account.selectedKitType, account.userId, kit?.model?.selectedId,
            kit?.shirt?.selectedId, kit?.pant?.selectedId, kit?.socks?.selectedId, kit?.shoes?.selectedId,
            kit?.gloves?.selectedId);
    }
}
