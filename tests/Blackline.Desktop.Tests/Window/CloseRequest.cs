/*
 * Builds an X11 client message by hand and sends it through libX11. Send opens its own display
 * connection, resolves the two atoms, sends and flushes the event, and closes the connection even
 * when sending fails. ClientMessageEvent must keep the native field offsets, because Xlib reads
 * the event by position.
 */
using System.Runtime.InteropServices;

namespace Blackline.Desktop.Tests.Window;

/// <summary>
/// Asks a window to close as a window manager does when its close button is pressed: a WM_DELETE_WINDOW message
/// under WM_PROTOCOLS, sent to the window on the display in DISPLAY.
/// </summary>
internal static class CloseRequest
{
    private const string X11 = "libX11.so.6";
    private const int ClientMessage = 33;
    /// <summary>
    /// Declares the payload as 32-bit items, although 64-bit Xlib holds each one in an 8-byte long;
    /// hence Protocol and Time sit 8 bytes apart.
    /// </summary>
    private const int LongFormat = 32;
    private const nint NoEventMask = 0;
    private const nint CurrentTime = 0;

    public static void Send(ulong window)
    {
        var display = XOpenDisplay(null);
        // Thrown outside the try, as there is no connection to close yet.
        if (display == 0)
        {
            throw new InvalidOperationException("Could not open the X display.");
        }

        try
        {
            var message = new ClientMessageEvent
            {
                Type = ClientMessage,
                SendEvent = 1,
                Display = display,
                Window = (nuint)window,
                MessageType = XInternAtom(display, "WM_PROTOCOLS", 0),
                Format = LongFormat,
                Protocol = (nint)XInternAtom(display, "WM_DELETE_WINDOW", 0),
                Time = CurrentTime,
            };
            // With an empty event mask the server delivers the event to the client that created
            // the window.
            if (XSendEvent(display, (nuint)window, 0, NoEventMask, ref message) == 0)
            {
                throw new InvalidOperationException("The close request was not sent.");
            }

            // Xlib buffers requests; this pushes the message out without waiting for the window to
            // react.
            _ = XFlush(display);
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    [DllImport(X11)]
    private static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string? name);

    [DllImport(X11)]
    private static extern nuint XInternAtom(nint display, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int onlyIfExists);

    [DllImport(X11)]
    private static extern int XSendEvent(nint display, nuint window, int propagate, nint eventMask, ref ClientMessageEvent message);

    [DllImport(X11)]
    private static extern int XFlush(nint display);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);

    /// <summary>A client message as the 64-bit X library lays it out inside its event union.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ClientMessageEvent
    {
        [FieldOffset(0)]
        public int Type;

        /// <summary>
        /// Bytes 8 to 15, the event's serial number, have no field and stay zero.
        /// </summary>
        [FieldOffset(16)]
        public int SendEvent;

        [FieldOffset(24)]
        public nint Display;

        [FieldOffset(32)]
        public nuint Window;

        [FieldOffset(40)]
        public nuint MessageType;

        [FieldOffset(48)]
        public int Format;

        [FieldOffset(56)]
        public nint Protocol;

        [FieldOffset(64)]
        public nint Time;
    }
}
