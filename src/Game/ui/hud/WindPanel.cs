using System.Globalization;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ui;

/// <summary>
/// The wind of a shot, for the match and practice HUDs alike: the signed km/h as a number with the arrow on the
/// side it blows to. It pops in, then shrinks up into its corner. A calm shot hides it.
/// </summary>
public sealed class WindPanel : Component
{
    public const string Format =
        "<b>WIND</b><br><color=#6FBBFF><size=30><b>{0}</b><br><color=#308FE2><size=12>km/h";

    /// <summary>Where the panel settles after popping in, canvas units above its resting place: practice's
    /// height, and the online match's, which parks it higher beside the score cards.</summary>
    public const float PracticeParkedY = 250, MatchParkedY = 300;
    public const float ParkedScale = 0.7f;

    /// <summary>The holder of the wind text, a sibling of the arrow.</summary>
    public required Node data { get; init; }

    /// <summary>The direction arrow; its picture points to +x.</summary>
    public required Node arrow { get; init; }

    public float ParkedY { get; init; } = PracticeParkedY;

    Sequence? pop;

    /// <summary>Shows <paramref name="windSpeed"/> (signed km/h) after the panel has been made visible.</summary>
    public void Show(float windSpeed)
    {
        Reset();
        if (windSpeed == 0) Node.SetActive(false);
        data.GetInChildren<Text>()!.Content = string.Format(CultureInfo.InvariantCulture, Format, MathF.Abs(windSpeed));
        var scale = arrow.LocalScale;
        arrow.LocalScale = scale with { X = windSpeed < 0 ? -MathF.Abs(scale.X) : MathF.Abs(scale.X) };
        var textFirst = windSpeed > 0;
        data.SetSiblingIndex(textFirst ? 0 : 1);
        arrow.SetSiblingIndex(textFirst ? 1 : 0);
        ShowWindRunAnimation();
    }

    public void Reset()
    {
        pop?.Kill();
        Node.KillTweens();
        Node.LocalScale = Vector3.One;
        var rect = Node.Rect();
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = 0 };
    }

    /// <summary>Pops the panel in with an overshoot, holds it, then parks it small in its corner.</summary>
    public void ShowWindRunAnimation()
    {
        Node.LocalScale = Vector3.Zero;
        pop = Tweens.Sequence().SetLink(Node);
        pop.Append(Node.ScaleTo(1.2f, 0.2)).Append(Node.ScaleTo(0.9f, 0.2)).Append(Node.ScaleTo(1f, 0.1))
            .Append(Node.ScaleTo(1f, 0.2));
        pop.OnComplete(Park);
    }

    void Park()
    {
        Node.ScaleTo(ParkedScale, 0.3);
        var rect = Node.Rect();
        Tweens.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y },
            ParkedY, 0.3).SetLink(Node);
    }
}
