/*
 * Finds the checkout by climbing from the test binaries to the folder that holds RacketRoad.slnx,
 * and compiles its content once for the tests to share.
 */
using RacketRoad.ContentBuild;
using RacketRoad.ContentBuild.Sheets;

namespace RacketRoad.Tests.ContentBuild;

/// <summary>The checkout that the tests were built from.</summary>
internal static class Repository
{
    /// <summary>
    /// Lazy because static initialisers run in order: Content needs Root, which is set after this
    /// field.
    /// </summary>
    private static readonly Lazy<Workbook> Compiled = new(() => ContentCompiler.Compile(Content));

    public static string Root { get; } = RootAbove(new DirectoryInfo(AppContext.BaseDirectory));

    public static string Content => Path.Combine(Root, "content");

    public static Workbook Workbook => Compiled.Value;

    private static string RootAbove(DirectoryInfo folder) =>
        folder.EnumerateFiles("RacketRoad.slnx").Any() ? folder.FullName : RootAbove(folder.Parent!);
}
