using System;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// The left button's presses and releases on an X11 display, one by one, from a connection of its own: the window
/// library keeps only the button's state at each poll, so a click whose press and release reach it in one poll
/// (a synthetic click, many touchpads and remote desktops) would be lost. Raw button events of the master pointer are
/// read from the root window (they affect no other client); a press counts when the pointer is over this process's
/// window and no other window covers it there, and the release after it counts wherever it happens.
/// </summary>
internal sealed unsafe class X11PointerPresses : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string XI = "libXi.so.6";
    private const int GENERIC_EVENT = 35;
    private const int XI_RAW_BUTTON_PRESS = 15;
    private const int XI_RAW_BUTTON_RELEASE = 16;
    private const int XI_ALL_MASTER_DEVICES = 1;
    private const int LEFT_BUTTON = 1;
    private const int EVENT_SIZE = 192;

    private readonly IntPtr _display;
    private readonly int _opcode;
    private readonly nuint _root;
    private readonly IntPtr _event;
    private readonly nuint _window;
    private bool _disposed;

    private X11PointerPresses(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
        _root = XDefaultRootWindow(display);
        _window = FindWindow((uint)Environment.ProcessId);
        _event = Marshal.AllocHGlobal(EVENT_SIZE);
    }

    /// <summary>Whether the button is down by the events read so far (from a press over the window).</summary>
    public bool IsDown { get; private set; }

    /// <summary>Opens the watch on the display of DISPLAY, once this process's window is open there; none where
    /// there is no X11 display with the input extension 2.1 (Wayland, another system, an old server) or no window
    /// of this process on it.</summary>
    public static X11PointerPresses? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return null;
            }
            int major = 2, minor = 1;
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0 ||
                XIQueryVersion(display, ref major, ref minor) != 0 || major < 2 || (major == 2 && minor < 1))
            {
                XCloseDisplay(display);
                return null;
            }
            var presses = new X11PointerPresses(display, opcode);
            if (presses._window == 0)
            {
                presses.Dispose();
                return null;
            }
            var bits = stackalloc byte[4];
            bits[0] = 0;
            bits[1] = 1 << (XI_RAW_BUTTON_PRESS - 8);
            bits[2] = 1 << (XI_RAW_BUTTON_RELEASE - 16);
            bits[3] = 0;
            var mask = new XIEventMask { DeviceId = XI_ALL_MASTER_DEVICES, MaskLength = 4, Mask = bits };
            XISelectEvents(display, presses._root, &mask, 1);
            XFlush(display);
            return presses;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Reads the events that came since the last call: each press over the window and each release after
    /// one goes to the callbacks, in order; a press is given in window pixels.</summary>
    public void Read(Action<Vector2> pressed, Action released)
    {
        if (_disposed)
        {
            return;
        }
        var ev = (byte*)_event;
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, ev);
            if (*(int*)ev != GENERIC_EVENT || *(int*)(ev + 32) != _opcode || XGetEventData(_display, ev) == 0)
            {
                continue;
            }
            var type = *(int*)(ev + 36);
            var data = *(byte**)(ev + 48);
            var detail = *(int*)(data + 56);
            XFreeEventData(_display, ev);
            if (detail != LEFT_BUTTON)
            {
                continue;
            }
            if (type == XI_RAW_BUTTON_PRESS && !IsDown && PointerOverWindow(out var at))
            {
                IsDown = true;
                pressed(at);
            }
            else if (type == XI_RAW_BUTTON_RELEASE && IsDown)
            {
                IsDown = false;
                released();
            }
        }
    }

    private bool PointerOverWindow(out Vector2 at)
    {
        at = default;
        if (XQueryPointer(_display, _root, out _, out var topLevel, out _, out _, out _, out _, out _) == 0 ||
            topLevel == 0 || !Contains(topLevel, _window) ||
            XQueryPointer(_display, _window, out _, out _, out _, out _, out var x, out var y, out _) == 0 ||
            XGetWindowAttributes(_display, _window, out var attributes) == 0 ||
            x < 0 || y < 0 || x >= attributes.Width || y >= attributes.Height)
        {
            return false;
        }
        at = new Vector2(x, y);
        return true;
    }

    // Whether the window is the top-level window or lies inside it (a window manager's frame).
    private bool Contains(nuint topLevel, nuint window)
    {
        while (window != 0 && window != _root)
        {
            if (window == topLevel)
            {
                return true;
            }
            if (XQueryTree(_display, window, out _, out var parent, out var children, out _) == 0)
            {
                return false;
            }
            if (children != IntPtr.Zero)
            {
                XFree(children);
            }
            window = parent;
        }
        return false;
    }

    // The window whose _NET_WM_PID is this process, searched depth first under the root.
    private nuint FindWindow(uint pid)
    {
        var atom = XInternAtom(_display, "_NET_WM_PID", 1);
        return atom == 0 ? 0 : Search(_root, pid, atom);
    }

    private nuint Search(nuint window, uint pid, nuint atom)
    {
        if (XGetWindowProperty(_display, window, atom, 0, 1, 0, 0, out _, out var format, out var count, out _,
                out var value) == 0 && value != IntPtr.Zero)
        {
            var found = format == 32 && count == 1 && (uint)Marshal.ReadInt64(value) == pid;
            XFree(value);
            if (found)
            {
                return window;
            }
        }
        if (XQueryTree(_display, window, out _, out _, out var children, out var childCount) == 0 ||
            children == IntPtr.Zero)
        {
            return 0;
        }
        nuint result = 0;
        for (var i = 0; i < childCount && result == 0; i++)
        {
            result = Search(((nuint*)children)[i], pid, atom);
        }
        XFree(children);
        return result;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        XCloseDisplay(_display);
        Marshal.FreeHGlobal(_event);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    // The leading fields of XWindowAttributes; the rest of the native structure is room only.
    [StructLayout(LayoutKind.Sequential, Size = 136)]
    private struct XWindowAttributes
    {
        public int X;
        public int Y;
        public int Width;
        public int Height;
    }

    [DllImport(X11)]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(X11)]
    private static extern nuint XDefaultRootWindow(IntPtr display);

    [DllImport(X11)]
    private static extern int XFlush(IntPtr display);

    [DllImport(X11)]
    private static extern int XPending(IntPtr display);

    [DllImport(X11)]
    private static extern int XNextEvent(IntPtr display, byte* ev);

    [DllImport(X11)]
    private static extern int XGetEventData(IntPtr display, byte* cookie);

    [DllImport(X11)]
    private static extern void XFreeEventData(IntPtr display, byte* cookie);

    [DllImport(X11)]
    private static extern int XFree(IntPtr data);

    [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent,
        out int firstError);

    [DllImport(X11, CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern nuint XInternAtom(IntPtr display, string name, int onlyIfExists);

    [DllImport(X11)]
    private static extern int XQueryPointer(IntPtr display, nuint window, out nuint root, out nuint child,
        out int rootX, out int rootY, out int windowX, out int windowY, out uint mask);

    [DllImport(X11)]
    private static extern int XQueryTree(IntPtr display, nuint window, out nuint root, out nuint parent,
        out IntPtr children, out uint count);

    [DllImport(X11)]
    private static extern int XGetWindowAttributes(IntPtr display, nuint window, out XWindowAttributes attributes);

    [DllImport(X11)]
    private static extern int XGetWindowProperty(IntPtr display, nuint window, nuint property, long offset,
        long length, int delete, nuint type, out nuint actualType, out int actualFormat, out nuint count,
        out nuint bytesAfter, out IntPtr value);

    [DllImport(XI)]
    private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [DllImport(XI)]
    private static extern int XISelectEvents(IntPtr display, nuint window, XIEventMask* masks, int count);
}
