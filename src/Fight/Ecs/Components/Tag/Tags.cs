using RacketRoad.Engine.Entities;

namespace RacketRoad.Fight.Ecs.Components.Tag;

/// <summary>A convoy's base car.</summary>
[Game(52)]
public sealed class BaseCarTag : IComponentData;

/// <summary>The unit finds no targets.</summary>
[Game(53)]
public sealed class BlindTag : IComponentData;

/// <summary>The unit's fly skill does nothing.</summary>
[Game(54)]
public sealed class DisableFlyTag : IComponentData;

/// <summary>A duplicate of another unit.</summary>
[Game(55)]
public sealed class DupTag : IComponentData;

/// <summary>Belongs to the enemy's side.</summary>
[Game(56)]
public sealed class EnemyTag : IComponentData;

/// <summary>The unit has found a target.</summary>
[Game(57)]
public sealed class FindedTargetTag : IComponentData;

/// <summary>The unit's cast has ended and waits to be cleaned up.</summary>
[Game(58)]
public sealed class FinishSkillTag : IComponentData;

/// <summary>The unit does not turn toward its target.</summary>
[Game(59)]
public sealed class FixationTag : IComponentData;

/// <summary>The car of a flying hero.</summary>
[Game(60)]
public sealed class FlyerCarTag : IComponentData;

/// <summary>A hero, or a hero's block or car.</summary>
[Game(61)]
public sealed class HeroTag : IComponentData;

/// <summary>The missile of the player's air strike.</summary>
[Game(62)]
public sealed class MissileTag : IComponentData;

/// <summary>The morph skill that is running.</summary>
[Game(63)]
public sealed class MorphComp : IComponentData
{
    public int SkillID;
}

/// <summary>Belongs to the player's side.</summary>
[Game(64)]
public sealed class PlayerTag : IComponentData;

/// <summary>A soldier, or a block of soldiers.</summary>
[Game(65)]
public sealed class SoldierTag : IComponentData;

/// <summary>The unit's skill animation has started.</summary>
[Game(66)]
public sealed class StartSkillTag : IComponentData;

/// <summary>Occupies a car in place of a hero who has left it.</summary>
[Game(67)]
public sealed class TokenTag : IComponentData;
