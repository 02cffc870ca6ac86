using RacketRoad.Fight.Teams;

namespace RacketRoad.Fight.Convoy;

/// <summary>How a squad stands on its slot: how many men it has, where each stands and which point of the slot he holds.</summary>
public static class SquadForm
{
    private const int PointsPerRow = 3;

    /// <summary>The number of men: a formation of the squad's own sets it, else its level's row, else its soldier's.</summary>
    public static int FigureCount(FightSoldier squad) =>
        OwnForm(squad.Form) is { } form
            ? form.Count
            : LevelRow(squad.Id, squad.Level)?.Number ?? EntityData_SoldierCfgMgr.Instance[squad.Id].Number;

    /// <summary>The row of a soldier's level, which also gives what his men carry.</summary>
    public static EntityData_SoldierLevelUpCfg? LevelRow(int soldierId, int level) =>
        EntityData_SoldierLevelUpCfgMgr.Instance.Rows.FirstOrDefault(row =>
            row.RelateId == soldierId && row.Level == level
        );

    /// <summary>Where man <paramref name="figure"/> of a squad of <paramref name="count"/> stands, from his slot's middle.</summary>
    public static Vector3 Point(int form, int count, int figure) =>
        OwnForm(form) is { } own
            ? new Vector3([.. FormPoint(own[figure]).PositionValues])
            : Vec.Parse(ConstKeyExtension.Form(count).Row().StrValues[figure]);

    /// <summary>Which of a slot's nine points a man holds. The enemy's first and last rows change places.</summary>
    public static int BattlePoint(int form, int count, int figure, bool isPlayer)
    {
        if (OwnForm(form) is { } own)
            return FormPoint(own[figure]).Flag;
        var point = ConstKeyExtension.Form(count).Row().NumValues[figure];
        return isPlayer ? point : (PointsPerRow - 1 - point / PointsPerRow) * PointsPerRow + point % PointsPerRow;
    }

    private static IReadOnlyList<int>? OwnForm(int form) =>
        form == 0 ? null : EntityData_TeamFormCfgMgr.Instance[form].NumberValues;

    private static EntityData_FormPosCfg FormPoint(int id) => EntityData_FormPosCfgMgr.Instance[id];
}
