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
}
