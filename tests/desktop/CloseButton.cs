/*
 * Sends an X11 window the WM_DELETE_WINDOW message, so that the program can run its own closing
 * steps, unlike when it is killed. Press opens its own connection to the display, looks up the two
 * atoms the message needs, sends it and closes the connection again. The struct and the imports
 * mirror Xlib's C declarations and must keep their layout.
 */
using System.Runtime.InteropServices;

namespace Wendrel.Desktop.Tests;

/// <summary>Asks a window to close, as a window manager does when its close button is pressed.</summary>
internal static class CloseButton
{
    private const int ClientMessage = 33;

    public static void Press(string window)
    {
        // Null picks the display that the DISPLAY variable names; zero comes back if it cannot be
        // opened, and then there is nothing to close.
        var display = XOpenDisplay(null);
        Assert.NotEqual(0, display);
        try
        {
            // The window id must be in decimal, as xdotool prints it. Format 32 tells X that the
            // data are longs, the first of which holds the protocol.
            var message = new ClientMessageEvent
            {
                Type = ClientMessage,
                Window = nint.Parse(window),
                MessageType = XInternAtom(display, "WM_PROTOCOLS", onlyIfExists: false),
                Format = 32,
                Protocol = XInternAtom(display, "WM_DELETE_WINDOW", onlyIfExists: false),
            };
            // With an empty event mask the message goes to the client that created the window.
            Assert.NotEqual(0, XSendEvent(display, message.Window, propagate: false, eventMask: 0, ref message));
            // Xlib buffers requests, so this pushes the message out.
            XFlush(display);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    /// <summary>A client message in the space of any event, with its data as longs.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ClientMessageEvent
    {
        /// <summary>
        /// The offsets are those of 64-bit Xlib, where longs and pointers take eight bytes. The
        /// fields skipped between them stay zero, and 192 bytes is the full size of an XEvent, 24
        /// longs.
        /// </summary>
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(32)]
        public nint Window;

        [FieldOffset(40)]
        public nint MessageType;

        [FieldOffset(48)]
        public int Format;

        [FieldOffset(56)]
        public nint Protocol;
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    private static extern nint XInternAtom(
        nint display,
        string name,
        [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists
    );

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(
        nint display,
        nint window,
        [MarshalAs(UnmanagedType.Bool)] bool propagate,
        nint eventMask,
        ref ClientMessageEvent message
    );

    [DllImport("libX11.so.6")]
    private static extern int XFlush(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);
}
