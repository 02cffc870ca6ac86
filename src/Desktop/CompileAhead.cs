using System.Reflection;
using System.Runtime;

namespace RacketRoad.Desktop;

/// <summary>
/// Has the runtime note the methods that a start compiles, and compile them on another thread ahead of need the next
/// time: much of a start goes into compiling what ready-made code cannot cover. The list is kept per build, since a
/// list from another build names methods that may be gone or changed.
/// </summary>
public static class CompileAhead
{
    private const string Extension = ".jitprofile";

    private static (string Folder, string Start, string File)? noting;

    /// <summary>Starts noting, after compiling ahead what the last start of that name and build noted.</summary>
    /// <param name="start">A name for each kind of start, so that different ones keep apart.</param>
    /// <param name="folder">Where the lists are kept; made if need be. If it can't be, the start goes without.</param>
    public static void Begin(string start, string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return;
        }
        var file = $"{start}-{Build:x16}{Extension}";
        noting = (folder, start, file);
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(file);
    }

    /// <summary>
    /// Stops noting and writes the list, so that it holds only the start, then forgets the lists that other builds
    /// left for the same start.
    /// </summary>
    public static void End()
    {
        ProfileOptimization.StartProfile(null);
        if (noting is not var (folder, start, file))
            return;
        noting = null;
        try
        {
            foreach (var stale in Directory.EnumerateFiles(folder, $"{start}-*{Extension}"))
                if (Path.GetFileName(stale) != file)
                    File.Delete(stale);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Old lists of methods to compile ahead were left in '{folder}': {failure.Message}");
        }
    }

    /// <summary>
    /// Tells builds apart: the runtime's version and the identities of the program's own assemblies, which the
    /// compiler derives from their contents, so that a rebuild of the same code keeps its list.
    /// </summary>
    private static ulong Build
    {
        get
        {
            var entry = Assembly.GetEntryAssembly() ?? typeof(CompileAhead).Assembly;
            var family = entry.GetName().Name!.Split('.')[0] + ".";
            var hash = Mix(Offset, Environment.Version.ToString());
            var seen = new HashSet<string> { entry.GetName().Name! };
            var waiting = new Queue<Assembly>([entry]);
            while (waiting.TryDequeue(out var assembly))
            {
                hash = Mix(hash, assembly.ManifestModule.ModuleVersionId.ToString("N"));
                foreach (var used in assembly.GetReferencedAssemblies())
                    if (used.Name!.StartsWith(family, StringComparison.Ordinal) && seen.Add(used.Name))
                        waiting.Enqueue(Assembly.Load(used));
            }
            return hash;
        }
    }

    private const ulong Offset = 14695981039346656037;

    /// <summary>Folds text into a hash, the same in every process (FNV-1a).</summary>
    private static ulong Mix(ulong hash, string text)
    {
        foreach (var letter in text)
            hash = (hash ^ letter) * 1099511628211;
        return hash;
    }
}
