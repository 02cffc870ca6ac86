/*
 * Turns the arguments of "view" into one PNG contact sheet and a line of JSON on standard output.
 * Run opens the engine runtime and then a window, gathers clips, sorted times and framings into a
 * Shot, and has ModelStudio draw the named models with it. Framings crosses cameras with yaws, and
 * Or supplies one fallback for a list left out. The exit code reflects the errors logged, not
 * whether a picture was made.
 */
using System.CommandLine;
using System.Text.Json;
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Core;

namespace RacketRoad.Playtest.Viewing;

/// <summary>The subcommand "view": a contact sheet of templates and portraits of the catalog.</summary>
public sealed class ViewCommand : Command
{
    /// <summary>
    /// Serves only to derive the column count when --columns is absent: pictures 400 wide give 1980
    /// / 400 = 4 to a row.
    /// </summary>
    private const int SheetWidth = 1980;

    private static readonly Framing Defaults = new();

    private readonly Argument<string[]> names = new("NAME")
    {
        Description = "Short names of templates or portraits; * stands for any letters.",
        Arity = ArgumentArity.OneOrMore,
    };
    private readonly Option<string> output = new("--out") { Description = "The PNG file to write.", Required = true };
    private readonly Option<string[]> clips = Many<string>("--clip", "States or baked clips to show, each in turn.");
    private readonly Option<float[]> times = Many<float>("--time", "Seconds into the clip or effect, a picture each.");
    private readonly Option<float[]> yaws = Many<float>("--yaw", "Degrees round the model; with --eye, the heading.");
    /// <summary>
    /// Nullable, so that an option left out (null) differs from a given 0.
    /// </summary>
    private readonly Option<float?> pitch = new("--pitch") { Description = "Degrees to look down." };
    private readonly Option<float?> zoom = new("--zoom") { Description = "Above 1 is closer." };
    private readonly Option<int?> size = new("--size") { Description = "The height of each picture." };
    private readonly Option<int?> columns = new("--columns") { Description = "Pictures to a row." };
    private readonly Option<string[]> cameras = Many<string>("--camera", "Cameras of the template to look through.");
    private readonly Option<float[]> eye = Many<float>("--eye", "X Y Z to look from, in place of fitting the model.");

    public ViewCommand()
        : base("view", "Draws models, effects and scenes of the catalog on a contact sheet.")
    {
        Add(names);
        foreach (var option in (Option[])[output, clips, times, yaws, pitch, zoom, size, columns, cameras, eye])
            Add(option);
        SetAction(Run);
    }

    /// <summary>
    /// One option takes several values, as in "--yaw 0 90 180". A name placed after "--clip run" is
    /// therefore read as another clip.
    /// </summary>
    private static Option<T[]> Many<T>(string name, string description) =>
        new(name) { Description = description, AllowMultipleArgumentsPerToken = true };

    /// <summary>
    /// An empty array counts as not given, so the result has at least one element and the loops
    /// over it run.
    /// </summary>
    private static T[] Or<T>(T[]? given, T fallback) => given is { Length: > 0 } ? given : [fallback];

    private int Run(ParseResult given)
    {
        using var runtime = ModelStudio.OpenRuntime();
        using var window = VirtualDisplay.OpenWindow();
        var shot = new Shot(Or<string?>(given.GetValue(clips), null), [.. Or(given.GetValue(times), 0.1f).Order()])
        {
            Framings = [.. Framings(given)],
        };
        using var sheet = new ModelStudio(window).Sheet(given.GetRequiredValue(names), shot);
        // An empty sheet writes no file and never reaches the division by its widest picture.
        if (sheet.Count > 0)
            sheet.Save(
                given.GetRequiredValue(output),
                given.GetValue(columns) ?? Math.Max(1, SheetWidth / sheet.Widest)
            );

        // Read after drawing and saving, so errors logged by either count too.
        var errors = runtime.Logs.Errors;
        foreach (var error in errors)
            Console.Error.WriteLine(error.Level == LogLevel.Exception ? error.StackTrace : error.Message);
        Console.WriteLine(JsonSerializer.Serialize(new { pictures = sheet.Count, errors = errors.Count }));
        return errors.Count == 0 ? 0 : 1;
    }

    private IEnumerable<Framing> Framings(ParseResult given)
    {
        // The pattern matches exactly three numbers; any other count leaves the standpoint null.
        Vector3? standpoint = given.GetValue(eye) is [var x, var y, var z] ? new Vector3(x, y, z) : null;
        // Two cameras and three yaws make six framings, all yaws of the first camera first.
        return from camera in Or<string?>(given.GetValue(cameras), null)
            from yaw in Or(given.GetValue(yaws), standpoint is null ? Defaults.Yaw : 0)
            select new Framing
            {
                Size =
                    given.GetValue(size) ?? (camera is null && standpoint is null ? Defaults.Size : Screen.Height / 2),
                Yaw = yaw,
                Pitch = given.GetValue(pitch) ?? Defaults.Pitch,
                Zoom = given.GetValue(zoom) ?? Defaults.Zoom,
                Camera = camera,
                Eye = standpoint,
            };
    }
}
