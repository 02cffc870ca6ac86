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
        keeps = true;
    }

    /// <summary>
    /// Hands back to the system what the heaps keep free, but for what a frame takes again at once: called as the
    /// renderer lets go of the copies that went unused for a while, so that what a finished battle or a closed panel
    /// left does not stay resident while the heaps wait to be filled again. The kept room is then faulted in by the
    /// next frame or so.
    /// </summary>
    public static void GiveBack()
    {
        if (keeps)
            _ = Trim(0);
    }

    /// <summary>Whether <see cref="KeepFreedMemory"/> tuned the allocator, which is then the C library's.</summary>
    private static bool keeps;

    [DllImport(GnuLibC, EntryPoint = "malloc_trim")]
    private static extern int Trim(nuint pad);

    [DllImport(GnuLibC, EntryPoint = "mallopt")]
    private static extern int SetOption(int option, int value);
}
