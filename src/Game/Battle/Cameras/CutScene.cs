using RacketRoad.Engine.Entities;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Cameras;

/// <summary>Plays the drive into a battle, and sizes the fight view to the field.</summary>
public sealed class CutScene : Component
{
    private static VirtualCamController Rig => VirtualCamController.Instance;

    /// <summary>Plays the opening that the battle's kind builds.</summary>
    public void StartCutScene() => StartRoutine(GameMain.Instance.Mode.CreateOpening().Play(this));

    public void ResetBattleCam(Group<GameEntity> playerG, Group<GameEntity> enemyG)
    {
        var (maxWidth, maxHeight) = BattleSizeInfo.GetMaxSize(GetBattleSizeInfo(playerG), GetBattleSizeInfo(enemyG));
        if (maxWidth > 0 && maxHeight > 0)
            ActiveCam(maxWidth, maxHeight);
    }

    /// <summary>Opens the fight view that suits a field of this size.</summary>
    public static void ActiveCam(float maxWidth, float maxHeight) =>
        Rig.OpenCams(CamsType.FightCams, BattleSizeInfo.CameraFor(maxWidth, maxHeight));

    public static BattleSizeInfo GetBattleSizeInfo(Group<GameEntity> blocks)
    {
        var size = new BattleSizeInfo();
        foreach (var block in blocks)
        {
            if (block.IsValid())
                size.Add(block.VehicalComp.PosIdx, block.IsHeroTag);
        }
        return size;
    }
}
