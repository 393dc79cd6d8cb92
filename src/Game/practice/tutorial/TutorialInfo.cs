using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Game.Tutorial;

/// <summary>What the lessons draw with: the marker, the ball, and the parts of the tutorial overlay, found by
/// their places in it (0 the title panel, 1 the swipe guide with its straight and curved strokes, 2 the hand).
/// </summary>
public sealed record TutorialInfo
{
    public const int TitlePanelChild = 0;
    public const int SwipeChild = 1;
    public const int HandChild = 2;

    public TutorialInfo(Node? ballPosition, Node? highlight, Node overlay)
    {
        HighlightObject = highlight;
        BallPosition = ballPosition;
        var children = overlay.Children;
        if (children.Count > TitlePanelChild)
        {
            TitlePanel = children[TitlePanelChild];
            TitleAnimator = TitlePanel.Get<TutorialAnimator>();
            Title = TitlePanel.Children.Count > 0 ? TitlePanel.Children[0].Get<Text>() : null;
        }
        if (children.Count > SwipeChild)
        {
            SwipeObject = children[SwipeChild];
            SwipeAnimator = SwipeObject.Get<TutorialAnimator>();
            var strokes = SwipeObject.Children;
            StraightSwipeImage = strokes.Count > 0 ? strokes[0].Get<Image>() : null;
            CurveSwipeImage = strokes.Count > 1 ? strokes[1].Get<Image>() : null;
        }
        if (children.Count > HandChild) Hand = children[HandChild].Get<HandMovement>();
    }

    public Node? HighlightObject { get; }
    public Node? BallPosition { get; }
    public Node? SwipeObject { get; }
    public Image? StraightSwipeImage { get; }
    public Image? CurveSwipeImage { get; }
    public TutorialAnimator? SwipeAnimator { get; }
    public Node? TitlePanel { get; }
    public Text? Title { get; }
    public TutorialAnimator? TitleAnimator { get; }
    public HandMovement? Hand { get; }
}
