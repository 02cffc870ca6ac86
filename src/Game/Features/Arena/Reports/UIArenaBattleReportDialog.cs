using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Loading;
using RacketRoad.Engine.Localisation;
using RacketRoad.Fight.Records;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.WorldBoss;
using RacketRoad.Game.Platform;
using RacketRoad.Game.UI;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Arena.Reports;

/// <summary>How the battle report is opened: who won, whether the right side is the world boss, and what closing does.</summary>
public sealed record UIArenaBattleReportDialogData : IOpenData<UIArenaBattleReportDialog>
{
    /// <summary>Runs when the report is closed, before it goes.</summary>
    public Action? closeCall { get; init; }

    /// <summary>The player's side won.</summary>
    public bool IsWin { get; init; }

    /// <summary>The right side is the world boss, drawn from the player's own figures.</summary>
    public bool IsBoss { get; init; }
}

/// <summary>
/// The battle report of the last battle: both sides' names, power and winner, each side's featured hero and totals on
/// the first page, and its soldiers ranked by one figure on the second.
/// </summary>
public sealed partial class UIArenaBattleReportDialog : UIPanel<UIArenaBattleReportDialogData>
{
    /// <summary>The width of a side's bar in the row of its largest figure.</summary>
    public const float BarWidth = 285;

    /// <summary>Soldier ids above this are world bosses.</summary>
    public const int BossIdFloor = 100000;

    private const string BossNameFallback = "BoosName";
    private const string PlayerHead = Sprites.Head;

    /// <summary>The frame of a unit that has no quality: the boss.</summary>
    private const UnitQuality BossFrameQuality = UnitQuality.Legendary;

    private BattleReportDetailsTagType slefTagType = BattleReportDetailsTagType.Damage;
    private List<StatisticsData> playerSoldierList = [];
    private List<StatisticsData> enemySoldierList = [];
    private bool isInitSoldierPanel;
    private int selfIdx = -1;

    /// <summary>The heads of the details that this showing asked to be made ahead, until they show or it hides.</summary>
    private readonly List<Portrait> detailsAhead = [];

    /// <summary>The page on show: 0 the overview, 1 the soldiers.</summary>
    public int Page => selfIdx;

    public BattleReportDetailsTagType TagType => slefTagType;

    public IReadOnlyList<StatisticsData> PlayerRows => playerSoldierList;

    public IReadOnlyList<StatisticsData> EnemyRows => enemySoldierList;

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(panel_back, OnCloseCall);
        UIHelp.OnBtnClick(btn_close, OnCloseCall);
    }

    protected override void OnShow() => initView();

    protected override void OnHide() => repetitionInit();

    public void OnCloseCall()
    {
        Data.closeCall?.Invoke();
        CloseSelf();
    }

    private void initView()
    {
        // Opened anew while on show, the panel is not hidden first; its rows must still be built afresh.
        repetitionInit();
        leftName.Text = GameDataMgr.Instance.LoginData.PlayerInfo.PlayerName;
        rightName.Text = ArenaData.Instance.EnemyPlayerInfo.PlayerName;
        leftFightingText.Text = ReportNumbers.Plain(GameDataMgr.Instance.GetBattlePower());
        rightFightingText.Text = ReportNumbers.Plain(ArenaData.Instance.EnemyPlayerInfo.BattlePower);
        leftWinImg.SetActive(Data.IsWin);
        rightWinImg.SetActive(!Data.IsWin);

        var isBoss = Data.IsBoss;
        rightFightingText.Node.Parent!.SetActive(!isBoss);
        RightSide.TeamInjured.Node.Parent!.Parent!.SetActive(!isBoss);
        if (isBoss)
        {
            leftWinImg.SetActive(false);
            rightWinImg.SetActive(false);
            rightName.Text = BossName();
            rightHead.SpriteName = BossRow()?.BossIcon ?? PlayerHead;
        }
        else
            rightHead.SpriteName = PlayerHead;
        leftHead.SpriteName = PlayerHead;

        LeftSide.NoHero.SetActive(false);
        RightSide.NoHero.SetActive(false);
        upOverviewPanel();
        upChangeBtnAndView(0);

        UIHelp.OnBtnClick(leftBtn, () => upChangeBtnAndView(0));
        UIHelp.OnBtnClick(rightBtn, () => upChangeBtnAndView(1));
        UIHelp.OnBtnClick(detailsBtn, OpenDetails);
        MakeDetailsAhead();
    }

    /// <summary>
    /// The details open from here with a head for every unit of a side, which would take their first frame several
    /// times over to draw: their models are built on a worker, and the renderer draws the heads one a frame while
    /// the report is read, the player's side first.
    /// </summary>
    private void MakeDetailsAhead()
    {
        var heads = UIArenaBattleReportDetailsDialog.HeadsAhead(Data.IsBoss).ToList();
        // One after another on a single worker, so that the report's own first pictures are not kept waiting.
        _ = Task.Run(async () =>
        {
            foreach (var head in heads)
                await Assets.Prepare(head).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        });
        var scene = RenderScene.Current;
        foreach (var head in heads)
        {
            if (Sprite.Find(head)?.Texture is Portrait portrait && scene.MakeAhead(portrait))
                detailsAhead.Add(portrait);
        }
    }

    private void OpenDetails()
    {
        ZetSdk.LogEvent("DataDetails");
        Panels.OpenPanel(new UIArenaBattleReportDetailsDialogData { IsBoss = Data.IsBoss });
    }

    private void repetitionInit()
    {
        playerSoldierList = [];
        enemySoldierList = [];
        isInitSoldierPanel = false;
        foreach (var portrait in detailsAhead)
            RenderScene.Current.Withdraw(portrait);
        detailsAhead.Clear();
    }

    /// <summary>Shows page 0, the overview, or page 1, the soldiers; the page on show stays as it is.</summary>
    public void upChangeBtnAndView(int idx)
    {
        if (idx == selfIdx)
            return;
        selfIdx = idx;
        var second = idx == 1;
        soldierPanel.SetActive(second);
        overviewPanel.SetActive(!second);
        select1.SetActive(!second);
        select2unselected.SetActive(!second);
        select1unselected.SetActive(second);
        select2.SetActive(second);
        ShowPressed(leftBtn.Node, !second);
        ShowPressed(rightBtn.Node, second);
        if (second)
            upSoldierPanel();
    }

    /// <summary>Ranks both sides' soldiers by a figure; asking again for the figure on show changes nothing.</summary>
    public void upTagTypeView(BattleReportDetailsTagType type, bool isInit)
    {
        if (!isInit && type == slefTagType)
            return;
        slefTagType = type;
        foreach (var (button, kind) in StatButtons())
            ReportTabs.ShowSelected(button.Node, kind == type);

        playerSoldierList = [.. playerSoldierList.OrderByDescending(row => type.Of(row))];
        enemySoldierList = [.. enemySoldierList.OrderByDescending(row => type.Of(row))];
        conScrollPanel.Init(InitSoldierItem, Math.Max(playerSoldierList.Count, enemySoldierList.Count));
    }

    private void upSoldierPanel()
    {
        if (isInitSoldierPanel)
            return;
        isInitSoldierPanel = true;
        upTagTypeView(BattleReportDetailsTagType.Damage, true);
        foreach (var (button, kind) in StatButtons())
            UIHelp.OnBtnClick(button, () => upTagTypeView(kind, false));
    }

    private void InitSoldierItem(UIArenaBattleReportDialogItem row, int index) =>
        row.UpItem(
            index,
            index < playerSoldierList.Count ? playerSoldierList[index] : null,
            index < enemySoldierList.Count ? enemySoldierList[index] : null,
            slefTagType,
            playerSoldierList.FirstOrDefault(),
            enemySoldierList.FirstOrDefault()
        );

    private (Button, BattleReportDetailsTagType)[] StatButtons() =>
        [
            (damageBtn, BattleReportDetailsTagType.Damage),
            (InjuredBtn, BattleReportDetailsTagType.Injured),
            (cureBtn, BattleReportDetailsTagType.Cure),
        ];

    private void upOverviewPanel()
    {
        var host = GameManager.Instance;
        var playerHeroes = host.GetHeroStatisticDict(true).Values;
        var playerSoldiers = host.GetSoldierStatisticDict(true).Values;
        var player = ReportSide.From(playerHeroes, playerSoldiers);
        FillSide(player, isPlayer: true);

        ReportSide enemy;
        if (Data.IsBoss)
        {
            StatisticsData[] boss = [getBossData(playerHeroes, playerSoldiers)];
            enemy = ReportSide.From(boss, boss);
        }
        else
            enemy = ReportSide.From(
                host.GetHeroStatisticDict(false).Values,
                host.GetSoldierStatisticDict(false).Values
            );
        FillSide(enemy, isPlayer: false);

        playerSoldierList = [.. player.SoldierRows];
        enemySoldierList = [.. enemy.SoldierRows];
    }

    private void FillSide(ReportSide side, bool isPlayer)
    {
        var view = isPlayer ? LeftSide : RightSide;
        view.HeroNode.Node.SetActive(side.FeaturedHero is not null);
        view.NoHero.SetActive(side.FeaturedHero is null);
        if (side.FeaturedHero is { } hero)
        {
            view.HeroDamage.Text = ReportNumbers.Grouped(ReportNumbers.Rounded(hero.DidDamage));
            view.HeroInjured.Text = ReportNumbers.Grouped(ReportNumbers.Rounded(hero.BearDamage));
            view.HeroCure.Text = ReportNumbers.Grouped(ReportNumbers.Rounded(hero.DidHeal));
            FillHero(view.HeroNode, hero, isPlayer);
        }
        view.TeamDamage.Text = ReportNumbers.Grouped(ReportNumbers.Rounded(side.Damage));
        view.TeamInjured.Text = ReportNumbers.Grouped(ReportNumbers.Rounded(side.Injured));
        view.TeamCure.Text = ReportNumbers.Grouped(ReportNumbers.Rounded(side.Cure));
        view.TeamNum.Text = ReportNumbers.Plain(side.Survivors);
    }

    private void FillHero(ReportHeroCard card, StatisticsData hero, bool isPlayer)
    {
        if (EntityData_HeroCfgMgr.Instance.GetDataByID(hero.SoldierID) is { } row)
        {
            card.name.Bind(row.NameID);
            card.txt_level_hero.Text = Invariant($"Lv.{hero.Level}");
            card.img_border.SpriteName = UIHelp.GetQualityKuangPath(row.Grade);
            card.img_iconquality_hero.Node.SetActive(true);
            card.img_iconquality_hero.SpriteName = UIHelp.GetQualityIconPath(row.Grade);
            card.img_head.SpriteName = row.HeadIcon;
            card.mvpImg.SetActive(isPlayer ? Data.IsWin : !Data.IsWin && !Data.IsBoss);
        }
        else if (Data.IsBoss)
        {
            card.mvpImg.SetActive(false);
            card.name.Text = BossName();
            card.img_head.SpriteName = BossRow()?.BossIcon ?? PlayerHead;
            card.img_border.SpriteName = UIHelp.GetQualityKuangPath(BossFrameQuality);
            card.img_iconquality_hero.Node.SetActive(false);
            card.txt_level_hero.Text = "";
        }
    }

    /// <summary>The world boss as one record: what it dealt is what the player took, and the other way round.</summary>
    public static StatisticsData getBossData(
        IEnumerable<StatisticsData> heroInfo,
        IEnumerable<StatisticsData> soldieInfo
    )
    {
        double dealt = 0,
            taken = 0;
        foreach (var record in heroInfo.Concat(soldieInfo))
        {
            dealt += record.BearDamage;
            taken += record.DidDamage;
        }
        var boss = WorldBossData.Instance;
        return new StatisticsData
        {
            SoldierID = boss.BossPropertyCfg?.ID ?? 0,
            DidDamage = (float)dealt,
            BearDamage = (float)taken,
            DidHeal = 0,
            Level = 1,
            LeftCnt = boss.BossInfo is { HpPercent: not 0 } ? 1 : 0,
        };
    }

    private static EntityData_WorldBossPropertyCfg? BossRow() => WorldBossData.Instance.BossPropertyCfg;

    private static string BossName() => BossRow() is { } row ? Loc.Get(row.NameID, BossNameFallback) : BossNameFallback;

    /// <summary>A page button shows "gray" while its page is on show and "normal" otherwise.</summary>
    private static void ShowPressed(RectNode button, bool pressed)
    {
        button.Find("gray")?.SetActive(pressed);
        button.Find("normal")?.SetActive(!pressed);
    }
}
