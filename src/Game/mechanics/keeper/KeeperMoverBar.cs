using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui;
using Penalty.Rules.Mechanics;
using Kit = Penalty.Game.Ui.Ui;

namespace Penalty.Game.Mechanics;

/// <summary>
/// The on-screen side-step control of the local keeper: a track with a knob between two buttons. Each click steps
/// the keeper once, at most five steps either way, until the keeper result arrives; the left button steps him
/// towards +x, which is the screen's left as the keeper's camera sees it.
/// </summary>
public sealed class KeeperMoverBar : Component
{
    public const int MaxSteps = 5;

    /// <summary>The track's width, narrow enough to leave the chat button in the bottom left corner free.
    /// </summary>
    public const float Width = 480;

    const float Height = 120, KnobWidth = 56;

    /// <summary>The whole bar, buttons included, in canvas units.</summary>
    public static readonly Vector2 Size = new(Width + 2 * Height, Height);

    public required Keeper keeper { get; init; }
    public required Node slider { get; init; }
    public required Button left { get; init; }
    public required Button right { get; init; }

    public bool canMove { get; private set; }
    public int currentPos { get; private set; }

    bool bound;

    /// <summary>The bar for a keeper: the track first, then the knob and the two buttons.</summary>
    public static Node Build(Keeper keeper)
    {
        var track = Widgets.Panel(Look.Navy, Height / 2, "Track").Size(Width, Height * 0.4f);
        var knob = Widgets.Panel(Look.Lime, KnobWidth / 2, "Knob").Size(KnobWidth, Height * 0.7f);
        var leftButton = Kit.IconButton(Icons.Back, out var l).Place(new Vector2(0, 0.5f), new Vector2(Height, Height));
        // The back arrow turned about its own centre, so it stays at the bar's right end.
        var rightButton = Kit.IconButton(Icons.Back, out var r)
            .Place(new Vector2(1, 0.5f), new Vector2(Height, Height), new Vector2(-Height / 2, 0))
            .Pivot(new Vector2(0.5f, 0.5f));
        rightButton.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        var bar = Widgets.Box("Keeper mover bar", track, knob, leftButton, rightButton).Size(Width + 2 * Height, Height);
        bar.Add(new KeeperMoverBar { keeper = keeper, slider = knob, left = l, right = r });
        return bar;
    }

    protected override void OnEnable()
    {
        if (!DataManager.GamePlayData.ShowMyKeeperMovement)
        {
            Node.SetActive(false);
            return;
        }
        MoveSlider(0);
        canMove = true;
        // Bound once while the bar is up, however many turns it stays up for.
        if (!bound)
        {
            left.OnClick.AddListener(LeftClicked);
            right.OnClick.AddListener(RightClicked);
            bound = true;
        }
        keeper.IgnoreMovementAction.AddSingleAction(SetCanMove);
        keeper.KeeperTurnActive.AddSingleAction(SetOnTurn);
    }

    // The bar hides itself on the player's striker turns; it keeps hearing of new turns while hidden, or it would
    // never show again for his next turn in goal.
    protected override void OnDisable()
    {
        if (!bound) return;
        left.OnClick.RemoveListener(LeftClicked);
        right.OnClick.RemoveListener(RightClicked);
        bound = false;
        keeper.IgnoreMovementAction.Remove(SetCanMove);
    }

    protected override void OnDestroy() => keeper.KeeperTurnActive.Remove(SetOnTurn);

    public void SetCanMove() => canMove = false;

    /// <summary>A new turn: the bar shows for the keeper's player only, centred and free to move.</summary>
    public void SetOnTurn()
    {
        currentPos = 0;
        canMove = true;
        MoveSlider(0);
        Node.SetActive(!DataManager.GamePlayData.IsMyTurn);
    }

    public void LeftClicked()
    {
        if (!canMove || currentPos == -MaxSteps) return;
        currentPos--;
        keeper.KeeperMovementInput.SafeInvoke(new DirectionEventArgs(1));
        MoveSlider(-1);
    }

    public void RightClicked()
    {
        if (!canMove || currentPos == MaxSteps) return;
        currentPos++;
        keeper.KeeperMovementInput.SafeInvoke(new DirectionEventArgs(-1));
        MoveSlider(1);
    }

    /// <summary>Moves the knob a tenth of the track per step; 0 centres it.</summary>
    public void MoveSlider(int direction)
    {
        var rect = slider.Rect();
        var x = (direction == 0 ? 0 : rect.AnchoredPosition.X) + direction * (Width / (2 * MaxSteps));
        rect.AnchoredPosition = rect.AnchoredPosition with { X = x };
    }
}
