/*
 * Drives a striker figure's Animator and keeps a separate weight for its look towards the target.
 * PlayAnimation sets the playback speed and the Shoot parameter from the draw speed, and
 * GetAnimSound reads that parameter back. LookAtTarget restarts a timer, and Update then moves the
 * weight until the timer runs out. Disabling the component resets the kick.
 */
using System.Numerics;
using Penalty.Engine;
using Penalty.Rules.Core;
using Penalty.Rules.Mechanics;

namespace Penalty.Game.Practice.PracticeMode;

/// <summary>
/// A practice striker figure's kick: a soft or a hard kick by the swipe's draw speed, played faster for quicker
/// swipes, and a look towards the target that eases in.
/// </summary>
public sealed class PracticeStrikerAnim : Component
{
    public enum StrikerMoves
    {
        DEFAULT = 0,
        RABONA = 1,
        STOPFAKE = 2,
        PANENKA = 3,
    }

    public const string ShootParameter = "Shoot";

    public Animator? animator;
    public StrikerSO? settings;
    public float currentWeight, targetWeight, timeTaken, currentTime;
    public StrikerSO strikerSettings { get; init; } = ShotTuning.Default.striker;

    /// <summary>
    /// The Animator is taken from the first child, so the figure must be attached before Awake;
    /// with no child it stays null and no kick plays.
    /// </summary>
    protected override void Awake() =>
        animator = Node.Children.Count > 0 ? Node.Children[0].Get<Animator>() : null;

    protected override void OnDisable() => ResetAnimation();

    protected override void Update()
    {
        // This also covers a timeTaken of zero, which would otherwise be a divisor below.
        if (timeTaken <= currentTime) return;
        // The growing fraction applies to the gap still left, so steps compound: with timeTaken 1
        // and frames of 0.1, the weight goes 0, 0.1, 0.28, 0.496.
        currentWeight += (targetWeight - currentWeight) * Math.Clamp(currentTime / timeTaken, 0, 1);
        currentTime += Time.DeltaTime;
    }

    public void PlayAnimation(float drawSpeed, StrikerSO settings, int move)
    {
        // Stored first, because animatorSpeed and GetAnimIndex both take the soft-hard separation
        // from it.
        this.settings = settings;
        if (animator == null) return;
        animator.Speed = animatorSpeed(drawSpeed);
        animator.SetInteger(ShootParameter, GetAnimIndex(drawSpeed));
    }

    /// <summary>Slower swipes play slower, on two lines that meet at the soft-hard separation.</summary>
    public float animatorSpeed(float drawSpeed)
    {
        var s = strikerSettings;
        var soft = drawSpeed < (settings ?? s).strikerAnimSepIndex;
        var line = soft
            ? Line.Through(s.minDrawSpeed, s.strikerAnimSepIndex, s.maxAnimSpeed, s.minAnimSpeed)
            : Line.Through(s.strikerAnimSepIndex, s.maxDrawSpeed, s.maxAnimSpeed, s.minAnimSpeed);
        return line.At(drawSpeed);
    }

    /// <summary>
    /// A draw speed exactly at the separation counts as hard, 1.
    /// </summary>
    public int GetAnimIndex(float drawSpeed) => drawSpeed < (settings ?? strikerSettings).strikerAnimSepIndex ? 0 : 1;

    public int GetAnimSound() => animator?.GetInteger(ShootParameter) ?? 0;

    public void LookAtTarget(Vector3 position, float timeTaken)
    {
        this.timeTaken = timeTaken;
        targetWeight = 1;
        currentTime = 0;
    }

    public void ResetAnimation()
    {
        if (animator == null)
        {
            World.Log.Info("Animator is null + okay ");
            return;
        }
        // Kicks use 0 and 1, so -1 stands for no kick.
        animator.SetInteger(ShootParameter, -1);
        (currentWeight, targetWeight) = (0, 0);
    }
}
