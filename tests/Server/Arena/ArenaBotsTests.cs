using RacketRoad.Server.Arena;

namespace RacketRoad.Tests.Server.Arena;

public sealed class ArenaBotsTests
{
    private static readonly TableSet Tables = ConfigManager.Shipped;
    private static readonly ArenaRules Rules = ArenaRules.From(Tables);
    private static readonly ArenaBots Bots = new(Tables, Rules, new ArenaTeams(Tables));

    [Fact]
    public void The_stage_of_a_gang_gives_the_share_and_the_stage_that_its_strength_gave()
    {
        for (var cups = 0; cups <= Rules.MasterCups + 400; cups++)
        {
            var stage = Bots.StageOf(cups);
            var strength = Bots.StrengthOf(cups);
            Assert.Equal(strength, stage / Rules.BotStageAtMaster);
            // The stage only chooses the soldiers that a gang may field; the truncated round trip of the share lost a
            // stage at two cup counts where no soldier unlocks.
            Assert.Equal(InReach((int)(strength * Rules.BotStageAtMaster)), InReach((int)stage));
        }
    }

    private static IEnumerable<int> InReach(int stage) =>
        Tables.Soldier.Rows.Where(row => row.UlockStage <= stage).Select(row => row.ID);
}
