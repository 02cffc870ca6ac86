/*
 * Lays out the page of gift packs: a header with cup, title, season, time left and union badge
 * above a scrolling column of cards. Layout has Fill call Pack for each index, and Pack stores the
 * ChampionGiftItem it makes in packs while out arguments hand that item its labels, images and
 * button. Rewards, prices and states come later from RefreshPacks, which needs packs to be full.
 */
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop;

public sealed partial class UIChampionGiftPack
{
    /// <summary>
    /// Sizes packs and bounds Fill; RefreshPacks therefore covers the ids from FirstPack to
    /// FirstPack + 4.
    /// </summary>
    private const int Packs = 5;

    private Button BtnBack = null!,
        BtnTips = null!;
    private Label Title = null!,
        Season = null!,
        EndsinNum = null!;
    private Image ImgUnionIcon = null!;
    /// <summary>
    /// Slot i holds the pack with id FirstPack + i, and is null until Fill has run.
    /// </summary>
    private readonly ChampionGiftItem[] packs = new ChampionGiftItem[Packs];

    protected override Node Layout() =>
        Kit.Page(
            Texts.UIMainShop.ChampionTitleShort,
            out BtnBack,
            Kit.Panel(
                    Surface.Navy,
                    Kit.Row(
                        gap: 24,
                        Kit.Stack(Kit.Rays(260, UiColors.Amber), Kit.Picture(Sprites.ChampionCup, 220)),
                        Kit.Column(
                                gap: 8,
                                Kit.Text(out Title, TextStyles.Title).Rich().FitWidth(600),
                                Kit.Text(out Season, TextStyles.Strong).FitWidth(600),
                                Kit.Row(
                                    gap: 8,
                                    Kit.Icon(Sprites.IconClock, 44),
                                    Kit.Text(Texts.UIMainShop.EndsIn, TextStyles.Caption),
                                    Kit.Text(out EndsinNum, TextStyles.Number)
                                )
                            )
                            .FillWidth(),
                        Kit.Column(Kit.Icon(out ImgUnionIcon, 120), Kit.InfoButton(out BtnTips))
                    )
                )
                .FillWidth(),
            Kit.ScrollColumn(out var list, gap: 16).FillHeight().Change(_ => Fill(list))
        );

    /// <summary>
    /// Called from the Change on the scroll column, by which time ScrollColumn has assigned list.
    /// </summary>
    private void Fill(ScrollView list)
    {
        for (var i = 0; i < Packs; i++)
            list.Content.AddChild(Pack(i));
    }

    /// <summary>
    /// Builds the card for a zero-based index: index 0 is labelled with number 1 and its node is
    /// named Pack1.
    /// </summary>
    private RectNode Pack(int index)
    {
        // The item has to exist before the nodes, because the out arguments below write straight
        // into its fields.
        var pack = packs[index] = new ChampionGiftItem();
        var node = Kit.Panel(
                Surface.Card,
                Kit.Row(
                    gap: 16,
                    Kit.Text(Texts.UIChampionGiftPack.Pack, TextStyles.Heading)
                        .Change(text => text.Get<Label>()!.Bind(Texts.UIChampionGiftPack.Pack, index + 1))
                        .Wide(120),
                    Card(out pack.Card1, out pack.CardNum1, "CardSingle"),
                    Card(out pack.Card2, out pack.CardNum2, "Card2").As(out pack.SecondCard),
                    Kit.Column(
                            gap: 8,
                            Kit.Amount(out pack.GemImg, out pack.GemNum, 56, "Num").Named("Gem"),
                            Kit.Amount(out pack.CashImg, out pack.CashNum, 56, "Num").Named("Cash")
                        )
                        .FillWidth(),
                    Kit.Stack(
                        Kit.Button(
                                ButtonStyle.Main,
                                out pack.BtnBuy,
                                Kit.Text(out pack.Price, TextStyles.Price, "Text"),
                                "BtnBuy"
                            )
                            .Wide(240),
                        Kit.Tag(Texts.UIChampionGiftPack.Claimed, UiColors.Green).As(out pack.Claimed)
                    )
                )
            )
            .FillWidth()
            .Named($"Pack{index + 1}")
            .With(
                Kit.Shape(Sprites.Outline, UiColors.Gold).Stretched(-6).Untouchable().As(out pack.Highlight),
                Kit.Icon(Sprites.IconArrowDown, 56).Astride(Anchor.Bottom, y: -12).As(out pack.Marker)
            );
        // Ties the item to the finished card; RefreshPacks hides a whole card through pack.Node.
        node.Add(pack);
        return node;
    }

    /// <summary>
    /// Returns the stack of picture and count together, so hiding SecondCard takes both away.
    /// </summary>
    private static RectNode Card(out Image picture, out Label count, string name) =>
        Kit.Stack(
                Kit.Picture(out picture, ChampionGiftItem.CardWidth, 200),
                Kit.Text(out count, TextStyles.Number, "Num").At(Anchor.Bottom, y: 4)
            )
            .Named(name);
}
