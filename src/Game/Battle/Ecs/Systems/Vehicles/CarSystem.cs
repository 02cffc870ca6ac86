using RacketRoad.Engine.Animation;
using RacketRoad.Engine.Entities;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Convoy;
using RacketRoad.Game.Battle.Ecs.Flow;
using RacketRoad.Game.Battle.Skills.Targeting;
using RacketRoad.Game.Battle.Views.Effects;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Ecs.Systems.Vehicles;

/// <summary>Blows a car up once the last unit, dead or alive, has left it.</summary>
public sealed class CarSystem(Contexts contexts) : ISystem
{
    internal const int BoomEffect = 3002;
    private const float BoomSeconds = 1;
    private const float BoomTowardCamera = 10;

    private readonly int pos2Boom = Animator.Hash("Pose2Boom");
    private readonly int pos3Boom = Animator.Hash("Pose3Boom");
    private readonly Group<GameEntity> cars = contexts.Game.AllOf(GameMatcher.CarComp);
    private readonly Group<GameEntity> tokens = contexts.Game.AllOf(GameMatcher.TokenTag);

    public void Execute()
    {
        if (StageManager.Instance.VehicalLock)
            return;

        foreach (var car in cars)
        {
            if (!car.IsValid() || !IsEmpty(car) || HoldsToken(car) || IsPushedAlong(car))
                continue;

            // A car with nothing to show its end goes at once; one that is drawn blows up first.
            if (
                car.CarView is not { } view
                || car.ViewParent is { HasViewComp: true, Node.ActiveSelf: false }
                || !view.HasAnimator()
            )
                car.IsDestroyFlag = true;
            else if (!car.IsEnemyTag || TeamController.Instance.EnemyConvoy.VehiclesBlowUp)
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
            is { IsSoldierTag: true, HasVehicalComp: true, VehicalComp.PosIdx: < ConstValue.BlockCols and var position }
        && TargetUtil.GetCarEntityByStruct(car.IsPlayerTag, position + ConstValue.BlockCols)
            is { ViewParent.IsSoldierTag: true };

    private void BlowUp(GameEntity car)
    {
        var position = car.Position;
        EffectsManager.Instance.CreateEffects(
            BoomEffect,
            position + CameraUtil.ToCamDir(position) * BoomTowardCamera,
            out _,
            BoomSeconds
        );
        car.ReplaceAnimIdComp(GetAnimIDByEntity(car), true, 1);
        car.IsDeadFlag = true;
    }

    /// <summary>One of the two ways a car can go up, at random.</summary>
    public int GetAnimIDByEntity(GameEntity car) => FightRng.Value <= 0.5f ? pos2Boom : pos3Boom;
}
