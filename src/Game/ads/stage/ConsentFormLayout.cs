/*
 * Builds the node tree of the consent form: a dimmer stretched over its parent with the dialog on
 * it. Build attaches no click handlers; it hands both buttons back, and AdStage passes them to the
 * ConsentFormPanel together with the callback for the choice.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using Penalty.Services.Consent;

namespace Penalty.Game.Ads;

using Ui = Penalty.Game.Ui.Ui;

/// <summary>The consent form: what the player agrees to, in plain words, and the two choices.</summary>
static class ConsentFormLayout
{
    public const string Accept = "ACCEPT", Decline = "DECLINE";

    const string Explanation =
        "Penalty Duel is free because it shows ads. With your consent, our ad partners may use data from this " +
        "device to pick ads that suit you and to count what they show.";

    const string Promise = "Decline and the game shows no ads at all. You can change your choice at any time " +
        "under Settings, Privacy options.";

    public static Node Build(ConsentDecision current, out Button accept, out Button decline)
    {
        var parts = new List<Node>
        {
            Ui.Banner("YOUR PRIVACY"),
            AdArt.Image(AdArt.Shield, 200),
            Ui.Body(Explanation),
            Ui.Body(Promise),
        };
        // On a first request, with None, this line is left out and the dialog has five parts
        // instead of six.
        if (current != ConsentDecision.None)
        {
            var now = current == ConsentDecision.Accepted ? "You accepted before." : "You declined before.";
            parts.Add(AdArt.Fitted("Current", now, Look.SmallSize, FontStyle.Medium, Look.Gold).Prefer(-1, 50));
        }
        parts.Add(Ui.Row(Ui.Button(Decline, out decline, Look.Other), Ui.Button(Accept, out accept, Look.Main)));
        // The first part is passed apart from the rest, so the banner must stay at the head of the
        // list.
        var dialog = Ui.Dialog(parts[0], [.. parts.Skip(1)]);
        return new Node("ConsentForm").With(new Image { Color = Look.Dimmer }).With(dialog).Stretch();
    }
}
