using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using RacketRoad.Desktop.Windowing;

namespace RacketRoad.Playtest.Viewing;

/// <summary>Lets a window open on a machine without a screen.</summary>
public static class VirtualDisplay
{
    /// <summary>Opens a window, on an Xvfb of its own if there is no display. That Xvfb ends with the window.</summary>
    public static GameWindow OpenWindow(WindowOptions? options = null)
    {
        using var display = StartAhead();
        return display.OpenWindow(options);
    }

    /// <summary>
    /// Makes ready the display for one window to open later: an Xvfb of its own if there is no display, which ends
    /// with that window, or with the returned object if no window opened on it.
    /// </summary>
    public static Display StartAhead() => GameWindow.HasDisplay ? new(null, "") : StartXvfb();

    private static Display StartXvfb()
    {
        try
        {
            var server = Process.Start(
                new ProcessStartInfo("Xvfb", "-displayfd 1 -terminate -nolisten tcp -screen 0 1280x1280x24")
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                }
            )!;
            if (server.StandardOutput.ReadLine() is { } number)
                return new(server, $":{number}");
            var failure = server.StandardError.ReadToEnd();
            server.Dispose();
            throw new WindowException($"Xvfb did not start: {failure}");
        }
        catch (Win32Exception)
        {
            throw new WindowException("Pictures need a display or Xvfb, and this machine has neither.");
        }
    }

    /// <summary>
    /// Keeps the machine's own display, where there is one, from starting over between the windows that open on it
    /// one after another. An X server that its last client leaves resets itself, and a window that opens meanwhile
    /// finds no display answering; a connection of our own held meanwhile keeps it from resetting.
    /// </summary>
    public static IDisposable HoldDisplay() =>
        new HeldDisplay(OperatingSystem.IsLinux() && GameWindow.HasDisplay ? XOpenDisplay(null) : 0);

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);

    private sealed class HeldDisplay(nint connection) : IDisposable
    {
        public void Dispose()
        {
            if (connection != 0)
                _ = XCloseDisplay(connection);
            connection = 0;
        }
    }

    // .NET keeps a copy of the environment that native libraries do not see.
    private static void SetDisplay(string display)
    {
        Environment.SetEnvironmentVariable("DISPLAY", display);
        _ = SetNativeVariable("DISPLAY", display, overwrite: 1);
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);

    /// <summary>A display made ready for one window: an Xvfb and its name, or none for the machine's own.</summary>
    public sealed class Display(Process? xvfb, string name) : IDisposable
    {
        private Process? xvfb = xvfb;

        /// <summary>Opens the window, which takes the display with it.</summary>
        public GameWindow OpenWindow(WindowOptions? options = null)
        {
            options ??= new WindowOptions { Hidden = true };
            if (xvfb is null)
                return new GameWindow(options);
            SetDisplay(name);
            try
            {
                var window = new GameWindow(options);
                xvfb.Dispose();
                xvfb = null;
                return window;
            }
            finally
            {
                SetDisplay("");
            }
        }

        /// <summary>Ends an Xvfb on which no window opened.</summary>
        public void Dispose()
        {
            if (xvfb is null)
                return;
            xvfb.Kill();
            xvfb.Dispose();
            xvfb = null;
        }
    }
}
