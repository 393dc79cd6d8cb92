/*
 * Holds a fixed list of world-space views and copies one at a time onto its node and the Camera
 * beside it. Start shows FirstView; after that the C key or a caller of Next moves on by one.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Devtools.Keeper;

/// <summary>Looks at the goal from behind the ball, from the side and from behind the keeper; C steps through.
/// </summary>
public sealed class HarnessCamera : Component
{
    public readonly record struct View(Vector3 Eye, Vector3 At, float FieldOfView);

    public static readonly View[] Views =
    [
        new(new Vector3(0, 2.2f, 42.5f), new Vector3(0, 1.05f, 52), 58),
        new(new Vector3(0, 1.9f, 30.6f), new Vector3(0, 1.1f, 44), 50),
        new(new Vector3(-7.5f, 1.4f, 49), new Vector3(0, 1, 52), 42),
        new(new Vector3(0, 1.9f, 57.5f), new Vector3(0, 1, 45), 46),
    ];

    public int Index { get; private set; }

    /// <summary>The view shown first.</summary>
    public int FirstView { get; init; }

    protected override void Start() => Show(FirstView);

    protected override void Update()
    {
        // Ignores C while a field has the focus, so typing does not switch views.
        if (World.Input.GetKeyDown(Key.C) && UiSystem.Of(World).Focused == null) Next();
    }

    /// <summary>
    /// Wraps round: from index 3 of four views, (3 + 1) % 4 gives 0.
    /// </summary>
    public void Next() => Show((Index + 1) % Views.Length);

    /// <summary>
    /// The index must lie within Views, FirstView included, or the lookup throws.
    /// </summary>
    public void Show(int index)
    {
        Index = index;
        var view = Views[index];
        var camera = Node.Require<Camera>();
        Node.Position = view.Eye;
        Node.Rotation = Rotations.LookRotation(view.At - view.Eye);
        camera.FieldOfView = view.FieldOfView;
    }
}
