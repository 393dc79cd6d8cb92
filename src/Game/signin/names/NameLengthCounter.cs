using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;

namespace Penalty.Game.SignIn;

/// <summary>Shows how many characters a name field holds of the most it takes: dim while there is room, gold when
/// full, and orange for a moment when a key is refused because the name is full.</summary>
public sealed class NameLengthCounter : Component
{
    /// <summary>Seconds the count stays orange after a refused key.</summary>
    public const float RefusedSeconds = 0.6f;

    float refused;
    int shown = -1;

    public required TextField Field { get; init; }
    public required Text Count { get; init; }

    protected override void Start()
    {
        Field.OnLimitReached.AddListener(() =>
        {
            refused = RefusedSeconds;
            Show();
        });
        Show();
    }

    protected override void Update()
    {
        if (refused > 0) refused -= Time.UnscaledDeltaTime;
        if (Field.Value.Length != shown || refused <= 0 && Count.Color == Look.Orange) Show();
    }

    void Show()
    {
        shown = Field.Value.Length;
        Count.Content = $"{shown}/{Field.CharacterLimit}";
        Count.Color = refused > 0 ? Look.Orange : shown >= Field.CharacterLimit ? Look.Gold : Look.TextDim;
    }
}
