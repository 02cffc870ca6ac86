namespace RacketRoad.Game.Battle.Merge.Upgrades;

/// <summary>One of the three figures that the shows compare.</summary>
/// <param name="Column">Its place in each triple of constants, which run attack, defence, hit points.</param>
public sealed record SoldierStat(string Icon, string NameKey, int Column, Func<EntityData_SoldierLevelUpCfg, float> Of)
{
    public static readonly SoldierStat Hp = new(Sprites.IconHeart, Texts.UISoldierUpGradeShow.Hp, 2, level => level.Hp);
    public static readonly SoldierStat Def = new(
        Sprites.IconShield,
        Texts.UISoldierUpGradeShow.Def,
        1,
        level => level.Def
    );
    public static readonly SoldierStat Atk = new(
        Sprites.IconAttack,
        Texts.UISoldierUpGradeShow.Atk,
        0,
        level => level.Atk
    );

    public static IReadOnlyList<SoldierStat> All { get; } = [Hp, Def, Atk];

    /// <summary>How full this figure's bar is at a level. Role and quality set how full it gets at the reference level.</summary>
    public float Ratio(
        EntityData_SoldierCfg soldier,
        EntityData_SoldierLevelUpCfg level,
        EntityData_SoldierLevelUpCfg reference
    )
    {
        var cell = PlaceOfFour(soldier.SoldierType) * All.Count + Column;
        var limit =
            (ConstKey.UpperLimitDPSAtk + cell).Float()
            * (ConstKey.UpperLimitNormal + PlaceOfFour(soldier.Quality)).Float();
        var exponent =
            (ConstKey.DPSAtk + cell).Float()
            * (soldier.Number == 1 ? ConstKey.SingleCoefficient : ConstKey.MultiCoefficient).Float();
        if (this == Atk)
            exponent *= (soldier.DPSType == 1 ? ConstKey.DPSSingleCoefficient : ConstKey.DPSAOECoefficient).Float();
        return Of(reference) > 0 ? limit * MathF.Pow(Of(level) / Of(reference), exponent) : 0;
    }

    /// <summary>Roles and qualities count from 1, and the fourth stands for all others too.</summary>
    private static int PlaceOfFour(int kind) => kind is >= 1 and <= 3 ? kind - 1 : 3;
}
