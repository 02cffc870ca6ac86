namespace RacketRoad.Fight.Boss;

/// <summary>One of the boss's weapons as its fight schedules it: which skill, how long it keeps the boss busy, its cool-down.</summary>
public sealed class BossSkillSlot
{
    private const string DuringKey = "SkillDuring";

    public int skillid { get; private set; }

    public float during { get; private set; }

    /// <summary>Seconds that firing keeps the boss busy; the row's own time, else <see cref="BossTimings.DefaultDuring"/>.</summary>
    public float During => during > 0 ? during : BossTimings.DefaultDuring;

    public CountDown CountDown { get; } = new();

    /// <summary>Shown on the HUD; a slot beyond the stage's skills is hidden and idle.</summary>
    public bool IsShown { get; set; }

    public void Bind(EntityData_SkillCfg row) =>
        (skillid, during) = (row.Id, row.ExtValue.TryGetValue(DuringKey, out var seconds) ? seconds : 0);
}
