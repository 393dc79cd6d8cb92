namespace Penalty.Engine.Ui;

/// <summary>Settings for a whole subtree: its alpha multiplies every graphic below, and it can take the subtree
/// out of pointer hits or make its controls ignore input.</summary>
public sealed class UiGroup : RectPart
{
    /// <summary>0..1, multiplied with the groups above unless <see cref="IgnoreParentGroups"/>.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>When false, controls below do not respond, though they still catch hits.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, nothing below takes pointer hits; taps fall through to what lies behind.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether the groups above <paramref name="node"/> let its controls respond.</summary>
    public static bool AllowsInteraction(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            var group = n.Get<UiGroup>();
            if (group == null || !group.IsActiveAndEnabled) continue;
            if (!group.Interactable) return false;
            if (group.IgnoreParentGroups) return true;
        }
        return true;
    }
}
