using Penalty.Engine.Ui;

namespace Penalty.Tests.Game.Support;

/// <summary>A clipboard that keeps what was copied, for the test to read.</summary>
sealed class TestClipboard : IClipboard
{
    public string? Text;
    public string? GetText() => Text;
    public void SetText(string text) => Text = text;
}
