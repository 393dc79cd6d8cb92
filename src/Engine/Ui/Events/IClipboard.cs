namespace Penalty.Engine.Ui;

/// <summary>The system clipboard, as the host provides it (a world service). Text fields paste from it.</summary>
public interface IClipboard
{
    string? GetText();

    void SetText(string text);
}
