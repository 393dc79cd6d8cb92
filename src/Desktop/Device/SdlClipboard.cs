using Penalty.Engine.Ui;
using SDL;

namespace Penalty.Desktop.Device;

/// <summary>The system clipboard through the window system; text only, on the main thread.</summary>
sealed class SdlClipboard : IClipboard
{
    public string? GetText() => SDL3.SDL_HasClipboardText() ? SDL3.SDL_GetClipboardText() : null;

    public void SetText(string text) => SDL3.SDL_SetClipboardText(text);
}
