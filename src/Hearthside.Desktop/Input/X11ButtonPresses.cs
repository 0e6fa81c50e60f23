using System.Runtime.InteropServices;

namespace Hearthside.Desktop.Input;

/// <summary>
/// Counts the mouse button presses the X server saw since the last frame, through a connection of its own that
/// listens to the raw button events. raylib only reports whether a button is down at the frame, so a press and
/// release between two frames (a touchpad tap) would be lost; this count lets the backend still make it a click.
/// Without an X server or the input extension it counts nothing, and play goes on with raylib's view alone.
/// </summary>
internal sealed class X11ButtonPresses : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int AllMasterDevices = 1;
    private const int EventSize = 192;

    private readonly IntPtr _display;
    private readonly int _opcode;
    private readonly IntPtr _event = Marshal.AllocHGlobal(EventSize);
    private readonly int[] _presses = new int[3];

    private X11ButtonPresses(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>Listens on the display of <c>DISPLAY</c>; null (with the reason in <paramref name="why"/>) when it cannot.</summary>
    public static X11ButtonPresses? TryOpen(out string why)
    {
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                why = "no X display for the raw button events";
                return null;
            }

            int major = 2, minor = 0;
            if (!XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                why = "the X server has no input extension 2";
                return null;
            }

            var bits = Marshal.AllocHGlobal(4);
            Marshal.Copy(new byte[] { 0, 1 << (RawButtonPress & 7), 0, 0 }, 0, bits, 4);
            var mask = new EventMask { DeviceId = AllMasterDevices, Length = 4, Mask = bits };
            XISelectEvents(display, XDefaultRootWindow(display), ref mask, 1);
            XFlush(display);
            Marshal.FreeHGlobal(bits);
            why = string.Empty;
            return new X11ButtonPresses(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            why = "no X input library (" + e.Message + ")";
            return null;
        }
    }

    /// <summary>Reads what came since the last call; then <see cref="Presses"/> holds the count per button (0 left, 1 right, 2 middle).</summary>
    public void Poll()
    {
        Array.Clear(_presses);
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, _event);
            if (Marshal.ReadInt32(_event, 0) != GenericEvent || Marshal.ReadInt32(_event, 32) != _opcode || !XGetEventData(_display, _event))
            {
                continue;
            }

            if (Marshal.ReadInt32(_event, 36) == RawButtonPress)
            {
                // X numbers the buttons 1 left, 2 middle, 3 right; the wheel's 4 to 7 are no clicks.
                var detail = Marshal.ReadInt32(Marshal.ReadIntPtr(_event, 48), 56);
                var index = detail switch { 1 => 0, 3 => 1, 2 => 2, _ => -1 };
                if (index >= 0)
                {
                    _presses[index]++;
                }
            }

            XFreeEventData(_display, _event);
        }
    }

    public int Presses(int button) => _presses[button];

    public void Dispose()
    {
        XCloseDisplay(_display);
        Marshal.FreeHGlobal(_event);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public IntPtr Mask;
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern UIntPtr XDefaultRootWindow(IntPtr display);

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [DllImport("libX11.so.6")]
    private static extern int XPending(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XNextEvent(IntPtr display, IntPtr ev);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool XGetEventData(IntPtr display, IntPtr cookie);

    [DllImport("libX11.so.6")]
    private static extern void XFreeEventData(IntPtr display, IntPtr cookie);

    [DllImport("libXi.so.6")]
    private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [DllImport("libXi.so.6")]
    private static extern int XISelectEvents(IntPtr display, UIntPtr window, ref EventMask masks, int count);
}
