using RacketRoad.Engine.Entities;

namespace RacketRoad.Fight.Ecs.Systems.Battle;

/// <summary>The pull on a dragged unit, removed on arrival.</summary>
[Game(91)]
public sealed class BeForceMoveComp : IComponentData
{
    public Vector3 LocalPos;
    public float Speed;
}

/// <summary>No dragger may take the unit.</summary>
[Game(92)]
public sealed class CantDragFlag : IComponentData;

/// <summary>Dead, but still lying on the field.</summary>
[Game(93)]
public sealed class DeadFlag : IComponentData;

/// <summary>On a dragger: the fist has reached its target.</summary>
[Game(94)]
public sealed class DraggingFlag : IComponentData;

/// <summary>The unit flies.</summary>
[Game(95)]
public sealed class FlyerFlag : IComponentData;

/// <summary>The unit takes no damage, healing or buffs.</summary>
[Game(96)]
public sealed class InvincibleFlag : IComponentData;

/// <summary>The unit cannot be targeted.</summary>
[Game(97)]
public sealed class InvisibleFlag : IComponentData;

/// <summary>The unit casts nothing while a special move is under way.</summary>
[Game(98)]
public sealed class SkipSkillFlag : IComponentData;

/// <summary>Destroyed when its keep-alive countdown runs out.</summary>
[Game(99)]
public sealed class TmpEntityFlag : IComponentData;
