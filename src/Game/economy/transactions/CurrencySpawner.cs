using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Economy;

/// <summary>
/// A self-contained fly effect: remembers where and how many, then on a transaction launches that many copies
/// of the currency's icon from there to the currency's end point; each copy goes when it arrives.
/// </summary>
public sealed class CurrencySpawner : Component
{
    public static CurrencySpawner? Instance { get; private set; }

    /// <summary>In the spawner's own units, from its pivot.</summary>
    public Vector2 startPos { get; private set; }
    public int count { get; private set; }

    /// <summary>The icon to copy, by currency kind (0 coins, 1 gems).</summary>
    public IReadOnlyList<Func<CurrencyElement>> currencyTemplates { get; init; } = [];

    /// <summary>Where each currency kind flies to.</summary>
    public IReadOnlyList<UiRect> endPositions { get; init; } = [];

    protected override void Awake() => Instance ??= this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void SpawnCurrency(Vector2 start, int howMany)
    {
        World.Log.Info("startPos: " + start);
        startPos = start;
        count = howMany;
    }

    /// <summary>Launches the remembered number of icons of <paramref name="currencyType"/>; the value plays no
    /// part.</summary>
    public void SuccesfullTransaction(int currencyType, long value)
    {
        if (count < 1 || currencyType < 0 || currencyType >= currencyTemplates.Count ||
            currencyType >= endPositions.Count) return;
        var target = endPositions[currencyType];
        var onCanvas = Vector2.Transform(target.Rect.Center, target.LocalToCanvas);
        var own = Node.Rect();
        var end = Matrix4x4.Invert(own.LocalToCanvas, out var inverse) ? Vector2.Transform(onCanvas, inverse) : onCanvas;
        for (var i = 0; i < count; i++)
        {
            var element = currencyTemplates[currencyType]();
            Node.AddChild(element.Node);
            var rect = element.Node.Rect();
            rect.AnchorMin = rect.AnchorMax = own.Pivot;
            element.StartMoving(startPos, end);
        }
    }
}
