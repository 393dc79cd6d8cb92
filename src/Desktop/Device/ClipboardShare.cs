using Penalty.Engine.Ui;
using Penalty.Services;
using SDL;

namespace Penalty.Desktop.Device;

/// <summary>Sharing on the desktop: the text goes on the clipboard and a dialog of the system shows it, ready to
/// paste into any messenger.</summary>
sealed unsafe class ClipboardShare(IClipboard clipboard, Func<nint> window) : IShare
{
    public void Share(string subject, string text)
    {
        clipboard.SetText(text);
        SDL3.SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION, subject,
            text + "\n\nThe text is on your clipboard: paste it into a message.", (SDL_Window*)window());
    }
}
