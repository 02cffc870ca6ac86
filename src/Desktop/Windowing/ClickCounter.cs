using System.Runtime.InteropServices;

namespace RacketRoad.Desktop.Windowing;

/// <summary>
/// Notices clicks that begin and end between two frames, such as taps on a touchpad. The window library reports only
/// whether the button is down now, so on X11 this listens to the raw button events over a connection of its own.
/// </summary>
internal sealed unsafe class ClickCounter : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const byte LeftButton = 1;

    private readonly nint display;
    private readonly int leftSwitch;

    private ClickCounter(nint display)
    {
        this.display = display;

        // Raw events name the switch on the device, which a left-handed player has mapped to another button.
        var mapping = stackalloc byte[byte.MaxValue];
        var count = XGetPointerMapping(display, mapping, byte.MaxValue);
        leftSwitch = new ReadOnlySpan<byte>(mapping, count).IndexOf(LeftButton) + 1;

        var events = (1 << RawButtonPress) | (1 << RawButtonRelease);
        var mask = new EventMask(AllMasterDevices, sizeof(int), (nint)(&events));
        _ = XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
        _ = XPending(display);
    }

    /// <summary>Null where there is no X server with its input extension.</summary>
    public static ClickCounter? Open()
    {
        if (
            !OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad(Xi, out _)
            || XOpenDisplay(0) is not (not 0 and var display)
        )
            return null;
        var (major, minor) = (2, 2);
        if (XIQueryVersion(display, &major, &minor) == 0)
            return new ClickCounter(display);
        _ = XCloseDisplay(display);
        return null;
    }

    /// <summary>Whether the left button went down and up again since the last call, anywhere on the screen.</summary>
    public bool TakeWholeClick()
    {
        var (pressed, clicked) = (false, false);
        while (XPending(display) > 0)
        {
            EventCookie cookie;
            _ = XNextEvent(display, &cookie);
            if (cookie.Header.Type != GenericEvent || XGetEventData(display, &cookie) == 0)
                continue;
            if (((RawEvent*)cookie.Data)->Detail == leftSwitch)
            {
                clicked |= pressed && cookie.Header.Kind == RawButtonRelease;
                pressed = cookie.Header.Kind == RawButtonPress;
            }
            XFreeEventData(display, &cookie);
        }
        return clicked;
    }

    public void Dispose() => _ = XCloseDisplay(display);

    [DllImport(X11)]
    private static extern nint XOpenDisplay(nint name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(X11)]
    private static extern nint XDefaultRootWindow(nint display);

    [DllImport(X11)]
    private static extern int XGetPointerMapping(nint display, byte* mapping, int length);

    [DllImport(X11)]
    private static extern int XPending(nint display);

    [DllImport(X11)]
    private static extern int XNextEvent(nint display, EventCookie* cookie);

    [DllImport(X11)]
    private static extern int XGetEventData(nint display, EventCookie* cookie);

    [DllImport(X11)]
    private static extern void XFreeEventData(nint display, EventCookie* cookie);

    [DllImport(Xi)]
    private static extern int XIQueryVersion(nint display, int* major, int* minor);

    [DllImport(Xi)]
    private static extern int XISelectEvents(nint display, nint window, EventMask* masks, int count);

    private readonly record struct EventMask(int Device, int Length, nint Bits);

    private readonly record struct EventHeader(int Type, nint Serial, int Sent, nint Display, int Extension, int Kind);

    private readonly record struct RawEvent(EventHeader Header, nint Time, int Device, int Source, int Detail);

    /// <summary>As large as the largest X event.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    private readonly record struct EventCookie(EventHeader Header, uint Id, nint Data);
}
