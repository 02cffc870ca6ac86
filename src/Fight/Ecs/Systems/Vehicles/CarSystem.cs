using RacketRoad.Engine.Animation;
using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Skills.Targeting;

namespace RacketRoad.Fight.Ecs.Systems.Vehicles;

/// <summary>Blows a car up once the last unit, dead or alive, has left it.</summary>
public sealed class CarSystem(Contexts contexts) : ISystem
{
    public const int BoomEffect = 3002;
    private const float BoomSeconds = 1;

    private readonly int pos2Boom = Animator.Hash("Pose2Boom");
    private readonly int pos3Boom = Animator.Hash("Pose3Boom");
    private readonly Group<GameEntity> cars = contexts.Game.AllOf(GameMatcher.CarComp);
    private readonly Group<GameEntity> tokens = contexts.Game.AllOf(GameMatcher.TokenTag);

    public void Execute()
    {
        if (FightFlow.Current.VehicalLock)
            return;

        foreach (var car in cars)
        {
            if (!car.IsValid() || !IsEmpty(car) || HoldsToken(car) || IsPushedAlong(car))
                continue;

            // A vehicle whose model has no wreck goes at once; one that has blows up first, drawn or not, and goes
            // at its clip's end.
            if (!HasWrecks(car))
                car.IsDestroyFlag = true;
            else if (!car.IsEnemyTag || FightConvoys.Current.EnemyConvoy.VehiclesBlowUp)
                BlowUp(car);
        }
    }

    /// <summary>Whether nobody, dead or alive, stands on the car's deck any more.</summary>
    private static bool IsEmpty(GameEntity car) => car.IsPlaced && car.Deck.ChildCount == 0;

    private bool HoldsToken(GameEntity car)
    {
        foreach (var token in tokens)
        {
            if (token.AttachCarComp.CarID == car.Id)
                return true;
        }
        return false;
    }

    /// <summary>A front truck stays on the road as long as the truck behind it does.</summary>
    private static bool IsPushedAlong(GameEntity car) =>
        car.ViewParent
            is {
                IsSoldierTag: true,
                HasVehicalComp: true,
                VehicalComp.PosIdx: < FightConstants.BlockCols and var position
            }
        && TargetUtil.GetCarEntityByStruct(car.IsPlayerTag, position + FightConstants.BlockCols)
            is { ViewParent.IsSoldierTag: true };

    private void BlowUp(GameEntity car)
    {
        var position = car.Position;
        FightWorld.Current.Show.CarBlownUp(BoomEffect, position, BoomSeconds);
        var wreck = GetAnimIDByEntity(car);
        car.ReplaceAnimIdComp(wreck, true, 1);
        car.TimeClips(wreck, 1);
        car.IsDeadFlag = true;
    }

    private bool HasWrecks(GameEntity car) =>
        car.HasViewNameComp
        && FightWorld.Current.Clips.Of(car.ViewNameComp.Name, pos2Boom).Length > 0
        && FightWorld.Current.Clips.Of(car.ViewNameComp.Name, pos3Boom).Length > 0;

    /// <summary>One of the two ways a car can go up, at random.</summary>
    public int GetAnimIDByEntity(GameEntity car) => FightRng.Value <= 0.5f ? pos2Boom : pos3Boom;
}
