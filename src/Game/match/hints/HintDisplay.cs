using System.Collections;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Match;

/// <summary>A tip line: "Tip: " and the next tip every 3 seconds, at most a hundred times.</summary>
public sealed class HintDisplay : Component
{
    public const float TipSeconds = 3;
    public const int MaxTips = 100;

    public required Text _textMesh { get; init; }

    protected override void Start() => StartRoutine(ShowHints());

    IEnumerator ShowHints()
    {
        for (var i = 0; i < MaxTips; i++)
        {
            if (HintManager.Instance is not { } hints) yield break;
            _textMesh.Content = "Tip: " + hints.GetHint();
            yield return Wait.Seconds(TipSeconds);
        }
    }
}
