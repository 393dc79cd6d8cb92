/*
 * Shows one rung of the league ladder and animates it. SetLeagueCard must come first: it sets the
 * resting look from the player's old league, and the animations then move the bar, circle and card
 * on from there. BarFillAnim starts the blink itself when a bar has filled, while the entrance and
 * the final flash are started by the caller. Tweens passed through Keep gather in one list, which
 * OnDestroy kills.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;
using Penalty.Game.Ui.Audio;
using SkiaSharp;
using UI = Penalty.Game.Core.DataManager.UIData;

namespace Penalty.Game.Competition;

/// <summary>One league of the ladder: its coloured card with the name, the circle the player's marker stops at,
/// and the bar from the league below, whose fill shows how far the player has climbed it.</summary>
public sealed class LeagueCard : Component
{
    const float BarSeconds = 0.5f;
    const float SlideSeconds = 0.7f;
    const float Flash = 1.1f;

    public required Node currentLeagueFill { get; init; }
    public required Panel circleFill { get; init; }
    public required Panel leagueCardImage { get; init; }
    public required UiGroup leagueCardHolder { get; init; }
    public required Node fill { get; init; }
    public required Node bar { get; init; }
    public required Text leagueNameText { get; init; }
    /// <summary>White over the card, clear until the card flashes.</summary>
    public required Panel flashOverlay { get; init; }
    /// <summary>Where the marker stops on this card.</summary>
    public required Node circleHolder { get; init; }
    /// <summary>Lets the card draw outside the ladder's mask while it flashes.</summary>
    public Action<bool>? Unmask { get; init; }
    public List<Tween> tweens { get; private set; } = [];
    SKColor colour = SKColors.White;
    int index;

    public void SetLeagueCard(string leagueName, string colorCode, int leagueIndex)
    {
        index = leagueIndex;
        leagueNameText.RichText = false;
        leagueNameText.Content = leagueName;
        // A code that does not parse leaves the card with the fill it was built with.
        if (ColorNames.TryParse(colorCode, out var parsed))
        {
            colour = parsed;
            leagueCardImage.Fill = new UiGradient(parsed, Darker(parsed));
        }
        // With an old league of 3, cards 0 to 3 start lit with full bars, and card 4 upwards
        // starts dim and empty.
        if (UI.oldLeagueIndex < leagueIndex)
        {
            circleFill.Color = UIConstants.ColourPallet.LeagueDeactiveColor;
            FillTo(0);
        }
        else
        {
            circleFill.Color = UIConstants.ColourPallet.LeagueActiveColor;
            circleFill.Node.LocalScale = Vector3.One;
            FillTo(1);
        }
        // The lowest league has no league below it, so no bar.
        if (leagueIndex == 0) bar.SetActive(false);
    }

    public int Index => index;

    /// <summary>
    /// Only the height is scaled; the layout puts the fill's pivot at its foot, so the bar grows
    /// upwards.
    /// </summary>
    void FillTo(float value) => fill.LocalScale = new Vector3(1, value, 1);

    /// <summary>
    /// Blue is kept a little stronger than red and green, and alpha is dropped: (200, 100, 50)
    /// becomes an opaque (110, 55, 30).
    /// </summary>
    static SKColor Darker(SKColor c) => new((byte)(c.Red * 0.55f), (byte)(c.Green * 0.55f), (byte)(c.Blue * 0.6f));

    T Keep<T>(T tween) where T : Tween
    {
        tweens.Add(tween);
        return tween;
    }

    public Node GetCircleFillRect() => circleFill.Node;

    /// <summary>The card fades in while sliding back from half its width to the right.</summary>
    public Tween PlayTransitionAnimation(float duration)
    {
        leagueCardHolder.Alpha = 0;
        var card = leagueCardImage.Node.Rect();
        var width = card.Size.X;
        card.AnchoredPosition = new Vector2(width / 2, card.AnchoredPosition.Y);
        Keep(Tweens.To(() => card.AnchoredPosition.X, x => card.AnchoredPosition = new Vector2(x, card.AnchoredPosition.Y),
            0, SlideSeconds).SetEase(Ease.OutBack).SetLink(Node));
        return Keep(Tweens.To(() => leagueCardHolder.Alpha, a => leagueCardHolder.Alpha = a, 1, duration).SetLink(Node));
    }

    public Tween BarFillAnim(float endValue, float relativeDuration)
    {
        var tween = Keep(Tweens.To(() => fill.LocalScale.Y, v => FillTo(v), endValue, relativeDuration * BarSeconds)
            .SetEase(Ease.Linear).SetLink(Node));
        // Only a bar that ends above empty leads on to the blink; one that drains to 0 just stops.
        if (endValue != 0) tween.OnComplete(() => LeagueReachedBlinkAnim(endValue, relativeDuration));
        return tween;
    }

    public Sequence LeagueReachedBlinkAnim(float fillEndValue, float relativeDuration)
    {
        var promoted = UI.oldLeagueIndex < UI.newLeagueIndex;
        // A quarter of the relative duration is one beat: at 1, the circle whitens by 0.25 s and
        // is back in the active colour by 0.5 s, just as its scaling ends.
        var q = relativeDuration * 0.25f;
        if (fillEndValue != 0) Unmask?.Invoke(true);
        var circle = circleFill.Node;
        var sequence = Keep(Tweens.Sequence());
        // The end value is also the circle's final scale, so 1 pops it to full size and 0 shrinks
        // it away.
        sequence.Insert(0, Tweens.To(() => circle.LocalScale, s => circle.LocalScale = s,
            new Vector3(fillEndValue, fillEndValue, 1), relativeDuration * 0.5f)
            .SetEase(fillEndValue == 1 ? Ease.OutBack : Ease.InBack));
        sequence.Insert(0, Tweens.To(() => circleFill.Color, c => circleFill.Color = c, SKColors.White, q));
        sequence.Insert(q, Tweens.To(() => circleFill.Color, c => circleFill.Color = c,
            UIConstants.ColourPallet.LeagueActiveColor, q));
        // The card's own flash, swell and bell belong to a climb; on a drop only the circle
        // changes.
        if (promoted)
        {
            var card = leagueCardImage.Node;
            sequence.Insert(0, FlashTo(WhiteAlpha, q));
            sequence.Insert(q, FlashTo(0, q));
            sequence.Insert(0, Tweens.To(() => card.LocalScale, s => card.LocalScale = s, new Vector3(Flash, Flash, 1), q));
            sequence.Insert(q, Tweens.To(() => card.LocalScale, s => card.LocalScale = s, Vector3.One, q));
            AudioManager.Instance?.Play(AudioConstants.BELL_1);
        }
        // The mask is put back when the sequence completes, whether or not this call lifted it.
        sequence.SetLink(Node).OnComplete(() => Unmask?.Invoke(false));
        return sequence;
    }

    /// <summary>The new league's card flashes white and back.</summary>
    public Sequence FinalNewLeagueBlinkAnim()
    {
        // The flash takes 0.5 s in all, a 0.1 s wait and then 0.2 s each way, but the bell sounds
        // at the call, before the wait ends.
        var sequence = Keep(Tweens.Sequence());
        sequence.AppendInterval(0.1);
        sequence.Append(FlashTo(WhiteAlpha, 0.2));
        sequence.Append(FlashTo(0, 0.2));
        sequence.SetLink(Node);
        AudioManager.Instance?.Play(AudioConstants.BELL_2);
        return sequence;
    }

    /// <summary>How white the card goes when it flashes.</summary>
    const float WhiteAlpha = 1;

    /// <summary>
    /// The tween works in 0 to 1 while the colour stores alpha as a byte, so each step converts
    /// both ways and truncates: 0.5 is stored as 127.
    /// </summary>
    Tween FlashTo(float alpha, double seconds) => Tweens.To(() => flashOverlay.Color.Alpha / 255f,
        a => flashOverlay.Color = SKColors.White.WithAlpha((byte)(a * 255)), alpha, seconds);

    protected override void OnDestroy()
    {
        foreach (var t in tweens) t.Kill();
        tweens.Clear();
    }
}
