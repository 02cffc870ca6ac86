/*
 * Plays boss fights in a running game and checks the boss's forms, its tank's body and its
 * support. Fighting enters the boss mode, starts the fight and hands the convoy a BossPanel,
 * through which a test can claim that a skill is under way and count refreshes. The tests then
 * push damage in through StageManager.AddDamage, let game time pass and read the result from Boss
 * and Tank. Both look the convoy up afresh at each use, so after a second set-up they show the new
 * fight's boss.
 */
using RacketRoad.Fight.Convoy.Boss;
using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Features.WorldBoss;

namespace RacketRoad.Tests.Game.Battle.Convoy;

public sealed class BossFightTests
{
    private static BossConvoy Boss => (BossConvoy)TeamController.Instance.EnemyConvoy;

    private static TeamTankBoss Tank => (TeamTankBoss)Boss.Tank!.Look!;

    [Fact]
    public void The_boss_takes_its_next_form_at_each_threshold_after_a_pause()
    {
        using var game = Fighting(out var panel);
        var thresholds = EntityData_WorldBossCfgMgr.Instance[1].HP;
        foreach (var stage in (int[])[1, 2])
        {
            // The damage reaches the threshold while a skill is under way, so the change of form
            // has to wait until the flag falls.
            panel.BossUseingSkill = true;
            StageManager.AddDamage(thresholds[stage], isPlayer: true);
            game.Wait(1);
            Assert.True(StageManager.IsFighting, "a skill under way is not cut short");

            panel.BossUseingSkill = false;
            // These two waits bracket the pause: 2.8 seconds after the flag falls the fight still
            // stands in Formation, and at 3.2 seconds it runs again.
            game.Wait(2.8f);
            Assert.Equal(StageState.Formation, StageManager.Instance.State);
            game.Wait(0.4f);
            Assert.True(StageManager.IsFighting);
            // Model names count from one and stages from zero, so stage 1 shows boss_tank2 and
            // stage 2 shows boss_tank3.
            Assert.StartsWith($"boss_tank{stage + 1}", Tank.StageModel.Name);
            Assert.Equal(4, GameManager.GetGroup(ActorType.Enemy).Count);
            Assert.Equal(stage, panel.Refreshes);
        }

        // Both changes are behind the boss now, so even this much damage must not leave it in
        // another one.
        StageManager.AddDamage(1e9f, isPlayer: true);
        game.Wait(1);
        Assert.False(Boss.CutState);
    }

    [Fact]
    public void The_tanks_body_rides_along_as_a_unit_of_neither_side_that_nothing_can_aim_at()
    {
        using var game = Fighting(out _);
        var tank = Tank;
        var body = Boss.Tank!.Body!;
        Assert.True(body.IsValid());
        Assert.False(body.IsPlayerTag || body.IsEnemyTag);
        Assert.True(body.IsInvisibleFlag);
        Assert.Contains(body.ViewComp.View, tank.CarD.Node.GetAllInChildren<View>());
        Assert.Equal(tank.CarId, tank.CarD.SelfEntity!.Id);

        game.Wait(3);
        Assert.True(body.IsValid(), "it is no target, so it outlives the fight");
        Assert.DoesNotContain(body, GameManager.GetGroup(ActorType.Enemy));
    }

    [Fact]
    public void Support_lands_and_no_more_comes_while_it_lives()
    {
        using var game = Fighting(out _);
        Assert.True(Boss.Tank!.SpawnSupportSoldier());
        // The support takes time to arrive, so the second request is made only once a unit is
        // counted.
        game.WaitUntil(() => BossTank.CheckSupportUnit() > 0, seconds: 4);
        Assert.False(Boss.Tank.SpawnSupportSoldier());
    }

    [Fact]
    public void The_next_boss_fight_starts_from_the_first_form_again()
    {
        using var game = Fighting(out _);
        // Four seconds outlast the pause of a change of form, so the first fight ends with the
        // boss past its first form.
        StageManager.AddDamage(Boss.HpThresholdValue, isPlayer: true);
        game.Wait(4);
        GameManager.Instance.End();
        game.Step(2);

        game.SetUpBattle(main => BattleModes.Instance.Get<HeaderMode>().Enter());
        game.StartFight();
        Assert.Equal(0, Boss.CurrentEnemy);
        // Single also proves that no second car model is left active under the tank.
        Assert.StartsWith(
            "boss_tank1",
            Assert.Single(Tank.CarD.Node.Children, child => child.ActiveSelf && child.Get<CarView>() is not null).Name
        );
    }

    private static TestGame Fighting(out BossPanel panel)
    {
        var game = TestGame.AtHome(stage: 25, TestGame.FullConvoy(level: 1));
        game.SetUpBattle(main => BattleModes.Instance.Get<HeaderMode>().Enter());
        game.StartFight();
        Boss.SetBattlePlane(panel = new BossPanel());
        return game;
    }

    private sealed class BossPanel : IBossBattlePanel
    {
        public bool BossUseingSkill { get; set; }

        public int Refreshes { get; private set; }

        public void ShowBossSkills() => Refreshes++;

        /// <summary>
        /// Does nothing, so the pause the tests measure comes from the fight and not from the
        /// panel.
        /// </summary>
        public void StandStill(float seconds) { }
    }
}
