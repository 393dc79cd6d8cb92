/*
 * Slides a caption between two positions fixed in Start: the place the layout gave it, and a
 * hidden one derived from the canvas height. ShowIGC turns a TutorialState into words and starts
 * SlideIn, which hands over to SlideOut for lines that leave by themselves. Both routines advance
 * through Move, one step a frame, on the same rect. Until Start has run there is no rect, and
 * ShowIGC does nothing.
 */
using System.Collections;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Tutorial;

/// <summary>
/// The tutorial's caption banner: it slides down from above the screen with a line for the moment, and some lines
/// slide away again by themselves after a few seconds.
/// </summary>
public sealed class TutorialIGC : Component
{
    const float Arrived = 1e-5f;
    const float HiddenShare = 0.2f;
    const float StayUp = 3;

    public string strikerFirst = "Let's play as striker first.";
    public string strikeFast = "Now try swiping fast to shoot faster!";
    public string strikeCurve = "Now try curving the swipe to curve the ball";
    public string swipeToShoot = "Swipe to shoot the ball.";
    public string greatShot = "Great Shot.";
    public string niceTry = "Nice try";
    public string goalKeepingSkills = "Let's play as goalkeeper.";
    public string swipeToSave = "Swipe towards the ball to SAVE.";
    public string letPlay = "Good Try! You're all set for the action.";

    public Text? description;
    public UiRect? rect;
    public Vector2 finalPosition;
    public Vector2 hiddenPosition;

    /// <summary>The canvas the positions are measured on.</summary>
    public Vector2 canvasSize = new(390, 844);

    /// <summary>Canvas units per second.</summary>
    public float speed = 500;

    public bool Shown => rect != null && Vector2.Distance(rect.AnchoredPosition, finalPosition) <= Arrived;

    /// <summary>
    /// Needs the banner already laid out, since its present position becomes the resting place; the
    /// hidden height is 0.2 * 844 = 168.8 with the default canvas.
    /// </summary>
    protected override void Start()
    {
        rect = Node.Rect();
        finalPosition = rect.AnchoredPosition;
        hiddenPosition = new Vector2(0, HiddenShare * canvasSize.Y);
        rect.AnchoredPosition = hiddenPosition;
        description ??= Node.Children.Count > 0 ? Node.Children[0].Get<Text>() : null;
    }

    public void Init()
    {
    }

    public void ShowIGC(TutorialState state)
    {
        // With jump the banner starts again from the hidden position; without it, it slides from
        // wherever it is, so one already at rest only changes its words.
        var (text, jump, removes) = state switch
        {
            TutorialState.Start => (strikerFirst, false, false),
            TutorialState.Shoot => (swipeToShoot, true, false),
            TutorialState.SecondShoot => (strikeFast, true, false),
            TutorialState.ThirdShoot => (strikeCurve, true, false),
            TutorialState.ShootOver => (greatShot, true, true),
            TutorialState.ShootOverNeg => (niceTry, true, true),
            TutorialState.KeeperSetup => (goalKeepingSkills, false, true),
            TutorialState.KeeperSaveInfo => (swipeToSave, false, false),
            TutorialState.End => (letPlay, true, false),
            _ => ((string?)null, false, false),
        };
        if (text == null || rect == null) return;
        // Ends a slide-out still waiting from an earlier line, which would carry the closing words
        // away; it must come before StartRoutine below, or it would stop the new slide too.
        if (state == TutorialState.End) StopAllRoutines();
        if (description != null) description.Content = text;
        if (jump) rect.AnchoredPosition = hiddenPosition;
        StartRoutine(SlideIn(removes));
    }

    public void HideIGC()
    {
        StopAllRoutines();
        if (rect != null) rect.AnchoredPosition = hiddenPosition;
    }

    public void HideIGCRoutine() => StartRoutine(SlideOut());

    IEnumerator SlideIn(bool removes)
    {
        while (!Move(finalPosition)) yield return null;
        if (removes) HideIGCRoutine();
    }

    IEnumerator SlideOut()
    {
        yield return Wait.Seconds(StayUp);
        while (!Move(hiddenPosition)) yield return null;
    }

    /// <summary>One frame's step towards <paramref name="target"/>; true once there.</summary>
    bool Move(Vector2 target)
    {
        // MoveTowards returns the target itself once the step covers the gap, so the banner cannot
        // overshoot and the Arrived test then passes.
        rect!.AnchoredPosition = HandGesture.MoveTowards(rect.AnchoredPosition, target, speed * Time.DeltaTime);
        return Vector2.Distance(rect.AnchoredPosition, target) <= Arrived;
    }
}
