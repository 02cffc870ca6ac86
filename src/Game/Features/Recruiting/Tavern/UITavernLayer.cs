/*
 * Lays out the tavern page: a gem slot, a cash slot and the energy display, with the bubbles that
 * explain them. The slots exist from construction, so Layout can place their nodes; Layout in turn
 * assigns the button and bubble that OnInit wires up, so it has to run first. OnShow fills the
 * slots afresh, and the odds event comes back here to open the right slot's tip.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Recruiting.Draws;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Recruiting.Tavern;

/// <summary>The tavern, where heroes and soldiers are drawn.</summary>
public sealed class UITavernLayer : UIPanel
{
    private const float SecondSlotDelay = 0.1f;

    private readonly ItemDrawSlot gemSlot = ItemDrawSlot.Create(new DrawCounter(isHeroPool: true), showSpecials: true);
    private readonly ItemDrawSlot cashSlot = ItemDrawSlot.Create(
        new DrawCounter(isHeroPool: false),
        showSpecials: false
    );
    private Button BtnBack = null!;
    private RectNode TextVipTips = null!;
    private TapTip ImgConCardTip = null!;

    /// <summary>
    /// The pictures that the tavern may first show, found without choosing a pool or drawing the day's specials: the
    /// slots' fans of every pool that they may settle on, and the specials drawn already.
    /// </summary>
    public static IEnumerable<string> PortraitsAhead()
    {
        // This query runs only as the caller enumerates it, while the known specials below are
        // fetched at the call itself. Repeated names are not removed.
        var fans =
            from isHeroPool in (bool[])[true, false]
            from odds in PoolOdds.Possible(isHeroPool ? DrawKind.TavernGems : DrawKind.TavernCash)
            from id in ItemDrawSlot.FanCards(odds, isHeroPool)
            select ItemSoldierBase.LongIcon(id, isSoldier: !CardResult.IsHeroId(id));
        var specials = GameDataMgr
            .Instance.TavernData.KnownSpecialSoldiers()
            .Select(special => ItemSoldierBase.LongIcon(special.Id, isSoldier: true));
        return fans.Concat(specials);
    }

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnBack, CloseSelf);
        ListenerType.OnTopLayerChangeTo.Listen(this, CloseSelf);
        ListenerType.OnCloseTavernLayer.Listen(this, CloseSelf);
        TavernEvents.OnShowTavernTips.Listen(this, ShowItemSlotTip);
        ListenerType.OnShowTavernConCardTips.Listen(this, ImgConCardTip.ShowAt);
    }

    protected override void OnShow()
    {
        gemSlot.ItemSlotTip.SetNote(Texts.UITavern.GuaranteedTips2);
        cashSlot.SetData();
        gemSlot.SetData();
        TextVipTips.SetActive(Offered.Get<IVipSubscription>().IsSubscribed);
        // No experience is earned here; the event is fired so that its listeners read the current
        // value as the page shows.
        ListenerType.OnTavernExpChange.Fire();
        TopBarSlot.Instance.ShowPlayerLevel(false);
        UITweenAnim.ItemPopOut(gemSlot.Node);
        // The cash slot pops out a tenth of a second after the gem slot.
        Tween.Delayed(this, SecondSlotDelay, () => UITweenAnim.ItemPopOut(cashSlot.Node));
    }

    /// <summary>
    /// Undoes what OnShow did to the top bar, which is shared, so the two calls must stay paired.
    /// </summary>
    protected override void OnHide() => TopBarSlot.Instance.ShowPlayerLevel(true);

    protected override Node Layout() =>
        Kit.Page(
                Texts.UITavern.TopTitle,
                out BtnBack,
                Kit.Column(gap: 20, gemSlot.Node, cashSlot.Node, ItemDrawEnergy.Create())
            )
            .Change(page => page.Require<PanelFrame>().Header!.SpriteName = Sprites.TavernHeader)
            .With(
                Kit.Tag(Texts.UIMainShop.VIP10pOff, UiColors.Red).At(Anchor.TopRight, -40, -200).As(out TextVipTips),
                TapTip.Create(maxWidth: 264).Astride(Anchor.Top, y: -750).As(out ImgConCardTip),
                gemSlot.ItemSlotTip.Node.At(Anchor.Top, y: -460),
                cashSlot.ItemSlotTip.Node.At(Anchor.Top, y: -1330)
            );

    private void ShowItemSlotTip(PoolOdds odds, bool isHero)
    {
        var tip = (isHero ? gemSlot : cashSlot).ItemSlotTip;
        // The odds go in before the bubble pops up, so it does not open on the last ones shown.
        tip.SetData(odds);
        tip.Show();
    }
}
