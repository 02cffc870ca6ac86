/*
 * Runs CampaignBot on a new player's game as the command line asks, and turns what the bot did
 * into figures for the findings. Run sets up the game, its language and the optional pictures
 * before the bot takes its first step, then hands over to PlayTo. The figures are read from the
 * bot and the live game once play stops, for whatever reason.
 */
using System.CommandLine;
using RacketRoad.Engine.Localisation;
using RacketRoad.Playtest.Viewing;

namespace RacketRoad.Playtest.Campaign;

/// <summary>The subcommand "campaign": a bot plays a new save, and reports how hard the road was.</summary>
public sealed class CampaignCommand : PlaytestCommand
{
    /// <summary>
    /// The bot stops on arriving at this stage and does not fight it, since it plays only while its
    /// stage is lower.
    /// </summary>
    private readonly Option<int> toStage = new("--to-stage")
    {
        Description = "The stage to reach.",
        HelpName = "N",
        DefaultValueFactory = _ => 40,
    };
    /// <summary>
    /// Skips errands, arena, boss and board purchases, and 25 defeats at one stage end the run
    /// quietly, where the full bot throws.
    /// </summary>
    private readonly Option<bool> idle = new("--idle")
    {
        Description = "Buys and merges only where the tutorial's finger leads it; stops where it is stuck.",
    };
    private readonly Option<bool> verbose = new("--verbose") { Description = "A line for every battle." };
    private readonly Option<string> pictures = new("--pictures")
    {
        Description = "Draws the game, and keeps a picture of each screen that it shows in a stage, in this folder.",
        HelpName = "DIR",
    };
    /// <summary>
    /// Any other value is refused while parsing, so Run sees en, zh or null.
    /// </summary>
    private readonly Option<string> language = new Option<string>("--language")
    {
        Description = "Plays in this language.",
    }.AcceptOnlyFromAmong("en", "zh");

    public CampaignCommand()
        : base("campaign", "Plays the campaign by pointer input alone.")
    {
        Add(toStage);
        Add(idle);
        Add(verbose);
        Add(pictures);
        Add(language);
    }

    protected override void Run(ParseResult given, TestGameOptions options, Findings findings)
    {
        var folder = given.GetValue(pictures);
        // Declared before the game, so it is disposed after the game that draws in it; a null
        // window is simply skipped.
        using var window = folder is null ? null : VirtualDisplay.OpenWindow();
        using var game = TestGame.NewPlayer(options with { Window = window });
        if (given.GetValue(language) is { } code)
            Loc.Language = code == "zh" ? Loc.Chinese : Loc.English;
        var photographer = folder is null ? null : new Photographer(game, Directory.CreateDirectory(folder).FullName);
        photographer?.Watch();
        var bot = new CampaignBot(game)
        {
            IsIdle = given.GetValue(idle),
            Diary = given.GetValue(verbose) ? Console.Out : TextWriter.Null,
        };
        try
        {
            bot.PlayTo(given.GetValue(toStage));
        }
        finally
        {
            // Runs even when PlayTo throws, so a stuck campaign still reports its figures, and the
            // exception then goes on to the caller. The game is disposed only after this block, so
            // its state can still be read.
            var (battles, figures) = (bot.Battles, findings.Figures);
            figures["stage"] = bot.Stage;
            figures["battles"] = battles.Count;
            figures["defeats"] = battles.Count(battle => !battle.Won);
            // Null when no battle was lost.
            figures["first_defeat"] = battles.Find(battle => !battle.Won)?.Stage;
            // Counts every battle at a stage, the won one included: two defeats and a win give 3.
            // DefaultIfEmpty makes it 0 without battles, where Max alone would throw.
            figures["worst_retries"] = battles
                .CountBy(battle => battle.Stage)
                .Select(tries => tries.Value)
                .DefaultIfEmpty()
                .Max();
            figures["median_battle_s"] = Median(battles.Select(battle => battle.Seconds));
            // Measured on the game's clock from the bot's creation.
            figures["days"] = Math.Round(bot.Elapsed.TotalDays, 2);
            figures["done"] = bot.Done;
            (figures["arena_fights"], figures["arena_cups"]) = bot.Arena;
            figures["arena_median_s"] = Median(bot.ArenaSeconds);
            figures["boss_fights"] = bot.BossFights;
            figures["union_level"] = bot.UnionLevel is { } union
                ? new Dictionary<string, int> { ["level"] = union.Level, ["exp"] = union.Exp }
                : null;
            figures["server_settled"] = ServerVerdicts.Of(game);
            figures["income"] = bot.Books.Income;
            figures["spent"] = bot.Books.Spending;
            if (photographer is not null)
                figures["pictures"] = photographer.Pictures;
            // The bot plays as a player who never pays.
            if (game.StoreOrders() is > 0 and var orders)
                findings.Errors.Add($"The bot bought {orders} times in the store.");
        }
    }

    /// <summary>
    /// The middle one of some lengths in seconds, to a tenth; the later of the two middle ones of an even count. None
    /// when there are none, which no length of fight would read as.
    /// </summary>
    private static double? Median(IEnumerable<float> seconds)
    {
        // Of 31, 40, 52 and 60 the index is 4 / 2 = 2, which gives 52.
        var sorted = seconds.Order().ToList();
        return sorted.Count == 0 ? null : Math.Round(sorted[sorted.Count / 2], 1);
    }
}
