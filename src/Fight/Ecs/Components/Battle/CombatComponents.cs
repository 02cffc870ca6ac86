using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Ecs.Messaging;
using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Records;

namespace RacketRoad.Fight.Ecs.Components.Battle;

/// <summary>One slot for every row of the buff table, in table order.</summary>
[Game(13)]
public sealed class BuffsComp : IComponentData
{
    public required BuffData[] Buffs;

    private BuffData[]? tracked;
    private int words;

    // Bits of the running slots: the first 64 inline, so that a new unit allocates nothing.
    private ulong first;
    private ulong[] rest = [];

    /// <summary>
    /// Notes whether the slot at <paramref name="index"/> is running, after its time was set.
    /// A crowded battle walks only the running slots, not every row of the table on every unit.
    /// </summary>
    public void Track(int index)
    {
        Refresh();
        ref var word = ref Word(index >> 6);
        if (Buffs[index].IsActive)
            word |= 1UL << index;
        else
            word &= ~(1UL << index);
    }

    /// <summary>Whether any slot is running.</summary>
    public bool AnyActive
    {
        get
        {
            Refresh();
            return first != 0 || rest.AsSpan().IndexOfAnyExcept(0UL) >= 0;
        }
    }

    /// <summary>The first running slot at or after <paramref name="from"/>, in table order; -1 when none is.</summary>
    public int NextActive(int from)
    {
        Refresh();
        var word = from >> 6;
        if (word >= words)
            return -1;
        var bits = Word(word) & (ulong.MaxValue << from);
        while (bits == 0)
        {
            if (++word >= words)
                return -1;
            bits = Word(word);
        }
        return (word << 6) + System.Numerics.BitOperations.TrailingZeroCount(bits);
    }

    private ref ulong Word(int word) => ref word == 0 ? ref first : ref rest[word - 1];

    /// <summary>Reads the bits afresh from the slots whenever a pooled component gets new ones.</summary>
    private void Refresh()
    {
        if (ReferenceEquals(tracked, Buffs))
            return;

        words = (Buffs.Length + 63) >> 6;
        if (rest.Length != Math.Max(words - 1, 0))
            rest = new ulong[Math.Max(words - 1, 0)];
        else
            Array.Clear(rest);
        first = 0;
        for (var i = 0; i < Buffs.Length; i++)
        {
            if (Buffs[i].IsActive)
                Word(i >> 6) |= 1UL << i;
        }
        tracked = Buffs;
    }
}

/// <summary>HP changes waiting to be applied together.</summary>
[Game(17)]
public sealed class ChangeHpComp : IComponentData
{
    public required List<ChangeHpStruct> ChangeList;
}

/// <summary>Buff ids to look for.</summary>
[Game(18)]
public sealed class CheckBuffComp : IComponentData
{
    public required List<int> Buffs;
}

/// <summary>A damage packet: one hit, blast or heal, resolved once.</summary>
[Game(23)]
public sealed class DmgComp : IComponentData
{
    public SkillType Type;
    public float Angle;

    /// <summary>A sector's radius, or a rectangle's width.</summary>
    public float Radius;

    /// <summary>A rectangle's length.</summary>
    public float Height;

    /// <summary>Below 1 when the hit is aimed at a point.</summary>
    public int TargetID;
    public int SourceID;
    public int SkillID;
    public bool IsPlayer;
    public SkillCategory Category;
    public float DmgStdRate;

    /// <summary>False for a heal.</summary>
    public bool IsDamage;
    public float Offset;
    public int Diversion;
    public int OffsetGrid;
    public required IReadOnlyDictionary<string, float> ExtValue;
    public Vector3 Dir;
}

/// <summary>Damage over time, by buff id.</summary>
[Game(24)]
public sealed class DotComp : IComponentData
{
    public required Dictionary<int, DotDataStruct> Dots;
}

/// <summary>Healing over time, by buff id.</summary>
[Game(28)]
public sealed class KeepHealComp : IComponentData
{
    public required Dictionary<int, DotDataStruct> Heals;
}

/// <summary>The unit's shields, in the order they absorb.</summary>
[Game(39)]
public sealed class ShieldComp : IComponentData
{
    public required List<ShieldBuff> Shields;
}

/// <summary>Stats without buffs, indexed by <see cref="StatFlag"/>.</summary>
[Game(41)]
public sealed class StatsComp : IComponentData
{
    public required float[] Vars;
    public EventDispatcher? EventDispatcher;
}

/// <summary>The unit that taunts this one.</summary>
[Game(45)]
public sealed class TauntComp : IComponentData
{
    public int TargetID;
}

/// <summary>A buff that the unit's next hit applies.</summary>
[Game(46)]
public sealed class TmpAtkBuffComp : IComponentData
{
    public int BuffID;
}

/// <summary>Passives whose bonuses count for the unit's next hit, dealt or taken.</summary>
[Game(47)]
public sealed class TmpStatsComp : IComponentData
{
    public required List<int> SkillIDs;
}
