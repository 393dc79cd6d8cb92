/*
 * Turns the race's result into rows on the winner board. Initiate takes the sorted rows from Data,
 * keeps them in rowDataList and starts ShowRows, which adds a node from rowTemplate for each,
 * writes it through Fill, and waits for its Fade and a pause before the next. Call Reset before
 * filling the board again, since Initiate neither stops a running routine nor removes earlier
 * rows.
 */
using System.Collections;
using System.Globalization;
using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Game.Practice;

/// <summary>
/// The winner board: the race's racers as rows that fade in one after another, each with picture, name, medals,
/// time or state and, for the first three places, a badge.
/// </summary>
public sealed class WinnerBoardDynamicManager : Component
{
    /// <summary>
    /// Child names that Part follows down from the row's root, a slash going one level deeper; the
    /// template's nodes must match them, or that part stays unfilled.
    /// </summary>
    public const string UserImage = "UserImage", RankBadge = "RankBadge", UserName = "UserName",
        CompletionTime = "CompletionTime", MedalsCount = "MedalsSection/MedalsCount";

    public required Func<Node> rowTemplate { get; init; }
    public required Node winnerBoardParent { get; init; }

    /// <summary>The two racers of the race and the badge of a place; the practice scene gives them.</summary>
    public required Func<WinnerBoardDataProvider> Data { get; init; }

    public float delayBetweenRows = 0.5f;
    public float fadeDuration = 0.5f;
    public SKColor playerColorCode = SKColors.White;
    public List<WinnerBoardDataProvider.RowData>? rowDataList;

    public void Initiate()
    {
        Node.SetActive(true);
        rowDataList = Data().GetRowDataList();
        StartRoutine(ShowRows(rowDataList));
    }

    IEnumerator ShowRows(List<WinnerBoardDataProvider.RowData> rows)
    {
        foreach (var data in rows)
        {
            var row = winnerBoardParent.AddChild(rowTemplate());
            Fill(row, data);
            var group = row.Get<UiGroup>() ?? row.Add(new UiGroup());
            // Set before the first yield, so the new row is not seen at full strength for a frame.
            // With the default times the next row comes about one second later, half for the fade
            // and half for the pause.
            group.Alpha = 0;
            yield return Fade(group);
            yield return Wait.Seconds(delayBetweenRows);
        }
    }

    IEnumerator Fade(UiGroup group)
    {
        var elapsed = 0f;
        while (elapsed < fadeDuration)
        {
            elapsed += Time.DeltaTime;
            group.Alpha = Math.Clamp(elapsed / fadeDuration, 0, 1);
            yield return null;
        }
        // Also covers a fadeDuration of 0, where the loop is skipped.
        group.Alpha = 1;
    }

    void Fill(Node row, WinnerBoardDataProvider.RowData data)
    {
        // A racer without a picture keeps the template's sprite.
        if (Part(row, UserImage)?.Get<Image>() is { } picture && data.userImage != null) picture.Sprite = data.userImage;
        if (Part(row, RankBadge) is { } badge)
        {
            badge.SetActive(data.rankImage != null);
            if (data.rankImage != null && badge.Get<Image>() is { } image) image.Sprite = data.rankImage;
        }
        var colour = data.isPlayer ? playerColorCode : SKColors.White;
        SetText(row, UserName, data.userName, colour);
        SetText(row, CompletionTime, data.completionTime, colour);
        // The null colour leaves the medal count in the template's own colour.
        SetText(row, MedalsCount, data.medalsCount.ToString(CultureInfo.InvariantCulture), null);
    }

    static void SetText(Node row, string path, string content, SKColor? colour)
    {
        if (Part(row, path)?.GetInChildren<Text>() is not { } text) return;
        text.Content = content;
        if (colour is { } c) text.Color = c;
    }

    // A path of child names, "MedalsSection/MedalsCount"; a missing part gives none.
    static Node? Part(Node row, string path)
    {
        Node? node = row;
        foreach (var name in path.Split('/')) node = node?.Children.FirstOrDefault(c => c.Name == name);
        return node;
    }

    public void Reset()
    {
        // Stopped first, because ShowRows walks this same list: clearing it under a live routine
        // would make its next step throw.
        StopAllRoutines();
        rowDataList?.Clear();
        rowDataList = null;
        // Walks a copy, so that destroying rows cannot disturb the enumeration.
        foreach (var row in winnerBoardParent.Children.ToList()) World.Destroy(row);
        World.Log.Info("WinnerBoardDynamicManager: Reset complete, all rows cleared.");
    }
}
