using System.Runtime.InteropServices;
using Penalty.Engine.Ui;
using Penalty.Testing;
using Penalty.Tests.Scenarios.Support;

namespace Penalty.Tests.Scenarios.Window;

/// <summary>Another program on the display asks for the game's clipboard and closes its window before the answer:
/// the game's answer then meets a window that is gone, and the game plays on.</summary>
public unsafe partial class ClipboardAskerTests
{
    const string X11 = "libX11.so.6";

    [LibraryImport(X11)] private static partial nint XOpenDisplay(nint name);
    [LibraryImport(X11)] private static partial int XCloseDisplay(nint display);
    [LibraryImport(X11)] private static partial nint XDefaultRootWindow(nint display);
    [LibraryImport(X11)]
    private static partial nint XCreateSimpleWindow(nint display, nint parent, int x, int y,
        uint width, uint height, uint border, nuint borderPixel, nuint background);
    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);
    [LibraryImport(X11)] private static partial nint XGetSelectionOwner(nint display, nuint selection);
    [LibraryImport(X11)]
    private static partial int XConvertSelection(nint display, nuint selection, nuint target,
        nuint property, nint requestor, nuint time);
    [LibraryImport(X11)] private static partial int XDestroyWindow(nint display, nint window);
    [LibraryImport(X11)] private static partial int XSync(nint display, int discard);

    [Fact]
    public void AWindowThatAsksForTheClipboardAndClosesLeavesTheGameRunning() => Scenario.InWindow(game =>
    {
        game.Step(2);
        game.World.Service<IClipboard>().SetText("penalty duel");
        game.Step(2);

        var display = XOpenDisplay(0);
        Assert.NotEqual(0, display);
        try
        {
            var clipboard = XInternAtom(display, "CLIPBOARD", 0);
            Assert.NotEqual(0, XGetSelectionOwner(display, clipboard));
            foreach (var target in new[] { "TARGETS", "UTF8_STRING" })
            {
                var asker = XCreateSimpleWindow(display, XDefaultRootWindow(display), 0, 0, 1, 1, 0, 0, 0);
                XConvertSelection(display, clipboard, XInternAtom(display, target, 0),
                    XInternAtom(display, "PENALTY_ASKED", 0), asker, 0);
                XDestroyWindow(display, asker);
                XSync(display, 0);
            }
        }
        finally
        {
            XCloseDisplay(display);
        }

        // The game reads both requests in these frames; Xlib's own handler would end the process here.
        for (var i = 0; i < 20; i++)
        {
            game.Step();
            Thread.Sleep(10);
        }
        Assert.Equal("penalty duel", game.World.Service<IClipboard>().GetText());
    }, createWorld: RecordingWorld.Create);
}
