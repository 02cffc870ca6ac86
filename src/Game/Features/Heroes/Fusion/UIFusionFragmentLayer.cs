/*
 * Runs the melting of spare hero copies into chips of one faction at a time. The choice object
 * holds what is in the bag and in the tray; a tap on a card moves a copy between them and Refresh
 * redraws both, the yield and the price. Fusing goes through a confirm panel to Fuse, which spends
 * at once, and then the Melt routine plays the show. Input is blocked meanwhile, and the counters
 * on the tabs are rewritten last, when the chips have landed.
 */
using RacketRoad.Engine.Timing;
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Fusion;

/// <summary>Where spare hero copies are melted into faction chips.</summary>
public sealed partial class UIFusionFragmentLayer : UIPanel
{
    /// <summary>The chosen cards sink into the furnace for this long before the chips are cast.</summary>
    private const float GatherSeconds = 0.8f;

    /// <summary>The chips' flight to their counter, before the counts are written anew.</summary>
    private const float FlightSeconds = 0.7f;

    /// <summary>How small a card has shrunk when it reaches the melt.</summary>
    private const float MeltedScale = 0.25f;

    private FragmentFusion choice = new(1);

    private static ItemListData Items => GameDataMgr.Instance.ItemListData;

    private NumberScrollAnim Yield => TextFusionCount.Node.GetOrAdd<NumberScrollAnim>();

    protected override void OnInit()
    {
        ListenerType.OnTopLayerChangeTo.Listen(this, CloseSelf);
        UIHelp.OnBtnClick(BtnClose, CloseSelf);
        UIHelp.OnBtnClick(
            BtnInfo,
            () =>
                Panels.OpenPanel(
                    new UIFusionTipData
                    {
                        TitleKey = Texts.UIFusionFragmentLayer.Title,
                        TextKey = Texts.UIFusionFragmentLayer.Explain,
                    }
                )
        );
        UIHelp.OnBtnClick(
            BtnFusion,
            () => Panels.OpenPanel(new UIFusionFragmentConfirmData { ConfrimListener = Fuse })
        );
        foreach (var (index, toggle) in factionToggles.Index())
        {
            // Drops the listeners already on the toggle, so that the sound and the change of
            // faction come from the handler below alone.
            toggle.ClearListeners();
            toggle.Changed += on =>
            {
                // In an exclusive row a tap also turns another tab off, and that change must not
                // select its faction.
                if (!on)
                    return;
                AudioMgr.Instance.PlaySound(UIHelp.ClickSound);
                ShowFaction(index + 1);
            };
        }
    }

    protected override void OnShow()
    {
        // The mask is not hidden by Layout, and a melt cut short could leave it on; while it is
        // on, it keeps taps from the page.
        FusionMask.SetActive(false);
        EffectMelting.SetActive(false);
        // Set silently, so opening the page makes no click; ShowFaction is therefore called by
        // hand.
        factionToggles[0].SetWithoutNotify(true);
        ShowFaction(1);
        RefreshChipCounts();
        TopBarSlot.Instance.ShowPlayerLevel(false);
    }

    /// <summary>
    /// Undoes what OnShow did to the top bar, which is shared with other screens.
    /// </summary>
    protected override void OnHide() => TopBarSlot.Instance.ShowPlayerLevel(true);

    private void ShowFaction(int faction)
    {
        // A new choice replaces the old one, also after a melt, when the faction is the same but
        // the bag has changed.
        choice = new FragmentFusion(faction);
        FusionGlow.Show(
            effectBgs,
            faction switch
            {
                1 => FusionGlow.Blue,
                2 => FusionGlow.Green,
                3 => FusionGlow.Yellow,
                4 => FusionGlow.Purple,
                _ => -1,
            }
        );
        ImageFusion.SpriteName = FragmentFusion.ChipIcon(faction);
        Refresh();
    }

    private void RefreshChipCounts()
    {
        foreach (var (index, held) in chipsHeld.Index())
            held.Text = $"{Items.GetItemNum(FragmentFusion.ChipItem(index + 1))}";
    }

    private void Refresh()
    {
        ContentSoldier.Content.Hold(choice.Bag.Select(line => Cell(line, step: 1)));
        PanelSelect.Hold(
            choice.Selection.Select(line =>
                Cell(line, step: -1).With(Kit.Icon(Sprites.IconMinus, 56).At(Anchor.TopRight, 8, 8))
            )
        );
        TextEmpty.SetActive(!choice.Bag.Any());
        // Reads the state set on the line before, so the order matters; the fuse button follows
        // TextSelect in the same way and is hidden while nothing is chosen.
        ContentSoldier.Node.SetActive(!TextEmpty.ActiveSelf);
        TextSelect.SetActive(!choice.Selection.Any());
        BtnFusion.Node.SetActive(!TextSelect.ActiveSelf);
        // A count still running would go on writing over the new text, so it is stopped first.
        // Cell starts its own count after Refresh for the same reason.
        Yield.OnStopAnim();
        (TextFusionCount.Text, TextFusion.Text) = ($"x{choice.Chips}", $"{choice.Gems}");
    }

    private RectNode Cell((EntityData_HeroCfg Hero, int Num) line, int step) =>
        Card(line.Hero)
            .With(Kit.Literal($"{line.Num}", TextStyles.Number).At(Anchor.BottomRight, -14, 8))
            .Doing(
                "ItemFussionFragment",
                () =>
                {
                    // Taken before Choose changes it, as the start of the count upwards; taking a
                    // card back sets the lower number without a count.
                    var before = choice.Chips;
                    choice.Choose(line.Hero.ID, step);
                    Refresh();
                    if (step > 0)
                        Yield.OnUpdateNumber(before, choice.Chips, "x");
                }
            );

    private static RectNode Card(EntityData_HeroCfg hero) => FusionCards.Head(hero.HeadIcon, hero.Grade);

    private void Fuse()
    {
        // Read before the fusion spends the copies, because Melt still needs the amount and the
        // cards to animate.
        var (chips, melted) = (choice.Chips, choice.Selection.Select(line => line.Hero).ToList());
        // A refusal is answered with the gem shop, which is told how far the gems held fall short
        // of the price.
        if (!choice.Fuse())
        {
            Panels.OpenPanel(
                new UIBuyDiamondTipsData
                {
                    Type = ShopSection.GemPacks,
                    LackNum = (int)(choice.Gems - Items.GetGemNum()),
                    ShowDailyGem = true,
                    CloseListener = CloseSelf,
                }
            );
            return;
        }
        StartRoutine(Melt(chips, melted));
    }

    /// <summary>
    /// The chosen cards sink into the furnace, the chips rise and fly to their counter, and the bag is drawn anew.
    /// Taps wait until it is over: the cards on show were spent with the gems.
    /// </summary>
    private IEnumerable<Wait> Melt(int chips, IReadOnlyList<EntityData_HeroCfg> melted)
    {
        FusionMask.SetActive(true);
        BtnFusion.Node.SetActive(false);
        AudioMgr.Instance.PlaySound(Sounds.FurnaceMerge, startTime: 0.8f);
        // Gather starts the tweens and returns at once; the wait after it has their length, so the
        // cards have reached the rim when they are destroyed.
        Gather(melted);
        yield return Wait.Seconds(GatherSeconds);

        FusionMask.DestroyChildren();
        // The burst stays on after a melt, so it is switched off first; setting it active again
        // would otherwise change nothing the next time.
        EffectMelting.SetActive(false);
        EffectMelting.SetActive(true);
        FlyToCounter(chips);
        // Redraws the bag and tray with an empty choice while the chips are in flight; the tab
        // counters keep their old numbers until the flight is over.
        ShowFaction(choice.Faction);
        yield return Wait.Seconds(FlightSeconds);

        RefreshChipCounts();
        FusionMask.SetActive(false);
    }

    /// <summary>Each chosen card leaves the tray for the molten rim, shrinking as it goes.</summary>
    private void Gather(IReadOnlyList<EntityData_HeroCfg> melted)
    {
        // The tray was filled by Refresh, and its cards' places are read below, so the layout has
        // to be up to date.
        Node.RebuildLayout();
        foreach (var (index, hero) in melted.Index())
        {
            var card = Card(hero).Astride(Anchor.Center);
            FusionMask.With(card);
            // The copies lie on the mask, in front of the page, and start where the tray card of
            // the same index lies; this holds because Refresh filled the tray in selection order.
            card.Position = PanelSelect[index].Position;
            card.TweenMove(Rim.Position, GatherSeconds).SetEase(Ease.InQuad);
            card.TweenScale(MeltedScale, GatherSeconds).SetEase(Ease.InQuad);
        }
        // Cleared after the positions are read, in the same step, so the cards seem to leave the
        // tray rather than double.
        PanelSelect.DestroyChildren();
    }

    private void FlyToCounter(int chips)
    {
        // The chips start from the hovering chip and fly to the tab of the chosen faction.
        var flight = ItemCollectEffect.Create(CollectType.Chip, FragmentFusion.ChipIcon(choice.Faction), Node);
        flight.Node.Position = ImageFusion.Node.Position;
        flight.ShowCollectAnim(chips, PanelFactionNum[choice.Faction - 1]);
    }
}
