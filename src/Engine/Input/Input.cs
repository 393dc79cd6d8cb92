using System.Numerics;

namespace Penalty.Engine;

/// <summary>
/// Touches, keys and typed text as the game sees them this frame. The host feeds events between frames;
/// <see cref="BeginFrame"/> turns them into this frame's state. The mouse is touch 0.
/// </summary>
public sealed class Input
{
    readonly Dictionary<int, Touch> touches = [];
    readonly List<Touch> frameTouches = [];
    readonly HashSet<Key> held = [];
    readonly HashSet<Key> pressed = [];
    readonly HashSet<Key> released = [];
    readonly List<(int Id, Vector2 Position, TouchPhase Phase)> pending = [];
    readonly List<(int Id, Vector2 Position, TouchPhase Phase)> carried = [];
    readonly HashSet<int> carriedIds = [];
    readonly List<(Key Key, bool Down)> carriedKeys = [];
    readonly HashSet<Key> waitingKeys = [];
    readonly HashSet<int> began = [];
    readonly List<(Key Key, bool Down)> pendingKeys = [];
    readonly System.Text.StringBuilder typed = new();
    readonly System.Text.StringBuilder pendingText = new();
    readonly Lock gate = new();

    static readonly Comparison<Touch> ById = static (a, b) => a.Id.CompareTo(b.Id);

    /// <summary>This frame's touches, in the order they began.</summary>
    public IReadOnlyList<Touch> Touches => frameTouches;
    public int TouchCount => frameTouches.Count;

    /// <summary>Text typed this frame.</summary>
    public string TypedText => typed.ToString();

    /// <summary>The last position of the mouse or first finger, window pixels from the bottom left.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Scroll wheel movement this frame, in notches; positive is away from the player.</summary>
    public float Wheel { get; private set; }

    float pendingWheel;
    Vector2? pendingHover;
    bool hoverFed;

    /// <summary>Where the mouse is, pressed or not, in window pixels; none before it has been seen or once it has
    /// left the window. Interfaces use it for hover.</summary>
    public Vector2? HoverPosition { get; private set; }

    public bool GetKey(Key key) => held.Contains(key);
    public bool GetKeyDown(Key key) => pressed.Contains(key);
    public bool GetKeyUp(Key key) => released.Contains(key);

    public Touch GetTouch(int index) => frameTouches[index];

    // Host side: any thread may feed; the main thread applies at the start of a frame.

    public void FeedPointer(int id, Vector2 position, TouchPhase phase)
    {
        lock (gate) pending.Add((id, position, phase));
    }

    public void FeedKey(Key key, bool down)
    {
        lock (gate) pendingKeys.Add((key, down));
    }

    /// <summary>The mouse moved with no button down (or left the window: null).</summary>
    public void FeedHover(Vector2? position)
    {
        lock (gate)
        {
            pendingHover = position;
            hoverFed = true;
        }
    }

    public void FeedText(string text)
    {
        lock (gate) pendingText.Append(text);
    }

    public void FeedWheel(float notches)
    {
        lock (gate) pendingWheel += notches;
    }

    /// <summary>Applies the events fed since the last frame. Called by the world before updates.</summary>
    public void BeginFrame()
    {
        lock (gate)
        {
            frameTouches.Clear();
            pressed.Clear();
            released.Clear();
            typed.Clear();
            foreach (var id in touches.Keys.ToArray())
            {
                var t = touches[id];
                if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled) touches.Remove(id);
                else touches[id] = t with { Phase = TouchPhase.Stationary, DeltaPosition = Vector2.Zero };
            }
            if (hoverFed)
            {
                HoverPosition = pendingHover;
                if (pendingHover is { } hover) PointerPosition = hover;
                hoverFed = false;
            }
            carried.Clear();
            began.Clear();
            foreach (var (id, position, phase) in pending)
            {
                // A press and its release inside one frame (a quick click on a slow frame) would never be seen
                // as a press, nor a release followed by a new press as a release: the second change of phase,
                // and whatever follows it, waits for the next frame. So do the moves after a press: the frame
                // of the press sees where it was pressed, so a whole swipe inside one slow frame keeps its start.
                var ends = phase is TouchPhase.Ended or TouchPhase.Canceled;
                if (carriedIds.Contains(id) || (ends || phase == TouchPhase.Moved) && began.Contains(id) ||
                    phase == TouchPhase.Began && touches.TryGetValue(id, out var ending) &&
                    ending.Phase is TouchPhase.Ended or TouchPhase.Canceled)
                {
                    carriedIds.Add(id);
                    carried.Add((id, position, phase));
                    continue;
                }
                if (id == 0) HoverPosition = position;
                var had = touches.TryGetValue(id, out var old);
                if (phase == TouchPhase.Began || !had)
                {
                    if (phase is TouchPhase.Ended or TouchPhase.Canceled && !had) continue;
                    touches[id] = new Touch(id, position, Vector2.Zero, TouchPhase.Began);
                    began.Add(id);
                }
                else
                    touches[id] = new Touch(id, position, old.DeltaPosition + position - old.Position, phase);
                PointerPosition = position;
            }
            pending.Clear();
            pending.AddRange(carried);
            carriedIds.Clear();
            frameTouches.AddRange(touches.Values);
            frameTouches.Sort(ById);
            carriedKeys.Clear();
            waitingKeys.Clear();
            foreach (var (key, down) in pendingKeys)
            {
                // A second press of a key inside one frame (quick taps on a slow frame) would be lost: it, and
                // whatever follows it for that key, waits for the next frame.
                if (waitingKeys.Contains(key) || down && pressed.Contains(key))
                {
                    waitingKeys.Add(key);
                    carriedKeys.Add((key, down));
                    continue;
                }
                if (down)
                {
                    if (held.Add(key)) pressed.Add(key);
                }
                else if (held.Remove(key)) released.Add(key);
            }
            pendingKeys.Clear();
            pendingKeys.AddRange(carriedKeys);
            typed.Append(pendingText);
            pendingText.Clear();
            Wheel = pendingWheel;
            pendingWheel = 0;
        }
    }
}
