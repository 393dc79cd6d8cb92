using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Mechanics;

namespace Penalty.Game.Customisation;

/// <summary>
/// A horizontal list that snaps to one child and shows it larger. Let go after a drag (or turned by the wheel), it
/// eases to the child nearest its scrollbar; a child chosen by number is jumped to at once. Children are laid out
/// so that child i is centred when the scrollbar reads i / (children - 1).
/// </summary>
public sealed class ItemScrollHandler : Component
{
    public const float FocusedScale = 1.75f, CloseEnough = 0.01f;

    /// <summary>How far the scrollbar may stray from where this list last put it before the move counts as the
    /// player's (a drag or the wheel) rather than rounding in the scroll view.</summary>
    const float MovedByPlayer = 0.0005f;

    public required Scrollbar scroll { get; init; }
    public float targetScroll;
    public int focusElement;
    public Node? currentCard;
    public Trigger? SetScale;

    float placed;

    int Count => Node.Children.Count;

    protected override void Awake() => SetScale = new Trigger(() => FocusThirdCosmetic(true));

    protected override void Update()
    {
        if (Count == 0) return;
        // While held the scroll view follows the pointer; what the drag did is judged once it is let go, against
        // where this list last put the bar.
        if (World.Input.TouchCount > 0)
        {
            targetScroll = Share(focusElement);
            return;
        }
        // The player moved the list: the child now nearest becomes the one to settle on, or the list would pull
        // back to the child focused before the drag.
        if (MathF.Abs(scroll.Value - placed) > MovedByPlayer)
        {
            FocusThirdCosmetic(false);
            targetScroll = Share(focusElement);
        }
        if (MathF.Abs(scroll.Value - targetScroll) > CloseEnough)
        {
            scroll.Value += (targetScroll - scroll.Value) * Math.Clamp(Time.DeltaTime, 0, 1);
            placed = scroll.Value;
            SetScale?.Reset();
            return;
        }
        scroll.Value = targetScroll;
        placed = scroll.Value;
        SetScale?.Fire();
    }

    public void SetFocus(int i)
    {
        SetScale?.Reset();
        focusElement = i;
        targetScroll = Share(i);
        scroll.Value = targetScroll;
        placed = scroll.Value;
        FocusThirdCosmetic(true);
    }

    /// <summary>With <paramref name="o"/> false the focus first moves to the child the scrollbar is nearest.</summary>
    public void FocusThirdCosmetic(bool o)
    {
        if (Count == 0) return;
        if (!o)
            focusElement = Math.Clamp((int)MathF.Round(scroll.Value * (Count - 1), MidpointRounding.ToEven), 0,
                Count - 1);
        for (var i = 0; i < Count; i++)
            Node.Children[i].LocalScale = new Vector3(i == focusElement ? FocusedScale : 1);
        currentCard = Node.Children[Math.Clamp(focusElement, 0, Count - 1)];
    }

    /// <summary>Child <paramref name="i"/>'s place on the scrollbar; a single child sits at 0.</summary>
    float Share(int i) => Count > 1 ? i / (float)(Count - 1) : 0;
}
