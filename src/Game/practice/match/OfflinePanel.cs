using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Game.Practice;

/// <summary>What practice shows when the device is offline: a way to try again and a way back home.</summary>
public static class OfflinePanel
{
    public static Node Build(out Button retry, out Button back)
    {
        var dialog = Kit.Dialog(Kit.Banner("NO INTERNET", Look.Danger),
            Kit.Body("Practice needs a connection to find you a rival. Check your network and try again."),
            Kit.Row(Kit.Button("HOME", out back, Look.Other), Kit.Button("RETRY", out retry, Look.Main)));
        var panel = Kit.Screen("No internet", 3, new Node("Dimmer").With(new Panel { Color = Look.Dimmer }).Stretch(),
            dialog);
        panel.SetActive(false);
        return panel;
    }
}
