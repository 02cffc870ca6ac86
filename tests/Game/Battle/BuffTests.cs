/*
 * Checks the rules of buffs, passives, auras and skill slots on a few dummies, with rows made up
 * for each test. A test hands its rows to Begin before it links any unit, adds buffs or strikes by
 * hand, then moves time on with Play for seconds or Step for steps and reads health, stats or
 * buffs. Two tests need no battle: one applies stat changes to a bare array, the other walks the
 * slots of a BuffsComp directly.
 */
using RacketRoad.Fight.Ecs.Components.Battle;
using RacketRoad.Fight.Skills.Targeting;
using static RacketRoad.Tests.Game.Battle.Battlefield;

namespace RacketRoad.Tests.Game.Battle;

public sealed class BuffTests : BattleFixture
{
    private const int First = 990100;
    private const int Second = 990101;
    private const int Passive = 990002;

    /// <summary>
    /// Five applications count as three stacks, so each tick takes 3 × 0.1 × 100 = 30. Ticks fall
    /// at the start and every half second after it: one by 0.4 s, two by 0.6 s and three before the
    /// end at 1.4 s, which leaves 910.
    /// </summary>
    [Fact]
    public void A_dot_stacks_to_its_limit_and_ticks_twice_a_second_until_it_ends()
    {
        Begin(Buff(First, BuffFlag.Dot, seconds: 1.4f) with { MaxOverlays = 3, SkillOutput = 0.1f });
        var (ally, foe) = (Ally(), Foe());
        for (var i = 0; i < 5; i++)
            foe.AddBuff(First, ally);

        Play(0.4f);
        Assert.Equal(970, foe.Hp(), 0.01);
        Play(0.2f);
        Assert.Equal(940, foe.Hp(), 0.01);
        Play(3);
        Assert.Equal(910, foe.Hp(), 0.01);
    }

    [Fact]
    public void A_dot_keeps_ticking_when_another_on_its_bearer_ends_and_a_new_one_ticks_after_all_had_ended()
    {
        Begin(
            Buff(First, BuffFlag.Dot, seconds: 0.6f) with
            {
                SkillOutput = 0.1f,
            },
            Buff(Second, BuffFlag.Dot, seconds: 1.6f) with
            {
                SkillOutput = 0.1f,
            }
        );
        var (ally, foe) = (Ally(), Foe());
        foe.AddBuff(First, ally).AddBuff(Second, ally);

        // The short dot ticks twice and the long one four times at 10 each, so 60 is lost. The
        // short one added again later takes another 20.
        Play(3);
        Assert.Equal(940, foe.Hp(), 0.01);
        foe.AddBuff(First, ally);
        Play(3);
        Assert.Equal(920, foe.Hp(), 0.01);
    }

    [Fact]
    public void A_switch_buff_turns_into_another_at_full_stacks_unless_that_is_resisted()
    {
        // The ward names the stun as a kind it resists; its output of 0 keeps it from changing
        // anything else that is checked here.
        var ward = Buff(990102, BuffFlag.Resistance) with { SkillOutput = 0, RistBuffTypes = [(int)BuffFlag.Stun] };
        Begin(
            Buff(First, BuffFlag.Switch) with
            {
                MaxOverlays = 2,
                ExtValue = Extra(("BuffSwitch", Second)),
            },
            Buff(Second, BuffFlag.Stun),
            ward
        );
        var (bare, warded) = (Foe(), Foe().AddBuff(ward.Id));

        Assert.False(bare.AddBuff(First).HasBuff(BuffFlag.Stun));
        Assert.True(bare.AddBuff(First).HasBuff(BuffFlag.Stun));
        // The switch buff is used up when it turns into the stun.
        Assert.False(bare.HasBuff(First));
        Assert.False(warded.AddBuff(First).AddBuff(First).HasBuff(BuffFlag.Stun));
    }

    /// <summary>
    /// Each row shows one rule. Damage reduction multiplies: 1 × 0.8 × 0.8 = 0.64. Cooldown would
    /// reach 0.8 but stops at 0.5, attack speed would reach -2 but stops at -0.8, and attack would
    /// reach -10 but stops at 0.
    /// </summary>
    [Theory]
    [InlineData(StatFlag.DmgDownRate, 1, 0.2f, 0.64f)]
    [InlineData(StatFlag.CDUpRate, 0, 0.4f, 0.5f)]
    [InlineData(StatFlag.AtkSpdUp, 0, -1, -0.8f)]
    [InlineData(StatFlag.Atk, 50, -30, 0)]
    public void A_change_applied_twice_keeps_to_its_stats_rule(StatFlag stat, float start, float change, float expected)
    {
        var stats = new float[(int)StatFlag.All];
        stats[(int)stat] = start;
        EntityUtil.AddAttr(Attr(stat, change), 1, stats);
        EntityUtil.AddAttr(Attr(stat, change), 1, stats);
        Assert.Equal(expected, stats[(int)stat], 0.0001);
    }

    [Theory]
    [InlineData(SkillTypes.DmgPsv, true, false)]
    [InlineData(SkillTypes.CritPsv, true, false)]
    [InlineData(SkillTypes.KillPsv, true, false)]
    [InlineData(SkillTypes.HitPsv, false, true)]
    [InlineData(SkillTypes.DeadPsv, false, true)]
    [InlineData(SkillTypes.CastingPsv, false, false)]
    public void A_lethal_crit_fires_each_passive_on_its_own_party(SkillTypes trigger, bool onKiller, bool onVictim)
    {
        // Both dummies carry this passive, and its harmless buff on the bearer marks whose copy
        // fired.
        var passive = new EntityData_SkillCfg
        {
            Id = Passive,
            SkillType = (int)trigger,
            Chance = 1,
            SelfBuffs = First,
        };
        // With a critical chance of 1 and only 50 health against an attack of 100, the single hit
        // is sure to be a crit and to kill, so it can set off all the triggers at once.
        Begin(passive, Buff(First, BuffFlag.PorpModify), Dummy with { Hp = 50, Critic = 1, PassiveSkills = [Passive] });
        var (killer, victim) = (Ally(), Foe());
        killer.Hit(victim, Shot);
        Step();
        Assert.Equal((onKiller, onVictim), (killer.HasBuff(First), victim.HasBuff(First)));
    }

    [Fact]
    public void A_passives_bonus_counts_for_the_hit_that_fired_it_and_no_later_one()
    {
        var passive = new EntityData_SkillCfg
        {
            Id = Passive,
            SkillType = (int)SkillTypes.DmgPsv,
            Chance = 1,
            TempSelfAttrs = Attr(StatFlag.AtkUpRate, 1),
            ExtValue = Extra(("TriggerTargetType", 1)),
        };
        Begin(passive, Dummy with { PassiveSkills = [Passive] });
        var (ally, hero, foe) = (Ally(), Hero(isPlayer: false), Foe());
        // The hero is struck first, with the attack doubled to 200, which leaves 800. The foe then
        // loses a plain 100; it would also stand at 800 if the bonus had stayed on.
        ally.Hit(hero, Shot);
        ally.Hit(foe, Shot);
        Step();
        Assert.Equal((800, 900), (hero.Hp(), foe.Hp()));
    }

    [Fact]
    public void A_heros_aura_reaches_its_own_crew_once()
    {
        var aura = new EntityData_SkillCfg
        {
            Id = Passive,
            SkillType = (int)SkillTypes.Aura,
            Sort = (int)SortType.SameCarP,
            TargetCount = 9,
            Attrs = Attr(StatFlag.Atk, 20),
        };
        Begin(aura, DummyHero with { PassiveSkills = [Passive] });
        // The seat 4 hero belongs to the truck on block 0, so the ally on block 1 shows that the
        // aura stops at its own crew.
        var (crew, stranger) = (Ally(block: 0), Ally(block: 1));
        Hero(isPlayer: true, seat: 4);
        // Several steps are run so that an aura applied again on each of them would push the
        // attack past 120.
        Step(3);
        Assert.Equal((120, 100), (crew.GetStat(StatFlag.Atk), stranger.GetStat(StatFlag.Atk)));
    }

    [Fact]
    public void A_skill_locked_for_one_hero_is_not_lost_to_the_next()
    {
        var (primary, locked) = (
            PlainShot with
            {
                SkillNo = 1,
                InitCd = 4,
            },
            PlainShot with
            {
                Id = Passive,
                SkillNo = 2,
                UnlockStar = 3,
                InitCd = 9,
            }
        );
        // The locked skill is listed first on purpose: slots follow SkillNo, not the order of this
        // list.
        Begin(primary, locked, DummyHero with { ActiveSkills = [locked.Id, primary.Id] });
        // The novice is linked first, so that a skill struck from the shared row on its account
        // would be missing from the veteran.
        var novice = Hero(isPlayer: true);
        var veteran = Link(isPlayer: false, 4, new CfgData(0, 0, UnitType.Hero, DummyHero.ID, 1, Star: 3));

        Assert.Equal([primary.Id, 0], novice.SkillComp.SkillSlots);
        Assert.Equal([primary.Id, locked.Id], veteran.SkillComp.SkillSlots);
        Assert.Equal((0, 9), (novice.GetTimer(TimerFlag.SecSkillCD), veteran.GetTimer(TimerFlag.SecSkillCD)));
    }

    [Fact]
    public void Buffs_of_a_kind_share_one_effect_which_goes_with_its_bearer()
    {
        Begin(
            Effect(9901),
            Buff(First, BuffFlag.Stun, seconds: 1) with
            {
                EffectId = 9901,
            },
            Buff(Second, BuffFlag.Stun) with
            {
                EffectId = 9901,
            }
        );
        var hero = Hero(isPlayer: false).AddBuff(First).AddBuff(Second);
        // The one-second stun has ended by now while the other still runs, and the shared effect
        // has to outlive the first.
        Play(2);
        Assert.True(Assert.Single(Effects()).Node.IsInside(hero.Node));

        hero.Kill();
        Step(3);
        Assert.Empty(Effects());
    }

    /// <summary>
    /// NextActive includes the index it is given and returns -1 when nothing is left, which is why
    /// the walk goes on from i + 1. After a slot is changed in place, Track is called with its
    /// index so that the component takes note.
    /// </summary>
    [Fact]
    public void Running_slots_are_walked_in_table_order_and_read_afresh_when_a_pooled_component_gets_new_slots()
    {
        static int[] Running(BuffsComp buffs)
        {
            var found = new List<int>();
            for (var i = buffs.NextActive(0); i >= 0; i = buffs.NextActive(i + 1))
                found.Add(i);
            return [.. found];
        }

        var slots = new BuffData[130];
        slots[3] = slots[3] with { Time = 1 };
        slots[129] = slots[129] with { Time = 1 };
        var buffs = new BuffsComp { Buffs = slots };
        Assert.Equal([3, 129], Running(buffs));
        Assert.True(buffs.AnyActive);

        slots[64] = slots[64] with { Time = 2 };
        buffs.Track(64);
        slots[3] = slots[3] with { Time = 0 };
        buffs.Track(3);
        Assert.Equal([64, 129], Running(buffs));

        // A new array must bring its own running slots and none of the old ones; 64 and 129 would
        // lie beyond its end.
        var fresh = new BuffData[21];
        fresh[20] = fresh[20] with { Time = 1 };
        buffs.Buffs = fresh;
        Assert.Equal([20], Running(buffs));
        // The start index may equal the length, as it does after a walk that ended on the last
        // slot.
        Assert.Equal(-1, buffs.NextActive(21));

        fresh[20] = fresh[20] with { Time = 0 };
        buffs.Track(20);
        Assert.False(buffs.AnyActive);
        // The first array still has slots 64 and 129 running, so handing it back must make the
        // component active again without any call to Track.
        buffs.Buffs = slots;
        Assert.True(buffs.AnyActive);
    }
}
