using RacketRoad.Engine.Entities;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Convoy;
using RacketRoad.Game.Battle.Ecs;
using RacketRoad.Game.Battle.Ecs.Flow;
using RacketRoad.Game.Battle.Views.Previews;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Cameras;

/// <summary>Plays the drive into a battle, and frames the fight.</summary>
public sealed class CutScene : Component
{
    private const float CamSec = 0.5f;
    private const float CutSec = 1.5f;
    private const int WidestCam = 5;
    private const int ZombieOpeningCam = 7;
    private const int FeatureHeroType = 8;

    private static VirtualCamController Rig => VirtualCamController.Instance;

    private static TeamController Teams => TeamController.Instance;

    public void StartCutScene() => StartRoutine(GameMain.Instance.Mode.PlayOpening(this));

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

    private static IEnumerable<Wait> IntroduceHero()
    {
        yield return Wait.Seconds(0.7f);
        Rig.OpenHeroFeatureCamera();
        yield return Wait.Seconds(0.5f);
        PlayerHeroAnimal();
        yield return Wait.Seconds(1.7f);
        Rig.ReOpenFightCamera();
        yield return Wait.Seconds(0.1f);
    }

    /// <summary>Links the player's convoy, which goes to meet a train or the boss.</summary>
    /// <param name="blend">Seconds of the blend to the fight view.</param>
    private static IEnumerable<Wait> DriveOut(float? blend = null)
    {
        yield return Wait.For(Teams.StartFight());
        if (blend is { } seconds)
            Rig.SetCamSpeed(seconds);
        yield return Wait.Seconds(CamSec);
        Rig.OpenCams(CamsType.FightCams, WidestCam);
        yield return Wait.Seconds(CutSec);
    }

    /// <summary>The convoy drives out and closes on the train's first carriage.</summary>
    public IEnumerable<Wait> PlayTrainOpening()
    {
        yield return Wait.For(DriveOut());
        yield return Wait.For(Teams.LinkFirstEnemy());
        yield return Wait.Until(() => Teams.LinkFinish);
        StageManager.Instance.BattleResource();
        yield return Wait.Seconds(CutSec);
        TeamController.StopCarAnims();
    }

    /// <summary>The convoy drives out to the boss's tank, with a slower blend to the fight view.</summary>
    public IEnumerable<Wait> PlayBossOpening()
    {
        yield return Wait.For(DriveOut(blend: 2));
        yield return Wait.For(Teams.StartFightForHeader());
        StageManager.Instance.BattleHeader();
        yield return Wait.Seconds(CutSec);
        TeamController.StopCarAnims();
        Rig.SetCamSpeed(1);
    }

    /// <summary>The convoy catches the enemy up on the road; the area boss, if any, is introduced.</summary>
    public IEnumerable<Wait> PlayDriveIn()
    {
        StartRoutine(Teams.StartFight());
        Rig.CloseFreedomCam();
        yield return Wait.Seconds(CamSec);
        Rig.OpenCams(CamsType.FightCams, WidestCam);
        yield return Wait.Seconds(CutSec);
        if (ShowHeroCam())
            yield return Wait.For(IntroduceHero());
        yield return Wait.Until(() => Teams.LinkFinish);
        StageManager.Instance.Battle();
        yield return Wait.Seconds(CutSec);
        TeamController.StopCarAnims();
    }

    /// <summary>The parked convoy looks over the field as the dead rise.</summary>
    public IEnumerable<Wait> PlayZombieOpening()
    {
        StageManager.Instance.VehicalLock = true;
        StartRoutine(Teams.StartFight());
        Rig.CloseFreedomCam();
        Rig.OpenCams(CamsType.FightCams, ZombieOpeningCam);
        yield return Wait.Seconds(CamSec);
        Rig.SetCamSpeed(2);
        Rig.OpenCams(CamsType.FightCams, ZombieOpeningCam + 1);
        yield return Wait.Seconds(CamSec);
        SpeedLine.Instance.ShowLine(false);
        yield return Wait.Until(() => Teams.LinkFinish);
        yield return Wait.Seconds(CutSec);
        TeamController.StopCarAnims();
        StageManager.Instance.BattleZombie();
    }
}
