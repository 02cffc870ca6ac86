/*
 * Builds the fight's clip table from the shared art catalogue while a model runtime is open,
 * writes it out and turns the errors logged there into the exit code.
 */
using System.CommandLine;
using RacketRoad.Art;
using RacketRoad.Art.Figures;
using RacketRoad.Playtest.Viewing;

namespace RacketRoad.Playtest.Clips;

/// <summary>The subcommand "clips": writes the fight's clip table from the art.</summary>
public sealed class ClipsCommand : Command
{
    private readonly Argument<string> file = new("FILE")
    {
        Description = "The table to write: content/clips/clips.csv.",
    };

    public ClipsCommand()
        : base("clips", "Writes the clip timings that the fight keeps to, as the art has them.")
    {
        Add(file);
        SetAction(Run);
    }

    private int Run(ParseResult given)
    {
        using var runtime = ModelStudio.OpenRuntime();
        var table = FightClips.FromArt(ArtCatalog.Shared);
        File.WriteAllText(given.GetRequiredValue(file), table.Format());
        foreach (var error in runtime.Logs.Errors)
            Console.Error.WriteLine(error.Message);
        // Doubled braces print as single ones: 12 models and no errors give {"models": 12,
        // "errors": 0} and exit code 0.
        Console.WriteLine($"{{\"models\": {table.Models.Count()}, \"errors\": {runtime.Logs.Errors.Count}}}");
        return runtime.Logs.Errors.Count == 0 ? 0 : 1;
    }
}
