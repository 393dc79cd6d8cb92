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
        var clipboard = game.World.Service<IClipboard>();
        // Other games on the same display take the clipboard when they copy: a round in which the clipboard changed
        // hands may have sent the asks to another program, and is played again.
        for (var round = 1; ; round++)
        {
            var text = $"penalty duel {round}";
            clipboard.SetText(text);
            game.Step(2);
            var passedOver = PassedOver(game);

            var display = XOpenDisplay(0);
            Assert.NotEqual(0, display);
            nint owner, ownerAfter;
            try
            {
                var selection = XInternAtom(display, "CLIPBOARD", 0);
                owner = XGetSelectionOwner(display, selection);
                Assert.NotEqual(0, owner);
                foreach (var target in new[] { "TARGETS", "UTF8_STRING" })
                {
                    var asker = XCreateSimpleWindow(display, XDefaultRootWindow(display), 0, 0, 1, 1, 0, 0, 0);
                    XConvertSelection(display, selection, XInternAtom(display, target, 0),
                        XInternAtom(display, "PENALTY_ASKED", 0), asker, 0);
                    XDestroyWindow(display, asker);
                    XSync(display, 0);
                }

                // The game reads both requests in these frames; Xlib's own handler would end the process here.
                for (var i = 0; i < 20; i++)
                {
                    game.Step();
                    Thread.Sleep(10);
                }
                ownerAfter = XGetSelectionOwner(display, selection);
            }
            finally
            {
                XCloseDisplay(display);
            }

            if (owner == ownerAfter && clipboard.GetText() == text)
            {
                // The clipboard stayed the game's throughout: the game answered both, into windows already gone.
                Assert.True(PassedOver(game) > passedOver, "the game passed over no answer to a window gone");
                return;
            }
            Assert.True(round < 5, "another program on the display took the clipboard in each of five rounds");
        }
    }, createWorld: RecordingWorld.Create);

    static int PassedOver(GameDriver game) =>
        game.World.Log.Lines.Count(l => l.Contains("A window went away before the answer", StringComparison.Ordinal));
}
