using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Customisation;

namespace Penalty.Game.Customisation;

/// <summary>
/// The two arrows that step through the player's owned bodies, the male striker's then the female striker's,
/// wrapping round: the body chosen is worn at once by the home's striker and keeper, recorded for the server and
/// marks the outfit as changed. A worn body that is not among the owned ones starts the list at its first, which
/// is then worn and recorded.
/// </summary>
public sealed class ModelSelector : Component
{
    public CharacterModifier? strikerModifier, keeperModifier;
    public required Button leftArrowButton { get; init; }
    public required Button rightArrowButton { get; init; }
    public List<string> enabledModelsID = [];
    public int position;

    static Rules.Core.UserDetails Account => DataManager.UIData.playerDetails;

    protected override void Awake()
    {
        enabledModelsID = [.. Account.maleStriker?.model?.enabledIds ?? [], .. Account.femaleStriker?.model?.enabledIds ?? []];
        var registry = Ui.GameStartDependencyManager.Instance;
        strikerModifier ??= registry?.Striker?.Get<CharacterModifier>();
        keeperModifier ??= registry?.Keeper?.Get<CharacterModifier>();
        var worn = Account.selectedKitType != 0 ? Account.femaleStriker?.model?.selectedId
            : Account.maleStriker?.model?.selectedId;
        var wornAt = enabledModelsID.IndexOf(worn ?? "");
        position = Math.Max(0, wornAt);
        leftArrowButton.AddSingleEvent(() => Step(-1));
        rightArrowButton.AddSingleEvent(() => Step(1));
        if (enabledModelsID.Count == 0) return;
        FirebaseUtilsUI.CustomiseEvents.SetPreviousSkin(enabledModelsID[position]);
        // The first body put on in place of one not owned is a change the server hears of, as the arrows' are.
        SetModel(enabledModelsID[position], record: wornAt < 0);
    }

    public string? Current => enabledModelsID.Count > 0 ? enabledModelsID[position] : null;

    void Step(int by)
    {
        if (enabledModelsID.Count == 0) return;
        position = ((position + by) % enabledModelsID.Count + enabledModelsID.Count) % enabledModelsID.Count;
        var model = enabledModelsID[position];
        SetModel(model);
        FirebaseUtilsUI.CustomiseEvents.SkinUpdate(model);
        FirebaseUtilsUI.CustomiseEvents.SetPreviousSkin(model);
    }

    public void SetModel(string selectedModel) => SetModel(selectedModel, record: true);

    /// <summary>Puts the body on; a choice by the arrows is recorded and marks the outfit as changed.</summary>
    void SetModel(string selectedModel, bool record)
    {
        var female = Account.femaleStriker?.model?.enabledIds?.Contains(selectedModel) == true;
        var state = female ? ModelState.FEMALE : ModelState.MALE;
        strikerModifier?.UpdateModel(state);
        keeperModifier?.UpdateModel(state);
        if (record)
        {
            DataManager.UIData.customisationReader.UpdateCostume(selectedModel,
                female ? CostumeType.FEMALE_STRIKER : CostumeType.MALE_STRIKER);
            DataManager.UIData.hasCostumeChanged = true;
        }
        Account.selectedKitType = female ? 1 : 0;
        if ((female ? Account.femaleStriker : Account.maleStriker)?.model is { } slot) slot.selectedId = selectedModel;
        strikerModifier?.UpdateAsset(selectedModel);
        keeperModifier?.UpdateAsset(selectedModel);
        Node.Get<HoldBall>()?.Rehold();
    }
}
