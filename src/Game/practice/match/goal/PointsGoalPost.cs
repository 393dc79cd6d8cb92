using System.Numerics;
using Penalty.Engine;

namespace Penalty.Game.Practice;

/// <summary>
/// The points board in the goal mouth: it scores a shot by the region its goal-plane point lands in and flashes
/// that region gold. Its target operations belong to the target boards.
/// </summary>
public sealed class PointsGoalPost : Component, IGoalPostType
{
    public Vector4 highlightColor = new(0.99607843f, 0.8509804f, 0, 0.49019608f);
    public Vector4 originalColor;
    public float highlightDuration = 1;
    public float highlightTimeElapsed;
    public bool isHighlighting;
    public Region currentShotRegion;

    /// <summary>One pane per region, by the region's value.</summary>
    public RegionPanel[] goalRegionImages = [];

    /// <summary>Where the shot ended; the practice match gives it.</summary>
    public Func<Vector3> BallFinalPosition { get; set; } = () => Vector3.Zero;

    public MultiplierFloat Multiplier { get; }

    public PointsGoalPost() => Multiplier = new MultiplierFloat(this);

    protected override void Start()
    {
        Multiplier.Hide();
        if (PracticeGoalBoards.Points(Node) is { } board)
            goalRegionImages = [.. Enum.GetValues<Region>().Select(r => board.Children[(int)r].Require<RegionPanel>())];
    }

    public int CalculateShotScore(Vector3 ballGoalPosition)
    {
        if (PointsBoardCells.Score(ballGoalPosition) is not var (region, score)) return 0;
        SetCurrentShotRegion(region);
        StartHighlightAnimation();
        return score;
    }

    public void SetCurrentShotRegion(Region region) => currentShotRegion = region;

    public void StartHighlightAnimation()
    {
        if (Pane is not { } pane) return;
        // A flash already running puts its pane back first, so no region is left tinted.
        if (isHighlighting) EndFlash();
        isHighlighting = true;
        highlightTimeElapsed = 0;
        flashed = pane;
        originalColor = pane.Color;
    }

    RegionPanel? flashed;
    RegionPanel? Pane => (int)currentShotRegion < goalRegionImages.Length ? goalRegionImages[(int)currentShotRegion] : null;

    public int GetXCell(Vector3 position) => PointsBoardCells.GetXCell(position);
    public int GetYCell(Vector3 position) => PointsBoardCells.GetYCell(position);

    public void ShowMultiplierText(int multiplier) => Multiplier.Show(multiplier, BallFinalPosition());

    public void SetUpGoalPost(TargetType targetType) => throw new NotImplementedException();
    public void GenerateStationary() => throw new NotImplementedException();
    public void GenerateLinear() => throw new NotImplementedException();
    public void GenerateCircular() => throw new NotImplementedException();

    protected override void Update()
    {
        Multiplier.Update();
        if (!isHighlighting || flashed == null) return;
        highlightTimeElapsed += Time.DeltaTime;
        var half = highlightDuration / 2;
        if (highlightTimeElapsed >= highlightDuration)
        {
            EndFlash();
            return;
        }
        flashed.Color = highlightTimeElapsed < half
            ? Vector4.Lerp(originalColor, highlightColor, Math.Clamp(highlightTimeElapsed / half, 0, 1))
            : Vector4.Lerp(highlightColor, originalColor, Math.Clamp((highlightTimeElapsed - half) / half, 0, 1));
    }

    void EndFlash()
    {
        if (flashed != null) flashed.Color = originalColor;
        highlightTimeElapsed = 0;
        isHighlighting = false;
    }

    // The board is swapped for another each round; a flash in progress leaves its region as it was.
    protected override void OnDestroy()
    {
        if (isHighlighting) EndFlash();
        Multiplier.Hide();
    }
}
