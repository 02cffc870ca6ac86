using RacketRoad.Engine.Core;
using RacketRoad.Engine.Entities;
using RacketRoad.Fight.Ecs.Units;
using RacketRoad.Fight.Kinds;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Views;

/// <summary>
/// The base of everything in the world that comes from a view pool. In a battle it is linked to one
/// entity, holds that entity's true position, and goes back to its pool when the entity ends.
/// </summary>
public partial class View : Component, IComponentsBaseDestroyFlagListener, IEntityView
{
    private EntityLink? link;
    private bool wasEverLinked;

    /// <summary>The name of the pool that this view goes back to.</summary>
    public string ABName { get; set; } = "";

    /// <summary>The linked entity. Null outside a battle, since the last one may be someone else by now.</summary>
    public GameEntity? SelfEntity => (GameEntity?)link?.Entity;

    public bool IsLinked => SelfEntity is not null;

    /// <summary>Whether the view has been linked at any time.</summary>
    public bool WasEverLinked => wasEverLinked;

    public void Link(GameEntity entity)
    {
        (link ??= Node.GetOrAdd<EntityLink>()).Link(entity);
        wasEverLinked = true;
        entity.AddComponentsBaseDestroyFlagListener(this);
        entity.ReplaceViewNameComp(ABName);
        if (entity.HasPosComp)
            Node.Position = entity.Position;
        OnLinkEntityHandler();
    }

    public void Unlink() => link?.Unlink();

    public void OnComponentsBaseDestroyFlag(GameEntity entity)
    {
        if (IsDestroyed)
        {
            Log.Error($"Destroy(){entity.ViewNameComp.Name} 提前释放了，注意跟踪");
            if (entity.HasGridComp)
                entity.GridComp.Standing()?.Remove(entity);
            entity.RemoveAllComponents();
            return;
        }

        OnDestroyEntityHandler(entity);
        Unlink();
    }

    // The link is made with the view, so that the first fight of a view from a warm pool allocates nothing for it.
    protected override void OnCreate()
    {
        ABName = Node.Name.IndexOf('(') is >= 0 and var cut ? Node.Name[..cut] : Node.Name;
        link = Node.GetOrAdd<EntityLink>();
    }

    protected virtual void OnLinkEntityHandler() { }

    /// <summary>An override clears its own state first.</summary>
    protected virtual void OnDestroyEntityHandler(GameEntity entity) => PoolManager.Instance.Recycle(this, ABName);

    /// <summary>Ends the effects that hang on this model, which would else come out of the pool with it.</summary>
    protected void ShedEffects() => ShedEffects(Node);

    private static void ShedEffects(Node node)
    {
        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            var child = node[i];
            if (child.Get<View>()?.SelfEntity is not { HasEffectComp: true, HasTimerComp: true } effect)
            {
                ShedEffects(child);
                continue;
            }

            child.SetActive(false);
            child.SetParent(null);
            effect.ResetTimer(TimerFlag.KeepAlive, 0);
        }
    }
}
