using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>Builds a scene's popup layer: a canvas in front of the scene's screens holding the dimmer (switched
/// off until a popup opens) and, in front of it, the holder of the toasts.</summary>
public static class PopupLayer
{
    /// <summary>In front of every screen of a scene, behind the loading splash.</summary>
    public const int SortOrder = 500;

    public static Node Build(string name = "PopupLayer")
    {
        var dimmer = new Node("Popups").With(new Image { Color = Look.Dimmer })
            .With(new Button { Transition = Transition.None }).Stretch();
        dimmer.SetActive(false);
        var feedback = new Node("Feedback")
            .With(new Image { Color = Look.Ink.WithAlpha(120), Enabled = false }).Stretch();
        var root = Ui.Screen(name, SortOrder, dimmer, feedback);
        root.Add(new BackButtonListener());
        root.Add(new DependencyManager { currentPopup = dimmer, uiFeedbackParent = feedback });
        return root;
    }
}
