using System.CommandLine;
using System.Text.Json;
using RacketRoad.Desktop;
using RacketRoad.Desktop.Windowing;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Storage;

namespace RacketRoad.Playtest;

/// <summary>What a subcommand found: its figures for the last line, and whatever went wrong.</summary>
public sealed class Findings
{
    public Dictionary<string, object?> Figures { get; } = [];

    public List<string> Errors { get; } = [];

    /// <summary>Lists a logged error once, however often it comes.</summary>
    public void Note(LogEntry error)
    {
        var text = error.Level == LogLevel.Exception ? error.StackTrace : error.Message;
        if (!Errors.Contains(text))
            Errors.Add(text);
    }
}

/// <summary>A subcommand: takes a seed and a data folder, prints one JSON object last, and fails on any error.</summary>
public abstract class PlaytestCommand : Command
{
    private readonly Option<int> seed = new("--seed")
    {
        Description = "Fixes the game's random numbers.",
        HelpName = "N",
        DefaultValueFactory = _ => 1,
    };
    private readonly Option<string> data = new("--data")
    {
        Description = "A data folder to play in and keep.",
        HelpName = "DIR",
    };

    protected PlaytestCommand(string name, string description)
        : base(name, description)
    {
        Add(seed);
        Add(data);
        SetAction(Execute);
    }

    protected abstract void Run(ParseResult given, TestGameOptions options, Findings findings);

    private int Execute(ParseResult given)
    {
        // Beside the tool, never in a player's data folder: a test game plays in a folder of its own.
        CompileAhead.Begin($"playtest-{Name}", AppContext.BaseDirectory);
        var findings = new Findings();
        try
        {
            Run(
                given,
                new TestGameOptions
                {
                    Seed = given.GetValue(seed),
                    DataFolder = given.GetValue(data),
                    OnError = findings.Note,
                },
                findings
            );
        }
        catch (Exception failure)
        {
            // A fault of the tool or of the game that no log took in is reported too, with the last line after it.
            var isExpected = failure is PlaytestException or WindowException or DataFolderException or IOException;
            findings.Errors.Add(isExpected ? failure.Message : failure.ToString());
        }

        findings.Errors.ForEach(Console.Error.WriteLine);
        findings.Figures["errors"] = findings.Errors.Count;
        Console.WriteLine(JsonSerializer.Serialize(findings.Figures));
        return findings.Errors.Count == 0 ? 0 : 1;
    }
}
