using RacketRoad.Engine.Core;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Convoy;
using RacketRoad.Game.Battle.Convoy.Boss;
using RacketRoad.Game.Battle.Ecs.Flow;

namespace RacketRoad.Game.Features.WorldBoss.Fight;

/// <summary>
/// The rules of one boss fight, stepped on the fight's fixed clock: the boss's tactics, the player's evades and the
/// honour that the damage sheds. The HUD only shows them and passes the player's evades on.
/// </summary>
public sealed class BossFight : Component, IBossTank, IBossBattlePanel
{
    private BossConvoy convoy = null!;

    public BossTactics Tactics { get; } = new();

    public Evades Evades { get; } = new();

    public RespectTally Tally { get; } = RespectTally.FromTables();

    /// <summary>The fight being fought, if any.</summary>
    public static BossFight? Current => Runtime.Find<BossFight>() is { } fight && fight.Exists() ? fight : null;

    /// <summary>Raised as the boss's weapons are scheduled afresh, at the start and at each change of form.</summary>
    public event Action? SkillsShown;

    /// <summary>Seconds of the fight left, never below 0.</summary>
    public static float SecondsLeft => Math.Max(0, BossTimings.FightSeconds - StageManager.GetBattleTime());

    public bool BossUseingSkill => Tactics.BossUseingSkill;

    public bool IsChangingForm => convoy.CutState;

    /// <summary>Sets the fight's rules going on the boss's tank, as the fight begins.</summary>
    public static BossFight Begin(BossConvoy boss)
    {
        var fight = boss.Tank!.Node.GetOrAdd<BossFight>();
        Runtime.Set(fight);
        fight.convoy = boss;
        boss.SetBattlePlane(fight);
        fight.Tactics.Begin();
        fight.Evades.Begin();
        fight.Tally.Begin();
        fight.ShowBossSkills();
        return fight;
    }

    public void ShowBossSkills()
    {
        Tactics.ShowBossSkills(convoy.GetCurrentBossSkill());
        SkillsShown?.Invoke();
    }

    public bool CallSupport() => convoy.Tank is { } tank && tank.SpawnSupportSoldier();

    public void UseSkill(int skillId) => TankBossSkill.Instance.UseSkill(skillId);

    /// <summary>Dodges that way, unless an evade runs or its button has not cooled down.</summary>
    public bool Evade(EvadeDirection direction)
    {
        if (!StageManager.IsFighting || !Evades.TryStart(direction, StageManager.GetBattleTime()))
            return false;
        FightConvoys.Current.PlayCarCash(
            direction == EvadeDirection.Forward ? TeamAnimState.SpeedUp : TeamAnimState.SlowDown
        );
        return true;
    }

    protected override void FixedUpdate()
    {
        var step = Time.Delta;
        Tactics.StepCountDowns(step);
        Evades.StepMasks(step);
        if (!StageManager.IsFighting)
            return;
        Tally.Step(step, StageManager.GetDamage());
        Tactics.Step(step, this);
        Evades.Step(step);
    }
}
