using Penalty.Engine;

namespace Penalty.Game.Ui;

/// <summary>An interface object that the asset catalogue names: each copy is built anew.</summary>
public sealed class ScreenTemplate(Func<Node> build)
{
    public Node Instantiate() => build();
}
