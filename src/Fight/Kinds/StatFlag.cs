namespace RacketRoad.Fight.Kinds;

/// <summary>The stats of a unit; tables name them by these numbers.</summary>
public enum StatFlag : short
{
    None,
    MaxHp,
    Atk,
    Def,

    /// <summary>Seconds between normal attacks.</summary>
    AttackSpeed,
    AtkUpRate,
    HPUpRate,
    DefUpRate,
    AtkSpdUp,
    CDUpRate,
    Doge,
    Accurate,
    Crit,
    AnitCrit,

    /// <summary>The extra share of damage that a critical hit deals.</summary>
    CritRate,

    /// <summary>Factor on damage dealt, starting at 1.</summary>
    DmgUpRate,

    /// <summary>Factor on damage taken, starting at 1.</summary>
    DmgDownRate,
    HealUpRate,
    BeHealUpRate,
    IgnoreDefRate,
    Velocity,
    Hp,
    SkillBuff,
    AtkStdRate,
    SkillStdRate,
    Quality,
    SoldierID,
    GridID,

    /// <summary>The number of stats.</summary>
    All,
}
