/*
 * Shows how far the tavern experience has come towards the current chest, and hands out that
 * chest's reward. UpdateExp redraws from TavernData, on OnTavernExpChange and after a claim, so
 * the widget keeps no progress of its own. A tap goes through OpenBtnBox, which either claims the
 * reward or shows what it will be. The static OpenAChest stands apart from the bar: it draws from
 * a card group and grants the result at once.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Features.Recruiting.Draws;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Tavern;

/// <summary>The bar that draws fill, and the chest at its end.</summary>
public sealed class ItemDrawEnergy : Widget
{
    private const int FallbackHero = 10401;
    /// <summary>
    /// Looked up by chest index, so an index above 5 would throw.
    /// </summary>
    private static readonly IReadOnlyList<string> ChestColors = ["blue", "purple", "purple", "gold", "gold", "gold"];

    private Image ImgProgress = null!,
        ImgBox = null!,
        ItemIcon = null!;
    private Label TextProgress = null!,
        TextCnt = null!,
        TextDesc = null!;
    private Button BtnBox = null!,
        LeftCardTipsBtn = null!;
    private RectNode OpenAction = null!;
    private TapTip ItemBoxTip = null!,
        LeftCardTips = null!;

    private static GameDataMgr Hub => GameDataMgr.Instance;
    private static TavernData Tavern => Hub.TavernData;

    public static RectNode Create()
    {
        var bar = new ItemDrawEnergy();
        // Layout assigns the button, label and tip fields, so it has to run before OnCreate uses
        // them.
        return bar.Layout().Add(bar).Node;
    }

    /// <summary>Draws and grants a card of a group of the old draw table.</summary>
    public static CardResult OpenAChest(int groupId)
    {
        List<RewardWeight> rows =
        [
            .. Hub.GetDrawGroupByGroupID(groupId)
                .Select(row => new RewardWeight(row.CardID, row.Weight, Level: row.Level)),
        ];
        // A group without rows gives FallbackHero, so the weighted pick is not asked to choose
        // from an empty list.
        var drawn = rows.Count > 0 ? UIHelp.RandomIndex(rows) : new RewardWeight(FallbackHero, 0);
        // A hero gets level 0 whatever its row says; a soldier keeps the level of the row.
        var card = CardResult.Of(drawn.Id, CardResult.IsHeroId(drawn.Id) ? 0 : drawn.Level);
        if (card.IsHero)
            Hub.AddHeroData(card.Unit with { IsUnlock = true });
        else
            Hub.AddSoldierById(card.SoldierId, card.Level);
        return card;
    }

    protected override void OnCreate()
    {
        ListenerType.OnTavernExpChange.Listen(this, UpdateExp);
        // The index is read at each tap, so the button follows SelfBoxIdx when that changes.
        UIHelp.OnBtnClick(BtnBox, () => OpenBtnBox(Tavern.SelfBoxIdx));
        UIHelp.OnBtnClick(LeftCardTipsBtn, () => LeftCardTips.Show(Loc.Get(Texts.UITavern.ExpTips)));
    }

    private void UpdateExp()
    {
        var idx = Tavern.SelfBoxIdx;
        var (cost, state) = (TavernData.ChestCosts[idx], Tavern.GetBoxState(idx));
        // The cast avoids integer division, which would turn 30 of 100 into 0. Experience above
        // the cost is capped: 130 of 100 fills the bar and reads 100/100.
        ImgProgress.FillAmount = Math.Min(1, (float)Tavern.TavernExp / cost);
        TextProgress.Text = $"{Math.Min(Tavern.TavernExp, cost)}/{cost}";
        // The name joins state and colour: index 3 gives open_gold once the chest is unfolded, and
        // close_gold in every other state, including when it can be claimed.
        ImgBox.SpriteName = (state == BoxState.Unfold ? "open_" : "close_") + ChestColors[idx];
        OpenAction.SetActive(state == BoxState.Meet);
        UITweenAnim.CardShake(ImgBox.Node, state == BoxState.Meet);
    }

    private void OpenBtnBox(int idx)
    {
        // The text holds item and count, so 7:50 means 50 of item 7. A part that is not a number
        // throws here, before anything is granted.
        var reward = Array.ConvertAll(Tavern.GetBoxRewardId(idx).Split(':'), int.Parse);
        var (item, count) = (reward[0], reward[1]);
        if (Tavern.GetBoxState(idx) == BoxState.Meet)
            Claim(idx, item, count);
        else
            ShowBoxTip(item, count);
        ListenerType.OnUpdateTavernRedTips.Fire();
    }

    private void Claim(int idx, int item, int count)
    {
        Hub.ItemListData.AddItemNum(item, count, "tavern_box", playEffect: false);
        ItemListData.ShowTopBarChange(EntityData_ItemCfgMgr.Instance[item], count);
        // Records the chest as opened before UpdateExp reads the state again, or the redraw would
        // still offer it as claimable.
        Tavern.AddOpenBox(idx);
        ZetSdk.LogEvent("claimDrawBox", ("level", Hub.PlayerData.Stage), ("treasureBox", item.ToString()));
        UpdateExp();
        UIHelp.Toast(Texts.UITavern.ChestClaimed, UIHelp.GetItemNameById(item), count);
    }

    private void ShowBoxTip(int item, int count)
    {
        TextCnt.Text = $"x{count}";
        TextDesc.Text = UIHelp.GetItemNameById(item);
        UIHelp.GetItemIconById(item, ItemIcon);
        ItemBoxTip.Show();
    }

    /// <summary>
    /// Sets the widget fields while it builds the nodes. The item tip has content of its own, so a
    /// TapTip is attached to that node instead of coming from TapTip.Create.
    /// </summary>
    private RectNode Layout() =>
        Kit.Row(
                gap: 24,
                Kit.InfoButton(out LeftCardTipsBtn),
                Kit.Column(
                    gap: 4,
                    Kit.Text(Texts.UITavern.Exp, TextStyles.Small),
                    Kit.Bar(out ImgProgress, out TextProgress, BarColor.Gold)
                ),
                Kit.Box(136, 120, Kit.Rays(260).Untouchable().As(out OpenAction), Kit.Icon(out ImgBox, 136))
                    .Tappable(out BtnBox)
            )
            .On(Surface.Navy, new Insets(32, 16))
            .With(
                TapTip.Create(maxWidth: 800).At(Anchor.Bottom, y: 140).As(out LeftCardTips),
                Kit.Tip(
                        Kit.Column(
                                gap: 0,
                                Kit.Amount(out ItemIcon, out TextCnt, 80),
                                Kit.Text(out TextDesc, TextStyles.Caption).FitWidth(196)
                            )
                            .Wide(196)
                    )
                    .At(Anchor.BottomRight, 24, 160)
                    .Hidden()
                    .Change(tip => ItemBoxTip = tip.Add(new TapTip()))
            );
}
