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
        Notice("StoreNotice", Title, AdArt.Image(AdArt.Store, 200), Line,
            Given(address).Prefer(-1, AddressHeight), Ok, out ok);

    /// <summary>The shared text, whole and wrapped, under the subject the share was given.</summary>
    public static Node Share(string subject, string shared, out Button ok)
    {
        var text = Given(shared);
        var words = text.Require<Text>();
        // A link has no spaces to break at; the text shrinks to fit whole rather than run off the dialog.
        words.Wrap = true;
        var heading = Words.Label(subject, Look.BodySize, FontStyle.Heading, Look.TextBright, "Subject");
        heading.Require<Text>().RichText = false;
        return Notice("ShareNotice", ShareTitle, Ui.Icon(Icons.Invite, 170), ShareLine,
            Ui.Column(heading.Prefer(-1, 60), text.Prefer(-1, SharedHeight)), ShareOk, out ok);
    }

    /// <summary>Given from outside (a setting, a link, a player's name): shown as it stands, never read as markup.
    /// </summary>
    static Node Given(string text)
    {
        var node = AdArt.Fitted("Given", text, Look.BodySize, FontStyle.Medium, Look.Highlight);
        node.Require<Text>().RichText = false;
        return node;
    }

    static Node Notice(string name, string title, Node picture, string line, Node given, string okLabel,
        out Button ok)
    {
        var dialog = Ui.Dialog(Ui.Banner(title), picture, Ui.Body(line), given,
            Ui.Row(Ui.Button(okLabel, out ok, Look.Main)));
        return new Node(name).With(new Image { Color = Look.Dimmer }).With(dialog).Stretch();
    }
}
