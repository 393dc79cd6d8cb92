using System.Collections;
using Penalty.Engine;
using Penalty.Game.Core;

namespace Penalty.Game.Ui;

/// <summary>
/// Shows one home tab screen at a time: destroys the shown one, loads the next by its address and starts its
/// entry animations once it is in the scene. Only one load runs; a new request stops the one before.
/// </summary>
public sealed class ScreenTransitionManager : Component
{
    /// <summary>The tab screen shown now, or none.</summary>
    public Node? previousScreen;

    Routine? setTransitionRoutine;

    /// <summary>Starts showing the screen of <paramref name="tab"/> under <paramref name="parent"/>; returns the
    /// screen being replaced, or none. The new screen becomes the shown one only when its load completes.</summary>
    public Node? SetScreen(Tabs tab, Node parent)
    {
        StopRoutine(setTransitionRoutine);
        DestoryCurrentScreen();
        setTransitionRoutine = StartRoutine(SetTransition(tab, parent));
        return previousScreen;
    }

    public void DestoryCurrentScreen()
    {
        if (previousScreen is not null) Destroy(previousScreen);
    }

    IEnumerator SetTransition(Tabs tab, Node parent)
    {
        yield return Wait.Until(() => previousScreen is not { IsAlive: true });
        var index = (int)tab;
        if (index < 0 || index >= TabsSwitchAssets.TabObjects.Count)
        {
            World.Log.Info("Unexpected game object requested");
            yield break;
        }
        var catalog = World.TryService<AssetCatalog>();
        var request = catalog?.LoadAsync<ScreenTemplate>(TabsSwitchAssets.TabObjects[index]);
        if (request is not null) yield return request.WaitForCompletion();
        if (request?.Asset is not { } template)
        {
            World.Log.Error("Couldn't load the prefab.");
            yield break;
        }
        var screen = template.Instantiate();
        parent.AddChild(screen);
        previousScreen = screen;
        var manager = screen.Get<ScreenManager>();
        yield return Wait.Until(() => screen.ActiveInHierarchy);
        manager?.SetTransition(true);
    }
}
