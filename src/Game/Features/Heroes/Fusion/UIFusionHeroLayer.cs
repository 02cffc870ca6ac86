/*
 * Runs the panel where a player picks one faction's chips and fuses them into a hero of the shown
 * quality. ShowQuality sets the quality and drops the choice, and Choose then rebuilds the cards,
 * chips, texts and button from the two fields quality and chosen. Taps reach Choose through
 * TapChip, while OnFusion checks the order and starts ShowFusion, which plays the chips' flight
 * and opens the result. Update only moves the progress bar towards the chosen chips.
 */
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Heroes.Fusion.Wishes;
using RacketRoad.Game.Features.Recruiting.Draws;
using RacketRoad.Game.Features.Recruiting.Results;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Fusion;

public sealed record UIFusionHeroLayerData : IOpenData<UIFusionHeroLayer>
{
    /// <summary>
    /// Only Legendary opens on the legendary page; OnShow treats any other value as Epic.
    /// </summary>
    public FusionHeroPage PageIndex { get; init; } = FusionHeroPage.Epic;
}

/// <summary>Where faction chips are fused into hero copies.</summary>
public sealed partial class UIFusionHeroLayer : UIPanel<UIFusionHeroLayerData>
{
    /// <summary>
    /// Sent with OnRefreshFusionLight beside the quality's index.
    /// </summary>
    private const int HeroFusionPage = 1;
    private const int FlyingChips = 10;
    /// <summary>
    /// The gap between two chips taking off; each flight lasts three times as long, so several are
    /// in the air at once.
    /// </summary>
    private const float ChipSeconds = 0.1f;
    /// <summary>
    /// In units of the whole bar, so an empty bar fills in half a second.
    /// </summary>
    private const float FillPerSecond = 2;

    private UnitQuality quality;
    /// <summary>
    /// Null while no faction is picked, which also hides the fuse button.
    /// </summary>
    private HeroFusion? chosen;

    private static GameDataMgr Hub => GameDataMgr.Instance;

    protected override void OnShow()
    {
        UIHelp.OnBtnClick(BtnClose, CloseSelf);
        UIHelp.OnBtnClick(BtnBack, () => Strip.Step(-1));
        UIHelp.OnBtnClick(BtnNext, () => Strip.Step(1));
        // Both handlers read the quality field when they are called, so they need no rebinding
        // after a step. From Epic a step of -1 is refused, as is +1 from Legendary.
        Strip.CanStep = step => quality + step is >= UnitQuality.Epic and <= UnitQuality.Legendary;
        Strip.Stepped = step => ShowQuality(quality + step);
        UIHelp.OnBtnClick(BtnFusion, OnFusion);
        UIHelp.OnBtnClick(BtnWishlist, OpenWishlist);
        UIHelp.OnBtnClick(
            BtnInfo,
            () =>
                Panels.OpenPanel(
                    new UIFusionTipData { TitleKey = Texts.UIFusion.CapoTitle, TextKey = Texts.UIFusionHeroLayer.Rule }
                )
        );
        ShowQuality(Data.PageIndex == FusionHeroPage.Legendary ? UnitQuality.Legendary : UnitQuality.Epic);
    }

    protected override void Update()
    {
        // The float cast keeps the fraction: 15 chips held of 60 give 0.25. Holding more than the
        // price is capped at a full bar.
        var target = chosen is null ? 0 : Math.Min(1, chosen.ChipsHeld / (float)chosen.Chips);
        // A rise is limited by time, but the Min lets a fall through at once, so clearing the
        // choice empties the bar in one frame.
        SliderChip.FillAmount = Math.Min(target, SliderChip.FillAmount + FillPerSecond * Time.Delta);
        // Follows the drawn fill, so the tick waits until the bar has visibly arrived.
        ImgProgressFull.SetActive(SliderChip.FillAmount >= 1);
    }

    private static void OpenWishlist() => Panels.OpenPanel<UIFusionHeroWishlist>();

    /// <summary>
    /// The colour tag needs a label with rich text, as Layout makes TextSelect.
    /// </summary>
    private static string FactionName(int faction) =>
        $"<color=#{ConstValue.FactionColor[faction]}>{Loc.Get(ConstValue.FactionTypeKey[faction])}</color>";

    /// <summary>
    /// The quality must be stored before Choose runs, because the offers and cards are built from
    /// it. The choice is dropped as it belongs to the quality just left.
    /// </summary>
    private void ShowQuality(UnitQuality shown)
    {
        quality = shown;
        (BtnBack.Interactable, BtnNext.Interactable) = (shown > UnitQuality.Epic, shown < UnitQuality.Legendary);
        ListenerType.OnRefreshFusionLight.Fire(shown - UnitQuality.Rare, HeroFusionPage);
        FusionGlow.Show(effectBgs, shown - UnitQuality.Rare);
        Choose(null);
    }

    /// <summary>
    /// Redraws the panel for a choice, or for none when given null. It also hides the mask, so the
    /// end of a fusion unlocks the panel through here.
    /// </summary>
    private void Choose(HeroFusion? fusion)
    {
        // Set first, since QualityCard and ChipButton read it below.
        chosen = fusion;
        // Factions count from 1 and lie in order, so faction 3 is child 2 of ContentChips, which
        // ShowFusion relies on. The first offer supplies the price shown, even when nothing is
        // chosen.
        List<HeroFusion> offers =
        [
            .. Enumerable.Range(1, FragmentFusion.Factions).Select(faction => new HeroFusion(quality, faction)),
        ];
        FusionMask.SetActive(false);
        // Offsets are relative to the shown quality, which therefore lies at 0.
        Strip.Fill([
            (UnitQuality.Epic - quality, QualityCard(UnitQuality.Epic)),
            (UnitQuality.Legendary - quality, QualityCard(UnitQuality.Legendary)),
        ]);
        ContentChips.Hold(offers.Select(offer => ChipButton(offer).Doing("ItemFaction", () => TapChip(offer))));
        if (fusion is null)
            TextSelect.Bind(Texts.UIFusionHeroLayer.ChooseChip);
        else
            TextSelect.Bind(Texts.UIFusionHeroLayer.ChooseChips, FactionName(fusion.Faction));
        (TextProgress.Text, TextFusion.Text) = ($"{fusion?.ChipsHeld ?? 0}/{offers[0].Chips}", $"{offers[0].Gems}");
        BtnFusion.Node.SetActive(fusion is not null);
        // With no choice both sides are null and the comparison is false.
        BtnFusion.Interactable = fusion?.ChipsHeld >= fusion?.Chips;
    }

    /// <summary>
    /// A second tap puts the chips back, and another faction can be picked only after that. Chips
    /// short of the price may still be chosen; the bar then shows how far they reach.
    /// </summary>
    private void TapChip(HeroFusion offer)
    {
        // Choose builds new offers each time, so this match rests on HeroFusion comparing by
        // value.
        if (offer == chosen)
            Choose(null);
        else if (chosen is not null)
            UIHelp.Toast(Texts.UIFusionHeroLayer.Selected, FactionName(chosen.Faction));
        else if (offer.ChipsHeld <= 0)
            UIHelp.Toast(Texts.UIFusionHeroLayer.NoChips);
        else
            Choose(offer);
    }

    /// <summary>
    /// Tests run from the cheapest refusal to the spending call, and Fuse is reached only when all
    /// the others pass. A null from Fuse means no hero came of it.
    /// </summary>
    private void OnFusion()
    {
        // The button is hidden while chosen is null. The local keeps the order steady for the
        // routine.
        var fusion = chosen!;
        if (!fusion.HasHeroToRaise)
            UIHelp.Toast(Texts.UIFusionHeroLayer.NoHeroesAvailable);
        else if (fusion.Wish is { } wish && Hub.IsHeroLevelMax(wish.ID))
            AskForAnotherWish(wish);
        else if (fusion.Gems - Hub.ItemListData.GetGemNum() is > 0 and var lack)
            OfferGems((int)lack);
        else if (fusion.Fuse() is { } heroId)
            StartRoutine(ShowFusion(fusion, heroId));
        else
            UIHelp.Toast(Texts.UIFusionHeroLayer.NoHeroesAvailable);
    }

    private static void AskForAnotherWish(EntityData_HeroCfg grown) =>
        Panels.OpenPanel(
            new UICommonTipsData
            {
                Tips = Loc.Format(Texts.UIFusionHeroLayer.WishlistMaxTips1, Loc.Get(grown.NameID)),
                IsTwoBtn = true,
                Call = OpenWishlist,
            }
        );

    private void OfferGems(int lack) =>
        Panels.OpenPanel(
            new UIBuyDiamondTipsData
            {
                Type = ShopSection.GemPacks,
                LackNum = lack,
                ShowDailyGem = true,
                CloseListener = () =>
                {
                    CloseSelf();
                    Panels.ClosePanel<UIFusionEntry>();
                },
            }
        );

    /// <summary>
    /// Runs after Fuse has already returned the hero, so this is display only. Ten chips leave 0.1
    /// seconds apart, and the loop ends after about a second.
    /// </summary>
    private IEnumerable<Wait> ShowFusion(HeroFusion fusion, int heroId)
    {
        FusionMask.SetActive(true);
        for (var chip = 0; chip < FlyingChips; chip++)
        {
            var flying = Kit.Icon(fusion.ChipIcon, 110).Astride(Anchor.Center);
            FusionMask.With(flying);
            flying.Position = ContentChips[fusion.Faction - 1].Position;
            flying.TweenMove(ContentCardback.Position, 3 * ChipSeconds).OnComplete(flying.Destroy);
            AudioMgr.Instance.PlaySound(Sounds.Chipsfly);
            yield return Wait.Seconds(ChipSeconds);
        }
        // Chips take 0.3 seconds to land, so the last ones are still flying and are removed here.
        FusionMask.DestroyChildren();
        // Keeps the faction chosen while any of its chips remain, ready for another fusion.
        Choose(fusion.ChipsHeld > 0 ? fusion : null);
        Panels.OpenPanel(
            new UITavernSoldierData
            {
                Result = new CardResult(IsHero: true, heroId, Level: 0, Num: 1),
                IsFromFusion = true,
                ExtraReward = false,
            }
        );
    }

    /// <summary>
    /// The shown card carries the chosen chip; the other card steps the strip to itself.
    /// Subtracting Rare turns a quality into the class index that UIFusionLayer.QualityCard takes.
    /// </summary>
    private RectNode QualityCard(UnitQuality cardQuality)
    {
        var isShown = cardQuality == quality;
        var card = UIFusionLayer.QualityCard(cardQuality - UnitQuality.Rare, 540);
        if (!isShown)
            return card.Doing("ItemHeroQuality", () => Strip.Step(cardQuality - quality));
        return chosen is null ? card : card.With(Kit.Icon(chosen.ChipIcon, 130).Astride(Anchor.Top));
    }

    private RectNode ChipButton(HeroFusion offer)
    {
        // The chosen chips count as already laid out: 70 held at a price of 60 show 10, and 40
        // held show 0.
        var left = offer == chosen ? Math.Max(0, offer.ChipsHeld - offer.Chips) : offer.ChipsHeld;
        var button = Kit.Column(4, Kit.Icon(offer.ChipIcon, 150), Kit.Text(out var held, TextStyles.Number))
            .Sized(220, 260)
            .On(offer == chosen ? Surface.Gold : Surface.Navy);
        (held.Text, held.Color) = ($"{left}", left < offer.Chips ? UiColors.Unaffordable : Color.White);
        // Goes by what is held, so chosen chips that show 0 stay in colour.
        button.Grey = offer.ChipsHeld <= 0;
        return button;
    }
}
