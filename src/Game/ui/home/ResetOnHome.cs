using Penalty.Engine;
using Penalty.Game.Core;

namespace Penalty.Game.Ui;

/// <summary>A home scene starts with no friend challenge pending.</summary>
public sealed class ResetOnHome : Component
{
    protected override void Awake()
    {
        DataManager.UIData.isChallenger = false;
        DataManager.UIData.isFriendlyMatch = false;
    }
}
