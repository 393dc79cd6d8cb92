namespace Penalty.Engine;

/// <summary>An asset loading in the background. It completes on the main thread, a frame or more after it was
/// asked for, with the asset or with the reason it failed.</summary>
public sealed class AssetRequest<T> where T : class
{
    internal AssetRequest(string address) => Address = address;

    public string Address { get; }
    public bool IsDone { get; private set; }
    public bool Succeeded => IsDone && Asset != null;
    public T? Asset { get; private set; }
    public string? Error { get; private set; }

    /// <summary>Raised once, on the main thread; a handler added after completion runs at once.</summary>
    public event Action<AssetRequest<T>>? Completed
    {
        add
        {
            if (IsDone) value?.Invoke(this);
            else completed += value;
        }
        remove => completed -= value;
    }

    Action<AssetRequest<T>>? completed;

    /// <summary>A wait for routines that ends when the request is done, either way.</summary>
    public Wait WaitForCompletion() => Wait.Until(() => IsDone);

    internal void Succeed(T asset) => Finish(asset, null);

    internal void Fail(string error) => Finish(null, error);

    void Finish(T? asset, string? error)
    {
        if (IsDone) return;
        Asset = asset;
        Error = error;
        IsDone = true;
        var handlers = completed;
        completed = null;
        handlers?.Invoke(this);
    }
}
