using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Economy;

/// <summary>The counting texts of a currency fly: the reward's own text counts one way while the balance counts
/// the other. When the count ends it sets <see cref="StopSpawning"/>, which ends the launching of icons.</summary>
public abstract class CurrencyTextAnimation : Component
{
    protected Text? startPointText;
    protected Text? endPointText;
    protected int startValue;
    protected int endValue;
    protected long targetInitialValue;
    protected float duration;
    protected bool isCoinAnim;
    protected bool stopSpawning;

    public bool StopSpawning => stopSpawning;

    public void Initialize(Text startText, Text endText, int startVal, int endVal, long targetInitialVal,
        float animDuration, bool isCoin)
    {
        startPointText = startText;
        endPointText = endText;
        startValue = startVal;
        endValue = endVal;
        targetInitialValue = targetInitialVal;
        duration = animDuration;
        isCoinAnim = isCoin;
        stopSpawning = false;
    }

    public abstract void StartAnimation();
}
