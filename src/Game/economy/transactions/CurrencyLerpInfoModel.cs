using Penalty.Engine.Ui;

namespace Penalty.Game.Economy;

/// <summary>One run of the fly-to-counter animation: the two texts, what the start text counts from and to,
/// the balance before the reward (the base the end text adds to), the completion, the currency and the pool
/// size the run needs.</summary>
public sealed class CurrencyLerpInfoModel(Text startText, Text endText, int startVal, int endVal,
    long targetInitialVal, Action? callback, bool isCoin, int poolSize)
{
    public Text StartText { get; set; } = startText;
    public Text EndText { get; set; } = endText;
    public int StartVal { get; set; } = startVal;
    public int EndVal { get; set; } = endVal;
    public long TargetInitialVal { get; set; } = targetInitialVal;
    public Action? Callback { get; set; } = callback;
    public bool IsCoin { get; set; } = isCoin;
    public int PoolSize { get; set; } = poolSize;
}
