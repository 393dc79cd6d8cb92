namespace Penalty.Game.Match;

/// <summary>A tip of the tip line. A disposable tip teaches something the player has done often enough once its
/// condition holds; a permanent one never goes.</summary>
public abstract class Hint(string description)
{
    public string GetDescription() => description;

    public abstract bool IsDiscarded();
}

public sealed class DisposableHint(string description, string playerPrefCondition, Func<bool> discardCondition)
    : Hint(description)
{
    public string GetCondition() => playerPrefCondition;

    public override bool IsDiscarded() => discardCondition();
}

public sealed class NonDisposableHint(string description) : Hint(description)
{
    public override bool IsDiscarded() => false;
}
