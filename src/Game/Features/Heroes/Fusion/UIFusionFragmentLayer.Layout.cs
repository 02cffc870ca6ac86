/*
 * Builds the melting page from top to bottom: faction tabs, furnace, tray of chosen cards, fuse
 * button and bag of spare copies. The nodes handed out here are filled and switched by the other
 * half of the class, which also relies on child order: tabs lie by faction and tray cards by
 * selection. A tap area over the whole page is added last, so that it can block input and carry
 * flying cards during a melt.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Fusion;

public sealed partial class UIFusionFragmentLayer
{
    /// <summary>
    /// Must hold the furnace and the chip above it: the rim lies at 460 × 0.69 = 317.4, and with
    /// the lift of 12 and the chip's 220 the top comes to 549.4.
    /// </summary>
    private const float FoundryHeight = 620;
    private const float FurnaceHeight = 460;

    /// <summary>How far up the furnace's picture its molten rim lies, as a share of the picture's height.</summary>
    private const float RimHeight = 0.69f;

    /// <summary>The chip hovers over the molten rim, as if just cast.</summary>
    private const float ChipSize = 220,
        ChipLift = 12;

    private const float TrayHeight = 220;
    private const float FuseRoom = 150;
    /// <summary>
    /// Shared by the scrolling bag and the note for an empty one, which lie in the same place;
    /// Refresh shows one of the two.
    /// </summary>
    private const float BagStrip = 196;

    /// <summary>Where the furnace light is brightest, above the screen's middle: behind the chip.</summary>
    private const float GlowHeight = 250;

    private Button BtnClose = null!,
        BtnInfo = null!,
        BtnFusion = null!;
    /// <summary>
    /// FlyToCounter reads its children by Faction - 1, so another child placed before the tabs
    /// would send the chips to the wrong one.
    /// </summary>
    private RectNode PanelFactionNum = null!,
        PanelSelect = null!,
        TextSelect = null!,
        TextEmpty = null!,
        EffectMelting = null!,
        FusionMask = null!,
        Rim = null!;
    private ScrollView ContentSoldier = null!;
    private Label TextFusion = null!,
        TextFusionCount = null!;
    private Image ImageFusion = null!;
    private RectNode[] effectBgs = [];
    /// <summary>
    /// Indexed by faction less one, as is chipsHeld; FactionToggle fills both while the layout is
    /// built, before OnInit walks through them.
    /// </summary>
    private readonly Toggle[] factionToggles = new Toggle[FragmentFusion.Factions];
    private readonly Label[] chipsHeld = new Label[FragmentFusion.Factions];

    protected override Node Layout() =>
        Kit.Page(
                Texts.UIFusionFragmentLayer.Title,
                out BtnClose,
                Kit.Row(gap: 8, Enumerable.Range(0, FragmentFusion.Factions).Select(FactionToggle))
                    .Exclusive()
                    .As(out PanelFactionNum),
                Foundry(),
                Kit.Panel(
                        Surface.Inset,
                        Kit.Text(Texts.UIFusionFragmentLayer.Select).As(out TextSelect),
                        Kit.Row().As(out PanelSelect)
                    )
                    .Tall(TrayHeight),
                Kit.Box(
                    Kit.PageContentWidth,
                    FuseRoom,
                    Kit.PriceButton(
                        ButtonStyle.Main,
                        Texts.UIFusion.Fuse,
                        Sprites.ItemIconGems,
                        out BtnFusion,
                        out TextFusion
                    )
                ),
                Kit.Panel(
                        Surface.Navy,
                        Kit.Text(Texts.UIFusionFragmentLayer.Spare, TextStyles.Strong),
                        new RectNode("Bag")
                            .FillWidth()
                            .Tall(BagStrip)
                            .With(
                                Kit.Row(
                                        Kit.Picture(Sprites.EmptyCrate, BagStrip - 40),
                                        Kit.Text(Texts.UIFusionFragmentLayer.Empty, TextStyles.Note).FitWidth(560)
                                    )
                                    .FitWidth()
                                    .At(Anchor.Center)
                                    .As(out TextEmpty),
                                Kit.ScrollRow(out ContentSoldier, BagStrip).Stretched()
                            )
                    )
                    .FillHeight()
            )
            .WithGlow(GlowHeight, out effectBgs)
            .With(Kit.TapArea(out _).As(out FusionMask));

    /// <summary>The furnace, with the chip that the chosen cards make rising out of it.</summary>
    private RectNode Foundry()
    {
        // Rim is an empty box whose position tells Gather where the cards must sink. The burst is
        // set by its middle and the chip by its foot, hence the extra half chip size for the
        // burst: 317.4 + 12 + 110 = 439.4.
        var rim = FurnaceHeight * RimHeight;
        // The amount is a child of the chip, so it bobs along with it, 12 to the right of its
        // edge.
        var chip = Kit.Icon(out ImageFusion, ChipSize)
            .Bobbing()
            .With(Kit.Text(out TextFusionCount, TextStyles.Yield).FitWidth(300).At(Anchor.Left, ChipSize + 12));
        return Kit.Box(Kit.PageContentWidth, FoundryHeight)
            .With(
                Kit.Picture(Sprites.FoundryFurnace, FurnaceHeight).At(Anchor.Bottom),
                Kit.Box(8, 8).As(out Rim).Astride(Anchor.Bottom, y: rim),
                Kit.Burst(900).Hidden().As(out EffectMelting).Astride(Anchor.Bottom, y: rim + ChipLift + ChipSize / 2),
                Kit.Box(ChipSize, ChipSize, chip).At(Anchor.Bottom, y: rim + ChipLift),
                Kit.InfoButton(out BtnInfo).At(Anchor.TopRight, -16, -16)
            );
    }

    private RectNode FactionToggle(int index)
    {
        // The gold face lies over the navy one and under the amount, so the count can be read in
        // either state.
        var (on, off) = (
            Kit.Shape(Sprites.PanelGold, Color.White).Stretched(),
            Kit.Shape(Sprites.PanelNavy, Color.White)
        );
        var tab = Kit.Box(
                238,
                116,
                off.Stretched(),
                on,
                Kit.Amount(FragmentFusion.ChipIcon(index + 1), out chipsHeld[index], 80, "TextFusionCount")
            )
            .Toggling(out factionToggles[index], on, off, name: "Faction");
        return tab;
    }
}
