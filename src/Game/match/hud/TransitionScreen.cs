using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Mechanics;
using SkiaSharp;

namespace Penalty.Game.Match;

/// <summary>
/// A one-shot black fade: in, a hold, out. The action it is given runs once, halfway through the hold, while the
/// screen is fully black, so whatever it changes happens out of sight.
/// </summary>
public sealed class TransitionScreen : Component
{
    public float fadeInTime { get; set; } = 1;
    public float fadeHoldTime { get; set; } = 0.5f;
    public float fadeOutTime { get; set; } = 1;

    Image? backGround;
    readonly SKColor currentColor = SKColors.Black;
    Trigger? switchTurn;
    float currnetTime;
    float alpha;

    /// <summary>0 fading in, 1 holding, 2 fading out.</summary>
    public int mode { get; private set; }

    public bool fade { get; private set; }

    public float Alpha => alpha;

    protected override void Awake() => backGround = Node.Get<Image>();

    public void PlayAnimation(Action action)
    {
        switchTurn = new Trigger(action);
        switchTurn.Reset();
        mode = 0;
        currnetTime = 0;
        fade = true;
    }

    protected override void Update()
    {
        if (!fade) return;
        currnetTime += (float)Time.DeltaTime;
        switch (mode)
        {
            case 0:
                if (currnetTime < fadeInTime) alpha = Math.Clamp(currnetTime / fadeInTime, 0, 1);
                else (alpha, mode, currnetTime) = (1, 1, 0);
                break;
            case 1:
                if (currnetTime > fadeHoldTime / 2) switchTurn?.Fire();
                if (currnetTime >= fadeHoldTime) (mode, currnetTime) = (2, 0);
                break;
            case 2:
                if (currnetTime < fadeOutTime) alpha = 1 - Math.Clamp(currnetTime / fadeOutTime, 0, 1);
                else (alpha, fade, currnetTime) = (0, false, 0);
                break;
            default:
                World.Log.Error("ERROR WHILE PLAYING FADE ANIMATION");
                break;
        }
        if (backGround != null) backGround.Color = currentColor.WithAlpha((byte)MathF.Round(alpha * 255));
    }
}
