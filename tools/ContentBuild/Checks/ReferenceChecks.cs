using RacketRoad.ContentBuild.Rules;

namespace RacketRoad.ContentBuild.Checks;

/// <summary>
/// Every id that a cell names is a row of the sheet it points to: the references that the row types declare on their
/// columns, and those that only a rule over whole rows can tell.
/// </summary>
public static class ReferenceChecks
{
    public static void Run(Checker check, TableSet tables)
    {
        foreach (var sheet in tables.Blocks)
            check.KeysAreUnique(sheet);

        DeclaredReferences.Run(check, tables.Blocks.Select(sheet => sheet.RowType));
        Stages(check, tables);
    }

    private static void Stages(Checker check, TableSet t)
    {
        ZombieWaves(check, t);
        check.Contains(t.Stage, Enumerable.Range(1, Ids.LastStage));
        check.Contains(t.LoopStage, Enumerable.Range(1, 40));
        check.Contains(t.LoopStageDifficulty, Enumerable.Range(1, Ids.AreaStages));
    }

    /// <summary>A zombie stage whose wave row is missing or starts with 0 silently fights row 900001 instead.</summary>
    private static void ZombieWaves(Checker check, TableSet t)
    {
        const int spawners = 9;
        var lastStage = (int)(t.Constant.GetDataByID(ConstKey.LoopStageLevelMax.ToId())?.NumValue ?? 0);
        var hordePlaces = Enumerable
            .Range(Ids.LastStage + 1, Math.Max(0, lastStage - Ids.LastStage))
            .Where(stage => EndlessRules.IsZombieStage(t, stage))
            .Select(EndlessRules.PlaceOf)
            .ToHashSet();
        bool IsWaveRow(int id) =>
            t.Motorcade.GetDataByID(id) is { SoldierId: [not 0, ..] } row
            && new[] { row.SoldierId, row.SoldierLevel, row.TeamformId }.All(list => list.Count >= spawners)
            && row.SoldierId.All(soldier => t.Soldier.GetDataByID(soldier) is not null);
        var message =
            $"a zombie stage needs a Motorcade row here whose SoldierId, SoldierLevel and TeamformId "
            + $"hold a zombie, a level and a count for each of the {spawners} spawners";
        check.Require<EntityData_StageCfg>(
            "EnemyTeam",
            stage => stage.Type != (int)StageType.Cash || IsWaveRow(stage.EnemyTeam.FirstOrDefault()),
            message
        );
        check.Require<EntityData_LoopStageCfg>(
            "EnemyTeam",
            place => !hordePlaces.Contains(place.ID) || IsWaveRow(place.EnemyTeam.FirstOrDefault()),
            message
        );
        check.Refer<EntityData_LoopStageCfg>(
            t.LoopMotorcade,
            "EnemyTeam",
            place => hordePlaces.Contains(place.ID) ? [] : place.EnemyTeam
        );
        check.Contains(t.Motorcade, 900001);
        check.Require<EntityData_MotorcadeCfg>("SoldierId", row => row.ID != 900001 || IsWaveRow(row.ID), message);
    }
}
