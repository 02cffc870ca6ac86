/*
 * Follows effects from the moment a unit shows them until their view is back in the pool. Small
 * battles cover a sweep's path, a view that arrives too late and a bearer that is removed, and a
 * whole fight then looks for leftovers. An effect is an entity first and gets its view some frames
 * later, so the tests choose with care when to play on. The pool's idle count tells whether a view
 * came back, and how often.
 */
using RacketRoad.Engine.Core;
using RacketRoad.Game.Battle;
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.Battle.Views.Effects;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;

namespace RacketRoad.Tests.Game.Battle;

/// <summary>What the views do with their clips' events and their effects, on a unit of the battle host.</summary>
public sealed class ViewTests : BattleFixture
{
    private const int SweepEffect = 990101;
    private const int SweepSkill = 990102;
    private const float SweepSeconds = 2;

    private static void End(GameEntity unit) =>
        unit.UnitView!.Animator!.Node.Require<AnimationHandler>().Fire(AnimationHandler.AnimationEnd);

    /// <summary>
    /// A pool that does not know the asset counts as zero idle views, so the helper also works
    /// before the first effect has been returned.
    /// </summary>
    private static int IdleEffects() => PoolManager.Instance.PoolHaveUnit(EffectAsset, out var idle) ? idle : 0;

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_sweep_crosses_the_road_at_its_target_and_a_refused_one_leaves_nothing(bool effectsOn, bool isPlayer)
    {
        var effect = Effect(SweepEffect) with
        {
            BulletMove = (int)BulletMove.Sweep,
            KeepTime = SweepSeconds,
            EffectSwitch = 1,
        };
        // The second row is the enemy's variant, found at the same id plus 100000; a foe casting
        // 990101 is expected to show 1090101.
        Begin(
            effect,
            effect with
            {
                Id = SweepEffect + 100000,
            },
            PlainShot with
            {
                Id = SweepSkill,
                CastEffect = SweepEffect,
            }
        );
        GameDataMgr.Instance.PlayerData.IsEffectOn = effectsOn;
        var (unit, target) = isPlayer
            ? (Battlefield.Ally(), Battlefield.Foe(block: 1, slot: 2))
            : (Battlefield.Foe(), Battlefield.Ally(block: 1, slot: 2));
        // The aim comes before the effect is played, since the sweep takes its grid cell from the
        // target.
        unit.Aim(target);

        unit.UnitView!.PlayEff(SweepSkill);

        var sweeps = Effects();
        if (!effectsOn)
        {
            // A refusal must stop before an entity is made, not merely hide the view.
            Assert.Empty(sweeps);
            return;
        }
        var sweep = Assert.Single(sweeps);
        var side = isPlayer ? 1 : -1;
        Assert.Equal(isPlayer ? SweepEffect : SweepEffect + 100000, sweep.EffectComp.EffectID);
        // Only x is mirrored for the enemy. Both sides sweep from z -46 to 154, which is 200 units
        // in 2 seconds, or a speed of 100.
        Assert.Equal(
            (new Vector3(40 * side, 0, -50 + 4), new Vector3(40 * side, 0, 150 + 4), 200 / SweepSeconds),
            (sweep.FollowTargetComp.SelfPos, sweep.FollowTargetComp.TargetPos, sweep.FollowTargetComp.SpeedMove)
        );
        Assert.Equal(
            (target.GridComp.BlockIdx, target.GridComp.GridIdx, target.GridComp.IsPlayerSide),
            (sweep.GridComp.BlockIdx, sweep.GridComp.GridIdx, sweep.GridComp.IsPlayerSide)
        );
    }

    [Theory]
    [InlineData("bearer gone")]
    [InlineData("battle over")]
    public void An_effect_whose_view_arrives_too_late_goes_back_to_its_pool_once(string why)
    {
        Begin(Effect(SweepEffect));
        var unit = Battlefield.Ally();
        unit.UnitView!.ShowEffect(SweepEffect);
        var effect = Assert.Single(Effects());
        // Proves that the view is still on its way; otherwise the cases below would not test a
        // late arrival.
        Assert.False(effect.HasViewComp);

        if (why == "bearer gone")
            unit.IsDestroyFlag = true;
        else
            StageManager.Instance.State = StageState.Result;
        Play(1);

        // Entities flagged at the battle's end go with the battle.
        Assert.Equal(1, IdleEffects());
        // Holds for an empty list too, which is what remains when only the bearer went.
        Assert.All(Effects(), left => Assert.True(left.IsDestroyFlag));
    }

    [Fact]
    public void An_effect_on_a_unit_that_is_removed_ends_with_it_and_is_pooled_once()
    {
        Begin(Effect(SweepEffect));
        var unit = Battlefield.Ally();
        unit.UnitView!.ShowEffect(SweepEffect);
        // Long enough for the view to arrive, unlike in the test above, so the removal meets an
        // effect that is already visible.
        Play(0.1f);
        var effect = Assert.Single(Effects());
        Assert.True(effect.HasViewComp);

        unit.IsDestroyFlag = true;
        Play(0.5f);

        Assert.Equal((1, 0), (IdleEffects(), Effects().Length));
        unit = Battlefield.Ally(slot: 1);
        unit.UnitView!.ShowEffect(SweepEffect);
        Play(0.1f);
        // The idle count falls from 1 to 0, so the second unit shows the pooled view and not a new
        // one.
        Assert.Equal((0, 1), (IdleEffects(), Effects().Length));
    }

    [Fact]
    public void After_a_real_fight_no_effect_is_left_in_the_world_and_none_was_handed_back_twice()
    {
        using var game = TestGame.AtHome(46, TestGame.FullConvoy(level: 5));
        game.ToBoard();
        game.StartFight();
        var shown = new HashSet<EffectView>();
        game.WaitUntil(
            () =>
            {
                // The wait's condition doubles as a collector: it gathers the views in the scene
                // at each check, as most are gone by the end.
                shown.UnionWith(Runtime.Current.Scene.Root.GetAllInChildren<EffectView>());
                return game.IsShowing<UIVictoryLayer>() || game.IsShowing<UIDefeatLayer>();
            },
            seconds: 150,
            what: "the end of the fight"
        );
        // Gives effects that were still playing when the result appeared time to end.
        game.Wait(1);

        // A view handed back twice is destroyed by its pool, or parked while another unit shows it.
        Assert.NotEmpty(shown);
        Assert.All(shown, view => Assert.True(view.Exists(), $"{view.ABName} was handed back twice."));
        var strays = Runtime.Current.Scene.Root.GetAllInChildren<EffectView>().Where(view => !view.IsLinked);
        Assert.Empty(strays);
    }
}
