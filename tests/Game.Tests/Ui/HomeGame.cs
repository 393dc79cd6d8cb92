using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Tests.Game.Support;

using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Tests.Game.Ui;

/// <summary>The booted game settled on the home scene, with the home popup queue emptied.</summary>
sealed class HomeGame : IDisposable
{
    public readonly FlowGame Flow = new();

    public HomeGame()
    {
        FlowGame.DrainPopupQueue();
        Flow.Frames(2);
        Flow.Manager.LoadGameStart();
        Flow.Settle();
        Flow.Frames(3);
    }

    public World World => Flow.World;
    public DependencyManager Layer => DependencyManager.instance ?? throw new InvalidOperationException("No layer");
    public TabSwitch Shell => TabSwitch.Instance ?? throw new InvalidOperationException("No shell");

    public void Frames(int count) => Flow.Frames(count);

    /// <summary>Steps frames until <paramref name="condition"/> holds: a tab's screen loads off the main thread,
    /// so on a busy machine it may take more frames than usual.</summary>
    public void Until(Func<bool> condition, string what, double realSeconds = 60)
    {
        var deadline = DateTime.UtcNow.AddSeconds(realSeconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException("Waited in vain for " + what);
            Frames(1);
            Thread.Sleep(1);
        }
    }

    /// <summary>An entry whose action opens a dialog tied to the queue and counts its showings.</summary>
    public NotificationObject Popup(string name, NotificationPriority priority, List<string> shown) =>
        new(() =>
        {
            shown.Add(name);
            var popup = Layer.Open(Kit.Dialog(Kit.Banner(name)).With(new Node(name)));
            NotificationManager.Tie(popup);
        }, priority);

    public void Dispose()
    {
        FlowGame.DrainPopupQueue();
        Flow.Dispose();
    }
}
