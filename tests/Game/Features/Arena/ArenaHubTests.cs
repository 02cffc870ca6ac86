using System.Globalization;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.Arena.Panels;
using RacketRoad.Game.Shell;
using RacketRoad.Protocol;
using static System.FormattableString;

namespace RacketRoad.Tests.Game.Features.Arena;

/// <summary>The arena tab against the game's own server: locked below its stage, then region or master mode.</summary>
public sealed class ArenaHubTests : IDisposable
{
    private const int MasterCups = 2200;

    /// <summary>Red 255, green 172, blue 0: the colour of a master's name.</summary>
    private static readonly Color Orange = new(1, 0.6745098f, 0, 1);

    private TestGame game = null!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_locked_tab_names_the_first_stage_at_which_the_arena_opens()
    {
        var opens = GameDataMgr.GetUnlockStage(UnlockFunKey.Arena)!.Value;
        game = TestGame.AtHome(stage: opens - 1);
        game.Open<UIArena>();

        game.WaitUntil(() => game.Find("UIArena/LockPanel")!.ActiveInHierarchy);
        Assert.Contains(Invariant($"{opens}"), game.TextOf("UIArena/UnlockCond"));
        Assert.False(game.CanTap("UIArena/BtnFight"));
    }

    [Theory]
    [InlineData(MasterCups - 1, false)]
    [InlineData(MasterCups, true)]
    public void From_the_master_cups_on_the_hub_shows_the_master_ranking_in_orange(int cups, bool master)
    {
        game = TestGame.AtHome(stage: 30);
        var hub = game.Open<UIArena>();
        game.WaitUntil(() => !game.TextOf("UIArena/SeasonTime").EndsWith("---", StringComparison.Ordinal));

        hub.GetArenaInfo(
            new ArenaEnterResponse
            {
                SeasonId = 1,
                EndTime = TimeTool.GetTimeStamp() + 86_400,
                RegionId = 3,
                CupNum = cups,
                PlayerId = ArenaData.Instance.SelfPlayerInfo.PlayerID,
                PlayerName = "Lucky_Lou",
            }
        );
        game.Wait(2);

        Assert.Equal(master, hub.IsMaster);
        // Both sit in the menu, which is closed.
        Assert.Equal(
            (!master, master),
            (hub.Node.FindDeep("BtnMaster")!.ActiveSelf, hub.Node.FindDeep("BtnElites")!.ActiveSelf)
        );
        Assert.Equal(!master, hub.Node.FindDeep("RegionNum")!.ActiveInHierarchy);
        var rows = hub.Node.GetAllInChildren<ArenaRankItem>().Where(row => row.Node.ActiveInHierarchy).ToList();
        Assert.NotEmpty(rows);
        Assert.All(
            rows,
            row =>
            {
                // The region's ranking holds its masters too; the masters' holds nobody else.
                Assert.True(!master || int.Parse(row.CupText.Text, CultureInfo.InvariantCulture) >= MasterCups);
                Assert.Equal(master, row.Node.GetAllInChildren<Label>().Any(label => label.Color == Orange));
            }
        );
    }
}
