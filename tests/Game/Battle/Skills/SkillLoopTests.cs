/*
 * Runs small fights to check when skills start, what holds them back, and what they leave behind
 * when a target, a car or a summoned ranger is missing. Field places the units, then a test
 * adjusts slots, timers or components, and only then do Play and Until let time pass. Until also
 * returns the seconds it waited, which is how cool downs, stuns and spells are measured. To bring
 * on a particular skill, tests put its id in a skill slot, and most set the PrimSkillCD timer to 0
 * so that it is due at once.
 */
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle;
using RacketRoad.Game.Battle.Views.Effects;
using RacketRoad.Game.Shell;

namespace RacketRoad.Tests.Game.Battle.Skills;

public sealed class SkillLoopTests : RoadFixture
{
    private const int Marksman = 1006;
    private const int Dealer = 10301;
    private const int TheBeard = 10405;
    private const int JackLantern = 10406;
    /// <summary>
    /// An id of a buff, unlike the unit ids around it; Dance and RingOfThree below are ids of
    /// skills.
    /// </summary>
    private const int Stun = 1003;
    private const int NightBlade = 1015;
    private const int Handyman = 1013;
    private const int Viper = 10402;
    private const int Dance = 1040221;
    private const int RingOfThree = 1040612;

    [Fact]
    public void A_hero_announces_its_skill_and_recasts_it_after_the_shortened_cool_down()
    {
        Field(Gunslinger, isPlayer: false);
        // The rate is set before the first cast, so the wait between the two casts is already the
        // shortened one.
        Field(Dealer, isPlayer: true).SetStat(StatFlag.CDUpRate, 0.25f);
        var casts = 0;
        ListenerType.OnCastHeroSkill.Listen(this, (_, _) => casts++);

        Until(() => casts == 1);
        Assert.Contains(
            EffectsManager.Instance.Entities.GetEntities(),
            effect => effect is { HasEffectComp: true, EffectComp.EffectID: 50001 }
        );
        // Up to one normal attack has to end first.
        Assert.InRange(Until(() => casts == 2), 5.95f, 6.95f);
    }

    [Fact]
    public void A_stun_holds_back_skills_and_attacks_alike()
    {
        Field(Gunslinger, isPlayer: false);
        var unit = Field(Marksman, isPlayer: true).AddBuff(Stun);
        // The skill is due at once, so the wait of about 2 seconds is the stun's doing.
        // IsCastingSkill is true for normal attacks too, which covers both.
        unit.ResetTimer(TimerFlag.PrimSkillCD, 0);
        Assert.InRange(Until(unit.IsCastingSkill), 1.95f, 2.1f);
    }

    [Fact]
    public void At_most_51_attacks_begin_in_a_frame()
    {
        // Sides alternate, slots fill in turn, and the point moves on once 16 units have filled
        // eight slots on both sides. Unit 37 is a foe in slot 18 % 8 = 2 at point 2.
        for (var i = 0; i < 60; i++)
            Field(Gunslinger, isPlayer: i % 2 == 0, slot: i / 2 % 8, point: i / 16);
        Until(() => Attackers() > 0);
        Assert.Equal(51, Attackers());
        // Half a frame's time makes Play take one more frame. The 9 left over begin in it, while
        // the first 51 are still at their attacks.
        Play(Time.FrameSeconds / 2);
        Assert.Equal(60, Attackers());

        static int Attackers() => Side(true).Concat(Side(false)).Count(unit => unit.IsCastingSkill());
    }

    [Theory]
    [InlineData(1001, 1f)]
    [InlineData(1005, 0.8f)]
    [InlineData(10404, 1f)]
    public void Clips_keep_up_with_the_attack_period(int id, float period)
    {
        var (unit, foe) = (Field(id, isPlayer: true), Field(Gunslinger, isPlayer: false));
        // With both skill components gone only the normal attack is left, so each fall in the
        // foe's health is one attack.
        unit.RemoveSkillComp();
        unit.RemovePassiveSkillComp();
        var (hits, hp) = (0, foe.Hp());
        Play(20, () => (hits, hp) = (hits + (foe.Hp() < hp ? 1 : 0), foe.Hp()));
        // At a period of 0.8 there is room for 25 attacks in 20 seconds, and 22.5 to 26 are
        // accepted.
        Assert.InRange(hits, 0.9f * 20 / period, 20 / period + 1);
    }

    [Fact]
    public void A_hero_in_the_outer_lane_drives_out_casts_and_returns()
    {
        Field(Gunslinger, isPlayer: false);
        Field(Gunslinger, isPlayer: true, block: 0);
        var hero = Field(TheBeard, isPlayer: true);
        // What drives out is the block that carries the car, so its position is the one to follow.
        var block = hero.Car!.ViewParent!;
        Until(() => block.HasActSkillComp);
        // Read as the drive begins, to compare with where the block stands once its component is
        // gone again.
        var home = block.Position;
        Until(() => hero.GetCastingSkillID() == 1040511);
        Assert.Equal(-31, block.Position.Z, 0.5f);
        Until(() => !block.HasActSkillComp);
        Assert.Equal(home.Z, block.Position.Z, 1.5f);
    }

    [Fact]
    public void A_hero_without_a_car_stays_where_it_is_and_fights_on()
    {
        var foe = Field(Gunslinger, isPlayer: false);
        var hero = Field(TheBeard, isPlayer: true);
        // Fetched while the hero still has its car, since the component that ties them is removed
        // next.
        var block = hero.Car!.ViewParent!;
        hero.RemoveAttachCarComp();
        Play(5);
        Assert.False(block.HasActSkillComp);
        Assert.True(foe.Hp() < foe.GetStat(StatFlag.MaxHp));
    }

    [Theory]
    [InlineData(NightBlade, 999)]
    [InlineData(Marksman, 0)]
    public void A_blink_spends_its_cool_down_with_nobody_to_go_to_and_a_missile_does_not(int id, float coolDown)
    {
        var unit = Field(id, isPlayer: true);
        unit.ResetTimer(TimerFlag.PrimSkillCD, 0);
        // No foe is fielded, so one frame shows what a skill without a target does to its timer:
        // the missile's stays at 0 and is still due, the blink's has been spent.
        Play(Time.FrameSeconds);
        Assert.Equal(coolDown, unit.GetTimer(TimerFlag.PrimSkillCD), 0.1f);
    }

    [Fact]
    public void Summons_appear_in_a_ring()
    {
        var skill = EntityData_SkillCfgMgr.Instance[1040612];
        Field(Gunslinger, isPlayer: false);
        var hero = Field(JackLantern, isPlayer: true, block: 5);
        hero.SkillComp.SkillSlots[0] = skill.Id;
        Until(() => hero.GetCastingSkillID() == skill.Id);
        // Taken as the cast begins, because the ring is measured from where the hero stands then.
        var centre = hero.Position;
        Until(() => Summons(true).Count == 3);
        var angles = Summons(true)
            .Select(summon => summon.Position - centre)
            .Select(ray => float.RadiansToDegrees(MathF.Atan2(ray.X, ray.Z)));
        // Atan2 of X over Z gives 0 straight along Z. Angles near 0, 120 and -120 become 0, 1 and
        // -1, so each may be off by nearly 60 degrees, but the order of the three is fixed.
        Assert.Equal([0, 1, -1], angles.Select(angle => Maths.RoundToInt(angle / 120)));
    }

    [Fact]
    public void Fury_with_no_ranger_to_send_is_tried_again_and_the_unit_fights_on_meanwhile()
    {
        var foe = Field(Gunslinger, isPlayer: false);
        var handyman = Field(Handyman, isPlayer: true);
        // It never summons its ranger, though an attacker is marked for it.
        handyman.SkillComp.SkillSlots[1] = 0;
        handyman.ReplaceRevengeComp(foe.Id, 0);
        handyman.ResetTimer(TimerFlag.PrimSkillCD, 0);

        Play(3);

        // A cast that went through would have started the cool down again. A timer at or below 0
        // means that the fury is still due.
        Assert.True(handyman.GetTimer(TimerFlag.PrimSkillCD) <= 0);
        Assert.True(foe.Hp() < foe.GetStat(StatFlag.MaxHp));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Summons_need_their_summoners_car_and_models_that_come_after_the_battle_go_back_to_the_pool(bool hasCar)
    {
        var skill = EntityData_SkillCfgMgr.Instance[RingOfThree];
        // Found through the skill's own summon id, so that the scene and the pool are asked about
        // the very model this ring uses.
        var model = EntityData_SummonCfgMgr.Instance[(int)skill.ExtValue["SummonId"]].PlayerSummonModel;
        Field(Gunslinger, isPlayer: false);
        var hero = Field(JackLantern, isPlayer: true, block: 5);
        hero.SkillComp.SkillSlots[0] = skill.Id;
        hero.ResetTimer(TimerFlag.PrimSkillCD, 0);
        if (!hasCar)
            hero.RemoveAttachCarComp();
        // The ring stands as the cast is announced, and the battle is decided then, while the models still load.
        var cast = false;
        ListenerType.OnCastHeroSkill.Listen(
            this,
            (_, id) =>
            {
                // Other skills are announced here as well, so only the ring's id ends the wait
                // below.
                cast |= id == skill.Id;
                StageManager.Instance.State = StageState.Cheer;
            }
        );

        Until(() => cast);
        // Time for the models to finish loading, now that the battle is decided.
        Play(2);
        EventBus.Forget(this);

        Assert.Equal(hasCar ? 3 : 0, Summons(true).Count);
        Assert.DoesNotContain(
            SceneTree.Current.Root.GetAllInChildren<View>(),
            view => view.ABName == model && view.Node.ActiveInHierarchy
        );
        // With a car, late models were loaded and handed back; without one nothing was summoned
        // and none was asked for. The second case relies on a pool that holds none of them at the
        // start.
        Assert.Equal(hasCar, PoolManager.Instance.PoolHaveUnit(model, out _));
    }

    [Fact]
    public void A_second_dance_keeps_the_hero_dancing_on_until_the_later_spell_wears_off()
    {
        var foe = Field(Medic, isPlayer: false);
        var viper = Field(Viper, isPlayer: true);
        viper.SkillComp.SkillSlots[0] = Dance;
        viper.ResetTimer(TimerFlag.PrimSkillCD, 0);
        Until(() => foe is { HasDanceSkillComp: true, DanceSkillComp.IsDance: true });
        var dancing = foe.UnitView!.Animator!;
        // The first cast has to be over before a second can begin. The extra second takes the
        // dance well into its clip, so that a restart would show as a fall in NormalizedTime.
        Until(() => !viper.IsCastingSkill());
        Play(1);

        var (clip, danced) = (dancing.StateName, dancing.NormalizedTime);
        viper.ResetTimer(TimerFlag.PrimSkillCD, 0);
        Until(() => viper.GetCastingSkillID() == Dance);
        Play(
            0.2f,
            () =>
            {
                Assert.Equal(clip, dancing.StateName);
                Assert.True(dancing.NormalizedTime >= danced, "The dance began again.");
                danced = dancing.NormalizedTime;
            }
        );

        var wornOff = Until(() => !foe.HasDanceSkillComp);
        // Counted from 0.2 seconds after the second cast was seen, so it is that spell's length
        // which is measured.
        Assert.InRange(wornOff, 2, 3);
    }

    [Fact]
    public void Each_missile_lands_where_it_was_aimed_and_a_second_one_can_knock_the_stunned_off()
    {
        var near = Enumerable.Range(0, 8).Select(point => Field(Gunslinger, isPlayer: false, point: point)).ToArray();
        var hero = Field(Medic, isPlayer: false);
        StageManager.Instance.VehicalLock = true;

        Launch(near[0]);
        Launch(hero);
        Play(1);
        // Two strikes account for all nine: the one aimed at the first soldier also reaches the
        // other seven points of its slot.
        Assert.All(
            [.. near, hero],
            unit => Assert.True(unit.HasBuff(Stun) && unit.Hp() < unit.GetStat(StatFlag.MaxHp))
        );
        Assert.Equal(0, FightCommands.Current.Waiting);

        Launch(near[0]);
        Launch(hero);
        Play(0.9f);
        // One soldier lost is enough, as the second strike can knock off the stunned but need not
        // take each of them. The hero has to outlast both.
        Assert.Contains(near, unit => unit.IsDeadFlag);
        Assert.True(hero.IsValid());
        Assert.Equal(4, FightCommands.Current.CarriedOut.Count);

        // From where the game launches them: above the field, some 50 away.
        static void Launch(GameEntity target) =>
            FightCommands.Current.Give(new StrikeCommand(target.Position + new Vector3(-20, 45, -10), target.Position));
    }
}
