using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.SignIn;

/// <summary>One avatar of the chooser: its picture to tap and the ring that marks the chosen one.</summary>
public sealed class AvatarButton : Component
{
    public Button? Control;
    public Node? Mark;

    public bool Selected
    {
        get => Mark?.ActiveSelf ?? false;
        set => Mark?.SetActive(value);
    }
}
