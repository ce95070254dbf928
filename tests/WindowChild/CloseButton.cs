/*
 * Asks an X11 window to close by message, so the program that owns it runs its own close handling.
 * Press opens a display connection for the one call, has Find search the window tree from the
 * root, then fills a raw event buffer and sends it.
 */
using System.Runtime.InteropServices;

namespace FourLanes.WindowChild;

/// <summary>
/// Presses a window's close button the way a window manager does: a WM_DELETE_WINDOW client
/// message to the top-level window with the given title.
/// </summary>
internal static unsafe class CloseButton
{
    const int ClientMessage = 33;

    /// <summary>
    /// Window ids and atoms are C unsigned longs, eight bytes on 64-bit Linux, so IntPtr carries
    /// them as well as pointers.
    /// </summary>
    [DllImport("libX11.so.6")] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport("libX11.so.6")] static extern int XQueryTree(IntPtr display, IntPtr window, out IntPtr root, out IntPtr parent, out IntPtr children, out uint count);
    [DllImport("libX11.so.6")] static extern int XFetchName(IntPtr display, IntPtr window, out IntPtr name);
    [DllImport("libX11.so.6")] static extern int XFree(IntPtr data);
    [DllImport("libX11.so.6")] static extern IntPtr XInternAtom(IntPtr display, string name, bool onlyIfExists);
    [DllImport("libX11.so.6")] static extern int XSendEvent(IntPtr display, IntPtr window, bool propagate, long mask, byte* xevent);
    [DllImport("libX11.so.6")] static extern int XFlush(IntPtr display);

    /// <summary>
    /// Returns false when no display opens or no title matches; true means the message was sent,
    /// not that the window closed.
    /// </summary>
    public static bool Press(string title)
    {
        var display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero) return false;
        try
        {
            var window = Find(display, XDefaultRootWindow(display), title);
            if (window == IntPtr.Zero) return false;
            // XClientMessageEvent on 64-bit: type, serial, send_event, display, window, message_type, format, data.l[5].
            byte* e = stackalloc byte[192];
            // Fields not set below must be zero, including the timestamp in data.l[1] at offset
            // 64, where zero means CurrentTime. The four-byte type is padded to eight, which puts
            // serial at 8 and send_event at 16.
            new Span<byte>(e, 192).Clear();
            *(int*)e = ClientMessage;
            *(int*)(e + 16) = 1;
            *(IntPtr*)(e + 24) = display;
            *(IntPtr*)(e + 32) = window;
            *(IntPtr*)(e + 40) = XInternAtom(display, "WM_PROTOCOLS", false);
            *(int*)(e + 48) = 32;
            *(IntPtr*)(e + 56) = XInternAtom(display, "WM_DELETE_WINDOW", false);
            // With an empty event mask, X delivers the event to the client that created the
            // window.
            XSendEvent(display, window, false, 0, e);
            XFlush(display);
            return true;
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    /// <summary>
    /// Searches depth first, testing a window before its children, because a window manager may
    /// nest the titled window inside a frame. The title must match exactly; Zero means no match.
    /// </summary>
    static IntPtr Find(IntPtr display, IntPtr window, string title)
    {
        if (XFetchName(display, window, out var name) != 0 && name != IntPtr.Zero)
        {
            string? found = Marshal.PtrToStringAnsi(name);
            XFree(name);
            if (found == title) return window;
        }
        if (XQueryTree(display, window, out _, out _, out var children, out uint count) == 0) return IntPtr.Zero;
        try
        {
            for (int i = 0; i < count; i++)
            {
                // The child list is a packed array of ids: with eight-byte ids, child 2 is read at
                // offset 16.
                var hit = Find(display, Marshal.ReadIntPtr(children, i * IntPtr.Size), title);
                if (hit != IntPtr.Zero) return hit;
            }
        }
        finally
        {
            // Runs on an early hit too; the list is null for a window without children.
            if (children != IntPtr.Zero) XFree(children);
        }
        return IntPtr.Zero;
    }
}
