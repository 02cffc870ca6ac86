/*
 * Runs a series of stage battles inside a headlessly driven game and reports the simulator's own
 * tallies. The options become a squad, which goes to a merge tool, while the number of battles and
 * their speed go to a battle simulator. Both hang under one node that must be in place before the
 * game leaves home for battle. From then on the simulator does the work, and the command only
 * waits for it to finish and copies its figures.
 */
using System.CommandLine;
using RacketRoad.Game.Battle.Developer;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Shell;

namespace RacketRoad.Playtest.Balance;

/// <summary>The subcommand "battles": fights stage battles back to back with a given squad.</summary>
public sealed class BattlesCommand : PlaytestCommand
{
    /// <summary>
    /// The longest wait allowed for one battle: the stage's own time limit plus a margin of 30. Run
    /// multiplies it by the number of battles, and a higher speed does not shorten it.
    /// </summary>
    private const float LongestBattle = StageManager.TimeLimit + 30;

    private readonly Argument<int> stage = new("STAGE") { Description = "The stage to start at." };
    private readonly Option<int> count = new("--count")
    {
        Description = "How many battles to fight.",
        DefaultValueFactory = _ => 3,
    };
    private readonly Option<int> speed = new("--speed")
    {
        Description = "How many times faster than life they run.",
        DefaultValueFactory = _ => 1,
    };
    private readonly Option<string[]> soldiers = new("--soldiers")
    {
        Description = "One line per truck, such as '1001,3;1002,1' (id and level).",
        Required = true,
        AllowMultipleArgumentsPerToken = true,
    };
    private readonly Option<string[]> heroes = new("--heroes")
    {
        Description = "One line per truck, such as 10001,2 (id and star).",
        AllowMultipleArgumentsPerToken = true,
    };

    public BattlesCommand()
        : base("battles", "Fights stage battles with a given squad and counts wins and survivors.")
    {
        Add(stage);
        Add(count);
        Add(speed);
        Add(soldiers);
        Add(heroes);
    }

    protected override void Run(ParseResult given, TestGameOptions options, Findings findings)
    {
        // Soldiers are required, but leaving out the heroes gives an empty list, not null.
        var squad = new BattleText
        {
            Soldiers = given.GetRequiredValue(soldiers),
            Heroes = given.GetValue(heroes) ?? [],
        };
        // Comes after both lists are set and before the merge tool receives the squad.
        squad.DealString();

        using var game = new TestGame(options);
        var tools = new Node("BattleTools");
        tools.Add(new BattleMergeTool { InitStage = given.GetValue(stage), PlayerInitSquad = squad });
        var simulator = tools.Add(
            new BattleSimulator { LoopTime = given.GetValue(count), BattleSpeed = given.GetValue(speed) }
        );
        tools.SetParent(null);
        game.WaitForHome();

        GameMain.Instance.ChangeToBattle();
        // Set only after the change to battle has been asked for; the wait below then polls
        // IsFinished.
        simulator.StartBattle = true;
        game.WaitUntil(() => simulator.IsFinished, simulator.LoopTime * LongestBattle);

        findings.Figures["player"] = simulator.Mine;
        findings.Figures["enemy"] = simulator.Enemy;
        findings.Figures["secondsPerBattle"] = simulator.TimePerGame;
    }
}
