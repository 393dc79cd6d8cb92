using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;
using SkiaSharp;

namespace Penalty.Game.Devtools;

/// <summary>
/// The panel every developer scene shows: a title and read-out at the top, a row of buttons for the operations
/// that have no key, and the key list at the bottom.
/// </summary>
/// <remarks>The keys wrap onto lines of their own; a scene with many keys lists them in <c>keys</c> with line
/// breaks.</remarks>
public static class DevPanel
{
    static readonly SKColor Shade = new(0x0B, 0x12, 0x30, 0xC8);
    static readonly SKColor ButtonFace = new(0x1F, 0x3A, 0x8A);
    static readonly SKColor Lime = new(0xC3, 0xFD, 0x50);
    static readonly SKColor FieldFace = new(0x12, 0x22, 0x55);
    // Buttons stand in two columns at the sides, leaving the middle of the picture free for swipes at the ball.
    const float ButtonWidth = 240, ButtonHeight = 76, ButtonGap = 12, SideMargin = 24, ButtonsBottom = 270;

    /// <summary>Builds the panel into <paramref name="scene"/> and returns its read-out text. Each operation
    /// gets a button, and its key when it has one; <paramref name="keys"/> lists the keys the scene reads itself.
    /// </summary>
    public static Text Build(Scene scene, string title, string keys, params DevOperation[] buttons) =>
        Build(scene, title, keys, buttons, []);

    /// <summary>As above, with typed value fields in the side columns after the buttons.</summary>
    public static Text Build(Scene scene, string title, string keys, DevOperation[] buttons, DevField[] fields)
    {
        var bound = buttons.Where(b => b.Key != null).Select(b => $"{b.Key} {b.Label.ToLowerInvariant()}");
        keys = string.Join("   ", bound.Prepend(keys).Where(k => k.Length > 0));
        var readout = Widgets.Literal("", 30, Alignment.Left, Lime, "Read-out");
        var top = Widgets.Panel(Shade, 24, "Read-out panel").Place(new Vector2(0.5f, 1), new Vector2(1000, 420),
            new Vector2(0, -60));
        top.AddChild(Widgets.Label(title, 48, FontStyle.Heading, Alignment.Left).Stretch(30, 350, 30, 10));
        top.AddChild(readout.Stretch(30, 16, 30, 76));
        var keyPanel = Widgets.Panel(Shade, 24, "Keys").Place(new Vector2(0.5f, 0), new Vector2(1000, 150),
            new Vector2(0, 100));
        keyPanel.AddChild(Widgets.Literal(keys, 34, Alignment.Center, name: "Key list").Stretch(20, 10, 20, 10));
        var canvas = Widgets.Canvas(title + " panel", 0, top, keyPanel);
        for (var i = 0; i < buttons.Length; i++)
        {
            var (label, act, key) = buttons[i];
            if (key is { } pressed) canvas.Add(new KeyAction { Key = pressed, Act = act });
            var side = i % 2;
            var row = i / 2;
            var look = Widgets.Panel(ButtonFace, 18, label).Place(new Vector2(side, 0),
                new Vector2(ButtonWidth, ButtonHeight),
                new Vector2(side == 0 ? SideMargin : -SideMargin, ButtonsBottom + row * (ButtonHeight + ButtonGap)));
            canvas.AddChild(Widgets.Button(look, label, out var button, 28));
            button.OnClick.AddListener(act);
        }
        for (var j = 0; j < fields.Length; j++)
        {
            var i = buttons.Length + j;
            var side = i % 2;
            canvas.AddChild(Field(fields[j]).Place(new Vector2(side, 0), new Vector2(ButtonWidth, ButtonHeight),
                new Vector2(side == 0 ? SideMargin : -SideMargin, ButtonsBottom + i / 2 * (ButtonHeight + ButtonGap))));
        }
        scene.Add(canvas);
        return readout.Require<Text>();
    }

    /// <summary>A typed value: its name above, the value below. Editing ends with Enter or a tap elsewhere; the
    /// field then shows the value the setting kept, so text it refused reverts.</summary>
    public static Node Field(DevField field)
    {
        var value = new Text
        {
            Content = field.Value(),
            FontSize = 30,
            Color = SKColors.White,
            Alignment = Alignment.Right,
            RichText = false,
            Wrap = false,
        };
        var box = Widgets.Panel(FieldFace, 18, field.Label + " field");
        box.AddChild(Widgets.Literal(field.Label, 22, Alignment.Left, Lime, "Name").Stretch(14, 40, 14, 4));
        box.AddChild(new Node("Value").With(value).Stretch(14, 4, 14, 30));
        var input = box.Add(new TextField { TextComponent = value, CharacterLimit = 12, CaretColor = Lime });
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
