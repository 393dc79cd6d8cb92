using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Ads;

/// <summary>The stars sheet while it is up: tapping a star lights it and those before it; submitting needs a
/// star; either answer ends it once. Submitted stars are thanked for a moment, or until a tap, before the sheet
/// goes; declining closes it at once.</summary>
public sealed class ReviewSheet : Component, IPointerClickHandler
{
    /// <summary>How long the thanks stay up, seconds.</summary>
    public const float ThanksSeconds = 1.6f;

    bool done;
    float thanksLeft;

    public required Button[] StarButtons { get; init; }
    public required Image[] StarImages { get; init; }
    public required Button SubmitButton { get; init; }
    public required Button NotNowButton { get; init; }
    public required Node Question { get; init; }
    public required Node Thanks { get; init; }
    public required Action<int> Done { get; init; }

    public int Stars { get; private set; }

    public bool IsDone => done;

    protected override void Start()
    {
        for (var i = 0; i < StarButtons.Length; i++)
        {
            var stars = i + 1;
            StarButtons[i].OnClick.AddListener(() => Rate(stars));
        }
        SubmitButton.Interactable = false;
        SubmitButton.OnClick.AddListener(() => Finish(Stars));
        NotNowButton.OnClick.AddListener(() => Finish(0));
    }

    public void Rate(int stars)
    {
        Stars = Math.Clamp(stars, 1, StarButtons.Length);
        for (var i = 0; i < StarImages.Length; i++)
            StarImages[i].Sprite = AdArt.Picture(i < Stars ? AdArt.Star : AdArt.StarEmpty);
        SubmitButton.Interactable = true;
    }

    /// <summary>The thanks are on show.</summary>
    public bool IsThanking => done && Node.IsAlive && Thanks.ActiveSelf;

    public void Finish(int stars)
    {
        if (done) return;
        done = true;
        if (stars > 0)
        {
            Question.SetActive(false);
            Thanks.SetActive(true);
            thanksLeft = ThanksSeconds;
        }
        else
        {
            Destroy(Node);
        }
        Done(stars);
    }

    protected override void Update()
    {
        if (!IsThanking) return;
        thanksLeft -= Time.UnscaledDeltaTime;
        if (thanksLeft <= 0) Destroy(Node);
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (IsThanking) Destroy(Node);
    }
}
