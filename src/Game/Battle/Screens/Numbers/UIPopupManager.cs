using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Graphics;
using RacketRoad.Fight.Ecs.Messaging;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Screens.Numbers;

/// <summary>A full-screen layer that puts a number over every unit whose health is reported to have changed.</summary>
public sealed class UIPopupManager : Widget
{
    private PrefabPool<UIPopupItem> pool = null!;

    /// <summary>Where a world point is seen, measured from the layer's centre.</summary>
    public static Vector2 ConvertWorldPosToUIPos(Vector3 world) =>
        Camera.Main is { } camera ? Screen.Size * (camera.View.ToViewport(world).XY() - new Vector2(0.5f)) : default;

    public void Recycle(UIPopupItem item) => pool.Recycle(item);

    protected override void OnCreate() => pool = new(Node, Node) { Prefab = UIPopupItem.Create };

    protected override void OnStart() => GameManager.AddHandler<ChangeHpData>(GlobalEvent.ChangeHp, OnEntityChangeHp);

    protected override void OnDestroy() =>
        GameManager.RemoveHandler<ChangeHpData>(GlobalEvent.ChangeHp, OnEntityChangeHp);

    // A unit that has already gone has no place to show its number at.
    private void OnEntityChangeHp(short eventType, ChangeHpData data)
    {
        if (data.Target is { HasPosComp: true } target)
            pool.Spawn()?.SetData(this, target.Position, data.ChangeValue);
    }
}
