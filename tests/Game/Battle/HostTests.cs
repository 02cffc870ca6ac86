/*
 * Exercises the battle host through its singletons and reads the results back from unit
 * components, statistics records and the stage's damage tally. Tests that need a battlefield call
 * Begin first, then place units with Ally, Hero or Link, and call Step when the systems must run.
 * GameManager, StageManager and GameMain hold the state that these calls share, so changing the
 * stage's state or the battle type changes what later calls do. The dispatcher test and the one on
 * corners and angles need no battlefield and call their code directly.
 */
using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Ecs.Geometry;
using RacketRoad.Fight.Ecs.Messaging;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;
using static RacketRoad.Tests.Game.Battle.Battlefield;

namespace RacketRoad.Tests.Game.Battle;

/// <summary>The battle host: where units stand, what it counts, and the frame's first and last steps.</summary>
public sealed class HostTests : BattleFixture
{
    private const int Ace = 19991;
    /// <summary>
    /// Joins a hero to its level rows: the hero's LevelUp and the row's Code carry this same
    /// number, and Level then picks the row.
    /// </summary>
    private const int AceLevels = 99001;

    /// <summary>
    /// Copies PlainShot so that a row differs only in its id, its order and whether the HUD shows
    /// it; pass ui: false for a hidden skill.
    /// </summary>
    private static EntityData_SkillCfg Shown(int id, int order, bool ui = true) =>
        PlainShot with
        {
            Id = id,
            SkillNo = order,
            UI = ui,
        };

    [Fact]
    public void Blocks_swap_lanes_slots_fill_two_rows_and_heroes_take_the_first_point()
    {
        Begin();
        // The query is lazy, so the blocks are linked only when the assertion below enumerates it.
        // Walking it again would link more blocks; turn it into a list before any second use.
        var blocks = new[] { 0, 5 }.Select(position =>
        {
            var view = new View();
            NewNode().Add(view);
            return GameManager.Instance.LinkBlock(view, true, position, isHero: false);
        });
        // Neighbouring positions trade places: 0 becomes 1 and 5 becomes 4. The units linked below
        // name their block directly and keep the number given.
        Assert.Equal([1, 4], blocks.Select(block => block.VehicalComp.PosIdx));

        // The 13 and 7 given here end as grid 6 and point 7, while the hero's 3 and 5 both end as
        // 0.
        var soldier = Link(isPlayer: true, block: 2, new CfgData(13, 7, UnitType.Soldier, DummyId, 1, 0));
        var hero = Link(isPlayer: false, block: 6, new CfgData(3, 5, UnitType.Hero, DummyHero.ID, 1, 0));
        Assert.Equal((2, 6, 7), (soldier.GridComp.BlockIdx, soldier.GridComp.GridIdx, soldier.GridComp.PointIdx));
        Assert.Equal((6, 0, 0), (hero.GridComp.BlockIdx, hero.GridComp.GridIdx, hero.GridComp.PointIdx));
        Assert.Same(hero, Assert.Single(GameManager.GetEntitiesInPoint(isPlayer: false, 6, 0, 0)!));
        // Block 8, where nothing was linked, gives null and not an empty list. A point whose units
        // have died gives an empty list, as a later test shows, so callers must handle both.
        Assert.Null(GameManager.GetEntitiesInPoint(isPlayer: false, 8, 0, 0));
    }

    [Fact]
    public void A_block_its_car_and_a_rider_linked_without_any_view_hang_together_as_drawn_ones_do()
    {
        Begin();
        // The block is linked below at position 0, which becomes index 1, so the place asked for
        // is that of index 1.
        var at = PlaceOf(true, 1);
        var block = GameManager.Instance.LinkBlock(at, Quaternion.Identity, true, 0, isHero: false);
        var deck = (at + new Vector3(0, 2, 1), Quaternion.Identity, Vector3.One);
        var car = GameManager.Instance.LinkCar(at, Quaternion.Identity, deck, block.Id, isPlayer: true);
        var rider = GameManager.Instance.LinkUnit(
            at + new Vector3(1, 2, 3),
            new CfgData(0, 0, UnitType.Soldier, DummyId, 1, 0),
            Radio.One,
            isPlayer: true,
            block.Id,
            car.Id
        );
        GameManager.Instance.Systems.Execute();

        Assert.False(block.HasViewComp || car.HasViewComp || rider.HasViewComp);
        Assert.Equal(1, block.VehicalComp.PosIdx);
        Assert.Same(block.Body, car.Body.Parent);
        Assert.Same(car.Deck, rider.Body.Parent);
        // The rider stands at (1, 2, 3) and the deck at (0, 2, 1) from the same spot, which leaves
        // (1, 0, 2). The deck's identity rotation and unit scale make this a plain subtraction.
        Assert.Equal(new Vector3(1, 0, 2), rider.Body.LocalPosition);

        // The block carries its car, and the car its rider.
        block.Body.Position += new Vector3(0, 0, 10);
        // The rider's z goes from 3 to 13 though only the block was moved: the shift passes
        // through the car and its deck.
        Assert.Equal(0, Vector3.Distance(at + new Vector3(1, 2, 13), rider.Body.Position), 0.001);
    }

    [Fact]
    public void A_slot_is_counted_per_unit_and_a_summon_deals_damage_in_its_summoners_name()
    {
        Begin();
        GameManager.Instance.StartStatistic();
        var squad = new[] { Ally(), Ally(), Ally() };
        var summon = Ally(slot: 1);
        summon.AddSummonChildComp(squad[0].Id, false);
        var stats = GameManager.Instance;

        stats.StatisticKill(squad[1].Id);
        stats.StatisticKill(squad[2].Id);
        stats.StatisticDmg(summon.Id, 40, toEnemy: true);

        // Records are read by slot. Slot 0 starts with three units and two kills leave 1; the
        // summon's 40 goes to its summoner's slot 0, so slot 1 still has its one unit and no
        // damage.
        var records = stats.GetSoldierStatisticDict(isPlayer: true);
        Assert.Equal((1, 40f), (records[0].LeftCnt, records[0].DidDamage));
        Assert.Equal((1, 0f), (records[1].LeftCnt, records[1].DidDamage));
        Assert.Equal(40, StageManager.GetDamage());
    }

    [Fact]
    public void A_unit_that_hurts_its_own_side_is_credited_on_its_own_sides_record()
    {
        Begin();
        GameManager.Instance.StartStatistic();
        var bomber = Ally();
        var stats = GameManager.Instance;

        // A blast that takes its own thrower: the dealer is the player's, though the one hit is too.
        stats.StatisticDmg(bomber.Id, 25, toEnemy: false);
        stats.StatisticHit(bomber.Id, 25);

        var record = stats.GetSoldierStatisticDict(isPlayer: true)[0];
        Assert.Equal((25f, 25f), (record.DidDamage, record.BearDamage));
        // The dealer's record takes the 25 whichever side was hit, but the stage's tally takes
        // only damage to enemies and stays at 0.
        Assert.Equal(0, StageManager.GetDamage());
    }

    [Fact]
    public void Damage_reaches_the_battle_tally_with_statistics_off_but_only_the_players_and_only_in_battle()
    {
        Begin();
        var ally = Ally();
        GameManager.Instance.StatisticDmg(ally.Id, 30, toEnemy: true);
        GameManager.Instance.StatisticDmg(ally.Id, 50, toEnemy: false);
        StageManager.Instance.State = StageState.Cheer;
        GameManager.Instance.StatisticDmg(ally.Id, 70, toEnemy: true);

        // Of the three hits only the 30 counts: the 50 fell on the player's own side, and the 70
        // came after the state had left Battle.
        Assert.Equal(30, StageManager.GetDamage());
        Assert.Empty(GameManager.Instance.GetSoldierStatisticDict(isPlayer: true));
        // StartStatistic was not called, so no record exists: the dictionary is empty and the
        // lookup by unit gives null.
        Assert.Null(GameManager.Instance.GetStatisticsByEntityID(ally.Id));
    }

    /// <summary>
    /// In a level fight, zeros, ids without a row and hidden skills are passed over and the lowest
    /// order wins: 990101 beats 990102 though listed after it. With only a hidden skill left the
    /// result is 0. In a zombie fight the hero's zombie list comes first, and there 990103 is taken
    /// although it is hidden; when that list is empty, the ordinary list and its rule apply, which
    /// gives 990102.
    /// </summary>
    [Theory]
    [InlineData(BATTLE_TYPE.LEVEL, new[] { 0, 990102, 990101, 990103 }, new int[0], 990101)]
    [InlineData(BATTLE_TYPE.LEVEL, new[] { 990103, 0 }, new int[0], 0)]
    [InlineData(BATTLE_TYPE.LEVEL, new[] { 990109, 990102 }, new int[0], 990102)]
    [InlineData(BATTLE_TYPE.ZOMBIE, new[] { 990101 }, new[] { 990109, 990103 }, 990103)]
    [InlineData(BATTLE_TYPE.ZOMBIE, new[] { 990103, 990102 }, new int[0], 990102)]
    public void A_heros_main_skill_is_the_first_shown_one_and_zombie_fights_bring_their_own(
        BATTLE_TYPE type,
        int[] skills,
        int[] zombieSkills,
        int primary
    )
    {
        // 990103 is hidden from the HUD, and 990109 has no row at all.
        Begin(
            Shown(990101, order: 1),
            Shown(990102, order: 2),
            Shown(990103, order: 3, ui: false),
            DummyHero with
            {
                ID = Ace,
                LevelUp = AceLevels,
            },
            new EntityData_HeroStarUpCfg
            {
                ID = 990001,
                Code = AceLevels,
                Level = 4,
                Skill = skills,
                ZombiesSkill = zombieSkills,
            }
        );
        // GetPrimarySkill is handed only the soldier, so the kind of battle reaches it through
        // this shared state and must be set before the call.
        GameMain.Instance.BattleType = type;

        var ace = new SoldierData { SoldierId = Ace, Level = 4 };
        Assert.Equal(primary, GameManager.Instance.GetPrimarySkill(ace));
        // The hero's only level row is for level 4, and a level without a row gives 0, not an
        // exception.
        Assert.Equal(0, GameManager.Instance.GetPrimarySkill(ace with { Level = 5 }));
    }

    [Fact]
    public void The_first_frame_binds_crews_and_lifts_flyers_once_even_one_without_a_car()
    {
        Begin();
        var hero = Hero(isPlayer: true);
        // Linked in reverse on purpose: slot 2 first, then the default slot. The ids are expected
        // in slot order, hence the Reverse below.
        var crew = new[] { Ally(slot: 2), Ally() };
        var stray = Hero(isPlayer: true, seat: 5);
        hero.IsFlyerFlag = true;
        stray.IsFlyerFlag = true;
        stray.RemoveAttachCarComp();

        Step();
        // A restart followed by another step would bind the crew twice if binding were not done
        // once only; the exact list of ids below would then fail.
        GameManager.Instance.ReStart();
        Step();

        Assert.Equal(crew.Select(unit => unit.Id).Reverse(), hero.BindVehicalComp.BindIds);
        Assert.True(hero.Car!.IsFlyerCarTag);
        // NoId as the view's parent means that the flyer no longer hangs from anything. The stray
        // reaches this too, so lifting must cope with a missing car.
        Assert.All(new[] { hero, stray }, flyer => Assert.Equal(GameEntity.NoId, flyer.ViewParentComp.TargetId));
    }

    [Fact]
    public void Only_a_player_heros_end_is_announced_and_nothing_counts_down_outside_the_fight()
    {
        Begin();
        var announced = new List<int>();
        ListenerType.OnHeroDestory.Listen(this, announced.Add);
        var (mine, theirs, soldier) = (Hero(isPlayer: true), Hero(isPlayer: false), Ally());
        soldier.ResetTimer(TimerFlag.HitEffect, 0.03f);
        soldier.ResetTimer(TimerFlag.Commond, 5);

        // Three steps in Formation leave the timer at its full 5, which shows that the state, and
        // not just the passing of frames, governs the countdown.
        StageManager.Instance.State = StageState.Formation;
        Step(3);
        Assert.Equal(5, soldier.TimerComp.Timers[(int)TimerFlag.Commond]);

        StageManager.Instance.State = StageState.Battle;
        Step();
        // One step in Battle uses up the 0.03, and the timer reads exactly 0, not a negative
        // remainder.
        Assert.Equal(0, soldier.TimerComp.Timers[(int)TimerFlag.HitEffect]);
        mine.IsDestroyFlag = theirs.IsDestroyFlag = soldier.IsDestroyFlag = true;
        Step();
        // Both heroes share one configuration id, so a single entry shows that the rival's end
        // went unannounced. Listeners get that id, not the entity's.
        Assert.Equal([DummyHero.ID], announced);
        Assert.Empty(GameManager.GetEntitiesInPoint(isPlayer: true, 0, 0, 0)!);
    }

    [Fact]
    public void A_removed_handler_leaves_its_slot_until_the_list_is_compacted()
    {
        var dispatcher = new EventDispatcher();
        var heard = new List<string>();
        void First(short type, int value) => heard.Add($"first {value}");
        void Second(short type, int value) => heard.Add($"second {value}");
        void Third(short type, int value) => heard.Add($"third {value}");
        foreach (var handler in new BattleEventHandler<int>[] { First, Second, Third })
            dispatcher.AddHandler<int>(StatEvent.Change, handler);

        dispatcher.RemoveHandler<int>(StatEvent.Change, Second);
        // Removing a handler that is already gone must do nothing; in particular it must not take
        // out another one.
        dispatcher.RemoveHandler<int>(StatEvent.Change, Second);
        // Added again, Second goes to the end and does not refill its old place. The order is now
        // First, a gap, Third, Second, and sending has to step over the gap.
        dispatcher.AddHandler<int>(StatEvent.Change, Second);
        dispatcher.Send(StatEvent.Change, 1);
        dispatcher.RemoveHandler<int>(StatEvent.Change, First);
        // With First gone too, compacting leaves Third and Second in that order, so the second
        // message is heard by those two alone.
        dispatcher.ClearNull();
        dispatcher.Send(StatEvent.Change, 2);
        // No handler was added for this event, so the 3 must not appear in what was heard.
        dispatcher.Send(GlobalEvent.ChangeHp, 3);

        Assert.Equal(["first 1", "third 1", "second 1", "third 2", "second 2"], heard);
    }

    /// <summary>
    /// An angle of 90 reaches 45 to each side, so 44 is in and 46 is out. A radius of 0 means no
    /// limit on distance, as the point 1 away shows; a radius of 5 keeps 4.9 and drops 5.1. A point
    /// on the unit itself has no direction and counts as inside.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 90, 44, true)]
    [InlineData(0, 1, 90, 46, false)]
    [InlineData(0, 1, 360, 180, true)]
    [InlineData(5, 4.9f, 360, 180, true)]
    [InlineData(5, 5.1f, 360, 180, false)]
    [InlineData(5, 0, 30, 0, true)]
    public void A_sector_holds_what_lies_within_half_its_angle_and_its_radius(
        float radius,
        float distance,
        float degrees,
        float offAxis,
        bool inside
    )
    {
        Begin();
        var unit = Ally();
        var point = unit.Position + Vec.Forward.TurnedAboutUp(offAxis) * distance;
        Assert.Equal(inside, unit.IsInArea(Vec.Forward, point, degrees, radius));
    }

    /// <summary>
    /// The width of 2 is split across the axis, so x runs from -1 to 1 with the border included.
    /// The length of 4 runs only ahead, so z of 3.9 is in and -0.1 is out.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 3.9f, true)]
    [InlineData(1, 1, true)]
    [InlineData(1.1f, 1, false)]
    [InlineData(0, -0.1f, false)]
    public void A_box_ahead_is_centred_on_its_start_and_holds_its_border(float x, float z, bool inside)
    {
        Begin();
        var unit = Ally();
        Assert.Equal(inside, unit.IsInRectArea(Vector3.Zero, Vec.Forward, new Vector3(x, 0, z), 2, 4));
    }

    [Fact]
    public void Corners_in_any_order_make_one_rectangle_and_angles_turn_back_into_directions()
    {
        Vector3[] corners = [new(0, 0, 0), new(2, 0, 0), new(0, 0, 3), new(2, 0, 3)];
        // The first order zigzags across the rectangle, the second starts with a diagonal, and the
        // last goes round the edge. A test that took the corners as a closed outline would fail on
        // the first.
        foreach (var order in new[] { new[] { 0, 1, 2, 3 }, [3, 0, 2, 1], [2, 3, 1, 0] })
        {
            var (a, b, c, d) = (corners[order[0]], corners[order[1]], corners[order[2]], corners[order[3]]);
            Assert.True(Extension.IsInRangeArea(new Vector3(1, 0, 1), a, b, c, d));
            Assert.False(Extension.IsInRangeArea(new Vector3(3, 0, 1), a, b, c, d));
        }

        Assert.True(Vector2.Distance(new Vector2(0, 1), 0f.Angle2Vector2D()) < 1e-5f);
        // Angle 0 points along +Y and 90 along -X, so angles grow anticlockwise; the next check
        // turns the same direction back into 90.
        Assert.True(Vector2.Distance(new Vector2(-1, 0), 90f.Angle2Vector2D()) < 1e-5f);
        Assert.Equal(90, new Vector2(-1, 0).Vector2Angle2D(), 3);
        // Halfway from 0 to 1 the curve is at x 0.5 and at the full height of 2.
        Assert.Equal(new Vector2(0.5f, 2), Extension.Parabola(Vector2.Zero, new Vector2(1, 0), 2, 0.5f));
    }
}
