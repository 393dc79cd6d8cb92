using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;

namespace Penalty.Game.Ads;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>The stage's notices: what a phone would open, said plainly, with what it was given shown as it stands.
/// </summary>
static class StoreNoticeLayout
{
    public const string Title = "STORE", Ok = "GOT IT";

    public const string Line = "On a phone this opens the app's page in the store. This computer has no store, " +
        "so here is the page's address:";

    public const string ShareTitle = "SHARE", ShareOk = "DONE";

    public const string ShareLine = "It is on your clipboard: paste it into any message.";

    const float AddressHeight = 60, SharedHeight = 170;

    public static Node Build(string address, out Button ok) =>
        Notice("StoreNotice", Title, Ok, out ok, AdArt.Image(AdArt.Store, 200), Ui.Body(Line),
            Given(address).Prefer(-1, AddressHeight));

    /// <summary>The subject the share was given, then the shared text, whole and wrapped, on a card of its own,
    /// then where it went.</summary>
    public static Node Share(string subject, string shared, out Button ok)
    {
        var text = Given(shared);
        // A link has no spaces to break at; the text shrinks to fit whole rather than run off the card.
        text.Require<Text>().Wrap = true;
        var card = Panels.Surface("Shared").With(text.Stretch(24, 14, 24, 14)).Size(0, SharedHeight)
            .Prefer(Look.DialogWidth, SharedHeight);
        var heading = Words.Label(subject, Look.BodySize, FontStyle.Heading, Look.TextBright, "Subject");
        heading.Require<Text>().RichText = false;
        return Notice("ShareNotice", ShareTitle, ShareOk, out ok, Ui.Icon(Icons.Invite, 150),
            heading.Prefer(-1, 56), card, Ui.Body(ShareLine));
    }

    /// <summary>Given from outside (a setting, a link, a player's name): shown as it stands, never read as markup.
    /// </summary>
    static Node Given(string text)
    {
        var node = AdArt.Fitted("Given", text, Look.BodySize, FontStyle.Medium, Look.Highlight);
        node.Require<Text>().RichText = false;
        return node;
    }

    static Node Notice(string name, string title, string okLabel, out Button ok, params Node[] content)
    {
        var dialog = Ui.Dialog(Ui.Banner(title), [.. content, Ui.Row(Ui.Button(okLabel, out ok, Look.Main))]);
        return new Node(name).With(new Image { Color = Look.Dimmer }).With(dialog).Stretch();
    }
}
