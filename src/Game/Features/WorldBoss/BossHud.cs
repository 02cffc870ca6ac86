using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Convoy;
using RacketRoad.Game.Battle.Convoy.Boss;
using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.WorldBoss;

/// <summary>The boss's own HUD, which counts the damage rather than the enemies.</summary>
public sealed class BossHud() : BattleHud(new UIBattleLayerData())
{
    public override void Open(int own, int enemies) => Unbuilt.Panel("UIBattleHeader");

    /// <summary>Where the tank stands on the screen, for what the HUD points at it.</summary>
    public static Vector3 TankOnScreen() =>
        CameraUtil.WorldToScreenPoint(
            UiRoot.Instance.Node,
            ((BossConvoy)TeamController.Instance.EnemyConvoy).Tank!.Node.Position
        );

    protected override int? EnemiesShown(int linked) => null;
}
