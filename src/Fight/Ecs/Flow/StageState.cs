namespace RacketRoad.Fight.Ecs.Flow;

/// <summary>Where a battle stands; the simulation runs only in Battle and Cheer.</summary>
public enum StageState : short
{
    Formation,
    CutScene,
    Battle,
    Wait,
    Cheer,
    Result,
    TimeLine,
    None,
}
