using RacketRoad.Engine.Entities;
using RacketRoad.Game.Battle.Convoy;
using RacketRoad.Game.Battle.Ecs;
using RacketRoad.Game.Battle.Views.Previews;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Cameras;

/// <summary>Plays the drive into a battle, and sizes the fight view to the field.</summary>
public sealed class CutScene : Component
{
    private const int FeatureHeroType = 8;

    private static VirtualCamController Rig => VirtualCamController.Instance;

    private static TeamController Teams => TeamController.Instance;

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

    /// <summary>Where the enemy's area boss will drive, if it brings one.</summary>
    private static Vector3? FeatureHeroPlace()
    {
        if (!GameMain.Instance.Mode.PlaysStageStory || Teams.EnemyList is not { } board)
            return null;
        for (var seat = 0; seat < GameDataMgr.TrunkCount; seat++)
        {
            if (
                board.GetHeroData(seat) is { IsEmpty: false } hero
                && StageStoryController.KindOf(hero) == FeatureHeroType
            )
                return TeamPos.Instance.GetTeamHeroTransform(seat, isPlayer: false).Position
                    + Vec.Back * ConvoyLayout.EnemyLead;
        }
        return null;
    }

    /// <summary>Opens the view of the enemy's area boss, when it brings one.</summary>
    public static bool ShowHeroCam()
    {
        if (FeatureHeroPlace() is not { } place)
            return false;
        Rig.CloseUpOn(place);
        return true;
    }

    public static void PlayerHeroAnimal()
    {
        if (FeatureHeroPlace() is not null)
            UILoadManager.Instance.OpenPanel<UIHeroIntroduce>();
    }
}
