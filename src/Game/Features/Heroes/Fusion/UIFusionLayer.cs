/*
 * Runs the panel where soldiers are placed and fused into one of a higher class. The state is the
 * class in curQualityCard and the unit ids in placeBoxs; OnChangePage changes the class and
 * empties the places, Toggle fills or frees one, and both end in Refresh, which redraws from that
 * state. OnFusion hands a snapshot of the choice to a confirming dialog, whose CompleteListener
 * starts OnShowDrawResult to play the gathering and open the result.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Features.Heroes.Fusion.Wishes;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Fusion;

/// <summary>Where three soldiers are chosen for a fusion.</summary>
public sealed partial class UIFusionLayer : UIPanel
{
    /// <summary>
    /// How long the placed cards take to shrink into the strip.
    /// </summary>
    private const float GatherSeconds = 1.93f;
    /// <summary>
    /// Shared by the grid in Layout and by PortraitsAhead, which takes 4 times 3, so at most 12
    /// pictures.
    /// </summary>
    private const int Columns = 4;

    /// <summary>How many rows of cards the list shows before it is scrolled, and a row more.</summary>
    private const int RowsInView = 3;

    /// <summary>The unit in each place box, or 0.</summary>
    private readonly int[] placeBoxs = new int[SoldierFusion.Places];
    /// <summary>
    /// An index from 0 to SoldierFusion.Classes - 1, kept in range by ClassAt.
    /// </summary>
    private int curQualityCard;

    private static GameDataMgr Hub => GameDataMgr.Instance;

    /// <summary>
    /// Built anew on each read, with vacant places left out: 0, 17, 0 gives just 17. Code that
    /// needs one steady choice must keep the result, as OnFusion does.
    /// </summary>
    private SoldierFusion Chosen => new([.. placeBoxs.Where(uid => uid != 0)], curQualityCard);

    /// <summary>
    /// The pictures of the soldiers that the list first shows as the panel first opens, on the first class, in the
    /// list's order. It only reads the army.
    /// </summary>
    public static IEnumerable<string> PortraitsAhead() =>
        Listed(qualityCard: 0)
            .Take(Columns * RowsInView)
            .Select(uid => ItemSoldierBase.LongIcon(Hub.GetSoldier(uid).SoldierId, isSoldier: true));

    protected override void OnInit()
    {
        curQualityCard = 0;
        Strip.Stepped = OnChangePage;
        ListenerType.OnTopLayerChangeTo.Listen(this, CloseSelf);
        UIHelp.OnBtnClick(BtnClose, CloseSelf);
        UIHelp.OnBtnClick(BtnBack, () => Strip.Step(-1));
        UIHelp.OnBtnClick(BtnNext, () => Strip.Step(1));
        UIHelp.OnBtnClick(BtnFusion, OnFusion);
        UIHelp.OnBtnClick(
            BtnInfo,
            () =>
                Panels.OpenPanel(
                    new UIFusionTipData { TitleKey = Texts.UIFusion.SoldierTitle, TextKey = Texts.UIFusion.Explain }
                )
        );
        UIHelp.OnBtnClick(BtnWishlist, () => Panels.OpenPanel<UIFusionWishlist>());
        UIHelp.OnBtnClick(
            BtnSort,
            () =>
            {
                // The order is kept in FusionData and not in the panel, so PortraitsAhead sorts by
                // it too.
                Hub.FusionData.IsSortById = !Hub.FusionData.IsSortById;
                Refresh();
            }
        );
    }

    protected override void OnShow()
    {
        TopBarSlot.Instance.ShowPlayerLevel(false);
        // A step of 0 keeps the class but empties the places and redraws everything.
        OnChangePage(0);
    }

    protected override void OnHide() => TopBarSlot.Instance.ShowPlayerLevel(true);

    /// <summary>
    /// Tuples compare from left to right, so later parts only break ties. By level, a level 2
    /// soldier precedes a level 5 one whatever their qualities.
    /// </summary>
    private static (int, int, int) SortKey(SoldierData unit) =>
        Hub.FusionData.IsSortById
            ? ((int)SoldierFusion.QualityOf(unit), unit.SoldierId, unit.Level)
            : (unit.Level, (int)SoldierFusion.QualityOf(unit), unit.SoldierId);

    /// <summary>
    /// Wraps round at both ends. Adding Classes keeps the remainder from going negative: with 3
    /// classes, one step back from 0 gives (0 - 1 + 3) % 3 = 2. This holds for steps down to
    /// -Classes.
    /// </summary>
    private int ClassAt(int step) => (curQualityCard + step + SoldierFusion.Classes) % SoldierFusion.Classes;

    /// <summary>
    /// Also serves as the reset after a fusion, when step is 0: it hides the mask, and Refresh
    /// replaces the cards that were shrunk away.
    /// </summary>
    private void OnChangePage(int step)
    {
        curQualityCard = ClassAt(step);
        Array.Clear(placeBoxs);
        FusionMask.SetActive(false);
        // Five cards, two on each side of the shown one; where there are fewer classes than cards,
        // a class appears more than once.
        Strip.Fill(Enumerable.Range(-2, 5).Select(side => (side, Card(side))));
        ChangeEffectBg(curQualityCard);
        Refresh();

        // The middle card only sparkles. The others move the strip a single step towards their
        // side, even from two places away.
        RectNode Card(int side)
        {
            var card = QualityCard(ClassAt(side), CardHeight);
            return side == 0
                ? card.With(Kit.Sparkles(300, 340).Astride(Anchor.Center))
                : card.Doing("QualityCard", () => Strip.Step(Math.Sign(side)));
        }
    }

    /// <summary>Lights the furnace in the colour of the class: blue, purple, then gold.</summary>
    private void ChangeEffectBg(int qualityCard) => FusionGlow.Show(effectBgs, qualityCard);

    /// <summary>The soldiers that may be fused on a class, in the list's order.</summary>
    private static List<int> Listed(int qualityCard) =>
        [
            .. Hub
                .PlatformData.FromPool.Where(unit => SoldierFusion.MayBeFused(unit.Value, qualityCard))
                .OrderBy(unit => SortKey(unit.Value))
                .Select(unit => unit.Key),
        ];

    /// <summary>
    /// Rebuilds the list, places, texts and price from the current state, so it must follow each
    /// change to the class, the places or the sort order.
    /// </summary>
    private void Refresh()
    {
        var uids = Listed(curQualityCard);
        ContentSoldier.Content.Hold(
            uids.Select(uid =>
                FusionCards.Soldier(uid, placeBoxs.Contains(uid)).Doing("ItemFussionSoldier", () => Toggle(uid))
            )
        );
        PanelPlaces.Hold(placeBoxs.Select(PlaceBox));
        TextSort.Bind(Hub.FusionData.IsSortById ? Texts.UIBag.ByQuality : Texts.UIBag.ByLevel);

        var chosen = Chosen;
        // With nothing to list, the text names the qualities this class takes: one for each class
        // but the last, which names two joined by a slash. Otherwise a legendary soldier's warning
        // takes precedence over a rider's.
        if (uids.Count == 0)
            TextSelect.Bind(
                Texts.UIFusion.Tips7,
                string.Join(
                    "/",
                    Enum.GetValues<UnitQuality>()
                        .Skip(curQualityCard)
                        .Take(curQualityCard == SoldierFusion.Classes - 1 ? 2 : 1)
                        .Select(shown => Loc.Get(shown.TextKey))
                )
            );
        else
            TextSelect.Bind(
                chosen.HasLegendary ? Texts.UIFusion.Tips6
                : chosen.HasRider ? Texts.UIFusion.Tips2
                : Texts.UIFusion.Tips1
            );
        // Shown only when all places are taken.
        BtnFusion.Node.SetActive(chosen.Uids.Count == SoldierFusion.Places);
        (ImgCurrency.SpriteName, TextFusion.Text) = (
            chosen.CostsCash ? Sprites.ItemIconMoney : Sprites.ItemIconGems,
            $"{chosen.Price}"
        );
    }

    private RectNode PlaceBox(int uid) =>
        uid == 0
            ? FusionCards
                .Vacancy(ItemSoldierBase.CardWidth, ItemSoldierBase.CardHeight)
                .Doing("ItemPlaceBox", () => UIHelp.Toast(Texts.UIFusion.Tips1))
            : FusionCards.Soldier(uid).Doing("ItemPlaceBox", () => Toggle(uid));

    /// <summary>
    /// Swaps one value for another in the first place that holds it. With places 5, 0, 7, tapping 9
    /// gives 5, 9, 7, and tapping 5 then gives 0, 9, 7. When all are taken, no 0 is found and a new
    /// unit is ignored.
    /// </summary>
    private void Toggle(int uid)
    {
        var (from, to) = placeBoxs.Contains(uid) ? (uid, 0) : (0, uid);
        if (Array.IndexOf(placeBoxs, from) is >= 0 and var place)
            placeBoxs[place] = to;
        Refresh();
    }

    /// <summary>
    /// The choice is captured once, so the dialogs work on the same soldiers throughout. A rider or
    /// legendary soldier goes by way of UIFusionNotic, which passes the same order on to
    /// UIFusionConfirm.
    /// </summary>
    private void OnFusion()
    {
        var order = new UIFusionConfirmData
        {
            Fusion = Chosen,
            CompleteListener = result => StartRoutine(OnShowDrawResult(result)),
        };
        if (!order.Fusion.CanPayOrOffer())
            return;
        if (order.Fusion.HasRider || order.Fusion.HasLegendary)
            Panels.OpenPanel<UIFusionNotic>(order);
        else
            Panels.OpenPanel<UIFusionConfirm>(order);
    }

    private IEnumerable<Wait> OnShowDrawResult(SoldierData result)
    {
        // Counted before the first wait, so the quest does not depend on the animation finishing.
        Offered.Get<IDailyQuests>().CountSoldiersGained([new SoldierGain(result.SoldierId, 1, Level: 1)]);
        FusionMask.SetActive(true);
        // Stays hidden until Refresh decides on it again.
        BtnFusion.Node.SetActive(false);
        foreach (var card in PanelPlaces.Children)
        {
            card.TweenMove(ContentCardback.Position, GatherSeconds).SetEase(Ease.InBack);
            card.TweenScale(0, GatherSeconds).SetEase(Ease.InBack);
        }
        yield return Wait.Seconds(0.5f);
        AudioMgr.Instance.PlaySound(Sounds.FurnaceMerge);
        // Follows the half second above, so the cards have been gone for about that long when the
        // places are rebuilt.
        yield return Wait.Seconds(GatherSeconds);
        OnChangePage(0);
        Panels.OpenPanel(new UIFusionDrawCardData { SoldierData = result });
    }
}
