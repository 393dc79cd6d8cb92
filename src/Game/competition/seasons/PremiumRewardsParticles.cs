/*
 * Fills the component's rectangle with drifting images, each running its own endless cycle. Start
 * loads the sprites, keeps the rectangle and creates the particles; AnimateParticles then gives
 * each one a random delay, rise and turn, and calls itself again from the last fade's completion.
 * No Update is needed, because the cycle lives entirely in tweens linked to the particle nodes.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Game.Competition;

/// <summary>
/// Fifty stars, bubbles and blue lights that rise and turn across the component's rectangle, fading in and out,
/// each starting again from a new place while the layer is shown.
/// </summary>
public sealed class PremiumRewardsParticles : Component
{
    const int Count = 50;
    /// <summary>
    /// The star is listed three times so that an even random pick gives it three chances in five.
    /// </summary>
    static readonly string[] Names = ["star_particle", "bubble_particle", "star_particle", "blue_circle_particle", "star_particle"];

    public Sprite?[] particles { get; private set; } = new Sprite?[Names.Length];
    public UiRect? rect { get; private set; }

    protected override void Start()
    {
        for (var i = 0; i < Names.Length; i++) particles[i] = SeasonArt.Challenges(Names[i]);
        // Must be set before the first particle is made, as GetRandomPosition and AnimateParticles
        // take the area from it and fall back to zero size without it.
        rect = Node.Rect();
        for (var i = 0; i < Count; i++) InstantiateParticles(particles[World.Random.Next(particles.Length)]);
    }

    void InstantiateParticles(Sprite? sprite)
    {
        var size = GetParticleSize();
        var particle = new Node("Particle").With(new Image
        {
            Sprite = sprite,
            PreserveAspect = true,
            Color = SKColors.White.WithAlpha(0),
            RaycastTarget = false,
        }).With(new LayoutElement { IgnoreLayout = true }).Place(new Vector2(0, 0), new Vector2(size), GetRandomPosition());
        Node.AddChild(particle);
        AnimateParticles(particle);
    }

    /// <summary>A point inside the rectangle, from its lower left corner.</summary>
    public Vector2 GetRandomPosition()
    {
        var size = rect?.Size ?? Vector2.Zero;
        return new Vector2(World.Random.NextSingle() * size.X, World.Random.NextSingle() * size.Y);
    }

    /// <summary>
    /// The upper bound is exclusive, so sizes run from 20 to 49. A particle keeps its size through
    /// all its cycles.
    /// </summary>
    public float GetParticleSize() => World.Random.Next(20, 50);

    /// <summary>Each tween is tied to its particle, so the particles' tweens end with the layer.</summary>
    public void AnimateParticles(Node particle)
    {
        var duration = World.Random.Next(1, 5);
        var rise = World.Random.Next(120, 300);
        var delay = World.Random.Next(1, 8);
        var image = particle.Require<Image>();
        var place = particle.Rect();
        var top = rect?.Size.Y ?? 0;
        // Stops the rise at the top edge: in an area 1200 high, a particle at 1100 with a rise of
        // 200 ends at 1200. The height must not be negative, or Math.Clamp throws.
        var end = Math.Clamp(place.AnchoredPosition.Y + rise, 0, top);
        Tweens.FadeAlpha(() => image.Color, c => image.Color = c, 1, 0.1f).SetDelay(delay).SetLink(particle);
        Tweens.To(() => place.AnchoredPosition.Y, y => place.AnchoredPosition = place.AnchoredPosition with { Y = y },
            end, duration).SetEase(Ease.Linear).SetDelay(delay).SetLink(particle);
        var angle = World.Random.NextSingle() * MathF.Tau;
        particle.RotateLocalTo(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle), duration).SetDelay(delay)
            .SetLink(particle);
        Tweens.FadeAlpha(() => image.Color, c => image.Color = c, 0, 0.2f).SetDelay(delay + duration)
            .SetLink(particle).OnComplete(() =>
            {
                // A particle whose fade ends while the layer is hidden is not started again, and
                // nothing here revives it later.
                if (!IsAlive || !Node.ActiveInHierarchy) return;
                place.AnchoredPosition = GetRandomPosition();
                AnimateParticles(particle);
            });
    }
}
