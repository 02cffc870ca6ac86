using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Views.Effects;
using RacketRoad.Game.Data;

namespace RacketRoad.Tests.Game.Battle;

/// <summary>What the effects show is the player's choice and the views' business: the fight is the same without them.</summary>
public sealed class EffectSwitchTests
{
    private const int Stage = 32;

    [Fact]
    public void A_stage_fought_with_effects_off_comes_out_as_with_them_on()
    {
        var on = Fight(effectsOn: true);
        var off = Fight(effectsOn: false);
        Assert.Equal(on with { Shown = 0 }, off with { Shown = 0 });
        // Effects that the switch leaves on (the row says so) still play, but fewer than with all of them.
        Assert.True(off.Shown < on.Shown, $"{off.Shown} effects at once with effects off, {on.Shown} with them on");
    }

    /// <summary>Fights the stage to its decision: its length, what each side has left, both digests, and the most effects that played at once.</summary>
    private static (float Seconds, int Own, int Enemies, ulong Battle, ulong Fighters, int Shown) Fight(bool effectsOn)
    {
        using var game = TestGame.AtHome(Stage, hub => TestGame.FillBoard(hub, slots: 6, level: 6));
        GameDataMgr.Instance.PlayerData.IsEffectOn = effectsOn;
        game.ToBoard();
        game.StartFight();
        game.WaitUntil(() => StageManager.IsFighting);
        var (battle, fighters) = (new FightDigest(), new FightDigest { IncludesEffects = false });
        var shown = 0;
        game.Stepped += () =>
        {
            if (Time.Delta <= 0 || !StageManager.IsFighting)
                return;
            battle.AddStep(FightWorld.Current);
            fighters.AddStep(FightWorld.Current);
            shown = Math.Max(shown, EffectsManager.Instance.Entities.GetEntities().Length);
        };
        game.WaitUntil(() => StageManager.Instance.State != StageState.Battle, seconds: 120);
        var flow = FightFlow.Current;
        Assert.NotEqual(FightOutcome.Open, flow.Outcome);
        return (flow.BattleTime, flow.PlayerUnits, flow.EnemyUnits, battle.Value, fighters.Value, shown);
    }
}
