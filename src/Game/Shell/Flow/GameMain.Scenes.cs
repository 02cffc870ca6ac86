using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Timing;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Battle.Kinds.Raid;
using RacketRoad.Game.Battle.Kinds.Stages;
using RacketRoad.Game.Battle.Kinds.Zombies;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Battle.Screens;
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Battle.Stages;
using RacketRoad.Game.Services;

namespace RacketRoad.Game.Shell;

// Home and battles share one scene; these switch between them.
public sealed partial class GameMain
{
    private bool isFirstBattle = true;

    private BATTLE_TYPE battleType;
    private BattleMode? mode;

    /// <summary>The kind of the battle being entered or fought. Back home, it still names the last one.</summary>
    public BATTLE_TYPE BattleType
    {
        get => battleType;
        set => (battleType, mode) = (value, null);
    }

    /// <summary>The mode of that kind, which answers for everything that differs between kinds and sets up its fights.</summary>
    public BattleMode Mode => mode ??= Modes[battleType];

    private static BattleModes Modes => BattleModes.Instance;

    public void ChangeToHome(HomeTabId target)
    {
        if (StageManager.Instance.State is not (StageState.None or StageState.Formation))
            LeaveBattle();
        RenderScene.Current.LeaveWorld();
        // A board left for home may still roll at a subscriber's doubled pace; home keeps the plain one.
        (Time.Scale, Time.Pace) = (ConstValue.TimeScale, ConstValue.TimeScale);
        var cameras = VirtualCamController.Instance;
        cameras.Node.SetActive(true);
        Hub.PlatformData.SaveData();
        StageManager.Instance.VehicalLock = false;
        BattleScreens.CloseForHome();
        StageStoryController.Instance.DealForStory(story => story.Destroy());
        ListenerType.OnTopLayerChangeTo.Fire();
        cameras.EnterHome();
        ShowHomeTabs(target);
        if (StageManager.Instance.State == StageState.None)
        {
            Hub.PlatformData.UpdatePlatFormData();
            TeamController.Instance.InitUnit();
        }
        BattleScreens.OpenAtHome();
        if (Hub.StageData.GetStageType(Hub.PlayerData.Stage) != StageType.Cash)
            SpawTeam.Instance.SpawTeamModel();
    }

    /// <summary>
    /// Home never hosts a battle. A way home that is none of the battle's own exits, such as the top bar's counters
    /// over a fight, ends the battle that has begun, and the drive out or the ending that would carry it on.
    /// </summary>
    private void LeaveBattle()
    {
        StageManager.Instance.StopAllRoutines();
        TeamController.Instance.CutScene.StopAllRoutines();
        TeamController.Instance.EnemyConvoy.LeaveUnfinished();
        BattleExit.EndBattle();
        TeamController.Instance.CloseAllMap();
    }

    public void ChangeToBattle()
    {
        var convoys = EnterBattle(Modes.Get<LevelMode>());
        if (isFirstBattle)
            CameraUtil.InisitalCameraPos();
        isFirstBattle = false;
        convoys.InitByStage();
    }

    public void ChangeToZombieBattle() => Modes.Get<ZombieMode>().Enter();

    public void ChangeToResourceBattle(int key, int stage) => Modes.Get<ResourceMode>().Enter(key, stage);

    /// <summary>Hides the home screen's tabs, as a battle entered from one of its pages begins.</summary>
    public void HideHome() => Home.Hide();

    /// <summary>Goes from home into a battle of that kind; the mode then has the convoys built.</summary>
    public TeamController EnterBattle(BattleMode kind)
    {
        VirtualCamController.Instance.EnterBattle();
        VirtualCamController.Instance.OpenCams(CamsType.InitialCam, 0);
        BattleType = kind.Type;
        return TeamController.Instance;
    }

    private static IHomeScreen Home => Offered.Get<IHomeScreen>();

    private void ShowHomeTabs(HomeTabId target) => Home.Show(target, () => ArriveHome(target));

    private void ArriveHome(HomeTabId tab)
    {
        if (tab == TabToggles.TabMap)
            ShowGuideHome();
        AudioMgr.Instance.PlayBgm(Sounds.Bgm);
    }
}
