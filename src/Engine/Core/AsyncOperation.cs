namespace Penalty.Engine;

/// <summary>A load or unload that finishes over later frames.</summary>
public sealed class AsyncOperation
{
    public bool IsDone { get; private set; }
    public float Progress { get; internal set; }
    public event Action<AsyncOperation>? Completed;

    internal void Finish()
    {
        if (IsDone) return;
        Progress = 1;
        IsDone = true;
        Completed?.Invoke(this);
    }

    /// <summary>An operation that is already done.</summary>
    public static AsyncOperation Done()
    {
        var op = new AsyncOperation();
        op.Finish();
        return op;
    }
}
