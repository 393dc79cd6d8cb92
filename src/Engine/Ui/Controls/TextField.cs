using System.Text;
using SkiaSharp;

namespace Penalty.Engine.Ui;

/// <summary>
/// A one-line text entry. A press focuses it; typed text goes in at the caret, Backspace and Delete remove,
/// Left, Right, Home and End move the caret, Ctrl+V pastes from the host's <see cref="IClipboard"/>, Enter
/// submits (and presses <see cref="SubmitButton"/>), Tab and Shift+Tab move to the next and the previous field of
/// the same canvas, in reading order. The text is drawn as typed, never as rich text, and never grows past
/// <see cref="CharacterLimit"/>.
/// </summary>
public sealed class TextField : Selectable, IPointerClickHandler
{
    const float CaretWidth = 4;

    string value = "";
    Node? caretNode;
    float blink;

    /// <summary>The frame whose keys this field has had, so that a field focused in a frame (by a press, or by
    /// Tab from the field before) does not read that frame's keys again.</summary>
    long handledFrame = -1;

    /// <summary>Shows the text; made rich-text free when set.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>The most UTF-16 units the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>When set, each character shows as this one, as a password field does.</summary>
    public char? MaskCharacter { get; set; }

    /// <summary>Seconds for one on-and-off cycle of the caret.</summary>
    public float CaretBlinkRate { get; set; } = 0.85f;

    public SKColor CaretColor { get; set; } = SKColors.White;

    /// <summary>The form's button that Enter presses, when it is interactable.</summary>
    public Button? SubmitButton { get; set; }

    /// <summary>Where typing goes in, as an index into <see cref="Value"/>.</summary>
    public int CaretPosition { get; private set; }

    public UiEvent<string> OnValueChanged { get; } = new();
    public UiEvent<string> OnEndEdit { get; } = new();
    public UiEvent<string> OnSubmit { get; } = new();

    /// <summary>Raised when typing or pasting brought more than <see cref="CharacterLimit"/> leaves room for.
    /// </summary>
    public UiEvent OnLimitReached { get; } = new();

    public string Value
    {
        get => value;
        set
        {
            var old = this.value;
            SetValueWithoutNotify(value);
            if (this.value != old) OnValueChanged.Invoke(this.value);
        }
    }

    public bool IsFocused => UiSystem.Of(World).Focused == this;

    public void SetValueWithoutNotify(string text)
    {
        value = Clean(text ?? "");
        if (CharacterLimit > 0) value = Clip(value, CharacterLimit);
        CaretPosition = Math.Min(CaretPosition, value.Length);
        Show();
    }

    public void Focus()
    {
        if (!IsInteractable()) return;
        var system = UiSystem.Of(World);
        if (system.Focused == this) return;
        system.Focused?.Blur();
        system.Focused = this;
        CaretPosition = value.Length;
        blink = 0;
        handledFrame = Time.FrameCount;
        Show();
    }

    /// <summary>Ends editing; raises <see cref="OnEndEdit"/>.</summary>
    public void Blur()
    {
        var system = UiSystem.Of(World);
        if (system.Focused != this) return;
        system.Focused = null;
        Show();
        OnEndEdit.Invoke(value);
    }

    /// <summary>Focuses at the press, and takes what was typed in that frame: the interface hears the press
    /// after the fields have read their keys, and a key typed at once would be lost.</summary>
    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (IsFocused) return;
        Focus();
        if (!IsFocused || World.Input.TypedText.Length == 0) return;
        var before = value;
        Insert(World.Input.TypedText);
        if (value != before) OnValueChanged.Invoke(value);
        Show();
    }

    public void OnPointerClick(PointerEvent e) => Focus();

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected override void OnDisable()
    {
        Blur();
        base.OnDisable();
    }

    protected override void Update()
    {
        base.Update();
        if (!IsFocused) return;
        if (!IsInteractable())
        {
            Blur();
            return;
        }
        if (handledFrame != Time.FrameCount) Edit(World.Input);
        blink += Time.UnscaledDeltaTime;
        Show();
    }

    void Edit(Input input)
    {
        handledFrame = Time.FrameCount;
        var before = value;
        var ctrl = input.GetKey(Key.LeftControl) || input.GetKey(Key.RightControl);
        if (ctrl && input.GetKeyDown(Key.V)) Insert(World.TryService<IClipboard>()?.GetText() ?? "");
        else if (input.TypedText.Length > 0) Insert(input.TypedText);
        if (input.GetKeyDown(Key.Backspace) && CaretPosition > 0) Remove(CaretPosition - StepBack(CaretPosition));
        if (input.GetKeyDown(Key.Delete) && CaretPosition < value.Length) Remove(CaretPosition);
        if (input.GetKeyDown(Key.Left)) CaretPosition -= StepBack(CaretPosition);
        if (input.GetKeyDown(Key.Right)) CaretPosition += StepForward(CaretPosition);
        if (input.GetKeyDown(Key.Home)) CaretPosition = 0;
        if (input.GetKeyDown(Key.End)) CaretPosition = value.Length;
        if (value != before)
        {
            blink = 0;
            OnValueChanged.Invoke(value);
        }
        if (input.GetKeyDown(Key.Enter))
        {
            OnSubmit.Invoke(value);
            Blur();
            SubmitButton?.Press();
        }
        else if (input.GetKeyDown(Key.Tab))
        {
            var back = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
            if (Neighbour(back ? -1 : 1) is { } next) next.Focus();
        }
    }

    /// <summary>The next (+1) or previous (-1) field that can take focus on this field's canvas, top to bottom
    /// and left to right, going round; none when this is the only one.</summary>
    TextField? Neighbour(int step)
    {
        var canvas = Node.Get<UiRect>()?.Canvas;
        var fields = World.FindAll<TextField>()
            .Where(f => f == this
                || f.IsActiveAndEnabled && f.IsInteractable() && f.Node.Get<UiRect>()?.Canvas == canvas)
            .OrderByDescending(f => MathF.Round(f.CanvasCentre().Y))
            .ThenBy(f => f.CanvasCentre().X)
            .ToList();
        if (fields.Count < 2) return null;
        var at = fields.IndexOf(this);
        return fields[((at + step) % fields.Count + fields.Count) % fields.Count];
    }

    System.Numerics.Vector2 CanvasCentre()
    {
        if (Node.Get<UiRect>() is not { } rect) return default;
        var r = rect.Rect;
        return System.Numerics.Vector2.Transform(new System.Numerics.Vector2(r.X + r.Width / 2, r.Y + r.Height / 2),
            rect.LocalToCanvas);
    }

    /// <summary>Inserts at the caret as much of <paramref name="text"/> as the limit leaves room for.</summary>
    void Insert(string text)
    {
        text = Clean(text);
        if (CharacterLimit > 0)
        {
            var room = Clip(text, CharacterLimit - value.Length);
            if (room.Length < text.Length) OnLimitReached.Invoke();
            text = room;
        }
        if (text.Length == 0) return;
        value = value.Insert(CaretPosition, text);
        CaretPosition += text.Length;
    }

    void Remove(int at)
    {
        var length = char.IsHighSurrogate(value[at]) && at + 1 < value.Length ? 2 : 1;
        value = value.Remove(at, length);
        CaretPosition = at;
    }

    int StepBack(int at) => at >= 2 && char.IsLowSurrogate(value[at - 1]) ? 2 : at > 0 ? 1 : 0;

    int StepForward(int at) =>
        at < value.Length - 1 && char.IsHighSurrogate(value[at]) ? 2 : at < value.Length ? 1 : 0;

    /// <summary>Control characters and line breaks have no place in a one-line field.</summary>
    static string Clean(string text)
    {
        var clean = true;
        foreach (var c in text)
            if (char.IsControl(c)) clean = false;
        if (clean) return text;
        var sb = new StringBuilder(text.Length);
        foreach (var c in text)
            if (!char.IsControl(c)) sb.Append(c);
        return sb.ToString();
    }

    /// <summary>At most <paramref name="room"/> units, never splitting a surrogate pair.</summary>
    static string Clip(string text, int room)
    {
        if (room >= text.Length) return text;
        if (room <= 0) return "";
        var cut = char.IsHighSurrogate(text[room - 1]) ? room - 1 : room;
        return text[..cut];
    }

    void Show()
    {
        if (TextComponent is { } text)
        {
            text.RichText = false;
            text.Content = MaskCharacter is { } mask ? new string(mask, value.Length) : value;
        }
        Placeholder?.Node.SetActive(value.Length == 0);
        ShowCaret();
    }

    void ShowCaret()
    {
        var text = TextComponent;
        var show = text != null && IsFocused && blink % CaretBlinkRate < CaretBlinkRate / 2;
        if (!show)
        {
            caretNode?.SetActive(false);
            return;
        }
        caretNode ??= MakeCaret(text!);
        caretNode.SetActive(true);
        caretNode.Require<Image>().Color = CaretColor;
        var (x, top, height) = CaretPlace(text!);
        caretNode.Require<UiRect>().AnchoredPosition = new System.Numerics.Vector2(x, -top);
        caretNode.Require<UiRect>().SizeDelta = new System.Numerics.Vector2(CaretWidth, height);
    }

    static Node MakeCaret(Text text)
    {
        var node = new Node("Caret");
        var rect = node.Add(new UiRect());
        rect.Place(new System.Numerics.Vector2(0, 1), new System.Numerics.Vector2(CaretWidth, 10));
        node.Add(new Image { RaycastTarget = false });
        text.Node.AddChild(node);
        return node;
    }

    /// <summary>The caret's x and its line's band, in the text's space from its top left.</summary>
    (float X, float Top, float Height) CaretPlace(Text text)
    {
        var layout = text.CurrentLayout();
        var x = 0f;
        var line = 0;
        var found = false;
        foreach (var (source, cx, l) in layout.Carets)
        {
            if (source < CaretPosition) continue;
            x = cx;
            line = l;
            found = true;
            break;
        }
        if (!found && layout.LineEnds.Count > 0) (x, line) = layout.LineEnds[^1];
        else if (!found) x = text.Rect.Rect.Width * text.Alignment.Horizontal();
        var (top, height) = layout.LineBand(line);
        return (x - CaretWidth / 2, top, height);
    }
}
