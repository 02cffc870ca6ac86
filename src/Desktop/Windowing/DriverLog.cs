using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Logging = Raylib_cs.Logging;

namespace RacketRoad.Desktop.Windowing;

/// <summary>Listens to the window library, which tells of its failures and its driver only through its log.</summary>
internal static unsafe class DriverLog
{
    private static readonly string[] SoftwareRenderers =
    [
        "llvmpipe",
        "softpipe",
        "SwiftShader",
        "Software",
        "Basic Render",
    ];

    /// <summary>No OpenGL at all, too old a version, no fitting pixel format, or no window for another reason.</summary>
    private static readonly string[] OpenGlFailures =
    [
        "Error: 65542",
        "Error: 65543",
        "Error: 65545",
        "Failed to initialize Window",
    ];

    /// <summary>The name of the graphics driver, once a window is open. There is one per process.</summary>
    private static string renderer = "";

    public static bool IsSoftwareRenderer => SoftwareRenderers.Any(renderer.Contains);

    public static void Listen() => Raylib.SetTraceLogCallback(&OnLine);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLine(int level, sbyte* format, sbyte* arguments)
    {
        var text = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (text.Contains("> Renderer:"))
            renderer = text;
        else if (text.Contains("Compile error") || text.Contains("Link error"))
            Console.Error.WriteLine(text);
        else if (text.Contains("Failed to initialize GLFW"))
            GiveUp("Racket Road cannot open its window because no display answers.");
        else if (renderer == "" && OpenGlFailures.Any(text.Contains))
            GiveUp("Racket Road needs OpenGL 3.3, which this display does not offer.");
    }

    // The library would carry on without a window and crash, and no exception can cross its frames.
    private static void GiveUp(string reason)
    {
        Console.Error.WriteLine(reason);
        Environment.Exit(1);
    }
}
