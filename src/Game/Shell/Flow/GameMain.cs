using RacketRoad.Engine.Core;
using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Loading;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Merge;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Battle.Screens;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Battle.Stages;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Save;
using RacketRoad.Game.Net;
using RacketRoad.Game.Platform;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Shell;

/// <summary>Takes the game from an empty scene to the home screen, and stays to switch between home and battles.</summary>
public sealed partial class GameMain : MonoSingleton<GameMain>
{
    private string? configPath;
    private UILoading? loadingScreen;
    private SaveNotices? saveNotices;
    private int sessionMinutes;
    private bool hasArrived;

    private static GameDataMgr Hub => GameDataMgr.Instance;

    private static UILoadManager Panels => UILoadManager.Instance;

    /// <summary>
    /// The loading screen, or a notice about the save that follows it, still stands between the player and the home
    /// screen. Whatever points at the map waits for it: a tap on those dialogs would complete a tutorial step unseen.
    /// </summary>
    public bool IsLoading => !hasArrived;

    /// <summary>
    /// Starts on another thread what the first frames need whoever plays, and which is slow the first time: writing and
    /// reading a save, and an analytics event. The program calls it before it opens its window.
    /// </summary>
    public static void Prepare() =>
        Runtime.Await(
            Task.Run(() =>
            {
                SaveJson.Rehearse();
                ZetSdk.Rehearse();
                return true;
            }),
            static rehearsed =>
            {
                if (rehearsed.Exception is { } failure)
                    Log.Exception(failure);
            }
        );

    /// <summary>Starts the game in the current runtime; stepping the runtime does the rest.</summary>
    /// <param name="configPath">Tables to use in place of those beside the executable.</param>
    public static GameMain Launch(string? configPath = null)
    {
        var launched = SceneTree.Current.Root.AddChild(nameof(GameMain)).Add(new GameMain { configPath = configPath });
        // The yard and the road are the same for every player, so other threads can start on them once the loading
        // screen is laid out, which would otherwise wait for the threads to share the processor.
        Assets.Prepare([.. StartUpWork.Instance.Templates, TeamController.SceneOf(0)]);
        return launched;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The data tells; the toast shows what it tells.
        ListenerType.OnNotice.Listen(this, textKey => UIHelp.Toast(textKey));
        Time.Scale = ConstValue.TimeScale;
        // The home screen's board is a stage's until a battle of another kind is entered.
        _ = Mode;
        ZetSdk.LogEventWithTime("entryvorla");
        UiRoot.Instance.Node.Add<ScreenFitter>();
        saveNotices = new SaveNotices(this);
        loadingScreen = UIPanel.Place<UILoading>(UiLayers.CanvasPanelLevel);
        Runtime.Current.Start.Mark("loading screen laid out");
    }

    protected override void OnStart() => StartRoutine(StartUp());

    protected override void Update()
    {
        var minutes = (int)Time.Now / TimeTool.Minute;
        if (minutes <= sessionMinutes)
            return;
        sessionMinutes = minutes;
        ZetSdk.LogEventWithTime("e_time", ("sessionTime", minutes));
    }

    protected override void OnDestroy() => Runtime.Current.Logs.Written -= HandleLog;

    private static void UseTables(TableSet tables)
    {
        TableSet.Current = tables;
        Runtime.Current.Activated += () => TableSet.Current = tables;
    }

    /// <summary>A report names the player, so those of the errors so far had to wait for the save to be read.</summary>
    private static void ReportErrors()
    {
        Runtime.Current.Logs.Errors.ToList().ForEach(HandleLog);
        Runtime.Current.Logs.Written += HandleLog;
    }

    private static void HandleLog(LogEntry entry)
    {
        if (entry.IsError)
            ServerUtil.LogErrorEvent(entry.StackTrace, entry.Message);
    }

    private static void OnFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            Hub.SaveNow();
            return;
        }
        ListenerType.OnRefreshOfflineReward.Fire();
        ListenerType.OnRefreshBoxSlot.Fire();
    }

    private static void Initialize()
    {
        Hub.CheckDefaultCfg();
        ReportErrors();
        App.Instance.Quitting += Hub.SaveNow;
        App.Instance.FocusChanged += OnFocus;
        ZetSdk.Instance.Init();
        TimeTool.UpdateLocalTime(Time.UtcNow.ToUnixTimeSeconds());
        ServerUtil.Login(LoginType.StartUp);
        ServerUtil.Version = StringExt.Convert2Int(NativeSupport.Instance.GetClientVersionCode());
        if (GameDataMgr.IsFirstPlayer)
            ZetSdk.LogEventWithTime("install");
        Hub.GetBoxSlotTemp();
        Hub.InitSaveTimer();
        VantorExtension.Instance.InitPayment();
    }

    /// <summary>The models of the player's board, which home shows, built on other threads while the world is made.</summary>
    private static void PrepareBoard()
    {
        var board = Hub.PlatformData;
        var truck = EntityData_CarCfgMgr.Instance.GetDataByID(PlatFormData.DefaultCarId)?.Model;
        var soldiers = board.Soldiers.Select(uid =>
            EntityData_SoldierCfgMgr.Instance.GetDataByID(Hub.GetSoldier(uid).SoldierId)?.Model
        );
        var heroes = board
            .Heroes.Select(uid =>
                EntityData_HeroCfgMgr.Instance.GetDataByID(Hub.GetSoldier(uid, SoldierType.Hero).SoldierId)
            )
            .SelectMany(hero =>
                (string?[])[hero?.Model, EntityData_CarCfgMgr.Instance.GetDataByID(hero?.Car ?? 0)?.Model]
            );
        Assets.Prepare(soldiers.Concat(heroes).Append(truck).OfType<string>().Distinct());
    }

    /// <summary>The portraits that the barracks' cards show, one for each kind of unit in it.</summary>
    private static List<string> BarracksPortraits()
    {
        var board = Hub.PlatformData;
        var soldiers = board
            .GetSoldierList()
            .Select(uid => EntityData_SoldierCfgMgr.Instance.GetDataByID(Hub.GetSoldier(uid).SoldierId)?.HeadIcon);
        var heroes = board
            .GetHeroList()
            .Select(uid =>
                EntityData_HeroCfgMgr.Instance.GetDataByID(Hub.GetSoldier(uid, SoldierType.Hero).SoldierId)?.HeadIcon
            );
        return [.. soldiers.Concat(heroes).OfType<string>().Distinct()];
    }

    /// <summary>
    /// The portraits that the panels most often opened from home first show: the barracks' cards, those that the
    /// features ask for, and the heads of the fight's hero row.
    /// </summary>
    public static List<string> PortraitsAhead() =>
        [
            .. BarracksPortraits()
                .Concat(StartUpWork.Instance.Portraits.SelectMany(portraits => portraits()))
                .Concat(BattleScreens.HeadsAhead())
                .Distinct(),
        ];

    /// <summary>
    /// Builds the models one after another on a single worker, so that what the home map's first picture does on the
    /// other threads is not kept waiting. One that fails is reported again as its portrait is drawn.
    /// </summary>
    private static void PrepareInTurn(List<string> names) =>
        Task.Run(async () =>
        {
            foreach (var name in names)
                await Assets.Prepare(name).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        });

    /// <summary>
    /// Once the home map has been drawn behind the loading screen, the renderer makes those portraits there, one a
    /// frame, so that their panels open without stopping for them.
    /// </summary>
    private static void MakePortraitsAhead(List<string> names)
    {
        foreach (var name in names)
        {
            if (Sprite.Find(name)?.Texture is Portrait portrait)
                RenderScene.Current.MakeAhead(portrait);
        }
    }

    private static void PreloadAssets()
    {
        TeamController.Instance.CreateScenePlane(0, resource: false, isHard: false);
        MergeController.Instance.Init();
        foreach (var uid in Hub.PlatformData.Heroes.Where(uid => uid != 0))
        {
            var hero = EntityData_HeroCfgMgr.Instance[Hub.GetSoldier(uid).SoldierId];
            PoolManager.Instance.LoadModel(hero.Model, 1);
            PoolManager.Instance.LoadModel(EntityData_CarCfgMgr.Instance[hero.Car].Model, 1);
        }
        SpawTeam.Instance.MakeSourceList();
    }

    private IEnumerable<Wait> StartUp()
    {
        var start = Runtime.Current.Start;
        if (!LoadConfig())
            yield break;
        start.Mark("tables read");
        Initialize();
        PrepareBoard();
        start.Mark("save read, signing in");

        // The loading screen gets its first frame before the world is built.
        yield return Wait.Frame;
        StartUpWork.Instance.FirstFrame.ForEach(work => work());
        Node.AddChild(nameof(GameManager)).Add<GameManager>();
        Assets.Instantiate(Models.BattleWorld);
        start.Mark("battle systems made");
        PreloadAssets();
        // Their models, on other threads once the board's have had their start.
        Assets.Prepare(BarracksPortraits());
        var portraits = PortraitsAhead();
        PrepareInTurn(portraits);
        start.Mark("road and heroes preloaded");
        ChangeToHome(TabToggles.TabMap);
        start.Mark("home asked for");
        if (App.DevMode)
        {
            GMDebug.Install();
            Node.Add<DebugArea>();
        }

        yield return Wait.Until(() => start.IsOver || !loadingScreen.Exists());
        if (loadingScreen.Exists())
            MakePortraitsAhead(portraits);
        yield return Wait.Until(() => !loadingScreen.Exists());
        if (saveNotices!.Watch())
        {
            yield return Wait.Until(() => Panels.GetPanel<UICommonTips>() is not null);
            yield return Wait.Until(() => Panels.GetPanel<UICommonTips>() is not { IsShowing: true });
        }
        hasArrived = true;
    }

    private bool LoadConfig()
    {
        try
        {
            UseTables(configPath is null ? ConfigManager.Shipped : ConfigManager.LoadConfig(configPath));
            return true;
        }
        catch (ConfigException fault)
        {
            // Without tables the save cannot be read safely, so nothing further may run.
            UseTables(TableSet.Empty);
            Log.Error(fault.Message);
            loadingScreen!.ShowFailure(fault.Message);
            return false;
        }
    }
}
