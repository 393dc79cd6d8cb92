using System.Collections;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Content;
using Penalty.Game.Core;
using Penalty.Game.Ui;

namespace Penalty.Game.Practice;

/// <summary>
/// The offer of three practice balls from level 4 on. A ball is always chosen from the level's first shot on;
/// after each shot the ball just played is swapped for one of the two that are not on offer, and its button stays
/// chosen with the new ball. The practice match reads <see cref="selectedBall"/> for every swipe.
/// </summary>
public sealed class BallSelectionManager : Component
{
    public const int ballButtonsCount = 3;
    public const float ZoomSeconds = 0.3f;

    public required Node ballButtonsPanel { get; init; }
    public required List<Node> ballButtons { get; init; }

    /// <summary>The face of the chosen ball's button, and of the others.</summary>
    public ButtonLook highlighterLook = Look.Main;
    public ButtonLook defaultLook = Look.Quiet;

    public readonly List<int> displayedBalls = [];
    public Node? selectedBallButton;
    public PlayingBall? selectedBall;
    public readonly Dictionary<string, Sprite> ballSpritesDictionary = [];

    /// <summary>Raised by the practice match at the end of every shot reset.</summary>
    public ActionManager? ResetAction { get; init; }

    /// <summary>Puts the chosen ball's look on the practice ball.</summary>
    public Action<PlayingBall>? UpdateBallTexture { get; init; }

    public PlayingBall? GetSelectedBall() => selectedBall;

    public void SetUp()
    {
        if (!ballButtonsPanel.ActiveSelf) ballButtonsPanel.SetActive(true);
        foreach (var ball in FSBallTypeConstants.PLAYING_BALLS_LIST)
        {
            if (Art.Sprite(BallIcon.Folder + ball.BallId) is { } sprite) ballSpritesDictionary[ball.BallId] = sprite;
            else World.Log.Warn("Sprite not found for BallId: " + ball.BallId);
        }
        if (ballButtons.Count != ballButtonsCount)
        {
            World.Log.Error("Please assign exactly 3 ball buttons in the inspector.");
            return;
        }
        // A new level offers fresh balls and its first shot takes the first button's, so last level's choice goes.
        if (selectedBallButton != null) Paint(selectedBallButton, defaultLook);
        selectedBallButton = null;
        displayedBalls.Clear();
        foreach (var button in ballButtons)
        {
            var index = DrawBall();
            displayedBalls.Add(index);
            FillButton(button, index);
            StartRoutine(Zoom(button, 0, 1));
        }
        ResetAction?.AddSingleAction(ResetSelection);
    }

    public void DeactivateBallsPanel()
    {
        ResetAction?.Remove(ResetSelection);
        ballButtonsPanel.SetActive(false);
    }

    public void OnBallSelected(Node selectedButton, PlayingBall ball)
    {
        if (selectedBallButton != null) Paint(selectedBallButton, defaultLook);
        selectedBallButton = selectedButton;
        Paint(selectedButton, highlighterLook);
        selectedBall = ball;
        World.Log.Info("Selected Ball: " + ball.BallName);
        UpdateBallTexture?.Invoke(ball);
    }

    /// <summary>After a shot: the first shot takes the first button's ball; later shots swap the ball played.</summary>
    public void ResetSelection()
    {
        if (selectedBallButton == null)
        {
            OnBallSelected(ballButtons[0], Ball(0));
            return;
        }
        var button = selectedBallButton;
        Paint(button, defaultLook);
        selectedBallButton = null;
        StartRoutine(Replace(button));
    }

    IEnumerator Replace(Node button)
    {
        yield return Zoom(button, button.LocalScale.X, 0);
        var slot = ballButtons.IndexOf(button);
        var index = DrawBall();
        displayedBalls[slot] = index;
        FillButton(button, index);
        OnBallSelected(button, Ball(slot));
        yield return Zoom(button, 0, 1);
    }

    /// <summary>A ball index not on any button; while a button is being refilled its old ball still counts.</summary>
    int DrawBall()
    {
        var count = FSBallTypeConstants.PLAYING_BALLS_LIST.Count;
        int index;
        do index = World.Random.Next(count);
        while (displayedBalls.Contains(index));
        return index;
    }

    PlayingBall Ball(int slot) => FSBallTypeConstants.PLAYING_BALLS_LIST[displayedBalls[slot]];

    void FillButton(Node button, int index)
    {
        var ball = FSBallTypeConstants.PLAYING_BALLS_LIST[index];
        if (button.Find("BallName")?.Get<Text>() is { } name && button.Find("BallImage")?.Get<Image>() is { } image)
        {
            name.Content = ball.BallName;
            image.Sprite = ballSpritesDictionary.GetValueOrDefault(ball.BallId);
        }
        var control = button.GetInChildren<Button>(includeInactive: true)!;
        control.OnClick.RemoveAllListeners();
        control.OnClick.AddListener(() => OnBallSelected(button, ball));
    }

    static void Paint(Node button, ButtonLook look)
    {
        if (button.GetInChildren<ButtonSkin>(includeInactive: true) is { } skin) skin.Look = look;
    }

    IEnumerator Zoom(Node button, float from, float to)
    {
        for (var t = 0f; t < ZoomSeconds; t += Time.DeltaTime)
        {
            var s = from + (to - from) * t / ZoomSeconds;
            button.LocalScale = new Vector3(s, s, 1);
            yield return null;
        }
        button.LocalScale = new Vector3(to, to, 1);
    }
}
