using RacketRoad.Engine.Animation;

namespace RacketRoad.Game.Features.WorldBoss.Fight;

/// <summary>
/// Relays the events of the tank's firing clips to what watches them. The fight's rules keep their own time; these
/// events are for the eye and the ear, such as the rumble of each round that lands.
/// </summary>
public sealed class TankBossAnimationHandler : Component
{
    public Action? BossSkillHandleStart { get; set; }
    public Action? BossSkillHandleEff { get; set; }
    public Action? BossSkillHandleDmg { get; set; }
    public Action? BossSkillHandleEnd { get; set; }

    public void Fire(string eventName) =>
        (
            eventName switch
            {
                "BossSkillStart" or "AnimationStart" => BossSkillHandleStart,
                "BossSkillEff" or "AnimationEff" => BossSkillHandleEff,
                "BossSkillDmg" or "AnimationDmg" => BossSkillHandleDmg,
                "BossSkillEnd" or "AnimationEnd" => BossSkillHandleEnd,
                _ => null,
            }
        )?.Invoke();

    protected override void OnAttach() => Node.Get<Animator>()?.EventFired += Fire;
}
