using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Convoy;
using RacketRoad.Game.Battle.Ecs.Flow;
using RacketRoad.Game.Battle.Screens.Numbers;
using RacketRoad.Game.Battle.Screens.Raids;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Home;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Shell;

// Home and battles share one scene; these switch between them.
public sealed partial class GameMain
{
    private bool isFirstBattle = true;

    /// <summary>The kind of the battle being entered or fought. Back home, it still names the last one.</summary>
    public BATTLE_TYPE BattleType { get; set; }

    public bool IsPVPMode() =>
        BattleType
            is BATTLE_TYPE.ARENA
                or BATTLE_TYPE.ARENA_DEFENSE
                or BATTLE_TYPE.MIRROR
                or BATTLE_TYPE.UNION_CHALLENGE;

    public void ChangeToHome(TabToggles target)
    {
        var cameras = VirtualCamController.Instance;
        cameras.Node.SetActive(true);
        Hub.PlatformData.SaveData();
        StageManager.Instance.VehicalLock = false;
        Panels.ClosePanel<UIBattleDropCash>();
        Panels.ClosePanel<UIHeroInfoLayer>();
        StageStoryController.Instance.DealForStory(story => story.Destroy());
        ListenerType.OnTopLayerChangeTo.Fire();
        cameras.EnterHome();
        ShowHomeTabs(target);
        if (StageManager.Instance.State == StageState.None)
        {
            Hub.PlatformData.UpdatePlatFormData();
            TeamController.Instance.InitUnit();
        }
        Panels.OpenPanel<UIHeroInfoLayer>();
        if (Hub.StageData.GetStageType(Hub.PlayerData.Stage) != StageType.Cash)
            SpawTeam.Instance.SpawTeamModel();
    }

    public void ChangeToBattle()
    {
        var convoys = EnterBattle(BATTLE_TYPE.LEVEL);
        if (isFirstBattle)
            CameraUtil.InisitalCameraPos();
        isFirstBattle = false;
        convoys.InitByStage();
    }

    public void ChangeToZombieBattle() => EnterBattle(BATTLE_TYPE.ZOMBIE).InitByZombie();

    /// <param name="robot">The opponent's board; when there is none it is built from the two lists.</param>
    public void ChangeToArenaBattle(List<SoldierData> heroes, List<SoldierData> soldiers, PlatFormData? robot = null) =>
        EnterBattle(BATTLE_TYPE.ARENA).InitByArea(robot ?? new PlatFormData(heroes, soldiers));

    /// <inheritdoc cref="ChangeToArenaBattle"/>
    public void ChangeToUnionChallengeBattle(
        List<SoldierData> heroes,
        List<SoldierData> soldiers,
        PlatFormData? robot = null
    ) => EnterBattle(BATTLE_TYPE.UNION_CHALLENGE).InitByArea(robot ?? new PlatFormData(heroes, soldiers));

    public void ChangeToMirrorBattle() => EnterBattle(BATTLE_TYPE.MIRROR).InitByArea(MirrorOfPlayer());

    public void ChangeToArenaDefenseBattle() => EnterBattle(BATTLE_TYPE.ARENA_DEFENSE).InitByArea(MirrorOfPlayer());

    public void ChangeToResourceBattle(int key, int stage)
    {
        Panels.HidePanel<UIMainTab>();
        Panels.ClosePanel<UIResourceCopy>();
        EnterBattle(BATTLE_TYPE.RESOURCE).InitByResource(key, stage);
    }

    public void ChangeToHeaderBattle()
    {
        Panels.HidePanel<UIMainTab>();
        EnterBattle(BATTLE_TYPE.HEADER).InitByHeader();
    }

    private static PlatFormData MirrorOfPlayer() =>
        new(Hub.PlatformData.MakeWithEnemy(SoldierType.Hero), Hub.PlatformData.MakeWithEnemy(SoldierType.Soldier));

    private TeamController EnterBattle(BATTLE_TYPE type)
    {
        VirtualCamController.Instance.EnterBattle();
        VirtualCamController.Instance.OpenCams(CamsType.InitialCam, 0);
        BattleType = type;
        return TeamController.Instance;
    }

    private void ShowHomeTabs(TabToggles target)
    {
        if (Panels.GetPanel<UIMainTab>() is not { IsShowing: true })
        {
            Panels.OpenPanel(new UIMainTabData { SelectTab = target }, _ => ArriveHome(target));
            return;
        }
        if (target == TabToggles.TabArena)
            Unbuilt.Panel("UIArena");
        ArriveHome(target);
    }

    private void ArriveHome(TabToggles tab)
    {
        if (tab == TabToggles.TabMap)
            ShowGuideHome();
        AudioMgr.Instance.PlayBgm("bgm");
    }
}
