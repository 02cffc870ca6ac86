/*
 * Checks how damage packets turn into lost HP, buffs, deaths and statistics in the fight itself,
 * with hardly any stage around it. A test hands its own config rows to Begin, puts units down with
 * Ally, Foe or Hero, queues work with Hit, ChangeHp or Kill, and then calls Step, since nothing
 * queued shows before a step has run. Begin has to come first, because the units and skills are
 * built from its rows. Most figures rest on a plain shot that takes 100 off a unit of 1000 HP.
 */
using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Ecs.Systems.Combat;
using RacketRoad.Game.Battle;
using static RacketRoad.Tests.Game.Battle.Battlefield;

namespace RacketRoad.Tests.Game.Battle;

public sealed class DamageTests : BattleFixture
{
    private const int Skill = 990002;
    private const int BuffId = 990100;

    /// <summary>
    /// The floor is a tenth of the attack and comes before the crit: 100 - 200 is lifted to 10, and
    /// a crit adds the CritRate of 0.5, giving 15. The two blood kinds give the defender's MaxHp
    /// (1000) and Hp (400) unchanged, though the same defence and crit are passed in.
    /// </summary>
    [Theory]
    [InlineData(DmgType.Physical, 30, false, 70)]
    [InlineData(DmgType.Physical, 200, false, 10)]
    [InlineData(DmgType.Physical, 200, true, 15)]
    [InlineData(DmgType.BloodLimit, 200, true, 1000)]
    [InlineData(DmgType.BloodCurrent, 200, true, 400)]
    public void The_formula_has_a_floor_and_blood_damage_ignores_defence_and_crits(
        DmgType type,
        float defence,
        bool isCrit,
        float expected
    )
    {
        var attacker = new DmgPorp(CritRate: 0.5f, DmgUpRate: 1, Atk: 100, DmgStdRate: 1);
        var defender = new DmgPorp(DmgDownRate: 1, Def: defence, MaxHp: 1000, Hp: 400);
        Assert.Equal(expected, DmgSystem.CalculateFinalDmg(attacker, defender, isCrit, type), 0.001);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hit_lands_at_the_clips_damage_cue_and_the_cast_ends_at_its_end_cue_with_or_without_a_view(bool shown)
    {
        Begin();
        var (ally, foe) = (Ally(), Foe());
        if (!shown)
        {
            // The fight knows the model by name alone: nothing is left to play a clip or hear its cues.
            ((View)ally.View!).Unlink();
            ally.RemoveViewComp();
        }
        ally.Aim(foe);
        // The cue rarely falls on a step, so it is rounded up to the first step at or after it.
        var firstCue = (int)MathF.Ceiling(DamageAt * Time.FramesPerSecond);
        // The second round shows that an ended cast leaves nothing behind that would block or
        // hasten the next one.
        for (var round = 1; round <= 2; round++)
        {
            var before = foe.Hp();
            ally.CastSkill(Shot, isSkill: false).PlaySkill(Shot);
            var (hitAt, endAt) = (0, 0);
            // One second of steps is the limit; a cast that is still running then leaves endAt at
            // 0, which fails the range check below.
            for (var step = 1; step <= Time.FramesPerSecond && endAt == 0; step++)
            {
                Step();
                if (hitAt == 0 && foe.Hp() < before)
                    hitAt = step;
                if (!ally.IsCastingSkill())
                    endAt = step;
            }
            Assert.Equal(before - 100, foe.Hp());
            Assert.InRange(hitAt, firstCue, firstCue + 1);
            Assert.InRange(endAt, hitAt + 1, Time.FramesPerSecond);
        }
    }

    /// <summary>
    /// A hit does 0.65 * 100 = 65. The first leaves 35 of a shield of 100 and full HP; the second
    /// uses up those 35, removes the buff and lets 65 - 35 = 30 through, so 970 remain.
    /// </summary>
    [Fact]
    public void A_shield_absorbs_until_it_breaks_and_lets_the_rest_through()
    {
        Begin(Buff(BuffId, BuffFlag.Shield), PlainShot with { Id = Skill, SkillOutput = 0.65f });
        var (ally, foe) = (Ally(), Foe());
        foe.AddBuff(BuffId, foe);

        ally.Hit(foe, Skill);
        Step();
        Assert.Equal((1000, true), (foe.Hp(), foe.HasBuff(BuffId)));

        ally.Hit(foe, Skill);
        Step();
        Assert.Equal((970, false), (foe.Hp(), foe.HasBuff(BuffId)));
    }

    [Fact]
    public void Only_normal_attacks_are_dodged_and_a_rebound_hurts_both()
    {
        // With a Dodge of 1 the normal attack surely misses, while Shot is of another category and
        // lands. Only the landed 100 comes back to the attacker, so both end at 900; a dodged hit
        // rebounds nothing.
        Begin(Dummy with { Dodge = 1 }, PlainShot with { Id = Skill, Category = (int)SkillCategory.NormalAtk });
        var (ally, foe) = (Ally(), Foe());
        foe.AddReboundComp(0, 0);
        ally.Hit(foe, Skill);
        ally.Hit(foe, Shot);
        Step();
        Assert.Equal((900, 900), (ally.Hp(), foe.Hp()));
    }

    [Fact]
    public void A_frame_resolves_51_packets_and_drops_the_rest()
    {
        // Each packet does 10, so the HP tells how many were resolved: 1000 - 51 * 10 = 490.
        Begin(PlainShot with { SkillOutput = 0.1f });
        var (ally, foe) = (Ally(), Foe());
        for (var i = 0; i < 60; i++)
            ally.Hit(foe, Shot);
        // The second step proves that the other 9 packets are gone and not merely late: carried
        // over, they would bring the HP down to 400.
        Step(2);
        Assert.Equal(490, foe.Hp());
        Assert.DoesNotContain(GameManager.Contexts.Game.GetEntities(), entity => entity.HasDmgComp);
    }

    // The foes stand in slots 0 to 7, one apart along x from the aimed one; slot s is cell (s % 2) * 4 + s / 2.
    [Theory]
    [InlineData(SkillType.SingleTarget, "", 0, new[] { 0 })]
    [InlineData(SkillType.CircularAOE, "", 0, new[] { 0, 1, 2 })]
    [InlineData(SkillType.SelfRectAOE, "Offset", 49.5f, new[] { 2, 3, 4 })]
    [InlineData(SkillType.TargetRectAOE, "Offset", 0.5f, new[] { 1, 2, 3 })]
    [InlineData(SkillType.TargetGrid, "", 0, new[] { 0 })]
    [InlineData(SkillType.CertainRangeAOE, "AtkArea", 9901, new[] { 5, 6 })]
    [InlineData(SkillType.TargetRangeAOE, "AtkAreaType", 99, new[] { 0, 1 })]
    [InlineData(SkillType.TargetGridShape, "GridType", 1, new[] { 0, 1, 2 })]
    [InlineData(SkillType.TargetGridShape, "GridType", 2, new[] { 0, 1, 2, 3, 6 })]
    public void Each_shape_strikes_the_foes_in_it_and_no_friend(SkillType shape, string key, float value, int[] struck)
    {
        // Only the rectangles need a size beside their offset. From the aimed foe, an offset of
        // 0.5 and a length of 3 cover 0.5 to 3.5, hence slots 1 to 3.
        var isRectangle = shape is SkillType.SelfRectAOE or SkillType.TargetRectAOE;
        var extra = isRectangle ? Extra((key, value), ("Width", 2), ("Radius", 3)) : Extra((key, value));
        // The radius of 2.5 with a full angle takes in slots 0 to 2 and stops short of slot 3.
        var skill = PlainShot with
        {
            DamageRangeType = (int)shape,
            Radius = 2.5f,
            Angle = 360,
            SkillDiversion = 3,
            ExtValue = extra,
        };
        // The areas span -0.5 to 1.5 and 4.5 to 6.5 from slot 0, so they hold slots 0 and 1, and 5
        // and 6. Both have type 99: a skill that names the type strikes the one around the aimed
        // foe, and one that names id 9901 strikes far away from it.
        Begin(skill, Area(9900, from: -0.5f), Area(9901, from: 4.5f));
        var foes = Enumerable.Range(0, 8).Select(slot => Foe(slot: slot, at: Vec.Right * slot)).ToList();
        // The boarder stands on the spot of foe 1 and belongs to the foes' grid, so a shape that
        // did not tell the sides apart would hurt him too.
        var (ally, boarder) = (Ally(), Ally(at: foes[1].Position - PlaceOf(true, 0)));
        boarder.ChangeToTargetGrid(foes[0]);

        ally.Hit(foes[0], Shot);
        Step();

        // The foes are gone through in slot order, so the expected slots must be listed in
        // ascending order.
        Assert.Equal(struck, foes.Index().Where(foe => foe.Item.Hp() < 1000).Select(foe => foe.Index));
        Assert.All(struck, slot => Assert.Equal(900, foes[slot].Hp()));
        Assert.Equal(1000, boarder.Hp());

        // A rectangle 2 wide along x and 4 deep, given by its corners as two diagonal pairs.
        static EntityData_AOERangeCfg Area(int id, float from)
        {
            var left = PlaceOf(false, 0).X + from;
            return new()
            {
                ID = id,
                AtkAreaType = 99,
                Coordinate1 = [left + 2, 0, 2],
                Coordinate2 = [left, 0, -2],
                Coordinate3 = [left, 0, 2],
                Coordinate4 = [left + 2, 0, -2],
            };
        }
    }

    [Fact]
    public void A_corpse_takes_no_buff_rebounds_nothing_and_is_counted_once()
    {
        var execution = PlainShot with
        {
            Id = Skill,
            DamageRangeType = (int)SkillType.CircularAOE,
            Radius = 5,
            Angle = 360,
            Buffs = [BuffId],
            ExtValue = Extra(("Eiminate", 3), ("EiminateSoldierHp", 1)),
        };
        Begin(execution, Buff(BuffId, BuffFlag.Silence));
        GameManager.Instance.StartStatistic();
        // The fourth foe stands 10 away, outside the circle of 5, and is the one survivor that the
        // count at the end must find.
        var (ally, corpse, second, _) = (Ally(), Foe(), Foe(), Foe(at: Vec.Forward * 10));

        // A lethal change that is still queued must not kill the eliminated unit again.
        corpse.Kill();
        ally.Hit(corpse, Skill);
        Step();
        // Whatever buff the first strike left is taken off and a rebound put on, so the second
        // strike would show either one if it still worked on a corpse.
        corpse.RemoveBuff(BuffId).AddReboundComp(0, 0);
        // The second strike aims at a place instead of a unit, so its circle passes over the
        // corpse again.
        ally.AddPosTarget(second.Position);
        ally.CreateDmg();
        Step();

        Assert.True(corpse.IsDeadFlag && second.IsDeadFlag);
        Assert.False(corpse.HasBuff(BuffId));
        Assert.Equal(1000, ally.Hp());
        // Three foes less two deaths leave 1; a corpse counted twice would leave 0.
        Assert.Equal(1, GameManager.Instance.GetSoldierStatisticDict(isPlayer: false)[0].LeftCnt);
    }

    [Theory]
    [InlineData(SkillType.SingleTarget)]
    [InlineData(SkillType.SelfRectAOE)]
    [InlineData(SkillType.TargetRectAOE)]
    public void A_packet_outlives_its_attackers_cast_but_not_its_attacker(SkillType shape)
    {
        // The rectangle is big enough that only the state of the attacker can decide whether the
        // foe is hit.
        var extra = Extra(("Width", 500), ("Radius", 500), ("Offset", -1));
        Begin(PlainShot with { DamageRangeType = (int)shape, HitEffect = 9901, ExtValue = extra }, Effect(9901));
        var (finished, gone, foe) = (Ally(), Ally(), Foe());
        finished.Hit(foe, Shot);
        gone.Hit(foe, Shot);
        finished.FinishCastSkill();
        gone.Destroy();
        Step();
        // One hit of 100 out of two: 800 would mean that the destroyed attacker's packet landed as
        // well, 1000 that ending the cast had cancelled the other.
        Assert.Equal(900, foe.Hp());
    }

    [Theory]
    [InlineData(FeatureType.Incentive, 0, 100)]
    [InlineData(FeatureType.Incentive, 1, 100)]
    [InlineData(FeatureType.Rampage, 0, 150)]
    public void Traits_scale_with_what_was_lost_and_add_nothing_when_there_was_nothing(
        FeatureType type,
        int scope,
        float damage
    )
    {
        var trait = new EntityData_FeatureCfg
        {
            ID = 9900,
            FeatureType = (int)type,
            FeatureOutput = 0.5f,
            TempSelfAttrs = Attr(StatFlag.AtkUpRate, 0.5f),
            ExtValue = Extra(("CarLimit", scope)),
        };
        Begin(trait, DummyHero with { Feature = [trait.ID] });
        var (hero, foe) = (Hero(isPlayer: true), Foe());
        // The hero has lost HP but no comrade: Rampage lifts the hit from 100 to 150, while
        // Incentive leaves it at 100 for either CarLimit.
        hero.SetStat(StatFlag.Hp, 500);
        hero.Hit(foe, Shot);
        Step();
        Assert.Equal(1000 - damage, foe.Hp());
    }

    [Fact]
    public void A_queue_is_applied_whole_and_only_hp_that_moves_is_counted()
    {
        Begin();
        GameManager.Instance.StartStatistic();
        var (ally, foe) = (Ally(), Foe());
        foe.SetStat(StatFlag.Hp, 10);
        // Both changes are summed before death is judged: 10 - 30 + 50 = 30, so the foe survives
        // though the first alone would kill it. Of the 30 damage only the 10 HP it had are
        // credited to the ally.
        foe.ChangeHp(ally.Id, -30).ChangeHp(foe.Id, 50);
        Step();

        Assert.Equal((30, true), (foe.Hp(), foe.IsValid()));
        Assert.Equal(10, GameManager.Instance.GetSoldierStatisticDict(isPlayer: true)[0].DidDamage);
        Assert.Equal(10, StageManager.GetDamage());
    }

    [Fact]
    public void A_hero_vanishes_at_once_and_a_soldier_lies_until_its_clip_ends_or_for_five_seconds()
    {
        Begin();
        var (hero, plain, flung) = (Hero(isPlayer: false), Foe(), Foe());
        var ids = new[] { hero.Id, plain.Id, flung.Id };
        // Looks the units up by id, as an entity that has left the field can no longer be asked.
        bool[] OnField() => [.. ids.Select(id => GameManager.GetEntity(id) is not null)];
        hero.Kill();
        plain.Kill();
        flung.ChangeHp(GameEntity.NoId, -2000, dieType: 1);

        Step();
        Assert.Equal([false, true, true], OnField());
        // The marks add up to 1.1, 4.9 and 5.1 seconds: the plain soldier is gone by the first,
        // and the flung one is seen just before and just after the limit of five.
        Play(1.1f);
        Assert.Equal([false, false, true], OnField());
        Play(3.8f);
        Assert.Equal([false, false, true], OnField());
        Play(0.2f);
        Assert.Equal([false, false, false], OnField());
    }
}
