using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Battle.Modes.Rules;
using RacketRoad.Game.Shell;

namespace RacketRoad.Tests.Game.Battle.Modes;

public sealed class BattleRulesTests
{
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
    public void Entering_a_kind_makes_its_rules_the_fight_s()
    {
        using var game = TestGame.AtHome();
        Assert.IsType<StageRules>(BattleRules.Current);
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
        foreach (var kind in Enum.GetValues<BATTLE_TYPE>())
        {
            GameMain.Instance.BattleType = kind;
            Assert.IsType(expected[kind], BattleRules.Current);
            Assert.Same(BattleModes.Instance[kind].Rules, BattleRules.Current);
        }
    }
}
