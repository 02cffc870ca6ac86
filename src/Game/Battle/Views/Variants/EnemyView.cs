using RacketRoad.Fight.Ecs.Messaging;

namespace RacketRoad.Game.Battle.Views.Variants;

/// <summary>An enemy that is mirrored while it rides its vehicle, and changes pace with all other enemies.</summary>
public sealed class EnemyView : PlayerView
{
    public override void ShowVehicle(bool show)
    {
        base.ShowVehicle(show);
        Node.LocalScale = Node.LocalScale.WithX(Math.Abs(Node.LocalScale.X) * (show ? -1 : 1));
    }

    protected override bool IsMyEvent(ChangeVelData data) => data.Target is { IsEnemyTag: true };
}
