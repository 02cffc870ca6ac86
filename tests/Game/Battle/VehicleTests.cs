/*
 * Plays the trucks of a convoy through their moves: wrecks, closing gaps, a hero's drive to a
 * skill and back, and the clearing at a battle's end. Each test calls Drive first, which begins
 * the battle, unlocks the vehicles and puts the anchors where PlaceOf expects them. Orders are
 * then given through units or blocks, and time is played on until their effect can be read from
 * indices, positions or flags.
 */
using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Skills.Targeting;
using RacketRoad.Game.Battle;
using static RacketRoad.Tests.Game.Battle.Battlefield;

namespace RacketRoad.Tests.Game.Battle;

public sealed class VehicleTests : BattleFixture
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_empty_front_truck_blows_up_only_after_the_truck_behind_it(bool drawn)
    {
        Drive();
        var (front, rear) = (Ally(block: 0), Ally(block: 2));
        var (frontCar, rearCar) = (front.Car!, rear.Car!);
        // Undrawn, the wreck lies as long as its clip plays all the same.
        if (!drawn)
            rearCar.RemoveViewComp();
        Foe(block: 1);
        Ally(block: 1);
        Ally(block: 3);

        // The front truck has lost its only unit, but its car must outlast these three seconds
        // because the truck behind still has one.
        front.Kill();
        Play(3);
        Assert.True(frontCar.IsValid());

        rear.Kill();
        Play(1.3f);
        // The rear wreck is flagged first while the front one still stands; after the next wait
        // blocks 1 and 3 alone are left.
        Assert.Equal((false, true), (frontCar.IsDeadFlag, rearCar.IsDeadFlag));
        Play(2.5f);
        Assert.Equal([1, 3], GameManager.GetGroup(ActorType.PlayerBlock).Select(block => block.VehicalComp.PosIdx));
    }

    /// <summary>
    /// Heroes' blocks, numbered from 4, move into a free block below 4: with 0, 2 and 3 held, the
    /// hero at 5 takes 1. With 1, 2 and 3 held nobody moves, though 0 is free.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4 }, new[] { 1, 2, 3, 0 }, 15)]
    [InlineData(new[] { 0, 2, 3, 5 }, new[] { 0, 2, 3, 1 }, 60)]
    [InlineData(new[] { 0, 2 }, new[] { 1, 3 }, 15)]
    [InlineData(new[] { 1, 3, 6 }, new[] { 1, 3, 0 }, 60)]
    [InlineData(new[] { 1, 2, 3 }, new[] { 1, 2, 3 }, 0)]
    public void Blocks_close_the_gaps_and_take_their_units_along(int[] before, int[] after, float lastSpeed)
    {
        Drive();
        var units = before.Select(block => block < 4 ? Ally(block) : Hero(isPlayer: true, block)).ToList();
        Step(2);

        // The new indices hold after two steps, while the trucks are still on their way; positions
        // are compared only after the drive.
        Assert.Equal(after, units.Select(unit => unit.GridComp.BlockIdx));
        var last = units[^1].Car!.ViewParent!;
        // A speed of 0 in the cases means that the last block has no drive at all.
        Assert.Equal(lastSpeed, last.HasLerpDestComp ? MathF.Floor(last.LerpDestComp.Speed) : 0);
        Play(3);
        Assert.InRange(Vector3.Distance(PlaceOf(true, after[^1]), units[^1].Position), 0, 1.01f);
    }

    [Fact]
    public void A_heros_vehicle_drives_out_waits_for_the_skill_and_comes_home()
    {
        Drive();
        var hero = Hero(isPlayer: true, seat: 4);
        Ally(block: 0);
        Ally(block: 1);
        var (block, home, stage) = (hero.Car!.ViewParent!, PlaceOf(true, 4), new Vector3(0, 0, -60));
        block.AddActSkillComp([home, home + Vec.Back, stage, stage + Vec.Back], SkillActType.Direct, 0, hero.Id);

        Play(4);
        // Index 4 is one past the last of the four points, so the block has reached the end of its
        // path and stays there until the hero's skill is finished.
        Assert.Equal((4, stage + Vec.Back), (block.ActSkillComp.CurIdx, block.Position));

        hero.IsFinishSkillTag = true;
        Play(3);
        Assert.False(block.HasActSkillComp);
        Assert.InRange(Vector3.Distance(home, hero.Position), 0, 1.01f);
    }

    [Fact]
    public void A_car_stays_while_its_hero_is_away_and_goes_when_he_dies()
    {
        Drive(DummyHero with { ExtValue = Extra(("Stay", 1)), HeroAttackType = (int)SoldierAtkType.FlyerRange });
        var hero = Hero(isPlayer: true, seat: 5);
        Ally(block: 1);
        Play(1);
        Assert.Null(hero.Node.Parent);
        Assert.True(hero.Car.IsValid());

        hero.Kill();
        Play(1.5f);
        Assert.Null(TargetUtil.GetCarEntityByStruct(isPlayerSide: true, 5));
    }

    [Fact]
    public void After_the_end_nothing_is_left_and_the_next_battle_counts_from_zero()
    {
        Drive();
        // Begin runs only once, so the second round starts from whatever End left behind.
        for (var battle = 0; battle < 2; battle++)
        {
            StageManager.Instance.State = StageState.Battle;
            var (ally, foe) = (Ally(block: 1), Foe(block: 1));
            var view = foe.View;
            Assert.Equal(0, ally.Car!.ViewParent!.Id);
            ally.Hit(foe, Shot);
            Step();
            Assert.Equal(900, foe.Hp());

            // This hit is still pending when the battle ends. Were it carried over, the second
            // round's foe would stand below 900 after its first hit.
            ally.Hit(foe, Shot);
            GameManager.Instance.End();
            Assert.Empty(GameManager.Contexts.Game.GetEntities());
            Assert.Empty(GameManager.GetEntitiesInPoint(isPlayer: false, 1, 0, 0)!);
            Assert.False(view.IsLinked);
        }
    }

    private static void Drive(params object[] rows)
    {
        Begin(rows);
        StageManager.Instance.VehicalLock = false;
        foreach (var (name, isPlayer) in new[] { ("TeamBattlePos8", true), ("EnemyTeamBattlePos8", false) })
        {
            // The anchors are moved to the places the tests measure against, or the distance
            // checks would compare two different layouts.
            var anchors = TeamPos.Instance.Anchors.Find(name)!;
            for (var block = 0; block < BoardSide.BlockCount; block++)
                anchors[block].Position = PlaceOf(isPlayer, block);
        }
    }
}
