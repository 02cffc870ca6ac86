using RacketRoad.Engine.Core;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Net;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Views.Effects;

/// <summary>Where an effect's view goes once it is there: at a pose under a parent, or in the world without one.</summary>
internal readonly record struct EffectPlacement(Node? Parent = null, Vector3 Position = default)
{
    public Quaternion Rotation { get; init; } = Quaternion.Identity;
    public Vector3? Scale { get; init; }
    public Vector3? BeamEnd { get; init; }
    public Action<GameEntity>? Finish { get; init; }
}

/// <summary>An effect entity's wait for its view. Requests are reused, so that a bullet costs no closure.</summary>
internal sealed class EffectRequest
{
    private const float BeamWidth = 2.5f;
    private const float BeamLengthPerUnit = 0.77f;

    private readonly Stack<EffectRequest> idle;
    private readonly Action<View> arrive;
    private GameEntity entity = null!;
    private int effectId;
    private EffectPlacement placement;

    public EffectRequest(Stack<EffectRequest> idle)
    {
        this.idle = idle;
        arrive = Arrive;
    }

    public void Send(string assetName, GameEntity entity, in EffectPlacement placement)
    {
        (this.entity, effectId, this.placement) = (entity, entity.EffectComp.EffectID, placement);
        entity.Retain();
        PoolManager.Instance.Spawn(assetName, arrive);
    }

    private static void Place(View view, in EffectPlacement placement)
    {
        var node = view.Node;
        if (placement.Parent is { } parent)
            node.SetParent(parent);
        node.LocalPosition = placement.Position;
        node.LocalRotation = placement.Rotation;
        if (placement.Scale is { } scale)
            node.LocalScale = scale;
        if (placement.BeamEnd is { } end && view is EffectView { ParticalTrans: { } beam })
            beam.LocalScale = new Vector3(
                BeamWidth,
                BeamWidth,
                Vector3.Distance(node.Position, end) * BeamLengthPerUnit
            );
    }

    /// <summary>Whether the bearer is still in the battle: neither put away nor handed back by its own entity.</summary>
    private static bool IsStanding(Node? parent) =>
        parent is null
        || parent.ActiveInHierarchy && parent.GetInParent<View>() is not { WasEverLinked: true, IsLinked: false };

    private void Arrive(View view)
    {
        var (entity, effectId, placement) = (this.entity, this.effectId, this.placement);
        idle.Push(this);

        // While the asset loaded, the battle may have ended or the bearer may have gone.
        if (StageManager.IsRunning && entity.IsValid() && IsStanding(placement.Parent))
        {
            entity.AddViewComp(view);
            view.Link(entity);
            Place(view, placement);
            placement.Finish?.Invoke(entity);
        }
        else
        {
            if (ServerUtil.IsDebug && !entity.IsValid())
                Log.Error($"Effect:{effectId} is incorrect!!");
            PoolManager.Instance.Recycle(view);
            if (entity.IsValid())
                entity.IsDestroyFlag = true;
        }
        entity.Release();
    }
}
