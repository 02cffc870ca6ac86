namespace RacketRoad.Fight.Boss;

/// <summary>
/// When the boss fires and when it calls for support. Each weapon's cool-down queues it as it runs out; the boss
/// fires the first queued weapon once it is no longer busy, unless support is due first, which it calls at most once
/// per <see cref="BossTimings.SupportEvery"/> seconds and only when a weapon is queued.
/// </summary>
public sealed class BossTactics
{
    private readonly List<BossSkillSlot> bossSkillList = [];
    private readonly Queue<int> bossUseSkill = new();
    private float supportUnitTimeCD = BossTimings.SupportEvery;
    private float supportUnitTimer;

    public IReadOnlyList<BossSkillSlot> Slots => bossSkillList;

    public bool BossUseingSkill { get; private set; }

    public float BossUseSkillTimeCd { get; private set; }

    public float BossUseSkillTimer { get; private set; }

    /// <summary>Weapons whose cool-down ran out, by slot, in the order they did.</summary>
    public IReadOnlyCollection<int> Queued => bossUseSkill;

    /// <summary>Starts the fight afresh: the first call for support may come after a full wait.</summary>
    public void Begin() => (supportUnitTimeCD, supportUnitTimer) = (BossTimings.SupportEvery, 0);

    /// <summary>
    /// Schedules the weapons of the boss's form. A new slot fires <c>InitCd</c> seconds from now (at most its
    /// <c>Cd</c>); a slot kept from the last form goes on from <c>InitCd</c>, so it fires <c>Cd - InitCd</c> from now.
    /// </summary>
    public void ShowBossSkills(IReadOnlyList<EntityData_SkillCfg> skills)
    {
        (BossUseingSkill, BossUseSkillTimeCd, BossUseSkillTimer) = (false, 0, 0);
        bossUseSkill.Clear();
        for (var j = 0; j < skills.Count; j++)
        {
            var row = skills[j];
            var slot = j;
            if (j < bossSkillList.Count)
            {
                bossSkillList[j].Bind(row);
                bossSkillList[j].CountDown.InitState(row.InitCd, row.Cd, () => bossUseSkill.Enqueue(slot));
            }
            else
            {
                var added = new BossSkillSlot();
                added.Bind(row);
                added.CountDown.InitState(Math.Max(row.Cd - row.InitCd, 0), row.Cd, () => bossUseSkill.Enqueue(slot));
                bossSkillList.Add(added);
            }
            bossSkillList[j].IsShown = true;
        }
        for (var j = skills.Count; j < bossSkillList.Count; j++)
        {
            bossSkillList[j].IsShown = false;
            bossSkillList[j].CountDown.ClearAction();
        }
    }

    /// <summary>The cool-downs run on whatever the battle's state.</summary>
    public void StepCountDowns(float seconds)
    {
        foreach (var slot in bossSkillList)
            slot.CountDown.Step(seconds);
    }

    /// <summary>One step of the fight while it is on.</summary>
    public void Step(float seconds, IBossTank tank)
    {
        supportUnitTimer += seconds;
        TryAct(tank);
        if (!BossUseingSkill)
            return;
        BossUseSkillTimer += seconds;
        if (BossUseSkillTimer > BossUseSkillTimeCd)
            BossUseingSkill = false;
    }

    private void TryAct(IBossTank tank)
    {
        if (BossUseingSkill)
            return;
        // Busy while the tank changes form: its change waits for this to clear, which the step above does.
        BossUseingSkill = true;
        if (tank.IsChangingForm)
            return;
        if (bossUseSkill.Count == 0 || bossSkillList.Count == 0)
        {
            BossUseingSkill = false;
            return;
        }
        if (supportUnitTimer > supportUnitTimeCD)
        {
            supportUnitTimer = 0;
            if (tank.CallSupport())
            {
                (BossUseSkillTimeCd, BossUseSkillTimer) = (BossTimings.BusyAfterSupport, 0);
                return;
            }
        }
        var a = bossUseSkill.Dequeue();
        (BossUseSkillTimeCd, BossUseSkillTimer) = (bossSkillList[a].During, 0);
        tank.UseSkill(bossSkillList[a].skillid);
        bossSkillList[a].CountDown.ResetState();
    }
}
