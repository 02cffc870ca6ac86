namespace RacketRoad.Fight.Boss;

/// <summary>Which way the convoy dodges the boss's fire.</summary>
public enum EvadeDirection
{
    Forward = 1,
    Backward = 2,
}

/// <summary>One evade of a fight, at that many seconds of the fight's clock.</summary>
public readonly record struct Evade(float Moment, EvadeDirection Direction);

/// <summary>
/// The player's two evades. One runs for <see cref="BossTimings.EvadeSeconds"/>, and neither may start again until
/// both masks have run out. Every evade taken is logged, for the server to replay the fight with.
/// </summary>
public sealed class Evades
{
    private readonly List<Evade> log = [];

    public CountDown ForwardMask { get; } = new();

    public CountDown BackwardMask { get; } = new();

    /// <summary>An evade is running.</summary>
    public bool TeamCarSkill { get; private set; }

    public float TeamCarSkillTimeCd { get; private set; }

    public IReadOnlyList<Evade> Log => log;

    public void Begin()
    {
        (TeamCarSkill, TeamCarSkillTimeCd) = (false, 0);
        ForwardMask.InitState(0, BossTimings.EvadeSeconds);
        BackwardMask.InitState(0, BossTimings.EvadeSeconds);
        log.Clear();
    }

    /// <summary>Starts that evade at that moment of the fight, unless one runs or its mask has not run out.</summary>
    public bool TryStart(EvadeDirection direction, float moment)
    {
        var mask = direction == EvadeDirection.Forward ? ForwardMask : BackwardMask;
        if (TeamCarSkill || !mask.GetState())
            return false;
        TeamCarSkill = true;
        ForwardMask.ResetState();
        BackwardMask.ResetState();
        log.Add(new Evade(moment, direction));
        return true;
    }

    public void StepMasks(float seconds)
    {
        ForwardMask.Step(seconds);
        BackwardMask.Step(seconds);
    }

    /// <summary>While the fight is on, the running evade wears off.</summary>
    public void Step(float seconds)
    {
        if (!TeamCarSkill)
            return;
        TeamCarSkillTimeCd += seconds;
        if (TeamCarSkillTimeCd > BossTimings.EvadeSeconds)
            (TeamCarSkill, TeamCarSkillTimeCd) = (false, 0);
    }
}
