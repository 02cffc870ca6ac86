using RacketRoad.Fight.Ecs.Components.Battle;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Records;

namespace RacketRoad.Fight.Skills.Casts;

/// <summary>
/// Calls up copies of the caster, who appear at the skill's keep cue and strike from their own places at each of
/// its damage cues, for a while.
/// </summary>
public static class DuplicateSkill
{
    private const float UntilNextSkill = 999;

    /// <summary>Row n - 1 holds the places of n duplicates, in the caster's own frame.</summary>
    private static readonly Vector3[][] Places =
    [
        [new(0, 0, 0)],
        [new(-3, 0, -2.8f), new(3, 0, -2.8f)],
        [new(-3, 0, -2.8f), new(3, 0, -2.8f), new(0, 0, -5.6f)],
        [new(-3, 0, -2.8f), new(3, 0, -2.8f), new(5.6f, 0, 0), new(-5.6f, 0, 0)],
        [new(-5.6f, 0, -2), new(5.6f, 0, -2), new(4, 0, 3), new(-4, 0, 3), new(0, 0, -4)],
    ];

    public static int MostDups => Places.Length;

    /// <summary>Where the i-th of n duplicates stands, in the caster's frame.</summary>
    public static Vector3 PlaceOf(int count, int i) => Places[count - 1][i];

    internal static bool CastDupSkill(GameEntity unit, EntityData_SkillCfg skill)
    {
        unit.ReplaceDuplicatesComp(Math.Clamp(skill.TargetCount, 0, MostDups), skill.SkillOutput, false);
        unit.ResetTimer(TimerFlag.Morph, skill.Time);
        unit.Perform(skill);
        return true;
    }

    /// <summary>At the keep cue of a cast, the duplicates called up step out.</summary>
    public static void Appear(GameEntity unit)
    {
        if (unit.HasDuplicatesComp && unit.DuplicatesComp.Count > 0)
            unit.DuplicatesComp.Shown = true;
    }

    /// <summary>
    /// At a damage cue, each duplicate that stands strikes from its own place, facing as its caster does.
    /// <paramref name="aim"/> is a one-place list to reuse.
    /// </summary>
    public static void Strike(GameEntity unit, List<TargetStruct> aim)
    {
        if (!unit.HasDuplicatesComp || unit.GetCastingSkill() is not { } skill)
            return;
        var dups = unit.DuplicatesComp;
        if (unit.CheckTimer(TimerFlag.Morph))
            Dismiss(unit, dups);
        if (!dups.Shown)
            return;
        var place = unit.GridComp;
        for (var i = 0; i < dups.Count; i++)
        {
            aim[0] = new TargetStruct(
                GameEntity.NoId,
                unit.Body.TransformPoint(PlaceOf(dups.Count, i)),
                place.IsPlayerSide,
                place.BlockIdx,
                place.GridIdx,
                place.PointIdx
            );
            unit.CreateDmg(
                aim,
                SkillType.TargetRectAOE,
                skill.SkillOutput * dups.Output,
                diversion: 0,
                unit.Body.Forward
            );
        }
    }

    /// <summary>The duplicates' time is up: they go, and come back only with the next cast.</summary>
    public static void Expire(GameEntity unit)
    {
        if (unit.HasDuplicatesComp && unit.CheckTimer(TimerFlag.Morph))
            Dismiss(unit, unit.DuplicatesComp);
    }

    private static void Dismiss(GameEntity unit, DuplicatesComp dups)
    {
        (dups.Shown, dups.Count) = (false, 0);
        unit.ResetTimer(TimerFlag.Morph, UntilNextSkill);
    }
}
