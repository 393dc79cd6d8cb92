using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ads;

/// <summary>The store's stand-in while it is up: the page that would open, and one button that puts it away.
/// </summary>
public sealed class StoreNotice : Component
{
    bool closed;

    public required Button OkButton { get; init; }
    public required string Address { get; init; }

    public bool IsClosed => closed;

    protected override void Start() => OkButton.OnClick.AddListener(Close);

    public void Close()
    {
        if (closed) return;
        closed = true;
        Destroy(Node);
    }
}
