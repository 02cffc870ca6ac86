namespace RacketRoad.Fight.Boss;

/// <summary>
/// Turns the fight's damage into what the HUD shows of it: the damage increases, the honour drops that the boss
/// sheds (one per <c>DropHarm</c> of the damage's band, and a bonus at each damage phase) and the phases called out.
/// </summary>
/// <param name="phases">Damage thresholds and their extra drops, in order.</param>
/// <param name="bands">The drop rows by key, from 1 without gaps.</param>
public sealed class RespectTally(
    IReadOnlyList<(int Threshold, int Drops)> phases,
    IReadOnlyList<EntityData_WorldBossDropCfg> bands
)
{
    private float battleTimeCd;
    private float dropItemCd;

    /// <summary>Raised with each rise of the damage shown, as a whole number.</summary>
    public event Action<int>? DamageRose;

    /// <summary>Raised with the number of drops that leave the boss at once.</summary>
    public event Action<int>? DropsReleased;

    /// <summary>Raised with the threshold of a phase as the damage passes it.</summary>
    public event Action<int>? PhasePassed;

    public int currentDamage { get; private set; }

    public int DropPhaseCount { get; private set; }

    public int DropItemCount { get; private set; }

    public int UnUseDamage { get; private set; }

    /// <summary>Drops that have reached the counter.</summary>
    public int ShowRespect { get; private set; }

    /// <summary>The tally that the tables give.</summary>
    public static RespectTally FromTables() =>
        new(
            [
                .. ConstKey
                    .WorldBossDropPhase.Row()
                    .MapValues.OrderBy(entry => entry.Key)
                    .Select(entry => (entry.Key, entry.Value)),
            ],
            [.. EntityData_WorldBossDropCfgMgr.Instance.Rows.OrderBy(row => row.Id)]
        );

    /// <summary>At each start of a fight; the first display tick comes at once.</summary>
    public void Begin() =>
        (battleTimeCd, dropItemCd, ShowRespect, DropItemCount, UnUseDamage, DropPhaseCount, currentDamage) = (
            BossTimings.DisplayTick + 1,
            0,
            0,
            0,
            0,
            0,
            0
        );

    /// <summary>One step of the fight while it is on.</summary>
    public void Step(float seconds, float totalDamage)
    {
        PassPhase((int)totalDamage);
        battleTimeCd += seconds;
        dropItemCd += seconds;
        if (battleTimeCd > BossTimings.DisplayTick)
            Tick(totalDamage);
        if (dropItemCd > BossTimings.DropRelease)
            Release();
    }

    /// <summary>A drop has reached the counter.</summary>
    public void AddRespect() => ShowRespect++;

    /// <summary>
    /// Drops for the damage not yet turned into drops, by the band that the total is in (the highest whose
    /// <c>TotalHarm</c> it has reached, else the highest of all); the rest waits for the next tick.
    /// </summary>
    public static int Respect(IReadOnlyList<EntityData_WorldBossDropCfg> bands, int total, ref int unused)
    {
        if (bands.Count == 0)
            return 0;
        var band = bands[^1];
        for (var key = bands.Count - 1; key >= 0; key--)
        {
            if (bands[key].TotalHarm <= total)
            {
                band = bands[key];
                break;
            }
        }
        if (band.DropHarm <= 0)
            return 0;
        var drops = unused / band.DropHarm;
        unused %= band.DropHarm;
        return drops;
    }

    /// <summary>The lowest phase not yet passed that the damage has reached: one per step at most.</summary>
    private void PassPhase(int damage)
    {
        foreach (var (threshold, drops) in phases)
        {
            if (threshold <= DropPhaseCount || threshold > damage)
                continue;
            DropPhaseCount = threshold;
            DropItemCount += drops;
            PhasePassed?.Invoke(threshold);
            return;
        }
    }

    private void Tick(float totalDamage)
    {
        battleTimeCd = 0;
        var rise = (int)(totalDamage - currentDamage);
        if (rise > 0)
            DamageRose?.Invoke(rise);
        currentDamage = (int)totalDamage;
        var unused = UnUseDamage + rise;
        var drops = Respect(bands, currentDamage, ref unused);
        UnUseDamage = unused;
        if (drops > 0)
            DropItemCount += drops;
    }

    private void Release()
    {
        dropItemCd = 0;
        if (DropItemCount < 1)
            return;
        var n = Math.Min(DropItemCount, BossTimings.DropsPerRelease);
        DropItemCount -= n;
        DropsReleased?.Invoke(n);
    }
}
