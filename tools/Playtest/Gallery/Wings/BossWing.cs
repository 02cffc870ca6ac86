/*
 * Stages the world boss's page, dialogs, battle and results. The page exhibits start with Offer,
 * which opens the boss's page and waits for its entry, then tap onwards or show changed numbers.
 * The battle exhibits are made by Board, which sets up the boss's board and then runs the step it
 * is given; Fight, Fire and the result methods build on that. WorldBossData holds the state both
 * groups share, and its battle type must be set before a fight starts or a result opens.
 */
using RacketRoad.Fight.Boss;
using RacketRoad.Fight.Convoy.Boss;
using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.WorldBoss;
using RacketRoad.Game.Features.WorldBoss.Hud;
using RacketRoad.Game.Features.WorldBoss.Panels;
using RacketRoad.Game.Features.WorldBoss.Results;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;

namespace RacketRoad.Playtest.Gallery.Wings;

/// <summary>The world boss's page and its dialogs, its board and its result, against the game's own server.</summary>
public sealed class BossWing : IWing
{
    /// <summary>
    /// Where Board's result is followed by "with", only Settle is replaced; the stage and the
    /// convoy that Board set are kept. The shortest settles belong to exhibits that must be caught
    /// at one moment of a running fight.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits =>
        [
            new(nameof(UiBossMain), game => ShowMain(game, hp: 0.5f)),
            new($"{nameof(UiBossMain)}-weapons", ShowWeapons),
            new(nameof(UIBossDesc), game => ShowDesc(game, tab: 1)),
            new($"{nameof(UIBossDesc)}-rewards", game => ShowDesc(game, tab: 2)),
            new(nameof(UIBossExchange), ShowExchange) { Settle = 1.5f },
            new(nameof(UIBossLog), ShowLog),
            new(nameof(UIBossRank), ShowRank),
            Board(nameof(UIBattleArrangeHeader), _ => { }),
            Board(nameof(UIBattleHeader), game => Fight(game, seconds: 8)) with
            {
                Settle = 0.2f,
            },
            Board($"{nameof(UIBattleHeader)}-second-form", ShowSecondForm) with
            {
                Settle = 0.2f,
            },
            Board($"{nameof(UIBattleHeader)}-evade", ShowEvade) with
            {
                Settle = 0,
            },
            Fire("grenades", 1010000),
            Fire("machine-guns", 1020000),
            Fire("main-gun", 1030000),
            Fire("laser", 1040000),
            Board($"{nameof(UIVictoryHeaderLayer)}-practice", ShowPracticeResult),
            Board(nameof(UIVictoryHeaderLayer), ShowChallengeResult) with
            {
                Settle = 3.5f,
            },
            // No challenge was begun, so the server counts no such fight and the screen says so.
            Board($"{nameof(UIVictoryHeaderLayer)}-refused", ShowRefusedResult) with
            {
                Settle = 2,
            },
        ];

    /// <summary>The page once the server's entry has landed, then shown with a boss at the given armour.</summary>
    private static void ShowMain(TestGame game, float hp)
    {
        // Has to run first: both the panel and the boss's info read below exist only after it.
        Offer(game);
        var page = UILoadManager.Instance.GetPanel<UiBossMain>()!;
        // A copy, so that the staged armour, damage and rank reach the page without changing the
        // entry kept in WorldBossData.
        var info = WorldBossData.Instance.BossInfo!.Clone();
        (info.HpPercent, info.MyDamageValue, info.MyRankNum) = (hp, 1_482_000, 57);
        page.ShowEntry(info);
    }

    /// <summary>
    /// The common way in for the page and its dialogs. It returns once the page is open and the
    /// boss's entry is there.
    /// </summary>
    private static void Offer(TestGame game)
    {
        // A fixed amount of honour, set before the page opens, so the figure does not depend on
        // the save.
        GameDataMgr.Instance.ItemListData.SetItemNum(ConstValue.ItemHonor, 500);
        Game.Services.Offered.Get<Game.Services.IWorldBoss>().OpenMain();
        game.WaitFor<UiBossMain>();
        game.WaitUntil(() => WorldBossData.Instance.BossInfo is not null, what: "the boss's entry");
    }

    private static void ShowWeapons(TestGame game)
    {
        ShowMain(game, hp: 0.5f);
        game.Tap("UiBossMain/BtnBossInfo");
    }

    private static void ShowDesc(TestGame game, int tab)
    {
        Offer(game);
        game.Tap("UiBossMain/BtnInfo");
        game.WaitFor<UIBossDesc>();
        // Any tab but 2 leaves the dialog as it opens, which is how the first tab is shown.
        if (tab == 2)
            game.Tap("UIBossDesc/BtnTab_2");
    }

    private static void ShowExchange(TestGame game)
    {
        Offer(game);
        game.Tap("UiBossMain/BtnExchange");
        game.WaitFor<UIBossExchange>();
    }

    /// <summary>Three past rounds, as the log would hold them: one claimed, one to claim, one without a rank.</summary>
    private static void ShowLog(TestGame game)
    {
        Offer(game);
        var day = 86_400L;
        // Three rounds of three days, back to back from ten days ago, so the last one ended a day
        // ago and all are over.
        var start = TimeTool.GetTimeStamp() - 10 * day;
        var log = WorldBossData.Instance.RewardLog;
        // This is the shared log, not a copy, so whatever it held has to go before the staged
        // rounds are put in.
        log.Clear();
        log[1] = new BossReward
        {
            RoundNum = 1,
            RankNum = 5,
            IsClaimed = true,
            StartTime = start,
            EndTime = start + 3 * day,
        };
        // IsClaimed is left at false, which with a rank of 2 makes this the round with a reward to
        // claim.
        log[2] = new BossReward
        {
            RoundNum = 2,
            RankNum = 2,
            StartTime = start + 3 * day,
            EndTime = start + 6 * day,
        };
        log[3] = new BossReward
        {
            RoundNum = 3,
            RankNum = 0,
            StartTime = start + 6 * day,
            EndTime = start + 9 * day,
        };
        // Tapped only now, so that the dialog opens on a log that is already filled.
        game.Tap("UiBossMain/BtnLog");
        game.WaitFor<UIBossLog>();
    }

    private static void ShowRank(TestGame game)
    {
        Offer(game);
        game.Tap("UiBossMain/BtnRank");
        game.WaitFor<UIBossRank>();
        // The rows are the server's own, so the exhibit is ready once the loading mark is gone
        // altogether.
        game.WaitUntil(() => game.Find("UIBossRank/LoadingMark") is null, what: "the ranking");
    }

    /// <summary>
    /// No fight is started, so the board's header is closed by hand before the result opens over it
    /// with made-up figures.
    /// </summary>
    private static void ShowPracticeResult(TestGame game)
    {
        WorldBossData.Instance.BossBattleType = BossBattleType.Practice;
        UILoadManager.Instance.ClosePanel<UIBattleArrangeHeader>();
        UILoadManager.Instance.OpenPanel(new UIVictoryHeaderLayerData { damage = 842_500, ryz = 96 });
        game.WaitFor<UIVictoryHeaderLayer>();
    }

    /// <summary>A challenge begun on the server, then reported: the honour shows once the server has counted it.</summary>
    private static void ShowChallengeResult(TestGame game)
    {
        // Set before StartFight, so that the fight begins as a challenge and not as whatever type
        // was left from before.
        WorldBossData.Instance.BossBattleType = BossBattleType.Challenge;
        game.StartFight();
        UILoadManager.Instance.OpenPanel(new UIVictoryHeaderLayerData { damage = 2_315_000, ryz = 212 });
        game.WaitFor<UIVictoryHeaderLayer>();
        // The result panel opens before the server has answered; a medal gain above zero is the
        // sign that the count has come back.
        game.WaitUntil(() => WorldBossData.Instance.ShowAddMedal > 0, what: "the server's count");
    }

    /// <summary>
    /// Differs from the counted challenge in never calling StartFight. It does not wait for a medal
    /// gain either, since none would come and the wait would run out.
    /// </summary>
    private static void ShowRefusedResult(TestGame game)
    {
        WorldBossData.Instance.BossBattleType = BossBattleType.Challenge;
        UILoadManager.Instance.ClosePanel<UIBattleArrangeHeader>();
        UILoadManager.Instance.OpenPanel(new UIVictoryHeaderLayerData { damage = 2_315_000, ryz = 212 });
        game.WaitFor<UIVictoryHeaderLayer>();
    }

    /// <summary>A challenge that has been fought for that long.</summary>
    private static void Fight(TestGame game, float seconds)
    {
        WorldBossData.Instance.BossBattleType = BossBattleType.Challenge;
        game.StartFight();
        game.WaitFor<UIBattleHeader>();
        // The limit leaves ten seconds to spare beyond the fight's own time: for 8 seconds of
        // battle the wait may last 18.
        game.WaitUntil(() => StageManager.GetBattleTime() >= seconds, seconds: seconds + 10, what: "the fight");
    }

    /// <summary>One weapon of the tank as its first round lands, alone: the boss's own schedule is cleared.</summary>
    private static Exhibit Fire(string weapon, int skill) =>
        Board(
            $"{nameof(UIBattleHeader)}-{weapon}",
            game =>
            {
                // A short fight first, because BossFight.Current must exist before its tactics can
                // be changed.
                Fight(game, seconds: 2);
                BossFight.Current!.Tactics.ShowBossSkills([]);
                TankBossSkill.Instance.UseSkill(skill);
                // UseSkill has to come first, as it provides the current skill whose timing is
                // read here. The extra 0.05 carries the picture just past the first hit: one timed
                // at 1.2 would be shown at 1.25.
                game.Wait(TankBossSkill.Instance.Current!.Timing.Damages[0] + 0.05f);
            }
        ) with
        {
            Settle = 0,
        };

    /// <summary>The tank in its second form, called out as its damage passes the mark, while an evade runs.</summary>
    private static void ShowSecondForm(TestGame game)
    {
        Fight(game, seconds: 6);
        // Deals the damage in one go, taken from the boss's own HP table, so that the change of
        // form need not be fought for.
        StageManager.AddDamage(EntityData_WorldBossCfgMgr.Instance[1].HP[1], isPlayer: true);
        // Holds only for a boss convoy whose current enemy is 1 and whose cut state is over; a
        // missing convoy or another kind fails the pattern and the wait goes on.
        game.WaitUntil(
            () => TeamController.Instance.EnemyConvoy is BossConvoy { CurrentEnemy: 1, CutState: false },
            seconds: 10,
            what: "the second form"
        );
        game.Tap("UIBattleHeader/ForwardToAvoid");
        game.Wait(0.5f);
    }

    /// <summary>The convoy at the far end of a backward evade's dash, the tank still in the picture.</summary>
    private static void ShowEvade(TestGame game)
    {
        // Six seconds of fight come before the evade, as in the second form's exhibit.
        Fight(game, seconds: 6);
        game.Tap("UIBattleHeader/BackwardsToAvoid");
        game.Wait(2.6f);
    }

    /// <summary>
    /// Wraps a step so that it runs on the boss's board. The step is called only after the arrange
    /// header has appeared, so it can start the fight or close that header straight away.
    /// </summary>
    private static Exhibit Board(string name, Action<TestGame> then) =>
        new(
            name,
            game =>
            {
                GameDataMgr.Instance.ItemListData.SetItemNum(ConstValue.ItemHonor, 500);
                game.SetUpBattle(_ => BattleModes.Instance.Get<HeaderMode>().Enter());
                game.WaitFor<UIBattleArrangeHeader>();
                then(game);
            }
        )
        {
            // A default for all battle exhibits; callers change single settings through "with".
            Stage = 25,
            Prepare = TestGame.FullConvoy(level: 4),
        };
}
