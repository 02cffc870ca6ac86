/*
 * Checks how a fight is judged and that a kind's rules reach the fight. The judgement table needs
 * no game: it builds rules by name and calls Judge on a FightProgress. The other two tests start a
 * game, set GameMain.Instance.BattleType and follow the rules from the mode into its setup, then
 * into FightSetup.Current. They compare by reference, so a setup must carry the mode's own rules
 * object, not an equal copy.
 */
using RacketRoad.Fight.Modes;
using RacketRoad.Fight.Modes.Rules;
using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;

namespace RacketRoad.Tests.Game.Battle.Modes;

public sealed class BattleRulesTests
{
    /// <summary>
    /// Each row is kind, own units, enemies, seconds, whether all have spawned, and verdict. Nobody
    /// left on either side is a loss. An empty field wins a zombie battle only once all have
    /// spawned. With enemies left, 299 seconds is undecided and 301 is lost, yet a cleared field
    /// still wins at 301.
    /// </summary>
    public static TheoryData<string, int, int, float, bool, FightVerdict> Judgements =>
        new()
        {
            { "plain", 0, 0, 1, false, FightVerdict.Lost },
            { "plain", 3, 0, 1, false, FightVerdict.Won },
            { "plain", 3, 2, 1000, false, FightVerdict.Undecided },
            { "duel", 0, 0, 1, false, FightVerdict.Lost },
            { "duel", 1, 0, 1, false, FightVerdict.Won },
            { "stage", 2, 5, 1, true, FightVerdict.Undecided },
            { "zombie", 3, 0, 10, false, FightVerdict.Undecided },
            { "zombie", 3, 0, 10, true, FightVerdict.Won },
            { "zombie", 3, 0, 301, true, FightVerdict.Won },
            { "zombie", 3, 4, 301, false, FightVerdict.Lost },
            { "zombie", 0, 4, 10, false, FightVerdict.Lost },
            { "zombie", 3, 4, 299, true, FightVerdict.Undecided },
        };

    [Theory]
    [MemberData(nameof(Judgements))]
    public void A_kind_s_rules_decide_its_fight_from_where_it_stands(
        string kind,
        int own,
        int enemies,
        float seconds,
        bool hasSpawnedAll,
        FightVerdict verdict
    )
    {
        // Names without a case get the base rules, so a mistyped kind in the table is judged as
        // "plain".
        BattleRules rules = kind switch
        {
            "duel" => new DuelRules(),
            "stage" => new StageRules(),
            "zombie" => new ZombieRules(),
            _ => new BattleRules(),
        };
        Assert.Equal(verdict, rules.Judge(new FightProgress(own, enemies, seconds, hasSpawnedAll, Damage: 0)));
    }

    [Fact]
    public void Each_kind_sets_up_its_fights_with_its_own_rules_at_the_player_s_stage()
    {
        using var game = TestGame.AtHome();
        // A new BATTLE_TYPE value needs a row here, or the lookup in the loop throws.
        var expected = new Dictionary<BATTLE_TYPE, Type>
        {
            [BATTLE_TYPE.LEVEL] = typeof(StageRules),
            [BATTLE_TYPE.ARENA] = typeof(DuelRules),
            [BATTLE_TYPE.ARENA_DEFENSE] = typeof(DuelRules),
            [BATTLE_TYPE.MIRROR] = typeof(DuelRules),
            [BATTLE_TYPE.UNION_CHALLENGE] = typeof(DuelRules),
            [BATTLE_TYPE.RESOURCE] = typeof(RaidRules),
            [BATTLE_TYPE.HEADER] = typeof(WorldBossRules),
            [BATTLE_TYPE.ZOMBIE] = typeof(ZombieRules),
        };
        var stage = GameDataMgr.Instance.PlayerData.Stage;
        foreach (var kind in Enum.GetValues<BATTLE_TYPE>())
        {
            GameMain.Instance.BattleType = kind;
            var setup = GameMain.Instance.Mode.CreateSetup(seed: 99);
            // IsType wants the exact class, so rules derived from the expected ones fail.
            Assert.IsType(expected[kind], setup.Rules);
            Assert.Same(BattleModes.Instance[kind].Rules, setup.Rules);
            Assert.Equal((99, stage), (setup.Seed, setup.PlayerStage));
        }
    }

    [Fact]
    public void The_convoys_setting_off_hand_the_fight_the_kind_s_setup()
    {
        using var game = TestGame.AtHome();
        // Two kinds in turn show that the second deal replaces the setup left by the first.
        foreach (var kind in new[] { BATTLE_TYPE.ZOMBIE, BATTLE_TYPE.LEVEL })
        {
            GameMain.Instance.BattleType = kind;
            // The call takes no kind: BattleType must be set before it, and its result is read
            // from FightSetup.Current.
            StageManager.DealFightSeed();
            Assert.Same(BattleModes.Instance[kind].Rules, FightSetup.Current.Rules);
            Assert.Equal(GameDataMgr.Instance.PlayerData.Stage, FightSetup.Current.PlayerStage);
        }
    }
}
