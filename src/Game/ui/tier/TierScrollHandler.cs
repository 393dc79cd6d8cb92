using System.Collections;
using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Core;

namespace Penalty.Game.Ui;

/// <summary>
/// The snapping tier list: the card nearest the middle grows to full size and pulls the list to rest on it, the
/// others shrink back. The list opens on tier 1. A swipe moves the list one card on: where it was let go, or the
/// next card the way it went when it was let go short of that card, never further, and the list's glide stops
/// there so it cannot carry the list on past it.
/// </summary>
public sealed class TierScrollHandler : Component
{
    public enum ScrollState
    {
        SCROLL = 0,
        FOCUSED = 1,
        IDLE = 2,
    }

    public const float MinDistance = 0.02f;
    const float Small = 0.8f;

    public required ScrollView Scroll { get; init; }
    public required TierData Tiers { get; init; }
    public float LerpRate { get; init; } = 0.2f;

    bool _waited;
    float _scrollPos, _distance, _startPos;
    float[] _tierPos = [];
    int _currentAnalyticsTier = -1, _previousTier = -1, _currentTier, _startTier;
    bool touching, dragged;

    /// <summary>The card a swipe chose, which the list is pulled to; none before the first swipe.</summary>
    int? _swipedTo;
    public ScrollState _state { get; private set; } = ScrollState.IDLE;

    /// <summary>The card the list rests on.</summary>
    public int CurrentTier => _currentTier;

    protected override void Start() => StartRoutine(WaitForCards());

    IEnumerator WaitForCards()
    {
        yield return null;
        var n = Node.Children.Count;
        _distance = n > 1 ? 1f / (n - 1) : 1;
        _tierPos = [.. Enumerable.Range(0, n).Select(i => i * _distance)];
        _scrollPos = _tierPos.Length == 0 ? 0 : _tierPos[DataManager.UIData.isPracticeModeAvaliable && n > 1 ? 1 : 0];
        Scroll.HorizontalNormalizedPosition = _scrollPos;
        foreach (var card in Tiers.cards) card.playButton.OnClick.AddListener(SwitchState);
        _waited = true;
        _currentTier = 0;
    }

    public void SwitchState() => _state = ScrollState.FOCUSED;

    bool Holds(int i, float pos) => pos > _tierPos[i] - _distance / 2 && pos < _tierPos[i] + _distance / 2;

    protected override void Update()
    {
        if (!_waited || _tierPos.Length == 0) return;
        var cards = Node.Children;
        if (_state == ScrollState.SCROLL && !ReadScroll(cards)) return;
        if (_state == ScrollState.IDLE) _currentTier = 1;
        if (_swipedTo is { } chosen && !touching) Pull(chosen);
        else
            for (var i = 0; i < _tierPos.Length; i++)
            {
                if (i == _currentTier || !Holds(i, _scrollPos)) continue;
                Pull(i);
                break;
            }
        Focus(cards);
        if (_currentAnalyticsTier != _previousTier)
        {
            FirebaseUtilsUI.TierScreenEvents.TierSwipeEvent(_currentAnalyticsTier);
            _previousTier = _currentAnalyticsTier;
        }
        _state = ScrollState.SCROLL;
    }

    /// <summary>Follows the list while it is dragged; false while the touch is held.</summary>
    bool ReadScroll(IReadOnlyList<Node> cards)
    {
        _scrollPos = Scroll.HorizontalNormalizedPosition;
        Focus(cards);
        var down = World.Input.TouchCount > 0;
        // The wheel moves the list its own way; the snap then takes the card it stops on.
        if (World.Input.Wheel != 0) _swipedTo = null;
        if (down && !touching)
        {
            _startPos = _scrollPos;
            _startTier = Nearest(_scrollPos);
            _swipedTo = null;
            dragged = false;
        }
        // Only a drag of the list is a swipe: a tap while the list still settles moves it by itself.
        if (down && Scroll.IsDragging) dragged = true;
        var released = touching && !down;
        touching = down;
        if (down) return false;
        var moved = Scroll.HorizontalNormalizedPosition - _startPos;
        if (released && dragged && MathF.Abs(moved) > MinDistance)
        {
            var to = Nearest(_scrollPos);
            if (to == _startTier) to += MathF.Sign(moved);
            to = Math.Clamp(to, Math.Max(_startTier - 1, 0), Math.Min(_startTier + 1, _tierPos.Length - 1));
            Scroll.StopMovement();
            _currentTier = to;
            _swipedTo = to;
        }
        return true;
    }

    int Nearest(float pos)
    {
        var nearest = 0;
        for (var i = 1; i < _tierPos.Length; i++)
            if (MathF.Abs(_tierPos[i] - pos) < MathF.Abs(_tierPos[nearest] - pos)) nearest = i;
        return nearest;
    }

    void Pull(int i)
    {
        var value = Scroll.HorizontalNormalizedPosition;
        Scroll.HorizontalNormalizedPosition = value + (_tierPos[i] - value) * Math.Clamp(LerpRate, 0, 1);
    }

    void Focus(IReadOnlyList<Node> cards)
    {
        for (var i = 0; i < cards.Count && i < _tierPos.Length; i++)
        {
            var focused = Holds(i, _scrollPos);
            if (focused) _currentAnalyticsTier = i;
            var target = focused ? 1 : Small;
            var s = cards[i].LocalScale.X;
            s += (target - s) * Math.Clamp(LerpRate, 0, 1);
            cards[i].LocalScale = new Vector3(s, s, 1);
        }
    }
}
