/*
 * Feeds the draw engine small tables and checks which card comes at which draw. Group and Card
 * build the rows, ConfigManager.Shipped.With lays them over the shipped tables, and Draw asks the
 * engine for the next card. A draw depends on the counters left by earlier ones, so the order of
 * calls within a test matters. The last test rolls a shipped pool instead and compares the shares
 * with the displayed odds.
 */
using RacketRoad.Game.Features.Recruiting.Draws;

namespace RacketRoad.Tests.Game.Features.Recruiting;

public sealed class DrawEngineTests
{
    private const int Pool = 900;
    private const int Usual = 9001;
    private const int Special = 9002;

    private static DrawCardManager Engine => DrawCardManager.Instance;

    /// <summary>
    /// An X in the expected string is a draw of the special soldier. With weight 0 only a counter
    /// can bring its group; with 1e9 against 1 it wins practically any roll once unlocked. With a
    /// pity of 2 the first X follows two misses and the next follows three.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, 0, "..X...X.")] // A pity of 2.
    [InlineData(2, 3, 0, 0, "...X....")] // A fixed fourth draw.
    [InlineData(0, 3, 0, 1e9, "...XXXXX")] // Unlocked for good after three draws.
    [InlineData(1, 2, 0, 1e9, "..X..X..")] // Locked again each time it is drawn.
    public void A_group_comes_when_its_counters_say(
        int reset,
        int unlockTimes,
        int pity,
        double weight,
        string expected
    )
    {
        using var game = TestGame.AtHome();
        var group = Group(Special, (int)weight) with
        {
            Reset = reset,
            GroupUnlockTimes = unlockTimes,
            GuaranteeTimes = pity,
        };
        TableSet.Current = ConfigManager.Shipped.With(Group(Usual, 1), group, Card(Usual, 1001), Card(Special, 1002));

        Assert.Equal(expected, string.Concat(expected.Select(_ => Draw() == 1002 ? 'X' : '.')));
    }

    [Fact]
    public void A_new_round_of_the_pool_keeps_the_pity_that_the_groups_have_counted()
    {
        using var game = TestGame.AtHome();
        var group = Group(Special, 0) with { GuaranteeTimes = 2 };
        TableSet.Current = ConfigManager.Shipped.With(Group(Usual, 1), group, Card(Usual, 1001), Card(Special, 1002));
        Draw();
        Draw();

        // The special soldiers of a ten-draw are each drawn in a new round, so a pity that a new round forgot never came.
        Assert.Equal(1002, Engine.GetCard(Pool, newBaseRound: true, DrawType.Soldier, DrawType.None).Id);
    }

    /// <summary>
    /// The pool's own card is 1002, so 1001 can only be the fallback. In the second row the special
    /// group is due at once, having no unlock count, but has no card to give.
    /// </summary>
    [Theory]
    [InlineData(0, 0)] // Nothing has any weight.
    [InlineData(1, 2)] // The fixed group has no cards.
    public void A_draw_that_can_find_nothing_ends_with_the_fallback_card(int weight, int reset)
    {
        using var game = TestGame.AtHome();
        TableSet.Current = ConfigManager.Shipped.With(
            Group(Usual, weight),
            Group(Special, 0) with
            {
                Reset = reset,
            },
            Card(Usual, 1002)
        );

        Assert.Single(game.Expecting(() => Assert.Equal(1001, Draw())));
    }

    [Fact]
    public void The_odds_on_the_tip_are_the_odds_that_are_rolled_also_while_some_soldiers_are_locked()
    {
        const int Draws = 4000;
        using var game = TestGame.AtHome(stage: 46);
        var odds = PoolOdds.Of(DrawKind.TavernCash);
        var drawn = Enumerable.Range(0, Draws).Select(_ => DrawKind.TavernCash.Draw().Id).ToList();

        Assert.Equal(odds.Soldiers.SelectMany(bucket => bucket.CardList).Order(), drawn.Distinct().Order());
        // For independent rolls the standard error at 4000 draws is at most 0.8 percentage points;
        // the tolerance of 2.5 is about three times that.
        Assert.All(
            odds.Soldiers,
            bucket => Assert.Equal(odds.PercentOf(bucket), 100f * drawn.Count(bucket.CardList.Contains) / Draws, 2.5f)
        );
    }

    private static int Draw() => Engine.GetCard(Pool, newBaseRound: false, DrawType.Soldier, DrawType.None).Id;

    private static EntityData_NewDrawPoolCfg Group(int id, int weight) =>
        new()
        {
            ID = id,
            PoolID = Pool,
            GroupID = id,
            GroupWeightReal = weight,
            Type = DrawType.Soldier,
        };

    /// <summary>
    /// With one card in a group, picking the group settles the card.
    /// </summary>
    private static EntityData_NewDrawGroupCfg Card(int group, int soldier) =>
        new()
        {
            ID = group,
            GroupID = group,
            CardID = soldier,
            CardType = DrawType.Soldier,
            CardWeightReal = 1,
        };
}
