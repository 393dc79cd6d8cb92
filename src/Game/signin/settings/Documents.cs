/*
 * Opens one of two legal documents by the key of its address setting. Open looks the key up and
 * hands a filled-in address to the web page service; with no address it turns to ShowLocalPage,
 * which builds a dialog from the texts held here. That dialog goes to the popup layer when one is
 * alive, otherwise onto a screen of its own carrying a DocumentPage, so that the back key can
 * close it.
 */
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using Penalty.Services;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Game.SignIn;

/// <summary>
/// The privacy policy and the terms of service. Their addresses are settings; unset, the game opens its own short
/// page, which says what this game keeps and where.
/// </summary>
public static class Documents
{
    public const string PrivacyAddressKey = "privacy_policy_address";
    public const string TermsAddressKey = "terms_of_service_address";

    /// <summary>Above the popup layer, for scenes that have none.</summary>
    const int PageOrder = 900;
    const float PageWidth = 960;

    public const string PrivacyTitle = "PRIVACY POLICY";
    public const string TermsTitle = "TERMS OF SERVICE";

    public const string PrivacyText =
        "This game keeps, on this device: your player name and picture, your coins, gems and progress, your " +
        "settings, and your sign-in tokens, sealed in a protected file. Events about how you play and crash " +
        "reports are written to files on this device only.<br><br>" +
        "The game server keeps your account under a random player id: name, picture, level, coins, gems, " +
        "matches and friends. A social login keeps its name, its picture and a hash of its password, never the " +
        "password itself.<br><br>" +
        "Nothing is sold or shared. Deleting your account, under Settings and Info, removes it from this device " +
        "and from the server.";

    public const string TermsText =
        "Play fair: no cheating tools, and no names or pictures that insult or offend other players.<br><br>" +
        "Coins and gems are for play only: they cannot be bought with money and have no money value.<br><br>" +
        "The game is offered as it is. You may delete your account at any time under Settings and Info.";

    /// <summary>Opens the document named by its address setting's key.</summary>
    public static void Open(World world, string key)
    {
        // A missing settings service counts the same as an unset key: both give an empty string
        // and so lead to the local page.
        var address = world.TryService<Engine.Settings>()?.GetString(key) ?? "";
        if (address.Length > 0)
        {
            // A missing web page service and a failed opening are both just logged; the local page
            // is not shown in their place.
            if (world.TryService<IWebPage>()?.Open(address) != true) world.Log.Warn("The page did not open");
            return;
        }
        // A key other than the terms one shows the privacy policy.
        ShowLocalPage(world, key == TermsAddressKey);
    }

    public static void ShowLocalPage(World world, bool terms)
    {
        var body = Kit.Body(terms ? TermsText : PrivacyText, Look.SmallSize);
        var page = Kit.Dialog(Kit.Banner(terms ? TermsTitle : PrivacyTitle), body,
            Kit.Row(Kit.Button("OK", out var ok, Look.Main)));
        page.Name = terms ? "TermsPage" : "PrivacyPage";
        page.Rect().SizeDelta = page.Rect().SizeDelta with { X = PageWidth };
        if (DependencyManager.instance is { IsAlive: true } layer)
        {
            // The popup layer holds the dialog here, so OK closes it through that layer instead of
            // destroying the node.
            layer.Open(page);
            ok.OnClick.AddListener(() => layer.ClosePopup(page));
            return;
        }
        // DocumentPage sits on the screen node, so the back key, like OK, takes the dimmer away
        // together with the dialog.
        var screen = Kit.Screen("Document", PageOrder,
            new Engine.Node("Dimmer").With(new Engine.Ui.Image { Color = Look.Dimmer }).Stretch(), page)
            .With(new DocumentPage());
        ok.OnClick.AddListener(() => Component.Destroy(screen));
        (world.ActiveScene ?? world.Persistent).Add(screen);
    }
}
