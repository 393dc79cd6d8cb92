using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Mechanics;

namespace Penalty.Game.Customisation;

/// <summary>
/// A horizontal list that snaps to one child: let go, it eases to the child nearest its scrollbar and shows that
/// child larger; a child chosen by number is jumped to at once.
/// </summary>
public sealed class ItemScrollHandler : Component
{
    public const float FocusedScale = 1.75f, CloseEnough = 0.01f;

    public required Scrollbar scroll { get; init; }
    public float targetScroll;
    public int focusElement;
    public Node? currentCard;
    public Trigger? SetScale;

    int Count => Node.Children.Count;

    protected override void Awake() => SetScale = new Trigger(() => FocusThirdCosmetic(true));

    protected override void Update()
    {
        if (Count == 0) return;
        if (World.Input.TouchCount > 0)
        {
            targetScroll = Share(focusElement);
            return;
        }
        if (MathF.Abs(scroll.Value - targetScroll) > CloseEnough)
        {
            scroll.Value += (targetScroll - scroll.Value) * Math.Clamp(Time.DeltaTime, 0, 1);
            SetScale?.Reset();
            return;
        }
        scroll.Value = targetScroll;
        SetScale?.Fire();
    }

    public void SetFocus(int i)
    {
        SetScale?.Reset();
        focusElement = i;
        targetScroll = Share(i);
        scroll.Value = targetScroll;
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
