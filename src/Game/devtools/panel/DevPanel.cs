using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using Penalty.Game.Ui;
using SkiaSharp;

namespace Penalty.Game.Devtools;

/// <summary>
/// The panel every developer scene shows, built from the game's kit: a card with the title and the read-out at the
/// top, two columns of controls at the sides (buttons, steppers, sliders and typed fields) that leave the middle of the
/// picture free for swipes at the ball, and the key list on a card at the bottom.
/// </summary>
public static class DevPanel
{
    // Canvas units.
    const float CanvasHeight = 1920;
    const float ColumnWidth = 300, RowHeight = 84, RowGap = 14, SideMargin = 24, RowsBottom = 210;
    const float CardWidth = 1032, ReadoutTop = 40, ReadoutHeight = 360, KeysBottom = 40, KeysHeight = 140;
    const float StepperButton = 60, CardPad = 34, TitleSize = 56, ReadoutSize = 30, KeySize = 31;
    const float FieldNameSize = 24, FieldValueSize = 30, ButtonSlant = 14;

    /// <summary>Builds the panel into <paramref name="scene"/> and returns its read-out text. Each operation
    /// gets a button, and its key when it has one, standing by turns in the left and right columns;
    /// <paramref name="keys"/> lists the keys the scene reads itself.</summary>
    public static Text Build(Scene scene, string title, string keys, params DevOperation[] buttons) =>
        Build(scene, title, keys, buttons, ReadoutHeight);

    static Text Build(Scene scene, string title, string keys, DevOperation[] buttons, float readoutHeight) =>
        Build(scene, title, keys, [.. buttons.Where((_, i) => i % 2 == 0).Select(b => (DevControl)b)],
            [.. buttons.Where((_, i) => i % 2 == 1).Select(b => (DevControl)b)], readoutHeight);

    /// <summary>As above, with the controls of each column given bottom first.</summary>
    public static Text Build(Scene scene, string title, string keys, DevControl[] left, DevControl[] right,
        float readoutHeight = ReadoutHeight)
    {
        var bound = left.Concat(right).OfType<DevControl.Press>().Where(p => p.Operation.Key != null)
            .Select(p => KeyLine(p.Operation.Key!.Value.ToString(), p.Operation.Label.ToLowerInvariant()));
        var keyText = string.Join(KeyGap, bound.Prepend(keys).Where(k => k.Length > 0));
        var canvas = Widgets.Canvas(title + " panel", 0, ReadoutCard(title, out var readout, readoutHeight),
            KeyCard(keyText));
        for (var side = 0; side < 2; side++)
        {
            var column = side == 0 ? left : right;
            for (var row = 0; row < column.Length; row++)
            {
                var control = column[row];
                if (control is DevControl.Press { Operation.Key: { } key } press)
                    canvas.Add(new KeyAction { Key = key, Act = press.Operation.Act });
                canvas.AddChild(Control(control).Place(new Vector2(side, 0), new Vector2(ColumnWidth, RowHeight),
                    new Vector2(side == 0 ? SideMargin : -SideMargin, RowsBottom + row * (RowHeight + RowGap))));
            }
        }
        scene.Add(canvas);
        return readout;
    }

    /// <summary>A panel for a scene that only logs: the game's backdrop, the read-out card down to the buttons
    /// showing the newest lines of the log, and the buttons with their keys.</summary>
    public static Text BuildLog(Scene scene, string title, params DevOperation[] buttons) =>
        BuildLog(scene, title, Readout.LogLines, buttons);

    /// <summary>As above, showing this many of the newest lines: more for short lines, fewer for lines that wrap.
    /// </summary>
    public static Text BuildLog(Scene scene, string title, int lines, params DevOperation[] buttons)
    {
        scene.Add(Widgets.Canvas(title + " backdrop", -1, Ui.Ui.Background()));
        var rows = (buttons.Length + 1) / 2;
        var height = CanvasHeight - ReadoutTop - RowsBottom - rows * (RowHeight + RowGap) - RowGap;
        var text = Build(scene, title, "", buttons, height);
        scene.Add(new Node(title + " log")).Add(Readout.OfLog(scene.World, text, lines));
        return text;
    }

    /// <summary>Keys and what they do, as one key list.</summary>
    public static string Keys(params (string Key, string Action)[] keys) =>
        string.Join(KeyGap, keys.Select(k => KeyLine(k.Key, k.Action)));

    const string KeyGap = "     ";

    /// <summary>A key and what it does, as the key lists show them.</summary>
    public static string KeyLine(string key, string action) => $"<b><color=#FFFFFF>{key}</color></b> {action}";

    /// <summary>The card at the top: the scene's title and its read-out, whose lines past the card's foot are
    /// left out.</summary>
    public static Node ReadoutCard(string title, out Text readout, float height = ReadoutHeight)
    {
        var card = Panels.Surface("Read-out panel").Place(new Vector2(0.5f, 1), new Vector2(CardWidth, height),
            new Vector2(0, -ReadoutTop));
        card.AddChild(Words.Title(title, TitleSize).Stretch(CardPad, height - CardPad - TitleSize * 1.3f, CardPad,
            CardPad - 6));
        var text = Words.Label("", ReadoutSize, FontStyle.Medium, Look.TextSoft, "Read-out");
        readout = text.Require<Text>();
        readout.RichText = false;
        readout.Alignment = Alignment.TopLeft;
        readout.Overflow = TextOverflow.Truncate;
        card.AddChild(text.Stretch(CardPad, CardPad - 8, CardPad, CardPad + TitleSize * 1.4f));
        return card;
    }

    /// <summary>The card at the bottom listing the keys.</summary>
    public static Node KeyCard(string keys)
    {
        var card = Panels.Surface("Keys").Place(new Vector2(0.5f, 0), new Vector2(CardWidth, KeysHeight),
            new Vector2(0, KeysBottom));
        var text = Words.Label(keys, KeySize, FontStyle.Medium, Look.TextSoft, "Key list");
        var label = text.Require<Text>();
        label.Alignment = Alignment.Center;
        label.LineSpacing = 1.15f;
        card.AddChild(text.Stretch(CardPad, 14, CardPad, 14));
        return card;
    }

    /// <summary>One side-column control of the kit, for scenes that lay out their own columns.</summary>
    public static Node Control(DevControl control) => control switch
    {
        DevControl.Press press => Button(press.Operation.Label, press.Operation.Act),
        DevControl.Typed typed => Field(typed.Field),
        DevControl.Stepper stepper => Stepper(stepper),
        DevControl.Slide slide => SliderField(slide),
        _ => throw new ArgumentOutOfRangeException(nameof(control)),
    };

    /// <summary>A slanted blue button of the kit, its label shrunk to fit.</summary>
    public static Node Button(string label, Action act, float slant = Look.ButtonSlant, ButtonLook? look = null)
    {
        var node = Ui.Ui.Button(label, out var button, look);
        node.Require<Panel>().Slant = slant;
        var text = node.GetAllInChildren<Text>().First();
        text.MaxSize = 34;
        text.MinSize = 22;
        text.Node.Stretch(slant + 10, 8, slant + 10, 8);
        button.OnClick.AddListener(act);
        return node;
    }

    /// <summary>A down button, the setting's name and value, and an up button.</summary>
    static Node Stepper(DevControl.Stepper stepper)
    {
        var row = new Node(stepper.Label + " stepper");
        var middle = ValueBox(stepper.Label, stepper.Value, out _, live: true);
        row.AddChild(middle.Stretch(stepper.Down == null ? 0 : StepperButton + 6, 0, StepperButton + 6, 0));
        if (stepper.Down is { } down)
            row.AddChild(Button("\u2212", down, ButtonSlant).Anchors(Vector2.Zero, new Vector2(0, 1))
                .Pivot(new Vector2(0, 0.5f)).Size(StepperButton, 0).At(0, 0));
        row.AddChild(Button("+", stepper.Up, ButtonSlant).Anchors(new Vector2(1, 0), Vector2.One)
            .Pivot(new Vector2(1, 0.5f)).Size(StepperButton, 0).At(0, 0));
        return row;
    }

    /// <summary>A typed value with a slider under it: its name and value on the top line, the track below.
    /// Sliding and typing both set the value; the slider follows the value whoever changed it.</summary>
    static Node SliderField(DevControl.Slide slide)
    {
        var box = Field(new DevField(slide.Label, slide.Text, slide.Edit));
        box.Children.First(c => c.Name == "Name").Stretch(16, SliderRoom, 120, 6);
        box.Children.First(c => c.Name == "Value").Stretch(150, SliderRoom, 16, 4);
        var track = box.AddChild(new Node("Track").With(new Panel { Color = SKColors.Transparent })
            .Stretch(TrackInset, 4, TrackInset, RowHeight - SliderRoom));
        var bar = track.AddChild(new Node("Bar").With(new Panel
        {
            CornerRadius = BarHeight / 2,
            Color = Look.NavyLight,
            RaycastTarget = false,
        }).Stretch(0, (SliderRoom - 4 - BarHeight) / 2, 0, (SliderRoom - 4 - BarHeight) / 2));
        var fill = bar.AddChild(new Node("Fill").With(new Panel
        {
            CornerRadius = BarHeight / 2,
            Fill = new UiGradient(Look.Other.Top, Look.Other.Bottom),
            RaycastTarget = false,
        }).Stretch());
        var handle = track.AddChild(new Node("Handle").With(new Panel
        {
            CornerRadius = HandleSize / 2,
            Fill = new UiGradient(Look.Main.Top, Look.Main.Bottom),
            HighlightColor = Look.Main.Edge,
            HighlightWidth = 2,
            RaycastTarget = false,
        }).Size(HandleSize, HandleSize - (SliderRoom - 4)));
        var slider = track.Add(new Slider
        {
            MinValue = slide.Min,
            MaxValue = slide.Max,
            FillRect = fill.Rect(),
            HandleRect = handle.Rect(),
        });
        slider.SetValueWithoutNotify(slide.Value());
        // A slide moves in hundredths, so the value reads short; typing keeps every digit.
        slider.OnValueChanged.AddListener(v => slide.Slid(MathF.Round(v, SlideDecimals)));
        box.Add(new SliderSync { Slider = slider, Value = slide.Value });
        return box;
    }

    const int SlideDecimals = 2;
    const float SliderRoom = 36, TrackInset = 18, BarHeight = 10, HandleSize = 30;

    /// <summary>Keeps a slider on its setting's value when typing or another control changed it.</summary>
    sealed class SliderSync : Component
    {
        public required Slider Slider { get; init; }
        public required Func<float> Value { get; init; }

        protected override void LateUpdate()
        {
            var now = Value();
            if (Slider.Value != now) Slider.SetValueWithoutNotify(now);
        }
    }

    /// <summary>A setting's name above its value, on the kit's navy glass.</summary>
    static Node ValueBox(string label, Func<string> value, out Text shown, bool live)
    {
        var box = new Node(label + " field").With(new Panel
        {
            CornerRadius = Look.RadiusS,
            Fill = new UiGradient(Look.NavyMid, Look.NavyDeep),
            RimColor = Look.CardRim,
            RimWidth = 2,
        });
        var name = Words.Label(label, FieldNameSize, FontStyle.Medium, Look.TextDim, "Name");
        var nameText = name.Require<Text>();
        nameText.Alignment = Alignment.Left;
        nameText.Wrap = false;
        box.AddChild(name.Stretch(16, 46, 12, 6));
        shown = new Text
        {
            Content = value(),
            FontSize = FieldValueSize,
            Style = FontStyle.Heading,
            Color = Look.TextBright,
            Alignment = Alignment.Right,
            // A read-out may bold its words; what is typed is shown as typed.
            RichText = live,
            AutoSize = true,
            MinSize = 18,
            MaxSize = FieldValueSize,
            Wrap = false,
        };
        box.AddChild(new Node("Value").With(shown).Stretch(16, 6, 16, 32));
        if (live) box.Add(new Readout(shown, value));
        return box;
    }

    /// <summary>A typed value: its name above, the value below. Editing ends with Enter or a tap elsewhere; the
    /// field then shows the value the setting kept, so text it refused reverts.</summary>
    public static Node Field(DevField field)
    {
        var box = ValueBox(field.Label, field.Value, out var value, live: false);
        var input = box.Add(new TextField { TextComponent = value, CharacterLimit = 12, CaretColor = Look.Lime });
        input.SetValueWithoutNotify(field.Value());
        input.OnEndEdit.AddListener(text =>
        {
            field.Edit(text);
            input.SetValueWithoutNotify(field.Value());
        });
        box.Add(new FieldSync { Input = input, Value = field.Value });
        return box;
    }

    /// <summary>Keeps a field showing its setting while nobody types in it, whatever else changed it.</summary>
    sealed class FieldSync : Component
    {
        public required TextField Input { get; init; }
        public required Func<string> Value { get; init; }

        protected override void LateUpdate()
        {
            if (Input.IsFocused) return;
            var now = Value();
            if (Input.Value != now) Input.SetValueWithoutNotify(now);
        }
    }
}

/// <summary>A typed setting of a developer scene: its name, the value it holds now, and what typed text does.
/// </summary>
public readonly record struct DevField(string Label, Func<string> Value, Action<string> Edit);

/// <summary>An operation of a developer scene: a button, and a key when it has one.</summary>
public readonly record struct DevOperation(string Label, Action Act, Key? Key = null);

/// <summary>One control in a side column of a developer scene's panel.</summary>
public abstract record DevControl
{
    public sealed record Press(DevOperation Operation) : DevControl;

    public sealed record Typed(DevField Field) : DevControl;

    /// <summary>Steps a setting down and up, showing its value between the buttons. Without
    /// <paramref name="Down"/> it only steps on.</summary>
    public sealed record Stepper(string Label, Func<string> Value, Action? Down, Action Up) : DevControl;

    /// <summary>A float setting between <paramref name="Min"/> and <paramref name="Max"/>: a slider with its
    /// value typed in beside it.</summary>
    public sealed record Slide(string Label, float Min, float Max, Func<float> Value, Action<float> Slid,
        Func<string> Text, Action<string> Edit) : DevControl;

    public static implicit operator DevControl(DevOperation operation) => new Press(operation);

    public static implicit operator DevControl(DevField field) => new Typed(field);
}
