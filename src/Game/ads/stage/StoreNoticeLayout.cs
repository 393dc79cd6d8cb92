using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;

namespace Penalty.Game.Ads;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>The store notice: what a phone would open, said plainly, with the address it was given.</summary>
static class StoreNoticeLayout
{
    public const string Title = "STORE", Ok = "GOT IT";

    public const string Line = "On a phone this opens the app's page in the store. This computer has no store, " +
        "so here is the page's address:";

    const float AddressHeight = 60;

    public static Node Build(string address, out Button ok)
    {
        // The address comes from a setting and is shown as it stands, never read as markup.
        var where = AdArt.Fitted("Address", address, Look.BodySize, FontStyle.Medium, Look.Highlight);
        where.Require<Text>().RichText = false;
        var dialog = Ui.Dialog(Ui.Banner(Title),
            AdArt.Image(AdArt.Store, 200),
            Ui.Body(Line),
            where.Prefer(-1, AddressHeight),
            Ui.Row(Ui.Button(Ok, out ok, Look.Main)));
        return new Node("StoreNotice").With(new Image { Color = Look.Dimmer }).With(dialog).Stretch();
    }
}
