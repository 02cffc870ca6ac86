/*
 * Plays one script, from a file or standard input, in a TestGame and reports how many steps and
 * frames it took. PlaytestCommand.Execute calls Run with options that already hold the seed, the
 * data folder and the error sink, and turns an exception into a reported error. Run works in a
 * fixed order: window, tripwire, the game that is given both, the handlers on its steps, and only
 * then the script.
 */
using System.CommandLine;
using RacketRoad.Playtest.Viewing;
using RacketRoad.Protocol;

namespace RacketRoad.Playtest.Scripts;

/// <summary>The subcommand "run": plays a script.</summary>
public sealed class RunCommand : PlaytestCommand
{
    private readonly Argument<string> file = new("FILE") { Description = "The script, or - for standard input." };
    private readonly Option<bool> drawn = new("--window") { Description = "Draws every frame, as for a player." };
    private readonly Option<bool> dev = new("--dev") { Description = "Turns the developer tools on." };
    private readonly Option<string> server = new("--server")
    {
        Description = "Plays against a server that is already running, such as http://127.0.0.1:8020.",
        HelpName = "ADDRESS",
    };

    private readonly Option<int?> chatPort = new("--chat-port")
    {
        Description = "The chat port of the server named by --server, when it is not 8080.",
        HelpName = "N",
    };

    private readonly Option<RouterMap?> killOn = new("--kill-on")
    {
        Description = "Kills the process at a moment of the first request of this route, such as ArenaEndBattle.",
        HelpName = "ROUTE",
    };

    private readonly Option<KillMoment> killAt = new("--kill-at")
    {
        Description =
            "When: while the server answers (sent), as its answer comes back (answered), or a few frames on (later).",
        DefaultValueFactory = _ => KillMoment.Sent,
    };

    public RunCommand()
        : base("run", "Plays a script of one step a line.")
    {
        Add(file);
        Add(drawn);
        Add(dev);
        Add(server);
        Add(chatPort);
        Add(killOn);
        Add(killAt);
    }

    protected override void Run(ParseResult given, TestGameOptions options, Findings findings)
    {
        var path = given.GetRequiredValue(file);
        var lines = (path == "-" ? Console.In.ReadToEnd() : File.ReadAllText(path)).Split('\n');
        // Without --window, a window is opened only if the script has a screenshot step; a script
        // of taps and waits alone plays with none. Being declared before the game, it is also
        // disposed after it.
        using var window =
            given.GetValue(drawn) ? VirtualDisplay.OpenWindow(new())
            : ScriptPlayer.NeedsWindow(lines) ? VirtualDisplay.OpenWindow()
            : null;
        // Without --kill-on there is no tripwire, and --kill-at has no effect.
        var tripwire = given.GetValue(killOn) is { } route
            ? new Tripwire(route, given.GetValue(killAt), options.Seed)
            : null;
        using var game = new TestGame(
            options with
            {
                Road = tripwire is null ? null : tripwire.Around,
                Window = window,
                DevMode = given.GetValue(dev),
                ServerAddress = given.GetValue(server),
                ChatPort = given.GetValue(chatPort),
            }
        );
        // The same option opened the window above, so it cannot be null here. One opened only for
        // screenshots is not presented at each step.
        if (given.GetValue(drawn))
            game.Stepped += window!.Present;
        if (tripwire is not null)
            game.Stepped += tripwire.Stepped;

        // A failing step throws out of Play, so neither figure is set then.
        findings.Figures["steps"] = new ScriptPlayer(game, Console.Out).Play(lines);
        findings.Figures["frames"] = game.Frames;
    }
}
