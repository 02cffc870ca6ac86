using RacketRoad.Fight.Boss;
using RacketRoad.Fight.Convoy.Boss;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.WorldBoss.Hud;

/// <summary>
/// The boss's own HUD, which counts the damage rather than the enemies, with its two layers: the damage numbers
/// and the honour drops. All three open with the fight and close with it.
/// </summary>
public sealed class BossHud() : BattleHud(new UIBattleLayerData())
{
    private UIBattleHeader? header;
    private UIBattleDamge? numbers;
    private UIBattleHeaderDrop? drops;
    private BossFight? fight;

    private static UILoadManager Panels => UILoadManager.Instance;

    /// <summary>Where the tank stands on the screen, for what the HUD points at it.</summary>
    public static Vector3 TankOnScreen() =>
        CameraUtil.WorldToScreenPoint(
            UiRoot.Instance.Node,
            ((TeamTankBoss)((BossConvoy)TeamController.Instance.EnemyConvoy).Tank!.Look!).Node.Position
        );

    public override void Open(int own, int enemies)
    {
        fight = BossFight.Current;
        if (fight is not null)
        {
            fight.Tally.DamageRose += ShowDamage;
            fight.Tally.DropsReleased += ShowDrops;
        }
        Panels.OpenPanel<UIBattleHeader>(null, opened => header = opened);
        Panels.OpenPanel<UIBattleDamge>(
            null,
            opened =>
            {
                numbers = opened;
                NumbersOverDrops();
            }
        );
        Panels.OpenPanel(
            new UIBattleHeaderDropData { AddRespect = () => header?.AddRespect() },
            opened =>
            {
                drops = opened;
                NumbersOverDrops();
            }
        );
    }

    /// <summary>
    /// The drops pass under the numbers, whichever layer came first: a drop's arc and its flight to the counter cross
    /// the numbers' columns, and a number hidden for a moment cannot be read again, while a drop shows on either side.
    /// </summary>
    private void NumbersOverDrops()
    {
        if (numbers.Exists() && drops.Exists())
            numbers.Node.SetAsLastSibling();
    }

    public override void Update(int own, int enemies, int cash) { }

    /// <summary>The HUD and both its layers go as the fight ends, so that no number or drop hangs over the result.</summary>
    public override void Close()
    {
        if (fight is not null)
        {
            fight.Tally.DamageRose -= ShowDamage;
            fight.Tally.DropsReleased -= ShowDrops;
        }
        // The fight is framed no more, whether it ended or was left: a dash's haze must not outlast it.
        if (VirtualCamController.Instance.FightCameras is BossCameras cameras)
            cameras.ClearAir();
        Panels.ClosePanel<UIBattleHeaderDrop>();
        Panels.ClosePanel<UIBattleDamge>();
        Panels.ClosePanel<UIBattleHeader>();
        (header, numbers, drops) = (null, null, null);
    }

    protected override int? EnemiesShown(int linked) => null;

    private void ShowDamage(int rise)
    {
        if (numbers.Exists())
            numbers.GreateDamage(rise);
    }

    private void ShowDrops(int count)
    {
        if (!drops.Exists())
            return;
        drops.Header ??= header?.Node as RectNode;
        for (var i = 0; i < count; i++)
            drops.GreateDrop();
    }
}
