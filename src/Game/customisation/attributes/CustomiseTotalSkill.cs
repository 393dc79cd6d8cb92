/*
 * Adds up the selected ball's three stats and the account's four attribute levels, and shows the
 * sum against a baseline. Awake stores the baseline in totalSkill and draws once. Each later
 * UpdateSkill computes the sum afresh and leaves the baseline alone, so the arrow shows the whole
 * change since Awake, not since the last call.
 */
using System.Globalization;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Rules.Core;
using SkiaSharp;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Customisation;

/// <summary>The total skill score, with an arrow up in green or down in red against the total when the widget
/// was made.</summary>
public sealed class CustomiseTotalSkill : Component
{
    /// <summary>
    /// The two turns are a quarter each way about Z, so one arrow picture serves both directions.
    /// </summary>
    static readonly Quaternion Up = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2);
    static readonly Quaternion Down = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);

    public int totalSkill;
    public required Text score { get; init; }
    public required Image arrow { get; init; }

    protected override void Awake()
    {
        totalSkill = CalculateTotalSkill();
        UpdateSkill();
    }

    public static int CalculateTotalSkill() => Total(UI.playerDetails);

    public static int Total(UserDetails account)
    {
        // A missing ball, attribute or stat counts as 0, so a new account still gets a number.
        var ball = account.ballDetails?.selectedBall?.stats;
        var a = account.userPlayingAttributes;
        return (ball?.power ?? 0) + (ball?.accuracy ?? 0) + (ball?.curve ?? 0) + (a?.power?.playerLevel ?? 0) +
               (a?.accuracy?.playerLevel ?? 0) + (a?.curve?.playerLevel ?? 0) + (a?.goalKeeping?.playerLevel ?? 0);
    }

    public void UpdateSkill()
    {
        var now = CalculateTotalSkill();
        arrow.Node.SetActive(now != totalSkill);
        // The rotation is left as it was when nothing changed, since the arrow is hidden then.
        if (now != totalSkill) arrow.Node.LocalRotation = now > totalSkill ? Up : Down;
        var colour = now > totalSkill ? AttributeColours.UpgradeColor
            : now < totalSkill ? AttributeColours.DowngradeColor : SKColors.White;
        arrow.Color = colour;
        score.Color = colour;
        score.Content = now.ToString(CultureInfo.InvariantCulture);
    }
}
