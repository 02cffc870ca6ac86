/*
 * Builds the tool's command line, one root command with a subcommand for each kind of work, and
 * runs the one that the arguments name.
 */
using System.CommandLine;
using RacketRoad.Playtest.Arena;
using RacketRoad.Playtest.Balance;
using RacketRoad.Playtest.Bench;
using RacketRoad.Playtest.Campaign;
using RacketRoad.Playtest.Clips;
using RacketRoad.Playtest.Gallery;
using RacketRoad.Playtest.Listening;
using RacketRoad.Playtest.Load;
using RacketRoad.Playtest.Monkey;
using RacketRoad.Playtest.Scripts;
using RacketRoad.Playtest.Viewing;

var playtest = new RootCommand("Plays and photographs Racket Road, for its developers.")
{
    new RunCommand(),
    new GalleryCommand(),
    new ViewCommand(),
    new BenchCommand(),
    new CampaignCommand(),
    new MonkeyCommand(),
    new BattlesCommand(),
    new EconomyCommand(),
    new SoundsCommand(),
    new ServeLoadCommand(),
    new ClipsCommand(),
    new CarriagesCommand(),
    new ArenaReplaysCommand(),
};
// For "run", the 0 or 1 that PlaytestCommand.Execute returns becomes the process's exit code here.
return playtest.Parse(args).Invoke();
