using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Modes;

namespace RacketRoad.Fight.Skills;

/// <summary>The drive out of the convoy that some heroes make before they cast.</summary>
internal static class Manoeuvre
{
    private const int RearStage = 0;
    private const int FrontStage = 1;

    /// <summary>Whether the unit is a hero whose vehicle is on its way out or back.</summary>
    public static bool Holds(GameEntity unit) =>
        unit.IsHeroTag
        && unit.Car?.ViewParent is { HasActSkillComp: true, ActSkillComp: var drive }
        && drive.CurIdx != drive.Path.Count
        && !FightSetup.Current.Rules.FightsOnOpenGround;

    /// <summary>False when the skill is to be cast from where the unit is: in the inner lane, out already, or on foot.</summary>
    public static bool TryStart(GameEntity hero, SkillActType type)
    {
        if (
            type == SkillActType.None
            || hero.Car?.ViewParent is not { HasVehicalComp: true, HasActSkillComp: false } block
        )
            return false;
        var place = block.VehicalComp.PosIdx;
        if (place % 2 == 1)
            return false;

        var (stage, heading) = place % BoardSide.DeckCount == 0 ? (RearStage, Vec.Back) : (FrontStage, Vec.Forward);
        List<Vector3> path = [block.Position, block.Position + heading];
        FillPosList(type, hero, path, stage);
        var stop = TeamPos.Instance.GetStagePos(stage, hero.IsPlayerTag);
        path.AddRange([stop, stop + heading]);
        block.AddActSkillComp(path, type, 0, hero.Id);
        return true;
    }

    /// <summary>Adds the waypoints between the convoy and the stage; a direct drive has none.</summary>
    public static void FillPosList(SkillActType type, GameEntity hero, List<Vector3> posList, int posIdx)
    {
        if (type == SkillActType.Route)
            posList.AddRange(TeamPos.Instance.GetTransitionPos(posIdx, hero.IsPlayerTag));
    }
}
