using RacketRoad.Engine.Entities;

namespace RacketRoad.Fight.Ecs.Components.Battle;

/// <summary>Base of the traits: names the trait's table row.</summary>
[Game(26)]
public class FeatureComp : IComponentData
{
    public int FeatureID;
}

/// <summary>Casts the trait's skill once, when HP has fallen below a fraction.</summary>
[Game(12)]
public sealed class BerserkerComp : FeatureComp
{
    public float Rate;
    public bool Reach;
    public bool UseUp;
}

/// <summary>After every so many normal attacks, the next uses the combo skill.</summary>
[Game(19)]
public sealed class CombComp : FeatureComp
{
    public int MaxCount;
    public int CombCount;
    public int SkillId;
    public int InitSkillId;
}

/// <summary>The trait of casting at death.</summary>
[Game(22)]
public sealed class DieCastComp : FeatureComp
{
    public bool IsDead;
}

/// <summary>Stats change with the share of units lost.</summary>
[Game(27)]
public sealed class IncentiveComp : FeatureComp;

/// <summary>Stats change with the share of HP lost.</summary>
[Game(34)]
public sealed class RampageComp : FeatureComp;
