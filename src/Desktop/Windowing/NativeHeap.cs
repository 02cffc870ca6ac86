using System.Runtime.InteropServices;

namespace RacketRoad.Desktop.Windowing;

/// <summary>Tunes the C library's allocator for a software renderer.</summary>
internal static class NativeHeap
{
    private const string GnuLibC = "libc.so.6";
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;
    private const int Megabyte = 1 << 20;

    /// <summary>
    /// The renderer allocates and frees tens of megabytes a frame. Handing them back to the system each time
    /// costs a third of a crowded frame in page faults.
    /// </summary>
    public static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(GnuLibC, out _))
            return;
        _ = SetOption(TrimThreshold, 96 * Megabyte);
        _ = SetOption(MapThreshold, 4 * Megabyte);
    }

    [DllImport(GnuLibC, EntryPoint = "mallopt")]
    private static extern int SetOption(int option, int value);
}
