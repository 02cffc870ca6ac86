/*
 * Builds the table of carriage parts from the shared art catalogue, with the model studio's
 * runtime open around the work, writes it to the given path and reports the result as a line of
 * JSON.
 */
using System.CommandLine;
using RacketRoad.Art;
using RacketRoad.Art.Convoy;
using RacketRoad.Playtest.Viewing;

namespace RacketRoad.Playtest.Clips;

/// <summary>The subcommand "carriages": writes where the raid's carriages lay their parts, from the art.</summary>
public sealed class CarriagesCommand : Command
{
    private readonly Argument<string> file = new("FILE")
    {
        Description = "The table to write: content/clips/carriages.csv.",
    };

    public CarriagesCommand()
        : base("carriages", "Writes the places of the raid's carriages that the fight builds on, as the art has them.")
    {
        Add(file);
        SetAction(Run);
    }

    private int Run(ParseResult given)
    {
        using var runtime = ModelStudio.OpenRuntime();
        var table = CarriageShapesFromArt.FromArt(ArtCatalog.Shared);
        // The table is written before the logged errors are looked at, so a run that exits with 1
        // has still replaced the file.
        File.WriteAllText(given.GetRequiredValue(file), table.Format());
        foreach (var error in runtime.Logs.Errors)
            Console.Error.WriteLine(error.Message);
        Console.WriteLine($"{{\"carriages\": {table.Count}, \"errors\": {runtime.Logs.Errors.Count}}}");
        return runtime.Logs.Errors.Count == 0 ? 0 : 1;
    }
}
