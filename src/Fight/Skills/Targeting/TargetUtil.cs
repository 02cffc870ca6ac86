using System.Diagnostics.CodeAnalysis;
using RacketRoad.Engine.Core;
using RacketRoad.Fight.Ecs.Host;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;

namespace RacketRoad.Fight.Skills.Targeting;

/// <summary>Finds the targets of skills, and the cars and heroes on blocks.</summary>
public static class TargetUtil
{
    /// <summary>Refills the list with at most the skill's count of targets, the main one first.</summary>
    public static void FindTargets(GameEntity entity, EntityData_SkillCfg cfg, List<GameEntity> targets)
    {
        targets.Clear();
        if (entity.IsBlindTag || cfg.TargetCount < 1)
            return;

        var taunter = TaunterOf(entity);
        if (taunter is null || cfg.TargetCount > 1)
            Runtime.Get<TargetSearch>().Run(entity, cfg, targets);
        if (taunter is not null)
        {
            targets.Remove(taunter);
            targets.Insert(0, taunter);
        }
        if (targets.Count > cfg.TargetCount)
            targets.RemoveRange(cfg.TargetCount, targets.Count - cfg.TargetCount);
    }

    /// <summary>
    /// Whether the caster may pick a unit as friend or foe. On foot, only those on a truck can be reached, and those
    /// on a hero's car only <paramref name="reachesHeroCars"/>.
    /// </summary>
    public static bool CanBeSort(
        GameEntity entity,
        [NotNullWhen(true)] GameEntity? target,
        bool isFriend,
        bool reachesHeroCars = false
    )
    {
        if (target is null || !(entity.IsPlayerTag == isFriend ? target.IsPlayerTag : target.IsEnemyTag))
            return false;
        if (!target.IsValid() || target.IsInvisibleFlag)
            return false;
        if (entity is not { HasAtkTypeComp: true, AtkTypeComp.Type: SoldierAtkType.GroundMelee })
            return true;

        var car = target.Car;
        return target.HasAttachCarComp && (reachesHeroCars || !(car.IsValid() && car.IsHeroTag));
    }

    /// <summary>The car whose block stands at that position, even if it is a wreck.</summary>
    public static GameEntity? GetCarEntityByStruct(bool isPlayerSide, int block)
    {
        foreach (var car in FightHost.GetGroup(isPlayerSide ? ActorType.PlayerCar : ActorType.EnemyCar))
        {
            if (
                car.ViewParent is { HasVehicalComp: true } vehicle
                && vehicle.IsValid()
                && vehicle.VehicalComp.PosIdx == block
            )
                return car;
        }
        return null;
    }

    public static GameEntity? GetHeroEntityInBlock(ActorType type, bool isPlayerSide, int block)
    {
        foreach (var hero in FightHost.GetGroup(type))
        {
            if (hero.IsValid() && hero.GridComp.IsPlayerSide == isPlayerSide && hero.GridComp.BlockIdx == block)
                return hero;
        }
        return null;
    }

    /// <summary>Where a jumper lands: its own column, in the second row of the target's block.</summary>
    public static JumpStruct GetDropPointStruct(GameEntity entity, GameEntity target) =>
        new(target.GridComp.IsPlayerSide, target.GridComp.BlockIdx, InSecondRow(entity.GridComp.GridIdx));

    /// <summary>Where a jumper takes off: opposite the landing for the other convoy, else where it stands.</summary>
    public static JumpStruct GetStartPointStruct(GameEntity entity, JumpStruct drop)
    {
        var place = entity.GridComp;
        return place.IsPlayerSide == drop.IsPlayerSide
            ? new(place.IsPlayerSide, place.BlockIdx, place.GridIdx)
            : new(place.IsPlayerSide, drop.Block, InSecondRow(place.GridIdx));
    }

    public static bool IsBlockInFront(int block) => block is 0 or 1 or 4 or 5;

    private static int InSecondRow(int grid) => TargetConst.GridColumns + grid % TargetConst.GridColumns;

    private static GameEntity? TaunterOf(GameEntity unit)
    {
        var taunter =
            unit.HasTauntComp && unit.HasBuff(BuffFlag.Taunt) ? FightHost.GetEntity(unit.TauntComp.TargetID) : null;
        return taunter.IsValid() ? taunter : null;
    }
}

/// <summary>A cell on one of the convoys.</summary>
public readonly record struct JumpStruct(bool IsPlayerSide, int Block, int Idx);
