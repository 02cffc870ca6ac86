using System.Text.Json;
using RacketRoad.Engine.Animation;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Tweening;
using RacketRoad.Fight.Convoy;
using RacketRoad.Fight.Ecs.Flow;
using RacketRoad.Fight.Kinds;
using RacketRoad.Fight.Modes;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Merge;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Battle.Views;
using RacketRoad.Game.Data;
using RacketRoad.Game.Net;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Road;

// From the Fight button to the linked battle.
public sealed partial class TeamController
{
    private const float CatchUpSeconds = 1.9f;
    private const int FormationReportInterval = 10;

    public CutScene CutScene => Node.GetOrAdd<CutScene>();

    /// <summary>Every unit of both sides has its entity.</summary>
    public bool LinkFinish { get; private set; }

    public void StartCutScene()
    {
        StageManager.Instance.State = StageState.CutScene;
        StageManager.DealFightSeed();
        soldierInit = false;
        ListenerType.StartCutScene.Fire();
        VirtualCamController.Instance.SetCamSpeed(1);
        StageManager.ResetDeadEnemy();
        StageManager.ResetAddSoldierCount();
        Panels.ClosePanel<UICommonToast>();
        Panels.ClosePanel<UIHeadInfo>();
        if (FightSetup.Current.Rules.TalliesDamage)
            GameManager.Instance.StartStatistic();

        PlayCarAnims();
        CutScene.StartCutScene();
        SpeedLine.Instance.ShowLine(VirtualCamController.Instance.FightCameras.ShowsSpeedLinesOnDeparture);
        EnemyConvoy.Depart();
        AudioMgr.Instance.PlaySound(Sounds.Depart);
        ReportFormation();
    }

    /// <summary>Hands both convoys over to the simulation, a little in every frame. They are its own from then on.</summary>
    public IEnumerable<Wait> StartFight()
    {
        LinkFinish = false;
        Convoys.ClearChases();
        (FightSetup.Current.PlayerTeam, FightSetup.Current.EnemyTeam) = Mode.FightTeams(Board, EnemyList);
        BuildFromTeams();
        LinkFinish = true;
        yield break;
    }

    /// <summary>
    /// Builds both convoys from their teams, as a replay of the fight builds them, and puts the board's views on what
    /// was built.
    /// </summary>
    private void BuildFromTeams()
    {
        Show(TeamConvoy.Build(Convoys.PlayerTeam!, isPlayer: true, Radio.One), TeamDic, TeamHeroDic);
        if (Convoys.EnemyTeam is { } enemy)
            Show(TeamConvoy.Build(enemy, isPlayer: false, Convoys.EnemyRatio()), EnemyTeamDic, EnemyHeroDic);
        TeamDic.Clear();
        TeamHeroDic.Clear();
        EnemyTeamDic.Clear();
        EnemyHeroDic.Clear();

        static void Show(TeamConvoy built, Dictionary<int, Team> trucks, Dictionary<int, BossMerge> seats)
        {
            foreach (var truck in built.Trucks)
                trucks.GetValueOrDefault(truck.Truck)?.Show(truck);
            foreach (var seat in built.Seats)
                seats.GetValueOrDefault(seat.Truck)?.Show(seat);
        }
    }

    /// <inheritdoc cref="FightConvoys.CatchUpLeft"/>
    public static Vector3 CatchUpLeft(Node shown) => FightConvoys.Current.CatchUpLeft(shown);

    /// <inheritdoc cref="FightConvoys.PlayCarCash"/>
    public static void PlayCarCash(TeamAnimState move) => FightConvoys.Current.PlayCarCash(move);

    /// <summary>
    /// Ends the drive-in of every vehicle of both sides: the enemy's catch-up is over wherever it stood. A zombie
    /// battle fought parked also has its vehicles throw up no more dust.
    /// </summary>
    public static void StopCarAnims()
    {
        foreach (var vehicle in Instance.enemyParent.Children)
            vehicle.KillTweens(complete: true);
        FightConvoys.Current.EndCatchUp();
        if (!FightSetup.Current.Rules.IsFoughtParked)
            return;
        foreach (
            var block in GameManager.GetGroup(ActorType.PlayerBlock).Concat(GameManager.GetGroup(ActorType.EnemyBlock))
        )
        {
            foreach (var car in block.Node.GetAllInChildren<CarView>())
                car.ShowTail(false);
        }
    }

    /// <summary>Every tenth stage, what the player fights with. A record that cannot be made is reported as an error.</summary>
    private static void ReportFormation()
    {
        var hub = GameDataMgr.Instance;
        if (hub.PlayerData.Stage % FormationReportInterval != 0)
            return;
        List<object> heroes = [];
        try
        {
            heroes.AddRange(
                Board
                    .MakeWithEnemy(SoldierType.Hero)
                    .Select(hero => new
                    {
                        ID = hero.SoldierId,
                        hero.Level,
                        Star = hero.StarLevel,
                    })
            );
            ZetSdk.LogEvent(
                "levelSodierEmbattle",
                ("capo", JsonSerializer.Serialize(heroes)),
                ("level", hub.PlayerData.Stage),
                ("soldierNum", Board.Soldiers.Count),
                (
                    "topSoldierLevel",
                    Math.Max(1, Board.MakeWithEnemy(SoldierType.Soldier).Max(soldier => soldier.Level))
                ),
                ("power", hub.GetBattlePower())
            );
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            Log.Warning($"The formation of stage {hub.PlayerData.Stage} could not be reported: {failure.Message}");
            ServerUtil.LogErrorEvent(JsonSerializer.Serialize(heroes), "logSoldierErr");
        }
    }

    /// <summary>The player's convoy catches the enemy's up, which on the moving road is the enemy falling back.</summary>
    private void PlayCarAnims()
    {
        foreach (var truck in TeamDic.Values)
        {
            truck.Node.KillTweens(complete: true);
            truck.CarView!.TriggerAnim(Animator.Hash("toRun"));
        }
        Convoys.BeginCatchUp(enemyParent.Children);
        foreach (var vehicle in enemyParent.Children)
            vehicle.TweenMoveZ(-ConvoyLayout.EnemyLead, CatchUpSeconds).SetRelative().SetEase(Ease.InOutSine);
        foreach (var seat in EnemyHeroDic.Values)
            seat.CutScene();
    }
}
