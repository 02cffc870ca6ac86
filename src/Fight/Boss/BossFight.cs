using RacketRoad.Engine.Core;
using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Convoy.Boss;
using RacketRoad.Fight.Ecs.Flow;

namespace RacketRoad.Fight.Boss;

/// <summary>
/// The rules of one boss fight, stepped on the fight's own steps: the boss's tactics, the player's evades and the
/// honour that the damage sheds. The HUD only shows them and passes the player's evades on.
/// </summary>
public sealed class BossFight : IBossTank, IBossBattlePanel
{
    private readonly BossConvoy convoy;
    private readonly FightWorld world;

    private BossFight(BossConvoy convoy, FightWorld world) => (this.convoy, this.world) = (convoy, world);

    public BossTactics Tactics { get; } = new();

    public Evades Evades { get; } = new();

    public RespectTally Tally { get; } = RespectTally.FromTables();

    /// <summary>The fight being fought, if any: until its tank leaves the battle.</summary>
    public static BossFight? Current => Runtime.Find<BossFight>() is { IsOn: true } fight ? fight : null;

    /// <summary>Raised as the boss's weapons are scheduled afresh, at the start and at each change of form.</summary>
    public event Action? SkillsShown;

    /// <summary>Seconds of the fight left, never below 0.</summary>
    public static float SecondsLeft => Math.Max(0, BossTimings.FightSeconds - FightFlow.GetBattleTime());

    public bool BossUseingSkill => Tactics.BossUseingSkill;

    public bool IsChangingForm => convoy.CutState;

    private bool IsOn => convoy.Tank is not null && Runtime.Find<BossFight>() == this;

    /// <summary>Sets the fight's rules going on the boss's tank, as the fight begins.</summary>
    public static BossFight Begin(BossConvoy boss)
    {
        var fight = Runtime.Set(new BossFight(boss, FightWorld.Current));
        boss.SetBattlePlane(fight);
        fight.Tactics.Begin();
        fight.Evades.Begin();
        fight.Tally.Begin();
        fight.ShowBossSkills();
        fight.world.Routines.Start(fight.Step);
        return fight;
    }

    public void ShowBossSkills()
    {
        Tactics.ShowBossSkills(convoy.GetCurrentBossSkill());
        SkillsShown?.Invoke();
    }

    public bool CallSupport() => convoy.Tank is { } tank && tank.SpawnSupportSoldier();

    public void UseSkill(int skillId) => TankBossSkill.Instance.UseSkill(skillId);

    /// <summary>
    /// Dodges that way, unless an evade runs or its button has not cooled down. Nor at the very moment at which a change
    /// of form stopped the fight's clock: an evade logged at that moment could not say whether it came before the change
    /// or after it, and a replay of the fight must know.
    /// </summary>
    public bool Evade(EvadeDirection direction)
    {
        var moment = FightFlow.GetBattleTime();
        if (!FightFlow.IsFighting || moment == convoy.FormChangedAt || !Evades.TryStart(direction, moment))
            return false;
        FightConvoys.Current.PlayCarCash(
            direction == EvadeDirection.Forward ? TeamAnimState.SpeedUp : TeamAnimState.SlowDown
        );
        return true;
    }

    /// <summary>
    /// While the boss changes its form the fight takes no step, but its cool-downs, the evades' masks and the falling
    /// support run on: they are stepped here for that time, a fight step at a time.
    /// </summary>
    public void StandStill(float seconds)
    {
        for (var steps = (int)MathF.Round(seconds / FightWorld.StepSeconds); steps > 0; steps--)
            StepClocks();
        convoy.Tank?.StandStill(seconds);
    }

    /// <summary>One step of the fight; the fight's own steps run only while it is on or cheering.</summary>
    private bool Step()
    {
        if (!IsOn)
            return false;
        StepClocks();
        if (FightFlow.IsFighting)
        {
            var step = FightWorld.StepSeconds;
            Tally.Step(step, FightFlow.GetDamage());
            Tactics.Step(step, this);
            Evades.Step(step);
        }
        TankBossSkill.Instance.Step();
        return true;
    }

    private void StepClocks()
    {
        Tactics.StepCountDowns(FightWorld.StepSeconds);
        Evades.StepMasks(FightWorld.StepSeconds);
    }
}
