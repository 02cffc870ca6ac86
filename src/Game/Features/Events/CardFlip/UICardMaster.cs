/*
 * Lets the player browse the event's heroes and go on to the flip screen with one of them. OnShow
 * stores the activity, sets the handlers, fills the strip and pages to the first hero. From then
 * on OnCardChanged drives the screen, marking the chosen card and refreshing name, model and
 * rounds left. Pages and card positions count from 1, whereas curIndex and HeroReward count from
 * 0. OnChooseCard acts on the state left by the last page change.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Battle.Views.Previews;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Events.CardFlip;

public sealed record UICardMasterData : IOpenData<UICardMaster>
{
    public EntityData_CardMasterCfg CardMasterCfg { get; init; } = new();

    /// <summary>The hero shown first, from 1.</summary>
    public int PageIndex { get; init; } = 1;
}

/// <summary>The card-flip event's heroes: each has a deck, and the chosen one's is played on the flip screen.</summary>
public sealed partial class UICardMaster : UIPanel<UICardMasterData>
{
    private EntityData_CardMasterCfg cardMasterCfg = new();
    private string curHeroModelName = "";
    private int curIndex;
    private int remainNumber;

    private static GameDataMgr Hub => GameDataMgr.Instance;

    /// <summary>The hero cards, between the strip's two spacers.</summary>
    private int HeroCardCount => ContentCardback.ChildCount - 2;

    /// <summary>
    /// Takes an index from 0, so 2 goes to page 3.
    /// </summary>
    public void SetCardIndex(int index) => PanelCards.PageTo(index + 1, isScroll: false);

    public void setCardButtonState(bool isTappable)
    {
        for (var child = 1; child <= HeroCardCount; child++)
            ContentCardback[child].Require<ItemCardMasterHero>().Button.Interactable = isTappable;
    }

    protected override void OnShow()
    {
        TopBarSlot.Instance.ShowPlayerLevel(false);
        ListenerType.OnTopLayerChangeTo.Listen(this, OnCloseSelf);
        cardMasterCfg = Data.CardMasterCfg;
        OnRegisterEvent();
        InitializeView();
        PanelCards.PageTo(Data.PageIndex, isScroll: false);
    }

    /// <summary>
    /// Undoes OnShow: the player level comes back, this panel's listeners are dropped and the hero
    /// model is closed.
    /// </summary>
    protected override void OnHide()
    {
        TopBarSlot.Instance.ShowPlayerLevel(true);
        ListenerType.OnRefreshCardMaterIcon.Fire();
        EventBus.Forget(this);
        CircleModel();
    }

    private void OnRegisterEvent()
    {
        // Set before OnShow calls PageTo, so that the first page change finds its handler.
        PanelCards.OnPageChanged = OnCardChanged;
        UIHelp.OnBtnClick(BtnChoose, OnChooseCard);
        UIHelp.OnBtnClick(BtnClose, OnCloseSelf);
        UIHelp.OnBtnClick(BtnTips, () => Panels.OpenPanel<UICardMasterTip>());
    }

    private void InitializeView()
    {
        // The dates are written again at a change of language, whose short form they take.
        TextTime.Bind(() =>
        {
            var (start, end) = CardMasterEntry.Dates(cardMasterCfg);
            return Loc.Format(Texts.UICardMaster.Time, start, end);
        });
        foreach (var (index, heroId) in cardMasterCfg.HeroReward.Index())
        {
            var card = GetItemMasterCard(index);
            card.OnInit(heroId);
            card.Node.SetActive(true);
            card.Node.SiblingIndex = index + 1;
            var page = index + 1;
            UIHelp.OnBtnClick(card.Button, () => PanelCards.PageTo(page, isScroll: true));
        }
        // Cards left from an earlier, longer list are hidden rather than removed. With 5 cards and
        // 3 heroes, children 4 and 5 are switched off.
        for (var extra = cardMasterCfg.HeroReward.Count; extra < HeroCardCount; extra++)
            ContentCardback[extra + 1].SetActive(false);
        PanelCards.OnInit();
    }

    private ItemCardMasterHero GetItemMasterCard(int index)
    {
        if (index < HeroCardCount)
            return ContentCardback[index + 1].Require<ItemCardMasterHero>();
        var card = ItemCardMasterHero.Create();
        card.Node.SetParent(ContentCardback);
        // Places the new card ahead of the closing spacer, which has to stay last for
        // HeroCardCount and the card positions to hold.
        card.Node.SiblingIndex = index + 1;
        return card;
    }

    private void OnCardChanged(int page)
    {
        // With 3 heroes, page 0 becomes 1 and page 5 becomes 3. With none the page is 1, and
        // InitHeroInfo then returns at once.
        page = Math.Clamp(page, 1, Math.Max(1, cardMasterCfg.HeroReward.Count));
        for (var child = 1; child <= HeroCardCount; child++)
            ContentCardback[child].Require<ItemCardMasterHero>().SetStatus(child == page);
        curIndex = page - 1;
        InitHeroInfo(curIndex);
    }

    private void InitHeroInfo(int index)
    {
        if (index >= cardMasterCfg.HeroReward.Count)
            return;
        var hero = EntityData_HeroCfgMgr.Instance[cardMasterCfg.HeroReward[index]];
        // Bound as functions, like the dates, so that the names are looked up again when the
        // language changes.
        TextHeroName.Bind(() => $"{Loc.Get(hero.Desc)} - {Loc.Get(hero.NameID)}");
        TextDes.Bind(() => Loc.Format(Texts.UICardMaster.PlayTips, Loc.Get(hero.NameID)));
        UpdateHeroModel(hero, index);
        ImgHero.Texture = HeroModelRenderer.Instance.Texture;
        // Worked out afresh at each page change: a limit of 5 with 2 rounds used leaves 3.
        // OnChooseCard opens the flip screen only while this is at least 1.
        remainNumber = cardMasterCfg.Rewardtimelimit - Hub.CardMasterData.SelectNum;
        TextRound.Bind(Texts.UICardMasterConfirm.Progress, $"{remainNumber}");
    }

    private void UpdateHeroModel(EntityData_HeroCfg hero, int index)
    {
        curHeroModelName = hero.UIModelActivity;
        HeroViewRootController.Instance.CreateHeroModel(curHeroModelName, HeroViewRootController.PreviewMask);
    }

    private static void CircleModel() => HeroViewRootController.Instance.CloseHeroModel();

    /// <summary>
    /// With no rounds left, the dialog repeats the round text and its button merely closes it,
    /// since the type is EmptyRound.
    /// </summary>
    private void OnChooseCard()
    {
        if (remainNumber < 1)
            Panels.OpenPanel(
                new UICardMasterConfirmData { Type = CardMasterDlgType.EmptyRound, RoundText = TextRound.Text }
            );
        else
            Panels.OpenPanel(new UICardMasterDrawData { CardMasterCfg = cardMasterCfg, SelectIndex = curIndex });
    }

    private void OnCloseSelf() => CloseSelf();
}
