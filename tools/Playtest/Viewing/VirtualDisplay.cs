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
        if (GameWindow.HasDisplay)
            return new GameWindow(options ?? new WindowOptions { Hidden = true });
        SetDisplay(StartXvfb());
        try
        {
            return new GameWindow(options ?? new WindowOptions { Hidden = true });
        }
        finally
        {
            SetDisplay("");
        }
    }

    private static string StartXvfb()
    {
        try
        {
            using var server = Process.Start(
                new ProcessStartInfo("Xvfb", "-displayfd 1 -terminate -nolisten tcp -screen 0 1280x1280x24")
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                }
            )!;
            return server.StandardOutput.ReadLine() is { } number
                ? $":{number}"
                : throw new WindowException($"Xvfb did not start: {server.StandardError.ReadToEnd()}");
        }
        catch (Win32Exception)
        {
            throw new WindowException("Pictures need a display or Xvfb, and this machine has neither.");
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
}
