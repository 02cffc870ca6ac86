/*
 * Checks how the stage of a house gang grows with its cups under the shipped tables.
 */
using RacketRoad.Server.Arena;

namespace RacketRoad.Tests.Server.Arena;

public sealed class ArenaBotsTests
{
    private static readonly TableSet Tables = ConfigManager.Shipped;
    private static readonly ArenaRules Rules = ArenaRules.From(Tables);
    private static readonly ArenaBots Bots = new(Tables, Rules, new ArenaTeams(Tables));

    [Fact]
    public void A_gang_fields_the_arena_opening_stage_at_the_starting_cups_and_the_top_one_at_the_top_tier()
    {
        Assert.Equal(
            (0, Rules.BotStageAtStart, Rules.BotStageAtMaster),
            (Bots.StageOf(0), Bots.StageOf(Rules.StartCups), Bots.StageOf(Rules.MasterCups))
        );
        // The range ends at MasterCups + 399, where the stage has reached 1.2 times the master
        // stage. Comparing with a sorted copy allows flat stretches but no dip.
        var stages = Enumerable.Range(0, Rules.MasterCups + 400).Select(Bots.StageOf).ToList();
        Assert.Equal(stages.Order(), stages);
        Assert.Equal(Rules.BotStageAtMaster * 1.2, stages[^1], precision: 9);
    }
}
