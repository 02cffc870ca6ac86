/*
 * Shows the hero and soldier records of GameManager truck by truck, for one side and one figure at
 * a time. On show, InitView resets the choices, reads the four dictionaries, builds the cards and
 * draws once. Later taps go through upTagTypeView or upSlefOrEnemyView, which store the new choice
 * and call upViewByData to refill heroes and cards. HeadsAhead is static, so the report dialog can
 * list the heads before this dialog is opened.
 */
using RacketRoad.Engine.Controls;
using RacketRoad.Fight.Records;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena.Reports;

/// <summary>How the report's details are opened: in world-boss mode only the player's side is shown.</summary>
public sealed record UIArenaBattleReportDetailsDialogData : IOpenData<UIArenaBattleReportDetailsDialog>
{
    /// <summary>
    /// When set, InitView hides both side tabs after which the view starts on the player's side,
    /// and the dialog takes BossHeight.
    /// </summary>
    public bool IsBoss { get; init; }
}

/// <summary>
/// The battle report truck by truck, for one side at a time: each truck's hero and eight soldier slots with one
/// figure, graded by colour, and the fallen in grey.
/// </summary>
public sealed partial class UIArenaBattleReportDetailsDialog : UIPanel<UIArenaBattleReportDetailsDialogData>
{
    /// <summary>The trucks in the order the cards show them: card k shows truck TruckOrder[k].</summary>
    public static readonly IReadOnlyList<int> TruckOrder = [1, 0, 3, 2];

    private const float Height = 1783;
    /// <summary>
    /// Lower than Height by 73, for the dialog without its side tabs.
    /// </summary>
    private const float BossHeight = 1710;
    /// <summary>
    /// The opacity of the icon on a figure tab that is not selected; the selected one gets 1.
    /// </summary>
    private const float DimmedIcon = 0.7f;

    /// <summary>
    /// The side and the figure on show keep their values when the dialog closes, so InitView sets
    /// both back at each show.
    /// </summary>
    private bool isEnemy;
    private BattleReportDetailsTagType slefTagType = BattleReportDetailsTagType.Damage;
    /// <summary>
    /// Hero records are keyed by truck + HeroKeyOffset and soldier records by SlotsPerTruck * truck
    /// + slot; left is the player, right the opponent. A unit without a record has no key.
    /// </summary>
    private IReadOnlyDictionary<int, StatisticsData> leftHeroInfo = new Dictionary<int, StatisticsData>();
    private IReadOnlyDictionary<int, StatisticsData> rightHeroInfo = new Dictionary<int, StatisticsData>();
    private IReadOnlyDictionary<int, StatisticsData> leftSoldieInfo = new Dictionary<int, StatisticsData>();
    private IReadOnlyDictionary<int, StatisticsData> rightSoldieInfo = new Dictionary<int, StatisticsData>();
    /// <summary>
    /// Entry k belongs with HeroList[k], and both show truck TruckOrder[k].
    /// </summary>
    private readonly List<ItemArenaBattleReportDetails> itemList = [];

    public bool IsEnemy => isEnemy;

    public BattleReportDetailsTagType TagType => slefTagType;

    /// <summary>The truck cards, in screen order.</summary>
    public IReadOnlyList<ItemArenaBattleReportDetails> Cards => itemList;

    public IReadOnlyList<ReportDetailsHero> Heroes => HeroList;

    /// <summary>
    /// The heads that the details show, in the order they come on screen: the player's side, then the opponent's
    /// unless the opponent is the world boss.
    /// </summary>
    public static IEnumerable<string> HeadsAhead(bool isBoss)
    {
        var host = GameManager.Instance;
        bool[] sides = isBoss ? [true] : [true, false];
        // The query is lazy: the dictionaries are read when the result is enumerated, so a caller
        // that needs a fixed list must copy it, as the report dialog does with ToList. Distinct
        // lists a head shared by several units once.
        return sides
            .SelectMany(isPlayer =>
                HeroHeads(host.GetHeroStatisticDict(isPlayer))
                    .Concat(SoldierHeads(host.GetSoldierStatisticDict(isPlayer)))
            )
            .Distinct();

        // A truck without a hero record yields null, which OfType drops, so the result may hold
        // fewer heads than there are trucks.
        static IEnumerable<string> HeroHeads(IReadOnlyDictionary<int, StatisticsData> heroes) =>
            TruckOrder
                .Select(truck => heroes.GetValueOrDefault(truck + ReportDetailsHero.HeroKeyOffset))
                .OfType<StatisticsData>()
                .Select(record => ReportDetailsHero.RowOf(record).HeadIcon);

        // Walks the slots in card order. With eight slots per truck the keys run 8 to 15 for truck
        // 1, then 0 to 7, 24 to 31 and 16 to 23; empty slots yield null and are dropped by OfType.
        static IEnumerable<string> SoldierHeads(IReadOnlyDictionary<int, StatisticsData> soldiers) =>
            TruckOrder
                .SelectMany(truck =>
                    Enumerable
                        .Range(0, ItemArenaBattleReportDetails.SlotsPerTruck)
                        .Select(slot =>
                            soldiers.GetValueOrDefault(ItemArenaBattleReportDetails.SlotsPerTruck * truck + slot)
                        )
                )
                .OfType<StatisticsData>()
                .Select(record => ItemArenaBattleReportDetails.SoldierCell.RowOf(record).HeadIcon);
    }

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(btnBack, CloseSelf);
        UIHelp.OnBtnClick(BtnTip, OnTipsClick);
    }

    protected override void OnShow()
    {
        InitView();
        infoTip.SetActive(false);
    }

    protected override void Update()
    {
        // A press anywhere hides the tip, not just one on its button.
        if (Input.PointerPressed)
            infoTip.SetActive(false);
    }

    private void OnTipsClick() => infoTip.SetActive(!infoTip.ActiveSelf);

    /// <summary>
    /// The order matters: figure and side are set with isInit true, which holds back their redraw,
    /// because the dictionaries still have the previous showing's records or none. The single draw
    /// comes last, once records and cards are in place.
    /// </summary>
    private void InitView()
    {
        var isBoss = Data.IsBoss;
        enemyBtn.Node.SetActive(!isBoss);
        yourArmyBtn.Node.SetActive(!isBoss);
        img_tips_bg.Height = isBoss ? BossHeight : Height;

        foreach (var (button, kind) in StatButtons())
            UIHelp.OnBtnClick(button, () => upTagTypeView(kind, false));
        // The figure may already be Damage, and isInit gets past the check for an unchanged choice
        // so that the tabs are marked all the same.
        upTagTypeView(BattleReportDetailsTagType.Damage, true);

        UIHelp.OnBtnClick(yourArmyBtn, () => upSlefOrEnemyView(false, false));
        UIHelp.OnBtnClick(enemyBtn, () => upSlefOrEnemyView(true, false));
        upSlefOrEnemyView(false, true);

        var host = GameManager.Instance;
        leftHeroInfo = host.GetHeroStatisticDict(true);
        leftSoldieInfo = host.GetSoldierStatisticDict(true);
        rightHeroInfo = host.GetHeroStatisticDict(false);
        rightSoldieInfo = host.GetSoldierStatisticDict(false);

        // The cards must exist first, since upViewByData loops over itemList and would draw
        // nothing while it is empty.
        initConDetailsView();
        upViewByData();
    }

    /// <summary>Grades by another figure; the figure on show stays as it is.</summary>
    public void upTagTypeView(BattleReportDetailsTagType type, bool isInit)
    {
        if (!isInit && type == slefTagType)
            return;
        // Stored before the redraw below, because upViewByData reads the figure from this field.
        slefTagType = type;
        foreach (var (button, kind) in StatButtons())
        {
            var selected = kind == type;
            ReportTabs.ShowSelected(button.Node, selected);
            button.Node.FindDeep("icon")?.Get<Image>()?.Color = Color.White.WithAlpha(selected ? 1 : DimmedIcon);
        }
        if (!isInit)
            upViewByData();
    }

    /// <summary>Shows the opponent's side when <paramref name="bl"/> is set, else the player's.</summary>
    public void upSlefOrEnemyView(bool bl, bool isInit)
    {
        if (!isInit && bl == isEnemy)
            return;
        // Stored first for the same reason: upViewByData picks the dictionaries by this field.
        isEnemy = bl;
        ReportTabs.ShowSelected(enemyBtn.Node, bl);
        ReportTabs.ShowSelected(yourArmyBtn.Node, !bl);
        if (!isInit)
            upViewByData();
    }

    private void initConDetailsView()
    {
        // The list and the nodes are emptied together; otherwise a second showing would add four
        // cards to the old four, and itemList would run past the end of HeroList.
        itemList.Clear();
        conInfo.DestroyChildren();
        for (var k = 0; k < TruckOrder.Count; k++)
        {
            var card = ItemArenaBattleReportDetails.Create();
            card.Node.SetParent(conInfo);
            card.Node.Height = TruckRowHeight;
            itemList.Add(card);
            card.OnInit();
        }
    }

    private void upViewByData()
    {
        // Both dictionaries are picked in one step, so heroes and soldiers come from the same
        // side.
        var (heroes, soldiers) = isEnemy ? (rightHeroInfo, rightSoldieInfo) : (leftHeroInfo, leftSoldieInfo);
        for (var k = 0; k < itemList.Count; k++)
        {
            // Position k is turned into a truck here: card 0 and hero 0 show truck 1, card 1 and
            // hero 1 show truck 0, then come trucks 3 and 2.
            itemList[k].upViewByData(TruckOrder[k], slefTagType, soldiers);
            HeroList[k].Fill(heroes, TruckOrder[k], slefTagType);
        }
    }

    /// <summary>
    /// Pairs each tab with its figure, for both binding the taps and marking the selection. It is a
    /// method because the buttons are null until Layout has run.
    /// </summary>
    private (Button, BattleReportDetailsTagType)[] StatButtons() =>
        [
            (damageBtn, BattleReportDetailsTagType.Damage),
            (InjuredBtn, BattleReportDetailsTagType.Injured),
            (cureBtn, BattleReportDetailsTagType.Cure),
        ];
}
