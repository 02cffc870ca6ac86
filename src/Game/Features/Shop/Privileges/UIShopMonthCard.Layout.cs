/*
 * Builds the month card dialog: a banner, two gem cards from the same template and a week card
 * with a choice of heroes. GemCard and HeroWeekCard each build a node and gather its changeable
 * parts in a MonthCardView, so the three cards can be filled through one type. CardButtons gives
 * all of them the same buy and claim buttons. The hero card adds two sections, one for picking a
 * hero and one for the hero picked, which are kept in fields of the panel.
 */
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop.Privileges;

/// <summary>The parts of one card that the panel fills in.</summary>
internal sealed record MonthCardView(int ShopId, RectNode Node)
{
    public Label Name { get; init; } = null!;
    /// <summary>
    /// Set for the two gem cards only. HeroWeekCard leaves it and Desc2 null, as its texts are
    /// DescHero and DescHero2, so code that handles all three cards must not write to it blindly.
    /// </summary>
    public Label Desc { get; init; } = null!;
    public Label Desc2 { get; init; } = null!;
    public Label LeftDays { get; init; } = null!;
    /// <summary>
    /// Shares its place with BtnClaim: CardButtons stacks the two at the same width, so one of them
    /// has to be hidden for the other to be seen properly.
    /// </summary>
    public Button BtnBuy { get; init; } = null!;
    public Button BtnClaim { get; init; } = null!;
    /// <summary>
    /// The plain price on the buy button. It lies in the same stack as Renew, so only one of these
    /// two faces should be visible at a time.
    /// </summary>
    public Label Price { get; init; } = null!;
    /// <summary>
    /// The second face of the buy button, a column with the renewal caption and RenewPrice. Hiding
    /// this node hides both texts together.
    /// </summary>
    public RectNode Renew { get; init; } = null!;
    /// <summary>
    /// A label of its own, in a smaller style than Price. Both nodes are named "Price", so a search
    /// by name could find either; this property tells them apart.
    /// </summary>
    public Label RenewPrice { get; init; } = null!;
}

/// <summary>One of the heroes that the week card offers.</summary>
internal sealed record HeroOptionView(Button Button, Image Icon, Label Num);

public sealed partial class UIShopMonthCard
{
    /// <summary>
    /// BtnBack belongs to the dialog frame, while BtnBackHero is the change button beside the
    /// picked hero. SelectHero is the picked hero's card and SelectHeroInfo the small info button
    /// on its corner.
    /// </summary>
    private Button BtnBack = null!,
        BtnBackHero = null!,
        SelectHero = null!,
        SelectHeroInfo = null!;
    /// <summary>
    /// HeroRoot holds the row of choices and SelectHeroRoot the picked hero with its texts. Both
    /// are built into the same card, one below the other, and are kept as fields so that each can
    /// be shown or hidden as a whole.
    /// </summary>
    private RectNode TitleBg = null!,
        HeroRoot = null!,
        SelectHeroRoot = null!;
    private Label DescHero = null!,
        DescHero2 = null!;
    private Image SelectHeroIcon = null!;
    /// <summary>
    /// Assigned while Layout builds the dialog: the gem cards through GemCard's out parameter,
    /// HeroCard inside HeroWeekCard.
    /// </summary>
    private MonthCardView MonthCard_1 = null!,
        MonthCard_2 = null!,
        HeroCard = null!;
    /// <summary>
    /// Three entries once Layout has run, in the order shown; index 0 is the button named
    /// HeroCard_0.
    /// </summary>
    private HeroOptionView[] HeroOptions = [];

    protected override Node Layout() =>
        Kit.Dialog(
            Texts.UIMonthCard.Title,
            out BtnBack,
            Kit.Box(
                    Kit.DialogContentWidth,
                    200,
                    Kit.Rays(900, UiColors.Purple).Astride(Anchor.Center),
                    Kit.Picture(Sprites.PrivilegeCard, height: 190).Astride(Anchor.Center)
                )
                .On(Surface.Purple)
                .Clipped()
                .As(out TitleBg),
            GemCard(ShopData.GemMonthCard1, Surface.Blue, Sprites.ShopGems1, out MonthCard_1, "MonthCard_1"),
            GemCard(ShopData.GemMonthCard2, Surface.Purple, Sprites.ShopGems3, out MonthCard_2, "MonthCard_2"),
            HeroWeekCard()
        );

    /// <summary>
    /// Static, because it touches no field: what differs between the two gem cards comes in as
    /// parameters, and the finished parts go back through view. A third gem card would need just
    /// another call and another field.
    /// </summary>
    private static RectNode GemCard(int shopId, Surface surface, string picture, out MonthCardView view, string name)
    {
        var node = Kit.Panel(
                surface,
                Kit.Row(
                    gap: 16,
                    Kit.Picture(picture, height: 150),
                    Kit.Column(
                            gap: 4,
                            Kit.Text(out var title, TextStyles.Heading, "Name"),
                            Kit.Text(out var desc, TextStyles.Small, "Desc"),
                            Kit.Text(out var desc2, TextStyles.Small, "Desc_2"),
                            Kit.Text(out var left, TextStyles.Small, "LeftDays").Tinted(UiColors.Gold)
                        )
                        .FillWidth()
                        .Aligned(Anchor.Left),
                    CardButtons(
                        out var buy,
                        out var claim,
                        out var price,
                        out var renew,
                        out var renewPrice,
                        "BtnBuy",
                        "BtnClaim"
                    )
                )
            )
            .Named(name);
        // Keeps the shop id next to the controls, so code holding a view knows which product its
        // buttons stand for.
        view = new MonthCardView(shopId, node)
        {
            Name = title,
            Desc = desc,
            Desc2 = desc2,
            LeftDays = left,
            BtnBuy = buy,
            BtnClaim = claim,
            Price = price,
            Renew = renew,
            RenewPrice = renewPrice,
        };
        return node;
    }

    /// <summary>The buy button, whose face shows a price or a renewal, and the claim button in its place.</summary>
    private static RectNode CardButtons(
        out Button buy,
        out Button claim,
        out Label price,
        out RectNode renew,
        out Label renewPrice,
        string buyName,
        string claimName
    ) =>
        Kit.Stack(
                Kit.Button(
                        ButtonStyle.Main,
                        out buy,
                        Kit.Stack(
                            Kit.Text(out price, TextStyles.Price, "Price"),
                            Kit.Column(
                                    gap: -6,
                                    Kit.Text(Texts.UIMonthCard.Renew, TextStyles.Heading),
                                    Kit.Text(out renewPrice, TextStyles.Small, "Price")
                                )
                                .As(out renew, "Renew")
                        ),
                        buyName
                    )
                    .Wide(232),
                Kit.Button(ButtonStyle.Confirm, Texts.UIMainQuestLayer.Claim, out claim, name: claimName).Wide(232)
            )
            .Wide(232);

    /// <summary>
    /// Not static, unlike GemCard, because it also assigns the panel's own fields for the choices
    /// and the picked hero. It must run exactly once per layout, as a second run would replace
    /// those fields with parts of another node.
    /// </summary>
    private RectNode HeroWeekCard()
    {
        var options = new List<HeroOptionView>();
        // The Select has a side effect, adding each option to the options list, and it runs only
        // when enumerated. ToList makes it run once, here; without it, options would stay empty
        // until something read choices, and reading twice would build the cells twice.
        var choices = Enumerable
            .Range(0, 3)
            .Select(option =>
            {
                var cell = Kit.Panel(
                        Surface.Card,
                        Kit.Icon(out var icon, 120, "Icon"),
                        Kit.Text(out var num, TextStyles.Number, "Num")
                    )
                    .Sized(180, 200)
                    .Tappable(out var button, $"HeroCard_{option}");
                options.Add(new HeroOptionView(button, icon, num));
                return cell;
            })
            .ToList();
        // From top to bottom: name and days left, the three choices, the picked hero, then the
        // buttons. The button names differ from those of the gem cards, so they can be told apart
        // by name across the dialog.
        var node = Kit.Panel(
                Surface.Gold,
                Kit.Row(
                    Kit.Text(out var title, TextStyles.Heading, "Name"),
                    Kit.Spacer(),
                    Kit.Text(out var left, TextStyles.Small, "LeftDays")
                ),
                Kit.Column(gap: 8, Kit.Text(Texts.UIMonthCard.PickHero, TextStyles.Caption), Kit.Row(gap: 16, choices))
                    .As(out HeroRoot),
                Kit.Row(
                        gap: 16,
                        Kit.Panel(Surface.Card, Kit.Icon(out SelectHeroIcon, 150, "Icon"))
                            .Sized(190, 200)
                            .Tappable(out SelectHero)
                            .With(Kit.InfoButton(out SelectHeroInfo, "Info").Astride(Anchor.TopRight, -8, -8)),
                        Kit.Column(
                                gap: 8,
                                Kit.Text(out DescHero, TextStyles.Caption),
                                Kit.Text(out DescHero2, TextStyles.Caption),
                                Kit.Button(ButtonStyle.Neutral, Texts.UIMonthCard.Change, out BtnBackHero).Compact()
                            )
                            .FillWidth()
                            .Aligned(Anchor.Left)
                    )
                    .As(out SelectHeroRoot),
                Kit.Row(
                    CardButtons(
                        out var buy,
                        out var claim,
                        out var price,
                        out var renew,
                        out var renewPrice,
                        "BtnBuyHeroCard",
                        "BtnClaimHeroCard"
                    )
                )
            )
            .Named("HeroCard");
        // Copied after the choices have been built, when the list holds all three options.
        HeroOptions = [.. options];
        // Carries the hero card's own shop id and the same button parts as a gem card, but no Desc
        // or Desc2.
        HeroCard = new MonthCardView(ShopData.GemHeroCard, node)
        {
            Name = title,
            LeftDays = left,
            BtnBuy = buy,
            BtnClaim = claim,
            Price = price,
            Renew = renew,
            RenewPrice = renewPrice,
        };
        return node;
    }
}
