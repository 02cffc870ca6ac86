using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Clips;
using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Records;

namespace RacketRoad.Fight.Ecs.Components.Battle;

/// <summary>On a vehicle block: the drive out and back that a hero's skill orders.</summary>
[Game(7)]
public sealed class ActSkillComp : IComponentData
{
    public required List<Vector3> Path;
    public SkillActType Type;

    /// <summary>Counts on past the path's length during the drive back.</summary>
    public int CurIdx;

    /// <summary>The hero, who casts when the block has reached the path's end.</summary>
    public int PlayerID;
}

/// <summary>The normal attack in use, and the unit's list of attack skills.</summary>
[Game(8)]
public sealed class AtkComp : SkillComp
{
    public int SkillID;
}

/// <summary>Whether the unit walks or flies, and fights at range or up close.</summary>
[Game(9)]
public sealed class AtkTypeComp : IComponentData
{
    public SoldierAtkType Type;
}

/// <summary>An aura skill that is still to be applied.</summary>
[Game(11)]
public sealed class AuraComp : IComponentData
{
    public int SkillID;
}

/// <summary>What the unit is casting; skill 0 while it casts nothing.</summary>
[Game(15)]
public sealed class CastingSkillComp : IComponentData
{
    public int SkillID;

    /// <summary>False for a normal attack.</summary>
    public bool IsSkill;
}

/// <summary>A commanded target, and the one to go back to afterwards.</summary>
[Game(20)]
public sealed class CommandComp : IComponentData
{
    public int TargetID;
    public int LastTargetID;
    public bool Attacked;
    public GameEntity? EffectEntity;
}

/// <summary>The state of a dance skill.</summary>
[Game(21)]
public sealed class DanceSkillComp : IComponentData
{
    public bool IsDance;
    public int BuffId;
    public BattleAct? BattleAct;
}

/// <summary>Raises the cash that every kill drops.</summary>
[Game(25)]
public sealed class DropCashRateComp : IComponentData
{
    public float Rate;
    public float ExtraCash;
}

/// <summary>The blink animation has played: the ninja now changes truck.</summary>
[Game(29)]
public sealed class NinjaBlinkMoveFlag : IComponentData;

/// <summary>A ninja hero's dash is under way.</summary>
[Game(30)]
public sealed class NinjaDashMoveFlag : IComponentData;

/// <summary>The dash still owes its final hop forward.</summary>
[Game(31)]
public sealed class NinjaSelfMoveFlag : IComponentData;

/// <summary>The unit's passive skills; 0 marks one that is still locked.</summary>
[Game(33)]
public sealed class PassiveSkillComp : IComponentData
{
    public required List<int> PassiveIDs;
}

/// <summary>Hits on the unit also strike the attacker, until its cast ends.</summary>
[Game(37)]
public sealed class ReboundComp : IComponentData
{
    public int EffectId;
    public float EffectSpeed;
}

/// <summary>The chance that a hit marks its attacker, and the last one marked.</summary>
[Game(38)]
public sealed class RevengeComp : IComponentData
{
    public int TargetID;
    public float Probability;
}

/// <summary>Active skills: the primary, then the secondary; 0 is empty or locked.</summary>
[Game(40)]
public class SkillComp : IComponentData
{
    public required int[] SkillSlots;
}

/// <summary>The bounces that a target-sequence skill has left.</summary>
[Game(44)]
public sealed class TargetSeqComp : IComponentData
{
    public int CaromTimes;
}

/// <summary>
/// The clips that the fight times for the unit's current cast or death, from the clip table, and how far they have
/// come. The view plays the same clips for show.
/// </summary>
[Game(100)]
public sealed class ClipPlayComp : IComponentData
{
    public required ClipTiming[] Clips;

    /// <summary>The animator parameter that started them.</summary>
    public int Action;

    /// <summary>Clip seconds per second of the fight.</summary>
    public float Speed;

    /// <summary>The clip playing now, and its seconds played.</summary>
    public int Part;
    public float Elapsed;

    /// <summary>The next cue of that clip to come.</summary>
    public int NextMark;
}

/// <summary>A ninja who has blinked onto a truck and stays unseen until its first blow there ends.</summary>
[Game(101)]
public sealed class BlinkedTag : IComponentData;

/// <summary>
/// The duplicates that a unit calls up: how many stand beside it from its skill's keep cue, and the share of its
/// damage that each deals at its own damage cues.
/// </summary>
[Game(102)]
public sealed class DuplicatesComp : IComponentData
{
    public int Count;
    public float Output;
    public bool Shown;
}
