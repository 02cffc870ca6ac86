using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Inventory;
using RacketRoad.Game.Features.Home.TopBar;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Fusion;

/// <summary>Where spare hero copies are melted into faction chips.</summary>
public sealed partial class UIFusionFragmentLayer : UIPanel
{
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
                        TitleKey = "UIFusionFragmentLayer/Title",
                        TextKey = "UIFusionFragmentLayer/Explain",
                    }
                )
        );
        UIHelp.OnBtnClick(
            BtnFusion,
            () => Panels.OpenPanel(new UIFusionFragmentConfirmData { ConfrimListener = Fuse })
        );
    }

    protected override void OnShow()
    {
        UITopLayer.ShowPlayerLevel(false);
        ShowFaction(1);
    }

    protected override void OnHide() => UITopLayer.ShowPlayerLevel(true);

    private void ShowFaction(int faction)
    {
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
        PanelFactionNum.Hold(Enumerable.Range(1, FragmentFusion.Factions).Select(FactionTab));
        Refresh();
    }

    private RectNode FactionTab(int faction)
    {
        var tab = Kit.Amount(FragmentFusion.ChipIcon(faction), out var held, 80)
            .Sized(238, 116)
            .On(faction == choice.Faction ? Surface.Gold : Surface.Navy);
        held.Text = $"{Items.GetItemNum(FragmentFusion.ChipItem(faction))}";
        return tab.Doing("Faction", () => ShowFaction(faction), UIHelp.ClickSound);
    }

    private void Refresh()
    {
        ContentSoldier.Content.Hold(choice.Bag.Select(line => Cell(line, step: 1)));
        PanelSelect.Hold(
            choice.Selection.Select(line =>
                Cell(line, step: -1).With(Kit.Icon("icon_minus", 56).At(Anchor.TopRight, 8, 8))
            )
        );
        TextEmpty.SetActive(!choice.Bag.Any());
        ContentSoldier.Node.SetActive(!TextEmpty.ActiveSelf);
        TextSelect.SetActive(!choice.Selection.Any());
        BtnFusion.Node.SetActive(!TextSelect.ActiveSelf);
        Yield.OnStopAnim();
        (TextFusionCount.Text, TextFusion.Text) = ($"x{choice.Chips}", $"{choice.Gems}");
    }

    private RectNode Cell((EntityData_HeroCfg Hero, int Num) line, int step) =>
        FusionCards
            .Head(
                line.Hero.HeadIcon,
                line.Hero.Grade,
                Kit.Literal($"{line.Num}", TextStyles.Number).At(Anchor.BottomRight, -14, 8)
            )
            .Doing(
                "ItemFussionFragment",
                () =>
                {
                    var before = choice.Chips;
                    choice.Choose(line.Hero.ID, step);
                    Refresh();
                    if (step > 0)
                        Yield.OnUpdateNumber(before, choice.Chips, "x");
                }
            );

    private void Fuse()
    {
        var chips = choice.Chips;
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
        AudioMgr.Instance.PlaySound("furnace_Merge", startTime: 0.8f);
        EffectMelting.SetActive(false);
        EffectMelting.SetActive(true);
        ShowFaction(choice.Faction);
        FlyToCounter(chips);
    }

    private void FlyToCounter(int chips)
    {
        Node.RebuildLayout();
        var flight = ItemCollectEffect.Create(CollectType.Chip, FragmentFusion.ChipIcon(choice.Faction), Node);
        flight.Node.Position = ImageFusion.Node.Position;
        flight.ShowCollectAnim(chips, PanelFactionNum[choice.Faction - 1]);
    }
}
