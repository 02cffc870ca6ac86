/*
 * Checks how units and shots move in a battle: walking, boarding another truck, dragging,
 * climbing, flying and bursting. A test registers config rows with Begin, links units, aims and
 * starts them, then runs game time with Play or single frames with Step before reading positions
 * and flags. Chase does that preparation for the tests with one mover and one foe, and hands them
 * back with the move already started. Many checks come in pairs, just before and just after a
 * moment, so the lengths of the Play calls are part of what is tested.
 */
using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Modes;
using RacketRoad.Fight.Modes.Rules;
using RacketRoad.Game.Battle;
using RacketRoad.Game.Battle.Views.Effects;
using RacketRoad.Game.Shell;
using static RacketRoad.Tests.Game.Battle.Battlefield;

namespace RacketRoad.Tests.Game.Battle;

public sealed class MovementTests : BattleFixture
{
    /// <summary>
    /// Id of the row that a moving unit is linked from. A test that does not go through Chase must
    /// register it in Begin itself.
    /// </summary>
    private const int Mover = 1991;
    /// <summary>
    /// Id of the one-second stun that Chase registers and also names as the mover's
    /// EnforcedMoveBuff, which is how a dragged foe comes to have it.
    /// </summary>
    private const int Stun = 990100;

    [Fact]
    public void A_walker_keeps_its_height_and_stays_on_the_deck()
    {
        var (walker, foe) = Chase(MoveType.Melee);
        foe.ChangeToTargetGrid(walker);
        // The foe is placed 9 aside, 5 up and 20 along. The walker must end at (-4, 0, 15): it
        // takes on none of the height and stops short on both other axes.
        foe.Body.Position = PlaceOf(true, 0) + new Vector3(-9, 5, 20);
        Play(5);
        Assert.Equal(0, Vector3.Distance(new Vector3(-4, 0, 15), walker.Node.LocalPosition), 0.001);
    }

    [Fact]
    public void A_unit_that_no_view_shows_walks_the_deck_as_a_drawn_one_does_and_is_hit()
    {
        Begin(PlainShot, Dummy with { ID = Mover, MoveType = (int)MoveType.Melee });
        var car = Car(isPlayer: true);
        var drawn = Ally(id: Mover);
        // Linked straight through GameManager with the same row and truck as the drawn unit, so
        // that the view is what tells the two apart.
        var unseen = GameManager.Instance.LinkUnit(
            car.Position,
            new CfgData(1, 0, UnitType.Soldier, Mover, 1, 0),
            Radio.One,
            isPlayer: true,
            car.ViewParent!.Id,
            car.Id
        );
        var foe = Foe();
        GameManager.Instance.Systems.Execute();
        foe.ChangeToTargetGrid(drawn);
        foe.Body.Position = PlaceOf(true, 0) + new Vector3(-9, 5, 20);
        foreach (var walker in (GameEntity[])[drawn, unseen])
        {
            walker.Aim(foe);
            walker.StartMove();
        }

        Play(5);
        // Guards the test itself: had the unit been given a view, the comparisons below would
        // prove nothing.
        Assert.False(unseen.HasViewComp);
        Assert.Equal(0, Vector3.Distance(new Vector3(-4, 0, 15), unseen.Body.LocalPosition), 0.001);
        Assert.Equal(0, Vector3.Distance(drawn.Position, unseen.Position), 0.001);

        // Read after the walk, so that only the shot can account for the drop.
        var hp = unseen.Hp();
        foe.Hit(unseen, Shot);
        Play(0.1f);
        Assert.True(unseen.Hp() < hp, "the shot at the unit that no view shows did no harm");
    }

    [Theory]
    [InlineData(MoveType.JumpCar, 1, 2)]
    [InlineData(MoveType.CatchCar, 1, -4)]
    public void A_boarder_takes_off_for_a_third_of_a_second_then_lands_on_the_other_truck(
        MoveType kind,
        int playerStage,
        float landingX
    )
    {
        var (boarder, foe) = Chase(kind);
        FightHost.Current.Flow.SetUp(new FightSetup(new BattleRules(), seed: 0, playerStage));
        Play(0.3f);
        // After 0.3 seconds the boarder is still on its own side, and after 0.4 it shares the
        // foe's block and parent, so the crossing falls between the two.
        Assert.True(boarder.IsSkipSkillFlag && boarder.GridComp.IsPlayerSide);

        Play(0.1f);
        Assert.True(boarder.IsSameBlock(foe));
        Assert.Same(foe.Node.Parent, boarder.Node.Parent);

        Play(1);
        // The tolerance lets the jumper land anywhere from 1.65 to 2.35, and the catcher from
        // -4.35 to -3.65.
        Assert.Equal(landingX, boarder.Node.LocalPosition.X, 0.35);
        Assert.False(boarder.IsSkipSkillFlag || boarder.IsMovingFlag);
    }

    [Theory]
    [InlineData(MoveType.JumpCar)]
    [InlineData(MoveType.CatchCar)]
    [InlineData(MoveType.Drag)]
    public void A_stun_in_mid_move_does_not_freeze_the_unit_for_good(MoveType kind)
    {
        var (unit, foe) = Chase(kind);
        // The stun must strike while the move is under way. It lasts one second, so the 1.5
        // seconds played next outlast it.
        Play(0.2f);
        unit.AddBuff(Stun);
        Play(1.5f);
        // The stunned move is dropped, not resumed: both flags are clear and the two are still on
        // different trucks. Only the new StartMove below brings them together.
        Assert.False(unit.IsSkipSkillFlag || unit.IsMovingFlag || unit.IsSameBlock(foe));

        unit.StartMove();
        Play(1.2f);
        Assert.True(unit.IsSameBlock(foe));
    }

    [Theory]
    [InlineData(MoveType.JumpCar)]
    [InlineData(MoveType.Drag)]
    public void A_timed_summon_lives_its_full_time_whatever_it_does(MoveType kind)
    {
        // SummonTime is 3, so the summon must still be valid at 2.9 seconds and gone at 3.1,
        // although a move was started meanwhile.
        var row = new EntityData_SummonCfg
        {
            ID = 9990,
            Hp = 1,
            MoveType = (int)kind,
            SummonType = (int)SummonType.TmpSolo,
            SummonTime = 3,
        };
        Begin(row);
        var summon = Link(isPlayer: true, 0, new CfgData(0, 0, UnitType.Summon, row.ID, 1, 0));
        summon.Aim(Foe());
        summon.StartMove();
        Play(2.9f);
        Assert.True(summon.IsValid());
        Play(0.2f);
        Assert.False(summon.IsValid());
    }

    [Fact]
    public void A_dragger_shoots_after_its_wind_up_pulls_the_foe_over_and_holds_it_for_a_second()
    {
        var (dragger, foe) = Chase(MoveType.Drag, Effect(1126));
        // No effect at 0.65 seconds and one at 0.8 put the shot between those two moments.
        Play(0.65f);
        Assert.Empty(Effects());
        Play(0.15f);
        Assert.Single(Effects());

        Play(FistArrivesAt);
        Assert.Same(dragger.Car, foe.Car);
        Assert.Equal(0, Vector3.Distance(dragger.Node.Position, foe.Node.Position), 0.01);
        Assert.True(foe.HasBuff(Stun) && dragger.IsCantDragFlag);

        // Stops at the frame in which the dragger is released. The cap of nine frames makes one
        // that never lets go fail below instead of hanging the test.
        for (var frame = 0; frame < 9 && dragger.IsSkipSkillFlag; frame++)
            Step();
        Assert.False(dragger.IsSkipSkillFlag || dragger.IsCantDragFlag);
    }

    [Fact]
    public void A_zombie_is_immune_until_its_second_point_then_climbs_for_two_seconds()
    {
        Begin(Dummy with { ID = Mover, MoveType = (int)MoveType.Route });
        GameMain.Instance.BattleType = BATTLE_TYPE.ZOMBIE;
        var zombie = Ally(id: Mover, at: Vec.Right * 30);
        var route = zombie.MoveRouteComp;
        // The zombie starts 30 to the right of the slot, with points at 24 and 17, so the second
        // is 13 units along its way.
        route.Routes.AddRange([PlaceOf(true, 0) + Vec.Right * 24, PlaceOf(true, 0) + Vec.Right * 17]);
        (route.ValidIdx, zombie.IsInvincibleFlag, zombie.IsBlindTag) = (2, true, true);
        zombie.StartMove();

        Play(1.9f);
        Assert.True(zombie.IsInvincibleFlag);
        Play(0.3f);
        Assert.False(zombie.IsInvincibleFlag);

        Play(4);
        Assert.Equal((1.6f, true), (zombie.Node.LocalPosition.Y, zombie.IsBlindTag));
        Play(0.3f);
        Assert.True(zombie.HasMoveJumpComp && !zombie.IsBlindTag);
    }

    [Theory]
    [InlineData(BulletMove.Straight)]
    [InlineData(BulletMove.Arc)]
    public void A_projectile_hangs_still_in_a_pause_and_then_bursts_on_its_target(BulletMove flight)
    {
        Begin(Effect(9901) with { BulletMove = (int)flight, HitEffect = 9902 }, Effect(9902));
        var (ally, foe) = (Ally(), Foe());
        EffectsManager.Instance.CreateEffects(9901, ally.UnitView, foe.Position, moveSpeed: 100, foe.Id, out _);
        Play(0.2f);
        Time.Scale = 0;
        // Played unpaused, this second would be time enough to burst: the shot needs no more than
        // 0.2 seconds before the pause and 0.8 after it.
        Play(1);
        Assert.Equal(9901, Assert.Single(Effects()).EffectComp.EffectID);

        Time.Scale = 1;
        Play(0.8f);
        // Single also shows that the projectile itself is gone and only its burst is left.
        var burst = Assert.Single(Effects());
        Assert.Equal((9902, foe.Position), (burst.EffectComp.EffectID, burst.Node.Position));
    }

    [Theory]
    [InlineData(BulletMove.Straight)]
    [InlineData(BulletMove.Arc)]
    public void A_shot_lands_when_it_lands_whatever_pose_its_shooters_model_holds_its_gun_in(BulletMove flight)
    {
        Begin(Effect(9901) with { BulletMove = (int)flight, HitEffect = 9902 }, Effect(9902));
        var foe = Foe();
        var (still, posed) = (Ally().UnitView!, Ally().UnitView!);
        // A model frozen in another frame of its clip holds its gun well away from where a playing one does.
        posed.PosArr[1]!.LocalPosition = new Vector3(-3, 0.2f, -4);
        EffectsManager.Instance.CreateEffects(9901, still, foe.Position, moveSpeed: 20, foe.Id, out var first);
        EffectsManager.Instance.CreateEffects(9901, posed, foe.Position, moveSpeed: 20, foe.Id, out var second);
        Step();
        Assert.Equal(first!.Position, second!.Position);
        var bursts = 0;
        // Stops at the first frame with a burst, so a count of 2 means both shots landed in that
        // frame, while one landing later leaves 1. Ten seconds of frames bound the wait.
        for (var frame = 0; frame < 10 * Time.FramesPerSecond && bursts == 0; frame++)
        {
            Step();
            bursts = Effects().Count(effect => effect.EffectComp.EffectID == 9902);
        }
        Assert.Equal(2, bursts);
    }

    [Theory]
    [InlineData(BulletMove.Straight)]
    [InlineData(BulletMove.Arc)]
    public void A_grown_figures_shot_is_drawn_from_its_gun_and_lands_when_an_unscaled_one_does(BulletMove flight)
    {
        Begin(Effect(9901) with { BulletMove = (int)flight, HitEffect = 9902 }, Effect(9902));
        var foe = Foe();
        var (unscaled, grown) = (Ally().UnitView!, Ally().UnitView!);
        grown.BodyTrans!.LocalScale = new Vector3(1.6f);
        var guns = new[] { unscaled, grown }.Select(view => view.PosArr[1]!).ToArray();
        // Both guns get the same local offset, which leaves the 1.6 scale of the body as the
        // difference between the shooters.
        foreach (var gun in guns)
            gun.LocalPosition = new Vector3(0.2f, 1.5f, 0.4f);
        EffectsManager.Instance.CreateEffects(9901, unscaled, foe.Position, moveSpeed: 20, foe.Id, out _);
        EffectsManager.Instance.CreateEffects(9901, grown, foe.Position, moveSpeed: 20, foe.Id, out var second);
        Step();
        // One frame into the flight, the grown one's drawing is nearer its gun as drawn than as at board size.
        var drawn = second!.Node.Position;
        // Less than half the distance is asked for, so a drawing that starts midway between the
        // two gun positions fails.
        Assert.True(
            Vector3.Distance(drawn, guns[1].Position) < Vector3.Distance(drawn, grown.PositionUngrown(guns[1])) / 2
        );
        // Both burst in the same frame.
        var bursts = 0;
        for (var frame = 0; frame < 10 * Time.FramesPerSecond && bursts == 0; frame++)
        {
            Step();
            bursts = Effects().Count(effect => effect.EffectComp.EffectID == 9902);
        }
        Assert.Equal(2, bursts);
    }

    [Fact]
    public void A_ranger_needs_no_model_attacks_faster_with_haste_and_goes_with_its_summoner()
    {
        Begin(PlainShot with { AtkSpeed = 3, TargetCount = 0 }, Dummy with { ID = Mover, AttackSkill = [Shot] });
        var (mother, foe) = (Ally(id: Mover), Foe());
        mother.SetStat(StatFlag.AtkSpdUp, 0.5f);
        mother.Aim(foe);
        // Assembled by hand from components instead of being linked from a row, so it has no
        // model. The mother's id in the child component ties it to her haste and her death.
        var ranger = GameManager.Contexts.Game.CreateEntity().AddTimer();
        ranger.AddRangerChildComp(GameEntity.NoId, newRange: 5, newAngle: 90, mother.Id);
        ranger.AddCastingSkillComp(0, false);
        ranger.AddTargetComp([]);
        ranger.Place(FightWorld.Current.Stage, foe.Position + Vec.Up, Quaternion.Identity, Vector3.One);
        ranger.AddPosComp(foe.Position + Vec.Up);
        Step();
        // The row's attack speed of 3 under the mother's 0.5 haste gives a cooldown of 3 / 1.5 =
        // 2.
        Assert.Equal((2, 0.5f), (ranger.GetTimer(TimerFlag.AtkCD), ranger.AnimIdComp.Speed));

        mother.Kill();
        Step(2);
        Assert.False(ranger.IsValid());
    }

    /// <summary>
    /// Gives a mover of the given kind and a foe 0.01 to the right of its slot. StartMove has been
    /// called by the return, so a caller's first Play counts from the start of the move. Extra rows
    /// are registered beside the mover's and the stun's.
    /// </summary>
    private static (GameEntity Chaser, GameEntity Foe) Chase(MoveType kind, params object[] rows)
    {
        var mover = Dummy with { ID = Mover, MoveType = (int)kind, ExtValue = Extra(("EnforcedMoveBuff", Stun)) };
        Begin([mover, Buff(Stun, BuffFlag.Stun, seconds: 1), .. rows]);
        var (chaser, foe) = (Ally(id: Mover), Foe(at: Vec.Right * 0.01f));
        GameManager.Instance.Systems.Execute();
        chaser.Aim(foe);
        chaser.StartMove();
        return (chaser, foe);
    }
}
