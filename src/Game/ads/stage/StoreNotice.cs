using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ads;

/// <summary>A notice of the stage while it is up: what a phone's own sheet would have shown, and one button that
/// puts it away. It covers the game without stopping it.</summary>
public abstract class StageNotice : Component
{
    bool closed;

    public required Button OkButton { get; init; }

    public bool IsClosed => closed;

    protected override void Start() => OkButton.OnClick.AddListener(Close);

    public void Close()
    {
        if (closed) return;
        closed = true;
        Destroy(Node);
    }
}

/// <summary>The store's stand-in: the page that would open.</summary>
public sealed class StoreNotice : StageNotice
{
    public required string Address { get; init; }
}

/// <summary>The share sheet's stand-in: the text handed to the messenger, which is on the clipboard too.</summary>
public sealed class ShareNotice : StageNotice
{
    public required string Subject { get; init; }
    public required string Shared { get; init; }
}
