using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Rules.Core;
using Penalty.Rules.Customisation;
using Penalty.Rules.Net;

namespace Penalty.Game.Devtools.Records;

/// <summary>
/// Stands in for the lobby login's reply handling: the account reply installs a fresh default account, the
/// customisation reply installs the table it carries and opens the loading scene. It sends nothing; whoever wants
/// it hands replies to <see cref="OnExtensionResponse"/>.
/// </summary>
public sealed class UILoginMocker : Component
{
    public const string UiDataCommand = "getUIData", CustomizeDataCommand = "getCustomizeData";

    public Constants.ModelProperties model_id { get; private set; } = new("", "", "", "", "", "", "", "");

    /// <summary>Opens the loading scene in place of the open ones; a developer run replaces it, since the loading
    /// scene signs the saved player in.</summary>
    public Action OpenLoading { get; set; }

    public UILoginMocker() => OpenLoading = () => World.LoadSceneAsync((int)GameSceneManager.Scenes.LOADING);

    public void OnExtensionResponse(ExtensionResponseEvent e)
    {
        World.Log.Info("Extension response called");
        switch (e.Cmd)
        {
            case UiDataCommand: GetUIDetails(e.Params); break;
            case CustomizeDataCommand: GetCustomizeDetails(e.Params); break;
        }
    }

    public void GetUIDetails(ParamObject parameters)
    {
        World.Log.Info("Mocker Ui initialisation");
        var account = new UserDetails();
        DataManager.UIData.playerDetails = account;
        if (account.maleStriker is not { } kit) return;
        model_id = new(Id(kit.model), Id(kit.hair), Id(kit.beard), Id(kit.shirt), Id(kit.pant), Id(kit.socks),
            Id(kit.shoes), Id(kit.gloves));
    }

    /// <summary>Installs the table under "json" and opens the loading scene; a reply without it, or with text that
    /// does not read, changes nothing.</summary>
    public void GetCustomizeDetails(ParamObject parameters)
    {
        World.Log.Info("customize details");
        if (parameters.GetUtfString("json") is not { } text) return;
        CustomisationTable? table;
        try
        {
            table = Json.Read<CustomisationTable>(text);
        }
        catch (System.Text.Json.JsonException error)
        {
            World.Log.Warn("The customisation reply does not read: " + error.Message);
            return;
        }
        if (table is null) return;
        DataManager.UIData.customisationTable = table;
        OpenLoading();
    }

    static string Id(SelectedAndEnabledIds? ids) => ids?.selectedId ?? "";
}
