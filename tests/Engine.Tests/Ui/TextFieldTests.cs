using System.Numerics;
using Penalty.Engine;
using Penalty.Engine.Ui;

namespace Penalty.Tests.Engine.Ui;

public class TextFieldTests
{
    sealed class FakeClipboard(string text) : IClipboard
    {
        public string Text = text;
        public string? GetText() => Text;
        public void SetText(string text) => Text = text;
    }

    static (UiFixture Ui, TextField Field) Field(int limit)
    {
        var ui = new UiFixture();
        var node = ui.Box("field", new Vector2(540, 960), new Vector2(600, 100)).With(new Image());
        var text = ui.Add("text", node, r => r.Stretch()).Add(new Text { RaycastTarget = false });
        var hint = ui.Add("hint", node, r => r.Stretch())
            .Add(new Text { Content = "Your name", RaycastTarget = false });
        var field = node.Add(new TextField { TextComponent = text, Placeholder = hint, CharacterLimit = limit });
        ui.Step();
        return (ui, field);
    }

    [Fact]
    public void TypingStopsAtTheLimitAndBackspaceRemoves()
    {
        var (ui, field) = Field(limit: 8);
        using var _ = ui;
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        var refused = 0;
        field.OnLimitReached.AddListener(() => refused++);
        ui.World.Input.FeedText("ignored");
        ui.Step();
        Assert.Equal("", field.Value);

        ui.Tap(new Vector2(540, 960));
        Assert.True(field.IsFocused);
        ui.World.Input.FeedText("<b>Zed</b> the great");
        ui.Step();
        Assert.Equal("<b>Zed</", field.Value);
        Assert.Equal("<b>Zed</", field.TextComponent!.PlainText);
        Assert.False(field.Placeholder!.Node.ActiveSelf);

        ui.World.Input.FeedKey(Key.Backspace, true);
        ui.Step();
        ui.World.Input.FeedKey(Key.Backspace, false);
        ui.World.Input.FeedKey(Key.Left, true);
        ui.Step();
        ui.World.Input.FeedText("!");
        ui.Step();
        Assert.Equal("<b>Zed!<", field.Value);
        Assert.Equal(["<b>Zed</", "<b>Zed<", "<b>Zed!<"], changes);
        // Only what did not fit is reported, once for each keystroke it happened on.
        Assert.Equal(1, refused);
        ui.World.Input.FeedText("?");
        ui.Step();
        Assert.Equal(2, refused);
        Assert.Equal("<b>Zed!<", field.Value);
    }

    [Fact]
    public void PasteTakesWhatFitsWithoutLineBreaksAndEnterSubmits()
    {
        var (ui, field) = Field(limit: 6);
        using var _ = ui;
        ui.World.SetService<IClipboard>(new FakeClipboard("ab\ncdefgh"));
        var submitted = "";
        field.OnSubmit.AddListener(v => submitted = v);
        field.Focus();
        ui.World.Input.FeedKey(Key.LeftControl, true);
        ui.World.Input.FeedKey(Key.V, true);
        ui.Step();
        Assert.Equal("abcdef", field.Value);

        ui.World.Input.FeedKey(Key.Enter, true);
        ui.Step();
        Assert.Equal("abcdef", submitted);
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void ATapElsewhereEndsEditing()
    {
        var (ui, field) = Field(limit: 0);
        using var _ = ui;
        var ended = 0;
        field.OnEndEdit.AddListener(_ => ended++);
        ui.Tap(new Vector2(540, 960));
        ui.World.Input.FeedText(new string('x', 100));
        ui.Step();
        Assert.Equal(100, field.Value.Length);
        ui.Tap(new Vector2(100, 100));
        Assert.False(field.IsFocused);
        Assert.Equal(1, ended);
    }

    static TextField AddField(UiFixture ui, string name, Vector2 centre)
    {
        var node = ui.Box(name, centre, new Vector2(600, 100)).With(new Image());
        var text = ui.Add(name + " text", node, r => r.Stretch()).Add(new Text { RaycastTarget = false });
        return node.Add(new TextField { TextComponent = text });
    }

    [Fact]
    public void TabGoesDownTheFormAndRoundShiftTabGoesBackAndEnterPressesTheFormsButton()
    {
        using var ui = new UiFixture();
        // Made out of reading order: the order comes from where they stand.
        var password = AddField(ui, "password", new Vector2(540, 800));
        var name = AddField(ui, "name", new Vector2(540, 1100));
        var hidden = AddField(ui, "hidden", new Vector2(540, 500));
        hidden.Node.SetActive(false);
        var button = ui.Box("sign in", new Vector2(540, 300), new Vector2(300, 100)).Add(new Button());
        var pressed = 0;
        button.OnClick.AddListener(() => pressed++);
        name.SubmitButton = password.SubmitButton = button;
        ui.Step();

        void Key(Key key, bool shift = false)
        {
            if (shift) ui.World.Input.FeedKey(Penalty.Engine.Key.LeftShift, true);
            ui.World.Input.FeedKey(key, true);
            ui.Step();
            ui.World.Input.FeedKey(key, false);
            if (shift) ui.World.Input.FeedKey(Penalty.Engine.Key.LeftShift, false);
            ui.Step();
        }

        name.Focus();
        ui.World.Input.FeedText("zed");
        ui.Step();
        Key(Penalty.Engine.Key.Tab);
        Assert.True(password.IsFocused);
        ui.World.Input.FeedText("secret");
        ui.Step();
        Assert.Equal(("zed", "secret"), (name.Value, password.Value));
        Key(Penalty.Engine.Key.Tab);
        Assert.True(name.IsFocused);
        Key(Penalty.Engine.Key.Tab, shift: true);
        Assert.True(password.IsFocused);
        Assert.Equal(0, pressed);
        Key(Penalty.Engine.Key.Enter);
        Assert.Equal(1, pressed);
        Assert.False(password.IsFocused);
    }

    [Fact]
    public void WhatIsTypedInTheFrameOfThePressGoesIn()
    {
        var (ui, field) = Field(limit: 0);
        using var _ = ui;
        ui.World.Input.FeedPointer(0, ui.ToWindow(new Vector2(540, 960)), TouchPhase.Began);
        ui.World.Input.FeedText("Z");
        ui.Step();
        ui.World.Input.FeedText("ed");
        ui.Release(new Vector2(540, 960));
        Assert.True(field.IsFocused);
        Assert.Equal("Zed", field.Value);
    }
}
