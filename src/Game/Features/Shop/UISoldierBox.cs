/*
 * Sells soldier boxes and stages the opening of a bought one. OnOpen asks SoldierBoxData whether a
 * box is pending: if so, ShowItemGetIE reveals its cards, otherwise the offers appear and
 * ShowBoxInfo can show the details of one. After the reveal, a tap on a card goes through
 * OnClickCard to Boxes.Change until the changes run out or OnConfirm ends them; OnBtnClaim then
 * calls Boxes.Claim and closes. Boxes holds the results and the change count, while cards and
 * isRevealing cover only what is on screen.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Shop.Packs;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop;

public sealed record UISoldierBoxData : IOpenData<UISoldierBox>
{
    /// <summary>Reveals the box just bought, which can then only be left by claiming it.</summary>
    public bool IsShowItemGet { get; init; }

    public int ShopId { get; init; }

    /// <summary>Opens on the information of this box, as the shop's tiles do.</summary>
    public int InfoOf { get; init; }

    public Action? CloseCallback { get; init; }
}

/// <summary>The soldier boxes: three offers, the reveal of a bought box with its card changes, and the claim.</summary>
public sealed partial class UISoldierBox : UIPanel<UISoldierBoxData>
{
    /// <summary>The level that every tile promises.</summary>
    public const int PromisedLevel = SoldierBoxData.SoldierLevel;

    /// <summary>More cards than this take the taller result panel.</summary>
    private const int TallResultCards = 12;

    /// <summary>
    /// BoxSeconds and PanelSeconds both count from the start of the reveal, so the panel stands for
    /// 1.8 - 1.2 = 0.6 seconds before the first card. Twelve cards take 1.8 + 12 x 0.2 + 1 = 5.2
    /// seconds in all.
    /// </summary>
    private const float BoxSeconds = 1.2f,
        PanelSeconds = 1.8f,
        CardSeconds = 0.2f,
        LastCardSeconds = 1;

    /// <summary>
    /// The cards now in CardGrid; SetShaking walks this list, so ClearCards empties it together
    /// with the grid.
    /// </summary>
    private readonly List<(SoldierBox Box, int Index, ItemSoldier Card)> cards = [];
    /// <summary>
    /// True from the first step of ShowItemGetIE until its cards and button are out, so that taps
    /// on cards already dealt do nothing.
    /// </summary>
    private bool isRevealing;

    private static SoldierBoxData Boxes => GameDataMgr.Instance.SoldierBoxData;

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnClose, OnBtnClose);
        UIHelp.OnBtnClick(BtnCloseInfo, OnBtnCloseInfo);
        UIHelp.OnBtnClick(BtnConfirm, OnConfirm);
        UIHelp.OnBtnClick(BtnClaim, OnBtnClaim);
        UIHelp.OnBtnClick(BtnTip, () => ShowTips(ResultTips));
        UIHelp.OnBtnClick(BtnChangeInfo, () => ShowTips(InfoTips));
        UIHelp.OnBtnClick(BtnCloseResultTips, () => ResultTips.SetActive(false));
        UIHelp.OnBtnClick(BtnCloseInfoTips, () => InfoTips.SetActive(false));
        for (var i = 0; i < BoxTiles.Length; i++)
        {
            var row = EntityData_ShopCfgMgr.Instance[SoldierBoxData.FirstBox + i];
            BoxTiles[i].Fill(row, () => ShowBoxInfo(row));
        }
    }

    protected override void OnOpen()
    {
        ResultTips.SetActive(false);
        InfoTips.SetActive(false);
        // Comes before the branches because all of them depend on whether a box still waits, and
        // the reveal reads its cards from Boxes.
        var hasPending = Boxes.LoadLocalData();
        if (Data.IsShowItemGet && hasPending)
        {
            Root.SetActive(false);
            StartRoutine(ShowItemGetIE());
        }
        else if (hasPending)
        {
            // A box is pending although the caller did not ask for the reveal, so it plays with
            // the offers still active.
            Root.SetActive(true);
            StartRoutine(ShowItemGetIE());
        }
        else
        {
            ItemGetPanel.SetActive(false);
            BoxInfoPanel.SetActive(false);
            Root.SetActive(true);
            UITweenAnim.PanelPopup(Root);
            // An InfoOf that matches no shop row leaves just the offers.
            if (EntityData_ShopCfgMgr.Instance.GetDataByID(Data.InfoOf) is { } row)
                ShowBoxInfo(row);
        }
    }

    private void ShowBoxInfo(EntityData_ShopCfg row)
    {
        BoxInfoPanel.SetActive(true);
        UITweenAnim.PanelPopup(BoxInfoDialog);
        var (configured, groups) = SoldierBoxData.ReadRow(row);
        // The row's own number of changes wins; without one, the general TimesMax applies.
        var timesMax = configured ?? Boxes.TimesMax;
        var total = 0;
        for (var i = 0; i < RarityRows.Length; i++)
            RarityRows[i].SetActive(false);
        foreach (var group in groups)
        {
            // Quality 2 goes to place 0 and 4 to place 2. Quality 1 gives -1 and 5 gives 3, so
            // both are skipped and stay out of the total.
            var place = group.Quality - 2;
            if (place < 0 || place >= RarityRows.Length)
                continue;
            RarityRows[place].SetActive(true);
            RarityNums[place].Text = FormattableString.Invariant($"x{group.Count}");
            total += group.Count;
        }
        InfoPrice.Text = FormattableString.Invariant($"$ {row.Price}");
        ChangeTimes.Text = FormattableString.Invariant($"x{timesMax}");
        BoxName.Bind(row.Name);
        CardNum.Text =
            Loc.Get(Texts.UISoldierBox.CardNum) + total.ToString(System.Globalization.CultureInfo.InvariantCulture);
        InfoTipsText.Bind(Texts.UISoldierBox.ChangeCardDesc, timesMax);
        ResultTipsText.Bind(Texts.UISoldierBox.ChangeCardDesc, timesMax);
        UIHelp.OnBtnClick(BtnInfoBuy, () => OnBtnBuy(row.ID));
    }

    private void OnBtnCloseInfo() => BoxInfoPanel.SetActive(false);

    private void OnBtnBuy(int id) => UIHelp.PayForProduct(id, _ => OnBtnCloseInfo(), errListener: null, "soldier_box");

    private static void ShowTips(RectNode tips)
    {
        tips.SetActive(true);
        UITweenAnim.PanelPopup(tips);
    }

    /// <summary>
    /// Runs as a routine that pauses at each yield. It clears what an earlier run left, shows the
    /// box picture, then the empty result panel, deals the cards one by one and finally offers
    /// BtnConfirm.
    /// </summary>
    private IEnumerable<Wait> ShowItemGetIE()
    {
        isRevealing = true;
        ClearCards();
        BoxInfoPanel.SetActive(false);
        ItemGetPanel.SetActive(true);
        foreach (var hidden in new[] { BtnConfirm.Node, BtnClaim.Node, ResultPanel, GotText })
            hidden.SetActive(false);
        RefreshTitle();
        ResultTipsText.Bind(Texts.UISoldierBox.ChangeCardDesc, Boxes.TimesMax);
        BoxEffect.SetActive(true);
        UIHelp.GetItemIconByPath(
            EntityData_ShopCfgMgr.Instance.GetDataByID(Boxes.SelectBoxId)?.ItemIcon ?? Sprites.PackSoldiers,
            BoxPicture
        );
        BoxEffect.LocalScale = new Vector3(0.5f);
        Tween.Sequence(this).Append(BoxEffect.TweenScale(1.1f, 0.4f)).Append(BoxEffect.TweenScale(1, 0.2f));
        yield return Wait.Seconds(BoxSeconds);

        BoxEffect.SetActive(false);
        ResultPanel.SetActive(true);
        ResultPanel.LocalScale = new Vector3(0.5f);
        Tween.Sequence(this).Append(ResultPanel.TweenScale(1, 0.2f).SetEase(Ease.OutBack));
        yield return Wait.Seconds(PanelSeconds - BoxSeconds);

        foreach (var box in Boxes.Boxes)
        {
            for (var index = 0; index < box.Result.Count; index++)
            {
                // Skipped without renumbering, so index still names the right place in box.Result
                // for Change.
                if (EntityData_SoldierCfgMgr.Instance.GetDataByID(box.Result[index]) is null)
                    continue;
                var card = ItemSoldier.Create();
                card.Init(SoldierData.Soldier(box.Result[index], SoldierBoxData.SoldierLevel));
                CardGrid.AddChild(card.Node);
                cards.Add((box, index, card));
                // The for loop reuses index, so a handler that captured it would see its final
                // value; place is a copy for this card.
                var (owner, place) = (box, index);
                card.Node.Tappable(out var button, "Card");
                UIHelp.OnBtnClick(button, () => OnClickCard(owner, place, card));
                card.Node.LocalScale = new Vector3(0.5f);
                Tween
                    .Sequence(card)
                    .Append(card.Node.TweenScale(1.2f, 0.1f))
                    .AppendInterval(0.1f)
                    .Append(card.Node.TweenScale(1, 0.1f));
                yield return Wait.Seconds(CardSeconds);
            }
        }
        yield return Wait.Seconds(LastCardSeconds);

        var isTall = cards.Count > TallResultCards;
        BtnConfirm.Node.SetActive(true);
        BtnConfirm.Node.LocalScale = new Vector3(0.5f);
        Tween.Sequence(this).Append(BtnConfirm.Node.TweenScale(1, 0.5f).SetEase(Ease.OutBack));
        // A long result keeps its buttons clear of the last row of cards.
        BtnRow.LocalPosition = BtnRow.LocalPosition with
        {
            Y = isTall ? -40 : 0,
        };
        isRevealing = false;
        SetShaking(Boxes.ChangesLeft > 0);
    }

    private void RefreshTitle() =>
        ChangeTitleText.Text = Loc.Format(
            Texts.UISoldierBox.ChanceToChange,
            FormattableString.Invariant($"{Boxes.ChangesLeft}/{Boxes.TimesMax}")
        );

    private void OnClickCard(SoldierBox box, int index, ItemSoldier card)
    {
        // A tap counts only after the reveal, before OnConfirm hides BtnConfirm, and while changes
        // are left.
        if (isRevealing || !BtnConfirm.Node.ActiveSelf || Boxes.ChangesLeft <= 0)
            return;
        SetShaking(false);
        if (Boxes.Change(box, index) is not { } soldier)
            return;
        // Only the card's content is replaced, so its tap handler keeps the same box and place and
        // can change it again.
        UITweenAnim.CardTurn(card.Node, () => card.Init(SoldierData.Soldier(soldier, SoldierBoxData.SoldierLevel)));
        // Off and on again, so that the light is activated anew even when an earlier change left
        // it on.
        ScreenLight.SetActive(false);
        ScreenLight.SetActive(true);
        RefreshTitle();
    }

    private void SetShaking(bool isShow)
    {
        foreach (var (_, _, card) in cards)
            UITweenAnim.CardShake(card.Node, isShow);
    }

    /// <summary>
    /// Ends the changes: OnClickCard tests whether BtnConfirm is active, so hiding it is what locks
    /// the cards.
    /// </summary>
    private void OnConfirm()
    {
        SetShaking(false);
        BtnConfirm.Node.SetActive(false);
        BtnClaim.Node.SetActive(true);
        GotText.SetActive(true);
        ChangeTitleText.Node.SetActive(false);
        UITweenAnim.PanelPopup(BtnClaim.Node);
    }

    private void OnBtnClaim()
    {
        // A null result fires no event, but the dialog still closes.
        if (Boxes.Claim() is { } claimed)
            ListenerType.OnTopLayerPlayerExpChangeEff.Fire(claimed.PlayerExp);
        OnBtnClose();
    }

    private void OnBtnClose()
    {
        // Must precede ClearCards, which empties the list that SetShaking walks.
        SetShaking(false);
        ClearCards();
        var closed = Data.CloseCallback;
        CloseSelf();
        closed?.Invoke();
    }

    private void ClearCards()
    {
        cards.Clear();
        CardGrid.DestroyChildren();
        // OnConfirm hides the title, so it comes back here for the next reveal.
        ChangeTitleText.Node.SetActive(true);
    }
}
