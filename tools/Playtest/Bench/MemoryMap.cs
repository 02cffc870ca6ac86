/*
 * Sorts the process's resident memory into named parts by reading Linux's per-area map. Parts
 * drives it: Read parses the map into areas, CollectedHeap finds which run of them belongs to the
 * collector, and PartOf names each area, whose resident bytes are then summed under that name. The
 * tests look at neighbouring areas by index, so they need the list complete and in the address
 * order in which the system writes it. The figures of the collector, the allocator and the
 * renderer are added afterwards; they partly describe the same memory again, so the values of the
 * result are not meant to be summed.
 */
using System.Globalization;
using System.Runtime;
using System.Runtime.InteropServices;
using RacketRoad.Desktop.Windowing;

namespace RacketRoad.Playtest.Bench;

/// <summary>
/// Where the process's resident memory lies, read from the system's map of it: the collected heap, the runtime's code,
/// the C library's heap, thread stacks, the libraries' files and the rest; beside it what the collector, the C
/// library's allocator and the window's renderer say they hold.
/// </summary>
internal static partial class MemoryMap
{
    private const string Map = "/proc/self/smaps";
    /// <summary>
    /// A double, so that dividing a byte count by it keeps the fraction.
    /// </summary>
    private const double Megabyte = 1024 * 1024;

    /// <summary>The C library's allocator keeps each heap of a thread in a reservation of this size, aligned to it.</summary>
    private const ulong ThreadHeapReservation = 64UL << 20;

    /// <summary>The largest guard below a thread's stack, which marks the stack.</summary>
    private const ulong LargestStackGuard = 64 << 10;

    /// <summary>Megabytes by part, largest first, followed by what each holder says it keeps; empty where there is no map.</summary>
    public static Dictionary<string, double> Parts(GameWindow? window)
    {
        if (!File.Exists(Map))
            return [];
        var areas = Read();
        var parts = new Dictionary<string, long>();
        // The range is given as indices into this very list, so the list must not change before
        // the loop below has used it.
        var heap = CollectedHeap(areas);
        for (var i = 0; i < areas.Count; i++)
        {
            var part = PartOf(areas, i, heap);
            parts[part] = parts.GetValueOrDefault(part) + areas[i].Resident;
        }
        // Nothing is removed from the dictionary later, so in practice it enumerates in the order
        // of insertion: the parts by size, then the holders' figures.
        var result = parts
            .OrderByDescending(part => part.Value)
            .ToDictionary(part => part.Key, part => Megabytes(part.Value));
        // Describes the latest collection of whatever kind, not this moment, so it can lag behind
        // the map read above.
        var collector = GC.GetGCMemoryInfo(GCKind.Any);
        result["collector: heap"] = Megabytes(collector.HeapSizeBytes);
        result["collector: committed"] = Megabytes(collector.TotalCommittedBytes);
        result["collector: fragmented"] = Megabytes(collector.FragmentedBytes);
        // The key carries the answer; the zero is only there because each entry needs a value.
        result[GCSettings.IsServerGC ? "collector: server" : "collector: workstation"] = 0;
        if (AllocatorTotals() is { } totals)
        {
            result["allocator: in use"] = Megabytes((long)totals.InUse);
            result["allocator: free, resident or given back"] = Megabytes((long)totals.Free);
            result["allocator: mapped alone"] = Megabytes((long)totals.MappedAlone);
        }
        // A plain count, not megabytes: the system keeps one directory here for each thread.
        result["threads"] = Directory.GetDirectories("/proc/self/task").Length;
        foreach (var holding in window?.Holdings ?? [])
            result[$"card: {holding.Part} ({holding.Count})"] = Megabytes(holding.Bytes);
        return result;
    }

    /// <summary>
    /// Rounds to one decimal: 1,572,864 bytes give 1.5, and a part under about 50 kilobytes shows
    /// as 0.
    /// </summary>
    private static double Megabytes(long bytes) => Math.Round(bytes / Megabyte, 1);

    /// <summary>
    /// The first test that fits wins, so their order matters. The collector's range goes first
    /// because its areas have no path and could otherwise fall to the later tests for nameless
    /// areas; "doublemapper" goes before the file test, which would accept such a path too.
    /// </summary>
    private static string PartOf(List<Area> areas, int i, (int First, int End) heap)
    {
        var area = areas[i];
        if (i >= heap.First && i < heap.End)
            return "collected heap";
        if (area.Path.Contains("doublemapper", StringComparison.Ordinal))
            return "runtime's code and stubs";
        if (area.Path == "[heap]" || (area.Path.Length == 0 && InThreadHeap(areas, i)))
            return "C heap";
        if (area.Path == "[stack]" || (area.Path.Length == 0 && IsStack(areas, i)))
            return "thread stacks";
        if (area.Path.StartsWith('/') || area.Path.StartsWith("memfd:", StringComparison.Ordinal))
            return FileKind(area.Path);
        // Nameless areas that no test claimed share one part, while a remaining bracketed name
        // such as [vdso] becomes a part of its own.
        return area.Path.Length == 0 ? "mapped alone" : area.Path;
    }

    /// <summary>
    /// The driver is known by its directory or by the start of a file's name, so "libGL" also takes
    /// in libGLX and libGLdispatch. Whatever matches nothing, memfd areas included, ends in "files:
    /// other".
    /// </summary>
    private static string FileKind(string path)
    {
        var name = Path.GetFileName(path);
        if (
            path.Contains("/dri/", StringComparison.Ordinal)
            || name.StartsWith("libLLVM", StringComparison.Ordinal)
            || name.StartsWith("libgallium", StringComparison.Ordinal)
            || name.StartsWith("libGL", StringComparison.Ordinal)
        )
            return "files: graphics driver";
        if (name.EndsWith(".dll", StringComparison.Ordinal))
            return "files: assemblies";
        if (
            name.StartsWith("libcoreclr", StringComparison.Ordinal)
            || name.StartsWith("libclrjit", StringComparison.Ordinal)
        )
            return "files: runtime";
        return "files: other";
    }

    /// <summary>
    /// The areas of the collector's reservation: those next to one another, with no gap, around the one that holds an
    /// object just made.
    /// </summary>
    private static (int First, int End) CollectedHeap(List<Area> areas)
    {
        // Pinning is only the means of getting an address. The handle can be freed at once, as the
        // address is used as a number to search the areas and never read through.
        var probe = new byte[64];
        var handle = GCHandle.Alloc(probe, GCHandleType.Pinned);
        var address = (ulong)handle.AddrOfPinnedObject();
        handle.Free();
        var at = areas.FindIndex(area => area.Start <= address && address < area.End);
        // An empty range: no index lies in it, so PartOf calls nothing collected heap.
        if (at < 0)
            return (0, 0);
        var (first, end) = (at, at + 1);
        // One reservation shows up as several areas where access rights differ, so the range grows
        // both ways over nameless areas that touch. With the probe in area 6 and areas 4 to 9
        // touching, the result is (4, 10), the end being exclusive.
        while (first > 0 && areas[first - 1].End == areas[first].Start && areas[first - 1].Path.Length == 0)
            first--;
        while (end < areas.Count && areas[end].Start == areas[end - 1].End && areas[end].Path.Length == 0)
            end++;
        return (first, end);
    }

    /// <summary>Whether the area lies in a reservation of the size and alignment of a thread's heap, filled with such areas alone.</summary>
    private static bool InThreadHeap(List<Area> areas, int i)
    {
        // Rounds down to a multiple of 64 MB: an area at 7f1235678000 belongs to the reservation
        // from 7f1234000000 to 7f1238000000.
        var start = areas[i].Start / ThreadHeapReservation * ThreadHeapReservation;
        var (first, last) = (i, i);
        while (first > 0 && areas[first].Start > start && Follows(areas, first - 1))
            first--;
        while (last + 1 < areas.Count && areas[last].End < start + ThreadHeapReservation && Follows(areas, last))
            last++;
        // Both ends must be met exactly. A gap, a named area in between or an area that reaches
        // across a bound makes this false.
        return areas[first].Start == start && areas[last].End == start + ThreadHeapReservation;

        static bool Follows(List<Area> areas, int before) =>
            areas[before].End == areas[before + 1].Start
            && areas[before].Path.Length == 0
            && areas[before + 1].Path.Length == 0;
    }

    /// <summary>
    /// A stack grows downwards, so its guard is the area directly below it: nameless, unreadable
    /// and small. The first area has nothing below it and cannot qualify.
    /// </summary>
    private static bool IsStack(List<Area> areas, int i) =>
        i > 0
        && areas[i - 1].End == areas[i].Start
        && !areas[i - 1].Readable
        && areas[i - 1].Path.Length == 0
        && areas[i - 1].End - areas[i - 1].Start <= LargestStackGuard;

    private static List<Area> Read()
    {
        List<Area> areas = [];
        foreach (var line in File.ReadLines(Map))
        {
            // An area takes a header line followed by lines of details, so an "Rss:" line belongs
            // to the area added last. Other detail lines match neither test and are skipped.
            if (Header().Match(line) is { Success: true } header)
            {
                areas.Add(
                    new Area(
                        ulong.Parse(header.Groups[1].ValueSpan, NumberStyles.HexNumber, CultureInfo.InvariantCulture),
                        ulong.Parse(header.Groups[2].ValueSpan, NumberStyles.HexNumber, CultureInfo.InvariantCulture),
                        header.Groups[3].Value[0] == 'r',
                        header.Groups[4].Value.Trim()
                    )
                );
            }
            else if (line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                // "Rss:  132 kB" is cut down to 132 and stored as 135,168 bytes.
                var kilobytes = long.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
                areas[^1] = areas[^1] with { Resident = kilobytes * 1024 };
            }
        }
        return areas;
    }

    /// <summary>
    /// Null outside Linux, or where the C library cannot be loaded or does not export mallinfo2.
    /// The export is looked up first because calling a missing entry point would throw.
    /// </summary>
    private static (ulong InUse, ulong Free, ulong MappedAlone)? AllocatorTotals()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc))
            return null;
        if (!NativeLibrary.TryGetExport(libc, "mallinfo2", out _))
            return null;
        var info = MallInfo2();
        return (info.InUse, info.Free, info.Mapped);
    }

    /// <summary>
    /// Captures the start, the end, the access rights and the path; the offset, device and inode
    /// between them are matched but not kept. The path may hold spaces, and is empty for a nameless
    /// area.
    /// </summary>
    [System.Text.RegularExpressions.GeneratedRegex(@"^([0-9a-f]+)-([0-9a-f]+) (\S+) \S+ \S+ \S+\s*(.*)$")]
    private static partial System.Text.RegularExpressions.Regex Header();

    [DllImport("libc.so.6", EntryPoint = "mallinfo2")]
    private static extern AllocatorInfo MallInfo2();

    private readonly record struct Area(ulong Start, ulong End, bool Readable, string Path)
    {
        /// <summary>
        /// Set through a copy once the area's "Rss:" line is read, since that comes after the
        /// header; zero until then.
        /// </summary>
        public long Resident { get; init; }
    }

    /// <summary>The C library's totals over all of its heaps, in bytes.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct AllocatorInfo
    {
        /// <summary>
        /// The C library fills this structure by position, so the order, number and width of the
        /// fields must stay those of its mallinfo2: ten of size_t, which nuint matches. Fields that
        /// nothing reads still hold the later ones in place.
        /// </summary>
        public readonly nuint Arena;
        public readonly nuint OrdinaryBlocks;
        public readonly nuint SmallBlocks;
        public readonly nuint MappedCount;
        public readonly nuint MappedBytes;
        public readonly nuint MostUsed;
        public readonly nuint SmallFree;
        public readonly nuint InUseBytes;
        public readonly nuint FreeBytes;
        public readonly nuint KeepCost;

        public ulong InUse => InUseBytes;
        public ulong Free => FreeBytes;
        public ulong Mapped => MappedBytes;
    }
}
