/*
 * Puts statistics into the hero and soldier dictionaries of GameManager, opens the arena's battle
 * report or its details dialog, and checks the texts, bars, marks and nodes they then show. The
 * first test gets its statistics from a real fight. The others write them directly, or leave them
 * empty, and do so before the dialog is opened. Each record's key gives its place: a truck for a
 * hero, a slot for a soldier. The Hero and Soldier builders come from BattleReportTests through
 * the static using.
 */
using RacketRoad.Engine.Graphics;
using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.Arena.Reports;
using RacketRoad.Game.Shell;
using static RacketRoad.Tests.Game.Features.Arena.BattleReportTests;

namespace RacketRoad.Tests.Game.Features.Arena;

public sealed class BattleReportScreenTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case gets a game of its
    /// own, which Dispose ends.
    /// </summary>
    private readonly TestGame game = TestGame.AtHome(stage: 40);

    public void Dispose() => game.Dispose();

    private static GameManager Host => GameManager.Instance;

    /// <summary>
    /// The only test here that fights: the order is set up, start, battle layer, report, close, and
    /// each wait must succeed before the next step has anything to act on.
    /// </summary>
    [Fact]
    public void A_drill_ends_on_its_report_whose_closing_sets_the_defence_out_again()
    {
        // The fight needs soldiers to field, so this test brings a game with a full convoy instead
        // of using the shared field.
        using var drill = TestGame.AtHome(stage: 40, TestGame.FullConvoy(level: 2));
        drill.SetUpBattle(_ => BattleModes.Instance.Get<MirrorMode>().Enter());
        drill.StartFight();
        drill.WaitFor<UIBattleLayer>();
        // The report comes only once the fight is over, hence a limit of its own for this wait.
        var report = drill.WaitFor<UIArenaBattleReportDialog>(seconds: 300);

        // Both sides fought with their whole convoy, and the report reads what the battle recorded.
        var soldiers = Host.GetSoldierStatisticDict(true);
        // In the mirror mode both sides field the same convoy, so their dictionaries hold equally
        // many soldier slots.
        Assert.Equal(Host.GetSoldierStatisticDict(false).Count, soldiers.Count);
        Assert.True(soldiers.Count >= 8);
        Assert.Contains(soldiers.Values, slot => slot.DidDamage > 0);
        // Sums as doubles, heroes included, to match the team total. It then goes through the same
        // rounding and grouping as the dialog's text, so the two strings can be compared exactly.
        var dealt =
            soldiers.Values.Sum(slot => (double)slot.DidDamage)
            + Host.GetHeroStatisticDict(true).Values.Sum(hero => (double)hero.DidDamage);
        Assert.Equal(ReportNumbers.Grouped(ReportNumbers.Rounded(dealt)), drill.TextOf("leftTeamDamageText"));
        Assert.Equal(0, report.Page);

        drill.Tap("UIArenaBattleReportDialog/BtnClose");
        drill.WaitForBoard();
        Assert.Equal(BATTLE_TYPE.ARENA_DEFENSE, GameMain.Instance.BattleType);
    }

    /// <summary>
    /// The rows are a win, a loss and a boss fight. The boss row also has IsWin false, yet it must
    /// not mark the right side as a plain loss does: with IsBoss set, both MVP marks and both win
    /// images stay hidden.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, false)]
    [InlineData(false, false, false, true)]
    [InlineData(false, true, false, false)]
    public void The_mvp_mark_is_on_the_winners_hero_and_never_on_the_boss(
        bool isWin,
        bool isBoss,
        bool leftMvp,
        bool rightMvp
    )
    {
        // The player's side deals 900 + 100 = 1,000 and takes 40 in all. The boss case below reads
        // these same two sums from the other end.
        Record(isPlayer: true, [Hero(10001, dealt: 900)], [Soldier(1001, 2, dealt: 100, taken: 40)]);
        Record(isPlayer: false, [Hero(10002, dealt: 800)], [Soldier(1002, 2, dealt: 50)]);
        game.Open(new UIArenaBattleReportDialogData { IsWin = isWin, IsBoss = isBoss });

        Assert.Equal(leftMvp, Shows("leftHeroNode/mvpImg"));
        Assert.Equal(rightMvp, Shows("rightHeroNode/mvpImg"));
        Assert.Equal(!isBoss && isWin, Shows("leftWinImg"));
        Assert.Equal(!isBoss && !isWin, Shows("rightWinImg"));
        if (isBoss)
        {
            // The boss dealt what the player took, and took what the player dealt.
            Assert.Equal("40", game.TextOf("rightHeroDamageText"));
            // This is the player's 900 + 100. The 850 recorded as dealt by the opponent's side
            // appears in neither of the boss's two figures.
            Assert.Equal("1,000", game.TextOf("rightHeroInjuredText"));
            Assert.False(Shows("rightTeamInjuredText"));
        }
    }

    [Fact]
    public void The_soldier_page_ranks_each_side_by_the_chosen_figure_with_bars_of_its_own_scale()
    {
        // Slots 0 and 2 share kind 1001 and level 2, so they merge into one row of 1000 + 500 =
        // 1500. The fraction in 250.4 shows whether bars and texts use the rounded figure.
        Record(
            isPlayer: true,
            [Hero(10001)],
            [
                Soldier(1001, 2, dealt: 1000, taken: 10),
                Soldier(1005, 4, dealt: 250.4f, taken: 90),
                Soldier(1001, 2, dealt: 500),
            ]
        );
        Record(isPlayer: false, [], [Soldier(1002, 3, dealt: 40)]);
        var report = game.Open(new UIArenaBattleReportDialogData { IsWin = true });
        game.Tap("UIArenaBattleReportDialog/rightBtn");
        game.Wait(0.2f);

        Assert.Equal(1, report.Page);
        var rows = Rows();
        // The list is as long as the longer side: two kinds for the player against one for the
        // opponent.
        Assert.Equal(2, rows.Count);
        // Each side is measured against its own best row, so the opponent's 40 fills the bar of
        // 285 just as the player's 1500 does.
        Assert.Equal((285f, 285f), (rows[0].LeftBarWidth, rows[0].RightBarWidth));
        // The bar follows the rounded 250, which gives 47.5. The raw 250.4 would give about 47.58
        // and fail at three decimals.
        Assert.Equal(285f * 250 / 1500, rows[1].LeftBarWidth, 3);
        // The opponent has no second row, so its half of this line has an empty bar.
        Assert.Equal(0, rows[1].RightBarWidth);
        Assert.Equal(
            ["1500", "250"],
            [.. report.PlayerRows.Select(row => ReportNumbers.Plain(ReportNumbers.Rounded(row.DidDamage)))]
        );
        Assert.Contains("x2", TextsIn(rows[0]));
        Assert.Contains("0", TextsIn(rows[1]));

        game.Tap("UIArenaBattleReportDialog/InjuredBtn");
        game.Wait(0.2f);
        Assert.Equal(BattleReportDetailsTagType.Injured, report.TagType);
        // Ranking by damage taken turns the order round: kind 1005 took 90, the merged 1001 row
        // only 10 + 0.
        Assert.Equal([90f, 10f], report.PlayerRows.Select(row => row.BearDamage));

        // The page and the figure on show are asked for again: nothing moves.
        game.Tap("UIArenaBattleReportDialog/rightBtn");
        game.Tap("UIArenaBattleReportDialog/InjuredBtn");
        Assert.Equal((1, BattleReportDetailsTagType.Injured), (report.Page, report.TagType));
    }

    [Fact]
    public void The_details_show_the_trucks_in_screen_order_with_the_fallen_in_grey()
    {
        // Hero keys start at 4, so key 4 is the hero of truck 0 and key 5 that of truck 1. Soldier
        // keys run on in eights: key 8 is cell 0 of truck 1, key 3 is cell 3 of truck 0. A left
        // count of 0 marks the fallen.
        Host.GetHeroStatisticDict(true)[4] = Hero(10001, dealt: 3000);
        Host.GetHeroStatisticDict(true)[5] = Hero(10002, dealt: 10, left: 0);
        Host.GetSoldierStatisticDict(true)[8] = Soldier(1001, 2, dealt: 1000, left: 0);
        Host.GetSoldierStatisticDict(true)[3] = Soldier(1005, 5, dealt: 999);
        game.Open(new UIArenaBattleReportDialogData { IsWin = true });
        game.Tap("UIArenaBattleReportDialog/detailsBtn");
        var details = game.WaitFor<UIArenaBattleReportDetailsDialog>();

        // Card 0 is truck 1: its first slot, whose squad fell, and its fallen hero.
        var (cards, heroes) = (details.Cards, details.Heroes);
        var fallen = cards[0].Cells[0];
        // 1000 just reaches the second band, while the 999 on the next card stays in the first.
        // Being grey does not change the band.
        Assert.Equal(("1000", true, ReportBands.Colors[1]), (fallen.Figure, fallen.IsGrey, fallen.Band));
        Assert.Equal(("10", true), (heroes[0].Figure, heroes[0].IsGrey));

        // Card 1 is truck 0: slot 3 only, below the second band, and its hero, above it.
        Assert.Equal([false, false, false, true, false, false, false, false], cards[1].Cells.Select(Shown));
        Assert.Equal(
            ("999", false, ReportBands.Colors[0]),
            (cards[1].Cells[3].Figure, cards[1].Cells[3].IsGrey, cards[1].Cells[3].Band)
        );
        Assert.Equal(("3000", ReportBands.Colors[1]), (heroes[1].Figure, heroes[1].Band));

        // Trucks 3 and 2 fielded nothing.
        Assert.Equal([false, false, true, true], cards.Select(card => card.ShowsNoSoldierTips));
        Assert.Equal([true, true, false, false], heroes.Select(hero => hero.Node.ActiveSelf));

        // Nothing was recorded for the opponent. The cards and heroes fetched earlier are checked
        // again, so the switch has to refill those same objects.
        game.Tap("UIArenaBattleReportDetailsDialog/enemyBtn");
        Assert.True(details.IsEnemy);
        Assert.All(cards, card => Assert.True(card.ShowsNoSoldierTips));
        Assert.All(heroes, hero => Assert.False(hero.Node.ActiveSelf));

        game.Tap("UIArenaBattleReportDetailsDialog/BtnClose");
        game.Wait(0.5f);
        Assert.False(game.IsShowing<UIArenaBattleReportDetailsDialog>());
        Assert.True(game.IsShowing<UIArenaBattleReportDialog>());
    }

    [Fact]
    public void The_report_has_the_heads_of_its_details_made_ahead_until_it_closes()
    {
        Host.GetHeroStatisticDict(true)[4] = Hero(10001);
        Host.GetHeroStatisticDict(true)[5] = Hero(10002);
        Host.GetSoldierStatisticDict(true)[8] = Soldier(1001, 2);
        Host.GetSoldierStatisticDict(true)[3] = Soldier(1005, 5);
        // The same kind as slot 8 at another level: it has the same head, so it adds nothing to
        // the expected list.
        Host.GetSoldierStatisticDict(true)[2] = Soldier(1001, 3);
        Host.GetHeroStatisticDict(false)[7] = Hero(99999);
        Host.GetSoldierStatisticDict(false)[0] = Soldier(1006, 1);
        // Copied with ToList, because the scene's own list changes once the report opens.
        var before = RenderScene.Current.Ahead.ToList();
        game.Open(new UIArenaBattleReportDialogData { IsWin = true });

        // As the details show them: the player's trucks 1, 0, 3, 2, heroes before soldiers, each head once; then
        // the opponent's, whose unknown hero stands in as the first hero.
        string[] heads =
        [
            "hero_head10002",
            "hero_head10001",
            "soldier_head1001",
            "soldier_head1005",
            "hero_head10401",
            "soldier_head1006",
        ];
        // Except keeps the order of Ahead, so this checks the order of the heads and not just
        // which ones are there.
        Assert.Equal(heads.Select(head => Sprite.Find(head)!.Texture), RenderScene.Current.Ahead.Except(before));

        game.Tap("UIArenaBattleReportDialog/BtnClose");
        game.Wait(0.5f);
        // Compares the whole list, so closing must take out what the report added and leave the
        // earlier entries in their order.
        Assert.Equal(before, RenderScene.Current.Ahead);
    }

    [Fact]
    public void The_details_of_a_boss_fight_show_the_players_side_alone()
    {
        // Opened directly, without the report beneath it. Neither button for changing sides may
        // show, since only one side can be looked at.
        game.Open(new UIArenaBattleReportDetailsDialogData { IsBoss = true });
        Assert.False(Shows("UIArenaBattleReportDetailsDialog/enemyBtn"));
        Assert.False(Shows("UIArenaBattleReportDetailsDialog/yourArmyBtn"));
    }

    /// <summary>
    /// Replaces the records of one side. An item's index becomes its key, shifted by HeroKeyOffset
    /// for heroes, and both dictionaries are cleared first so that nothing recorded earlier joins
    /// the sums.
    /// </summary>
    private void Record(bool isPlayer, StatisticsData[] heroes, StatisticsData[] soldiers)
    {
        var heroRecords = Host.GetHeroStatisticDict(isPlayer);
        var soldierRecords = Host.GetSoldierStatisticDict(isPlayer);
        heroRecords.Clear();
        soldierRecords.Clear();
        for (var truck = 0; truck < heroes.Length; truck++)
            heroRecords[truck + ReportDetailsHero.HeroKeyOffset] = heroes[truck];
        for (var slot = 0; slot < soldiers.Length; slot++)
            soldierRecords[slot] = soldiers[slot];
    }

    private static bool Shown(Component cell) => cell.Node.ActiveSelf;

    /// <summary>
    /// True only if the node is found and it and its parents are active; a missing node counts as
    /// not shown.
    /// </summary>
    private bool Shows(string address) => game.Find(address) is { ActiveInHierarchy: true };

    /// <summary>
    /// The rows on show from top to bottom: inactive ones are left out and the greatest Y comes
    /// first, so index 0 is the best ranked.
    /// </summary>
    private List<UIArenaBattleReportDialogItem> Rows() =>
        [
            .. game.Find("conScrollPanel")!
                .GetAllInChildren<UIArenaBattleReportDialogItem>()
                .Where(row => row.Node.ActiveInHierarchy)
                .OrderByDescending(row => row.Node.ScreenRect.Center.Y),
        ];

    private static List<string> TextsIn(Component row) =>
        [.. row.Node.GetAllInChildren<Label>().Select(label => label.Text)];
}
