using RacketRoad.Engine.Loading;
using RacketRoad.Engine.Storage;
using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Tweening;
using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Battle.Merge;
using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.Battle.Screens.Numbers;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Battle.Stages;
using RacketRoad.Game.Battle.Views;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Tutorial;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Road;

/// <summary>Owns both convoys and the ground they drive on, and sets them up for a battle.</summary>
public sealed partial class TeamController : MonoSingleton<TeamController>
{
    private const string ShownTrucksKey = "guide_unlock_car";
    private const float ArrivalDistance = 80;
    private const float ArrivalSeconds = 1.5f;

    /// <summary>The ground of the road, where most battles are fought.</summary>
    private const int RoadGround = 0;

    private static readonly string[] SceneModelPrefabs =
    [
        Models.SceneHighway,
        Models.SceneArmouredRailway,
        Models.SceneSnowRailway,
        Models.SceneBossGround,
        Models.SceneZombieField,
    ];

    private readonly Dictionary<int, Node> sceneModels = [];

    /// <summary>The template of the ground that battles on that map are fought on.</summary>
    public static string SceneOf(int mapId) => SceneModelPrefabs[mapId];

    private Node teamParent = null!;
    private Node enemyParent = null!;
    private Routine? setUp;
    private bool soldierInit;

    public Dictionary<int, Team> TeamDic { get; } = [];

    public Dictionary<int, BossMerge> TeamHeroDic { get; } = [];

    public Dictionary<int, Team> EnemyTeamDic { get; } = [];

    public Dictionary<int, BossMerge> EnemyHeroDic { get; } = [];

    /// <summary>The enemy's board; none in a zombie battle.</summary>
    public PlatFormData? EnemyList { get; private set; }

    public Node? CurScene { get; private set; }

    /// <summary>What the enemy brings besides its board, as the battle's kind has built it.</summary>
    public EnemyConvoy EnemyConvoy
    {
        get => Convoys.EnemyConvoy;
        private set => Convoys.EnemyConvoy = value;
    }

    /// <summary>Both sides stand ready, with all their models.</summary>
    public bool CanFight =>
        setUp is { IsRunning: false }
        && SpawnQueue.Instance.LoadCount == 0
        && StageManager.Instance.State == StageState.Formation;

    public int SelfSoldierCount => CountUnits(TeamDic, TeamHeroDic);

    public int EnemySoldierCount => CountUnits(EnemyTeamDic, EnemyHeroDic) + EnemyConvoy.UnitCount;

    private static PlatFormData Board => GameDataMgr.Instance.PlatformData;

    private static FightConvoys Convoys => FightConvoys.Current;

    private static BattleMode Mode => GameMain.Instance.Mode;

    private static UILoadManager Panels => UILoadManager.Instance;

    private static int ShownTrucks => Math.Max(1, Settings.GetInt(ShownTrucksKey));

    public static Team CreateTeamBlock(bool isPlayer) => Team.Create(isPlayer);

    public Node ParentOf(bool isPlayer) => isPlayer ? teamParent : enemyParent;

    public void InitByStage() => SetUp(RoadGround, SpawTeam.Instance.CreateCurrentEnemyTeam());

    /// <summary>A duel on the road against that board; with none, the enemy's side stays empty.</summary>
    public void InitByArea(PlatFormData? enemy) => SetUp(RoadGround, enemy);

    /// <summary>A defence set-up against the stage's own enemy; no battle is entered this way.</summary>
    public void InitByAreaDef() => SetUp(RoadGround, SpawTeam.Instance.CreateCurrentEnemyTeam());

    public void CreateScenePlane(int mapId, bool resource, bool isHard)
    {
        CloseAllMap();
        var key = resource ? (isHard ? 1 : 2) : mapId;
        if (!sceneModels.ContainsKey(key))
            sceneModels[key] = Assets.Instantiate(SceneOf(key))!;
        CurScene = sceneModels[key];
        CurScene.SetActive(true);
    }

    public void CloseAllMap()
    {
        foreach (var scene in sceneModels.Values)
            scene.SetActive(false);
    }

    /// <summary>Builds the player's convoy, unless the one from before is still there.</summary>
    public void InitUnit()
    {
        if (soldierInit)
            return;
        Recycle(TeamDic, TeamHeroDic);
        for (var index = 0; index < GameDataMgr.TrunkCount; index++)
        {
            if (!Board.IsLock(index))
                (TeamDic[index] = Team.Create(isPlayer: true)).InitTeam(index, Board);
            (TeamHeroDic[index] = BossMerge.Create(teamParent, isPlayer: true)).InitHeroData(
                index,
                Board.GetHeroData(index)
            );
        }
        soldierInit = true;
    }

    public void ShowBattleArrange() => Mode.OpenArrange();

    /// <summary>Resets the scene when a battle or the board is left.</summary>
    public void Restart()
    {
        setUp?.Stop();
        VirtualCamController.Instance.OpenCams(CamsType.InitialCam, 0);
        ListenerType.ResetPosFirstRoad.Fire();
        SpeedLine.Instance.ShowLine(false);
        (Time.Scale, Time.Pace) = (ConstValue.TimeScale, ConstValue.TimeScale);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Convoys.EnemyRatio = SpawTeam.Instance.GetStageRatio;
        teamParent = Node.AddChild(nameof(TeamParentEnum.TeamParent));
        enemyParent = Node.AddChild(nameof(TeamParentEnum.EnemyParent));
        foreach (
            var aid in (TeamParentEnum[])
                [TeamParentEnum.PlayerAidParent, TeamParentEnum.EnemyAidParent, TeamParentEnum.BattleAidCarParent]
        )
            Node.AddChild(aid.ToString());
        Assets.Prepare(RaidTemplates);
    }

    private static int CountUnits(Dictionary<int, Team> trucks, Dictionary<int, BossMerge> seats) =>
        trucks.Values.Sum(truck => truck.UnitCount)
        + seats.Values.Count(seat => seat is { JoinBattle: true, HeroData.IsEmpty: false });

    private static void Recycle(Dictionary<int, Team> trucks, Dictionary<int, BossMerge> seats)
    {
        foreach (var truck in trucks.Values)
            truck.RecycleTeam();
        foreach (var seat in seats.Values)
            seat.Recycle();
        trucks.Clear();
        seats.Clear();
    }

    /// <summary>Sets both sides out on that ground, the enemy with that board and what its kind of battle builds.</summary>
    public void SetUp(int ground, PlatFormData? enemy)
    {
        CreateScenePlane(ground, resource: false, isHard: false);
        Recycle(EnemyTeamDic, EnemyHeroDic);
        EnemyConvoy.Recycle();
        EnemyConvoy = new();
        EnemyList = enemy;
        Board.UpdatePlatFormData();
        setUp?.Stop();
        setUp = StartRoutine(SetUp());
    }

    private IEnumerable<Wait> SetUp()
    {
        StageManager.Instance.State = StageState.Formation;
        Panels.OpenPanel<UIHeadInfo>();
        Panels.OpenPanel<UIBattleDropCash>();
        Panels.OpenPanel<UIHeroInfoLayer>(opened: _ =>
        {
            foreach (var seat in TeamHeroDic.Values.Concat(EnemyHeroDic.Values))
                seat.ShowHpBar();
        });
        ShowBattleArrange();
        ListenerType.StartRollFirst.Fire();
        yield return Wait.EndOfFrame;

        // The stage can move on while a convoy is kept, and unlock a truck that it lacks.
        soldierInit &= TeamDic.Count == GameDataMgr.Instance.GetUnlockTeamNum();
        MergeController.Instance.UpdateMergeKuangState();
        InitUnit();
        ListenerType.UpdateTeamSoldier.Fire(null);
        ListenerType.UpdateTeamHero.Fire(null);
        InitEnemy();
        UnlockCar();
        PreloadEffects();
        UIBattleLayer.MakeHeadsAhead();
        ListenerType.OnUpdateArmyNum.Fire();
    }

    private void InitEnemy()
    {
        StageStoryController.Instance.InitStoryState();
        EnemyConvoy = Mode.CreateEnemyConvoy(this);
        if (EnemyList is not { } board)
            return;

        for (var index = 0; index < GameDataMgr.TrunkCount; index++)
        {
            // A rear truck is never without the one in front of it.
            var isFront = index < GameDataMgr.TrunkCount / 2;
            if (board.HaveUnitCount(index) || (isFront && board.HaveUnitCount(index + 2)))
                (EnemyTeamDic[index] = Team.Create(isPlayer: false)).InitTeam(index, board);

            var hero = board.GetHeroData(index);
            if (hero.IsEmpty || (!Mode.PlaysStageStory && StageStoryController.IsStoryHero(hero)))
                continue;
            var seat = EnemyHeroDic[index] = BossMerge.Create(enemyParent, isPlayer: false);
            seat.InitHeroData(index, hero);
            StageStoryController.Instance.NeedSpawnSpecialHero(seat);
        }
    }

    /// <summary>Every set-up tops the pools up to what its fight may show: a larger army needs more.</summary>
    private void PreloadEffects()
    {
        var onTrucks = TeamDic.Values.Concat(EnemyTeamDic.Values).SelectMany(truck => truck.Soldiers);
        List<BossMerge> heroes = [.. TeamHeroDic.Values, .. EnemyHeroDic.Values];
        var vehicles = TeamDic.Count + EnemyTeamDic.Count + heroes.Count;
        StartRoutine(EffectPreloader.PreloadAssets(onTrucks.Concat(EnemySlots), heroes, vehicles));
    }

    /// <summary>A newly unlocked truck drives up from behind, once. The board's marks wait for it.</summary>
    private void UnlockCar()
    {
        var unlocked = TeamDic.Count;
        if (ShownTrucks >= unlocked)
            return;
        Settings.SetInt(ShownTrucksKey, unlocked);
        var truck = TeamDic[unlocked - 1].Node;
        var place = truck.Position;
        truck.Position += Vec.Back * ArrivalDistance;
        MergeController.Instance.UpdateMegeKuangParentState(false);
        truck
            .TweenMove(place, ArrivalSeconds)
            .OnComplete(() =>
            {
                MergeController.Instance.UpdateMegeKuangParentState(true);
                if (unlocked == 2 && StageManager.Instance.State == StageState.Formation)
                    Guide.Tell(Texts.Guide.UnlockPark, y: 0, tapped: () => { });
            });
    }
}
