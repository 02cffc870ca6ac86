/*
 * Fills the battle statistics with invented figures and opens the arena's report on them, with no
 * battle fought. Each exhibit goes through ShowReport, which has RecordBattle write both sides'
 * records into GameManager before the dialog opens. The others tap on from there: ShowEnemyDetails
 * builds on ShowDetails, which builds on ShowReport.
 */
using RacketRoad.Fight.Records;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.Arena.Reports;
using RacketRoad.Protocol;

namespace RacketRoad.Playtest.Gallery.Wings;

/// <summary>The battle report and its details after a drill of two full convoys, as the battle would have recorded it.</summary>
public sealed class ArenaReportWing : IWing
{
    private const int Trucks = 4;
    private const int Slots = 8;

    /// <summary>
    /// The hero lists need an entry for each truck; the soldier lists may have any length above
    /// zero, since Fill wraps around them.
    /// </summary>
    private static readonly int[] OurSoldiers = [1001, 1005, 1006, 1008, 1011, 1012, 1016, 1020];
    private static readonly int[] TheirSoldiers = [1002, 1003, 1007, 1009, 1010, 1014, 1015, 1019];
    private static readonly int[] OurHeroes = [10401, 10002, 10301, 10405];
    private static readonly int[] TheirHeroes = [10402, 10001, 10406, 10407];

    public IEnumerable<Exhibit> Exhibits =>
        [
            new(nameof(UIArenaBattleReportDialog), game => ShowReport(game, isWin: true)),
            new($"{nameof(UIArenaBattleReportDialog)}-loss", game => ShowReport(game, isWin: false)),
            new($"{nameof(UIArenaBattleReportDialog)}-soldiers", ShowSoldiers),
            new(nameof(UIArenaBattleReportDetailsDialog), ShowDetails),
            new($"{nameof(UIArenaBattleReportDetailsDialog)}-enemy", ShowEnemyDetails),
        ];

    private static void ShowReport(TestGame game, bool isWin)
    {
        RecordBattle(isWin);
        ArenaData.Instance.EnemyPlayerInfo = new ArenaRank { PlayerName = "Velvet Sal", BattlePower = 41_880 };
        game.Open(new UIArenaBattleReportDialogData { IsWin = isWin });
    }

    private static void ShowSoldiers(TestGame game)
    {
        ShowReport(game, isWin: true);
        game.Tap("UIArenaBattleReportDialog/rightBtn");
    }

    private static void ShowDetails(TestGame game)
    {
        ShowReport(game, isWin: true);
        game.Tap("UIArenaBattleReportDialog/detailsBtn");
        game.WaitFor<UIArenaBattleReportDetailsDialog>();
    }

    private static void ShowEnemyDetails(TestGame game)
    {
        ShowDetails(game);
        game.Tap("UIArenaBattleReportDetailsDialog/enemyBtn");
        game.Tap("UIArenaBattleReportDetailsDialog/InjuredBtn");
    }

    /// <summary>Both convoys full: four heroes and thirty-two squads a side, with the winners' losses lighter.</summary>
    private static void RecordBattle(bool isWin)
    {
        // The fixed seed gives the same figures at each run. Both calls share the generator, so an
        // added or removed draw shifts the figures after it.
        var random = new Random(28);
        Fill(isPlayer: true, OurHeroes, OurSoldiers, winner: isWin, random);
        Fill(isPlayer: false, TheirHeroes, TheirSoldiers, winner: !isWin, random);
    }

    private static void Fill(bool isPlayer, int[] heroes, int[] soldiers, bool winner, Random random)
    {
        var host = GameManager.Instance;
        var heroRecords = host.GetHeroStatisticDict(isPlayer);
        var soldierRecords = host.GetSoldierStatisticDict(isPlayer);
        // The dictionaries are held by GameManager, so entries from before would otherwise stay
        // among the new ones.
        heroRecords.Clear();
        soldierRecords.Clear();
        for (var truck = 0; truck < Trucks; truck++)
        {
            for (var slot = 0; slot < Slots; slot++)
            {
                // Each truck starts three ids further on. Truck 2, slot 5 takes index (6 + 5) % 8
                // = 3 and level 1 + 7 % 6 = 2, under key 21.
                var id = soldiers[(truck * 3 + slot) % soldiers.Length];
                var level = 1 + (truck + slot) % 6;
                var men = 3;
                // A squad is wiped out in about 35 of 100 cases for the winner and 85 for the
                // loser; otherwise 1 to 3 men are left.
                soldierRecords[Slots * truck + slot] = new StatisticsData
                {
                    SoldierID = id,
                    Level = level,
                    LeftCnt = random.Next(0, 100) < (winner ? 35 : 85) ? 0 : random.Next(1, men + 1),
                    DidDamage = Figure(random, 400, 90_000) * level,
                    BearDamage = Figure(random, 800, 60_000) * level,
                    DidHeal = id is 1008 or 1012 or 1020 or 1014 ? Figure(random, 1_000, 40_000) * level : 0,
                };
            }
            // Heroes use keys 4 to 7. Levels go 20, 27, 34, 41 and stars 1, 2, 3, 1. The loser's
            // heroes on trucks 1 and 3 fall, and just the one on truck 1 heals.
            heroRecords[truck + Trucks] = new StatisticsData
            {
                SoldierID = heroes[truck],
                Level = 20 + 7 * truck,
                StarLevel = 1 + truck % 3,
                LeftCnt = winner || truck % 2 == 0 ? 1 : 0,
                DidDamage = Figure(random, 50_000, 1_400_000),
                BearDamage = Figure(random, 30_000, 900_000),
                DidHeal = truck == 1 ? Figure(random, 20_000, 300_000) : 0,
            };
        }
    }

    /// <summary>
    /// The upper bound is exclusive: 400 to 90,000 gives 400.5 up to 89,999.5, before a squad's
    /// level multiplies it.
    /// </summary>
    private static float Figure(Random random, int least, int most) => random.Next(least, most) + 0.5f;
}
