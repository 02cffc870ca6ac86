/*
 * Builds sample sheets straight from the Kit factories and hangs them on the UI root, with no game
 * screen involved. KitSheets.All pairs each sheet's name with the function that builds it, and
 * KitWing makes one exhibit of each pair. The small helpers at the end fill widgets with sample
 * values through Change, so that a sheet stays one nested expression. To add a sheet, write its
 * builder and list it in All.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Playtest.Gallery.Wings;

/// <summary>Screens that show every piece of the interface kit, to judge its look by.</summary>
public sealed class KitWing : IWing
{
    /// <summary>
    /// Create is called inside the lambda, so a sheet is built when its exhibit runs and not when
    /// the list is read.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits =>
        KitSheets.All.Select(sheet => new Exhibit(sheet.Name, _ => sheet.Create().SetParent(UiRoot.Instance.Node)));
}

file static class KitSheets
{
    /// <summary>
    /// Completes the sprite name ItemIcon_ in Reward, which uses the quality as the index. The
    /// order therefore decides which icon goes with which quality.
    /// </summary>
    private static readonly string[] Currencies = ["Money", "Gems", "Honor", "BattlePass", "Exp"];

    public static IEnumerable<(string Name, Func<RectNode> Create)> All =>
        [("KitDialog", Dialog), ("KitPage", Page), ("KitControls", Controls), ("KitIcons", Icons)];

    private static RectNode Dialog() =>
        Kit.Dialog(
            Texts.Kit.Title,
            out _,
            Kit.Stack(Kit.Rays(560), Kit.Picture(Sprites.ItemIconMoneyMuch, height: 300), Kit.Sparkles(420, 280)),
            Kit.Text(Texts.Kit.Body),
            Kit.Heading(Texts.Kit.Rewards),
            Kit.Panel(Surface.Well, Kit.Row(Enumerable.Range(1, 4).Select(Reward))),
            Kit.Stat(Sprites.IconAttack, Texts.Kit.Attack, out _).Showing("1,250"),
            Kit.Stat(Sprites.IconHeart, Texts.Kit.Health, out _).Showing("18.4K"),
            Kit.Checkbox(Texts.Kit.Remember, out _).Ticked(),
            Kit.Row(
                gap: 32,
                Kit.AdButton(Texts.Kit.Double, out _),
                Kit.Button(ButtonStyle.Main, Texts.Kit.Claim, out _)
            )
        );

    /// <summary>
    /// Fills a page with tabs, a progress panel and eight quest rows in a scrolling column. The
    /// outer With then adds the row of currency chips to the page itself, anchored to the top and
    /// not part of the column.
    /// </summary>
    private static RectNode Page() =>
        Kit.Page(
                Texts.Kit.Title,
                out _,
                Kit.Tabs(
                    Kit.Tab(Texts.Kit.Daily, out _),
                    Kit.Tab(Texts.Kit.Weekly, out _).With(Dot()),
                    Kit.Tab(Texts.Kit.Season, out _, Sprites.IconLock)
                ),
                Kit.Panel(Surface.Navy, Kit.Text(Texts.Kit.Body), Progress(0.7f, BarColor.Gold)),
                Kit.ScrollColumn(out _).With(Enumerable.Range(0, 8).Select(Quest))
            )
            .With(
                Kit.Row(
                        gap: 40,
                        Kit.Chip(Sprites.ItemIconMoney, out _, out _).Showing("12.5M"),
                        Kit.Chip(Sprites.ItemIconGems, out _, out _).Showing("860"),
                        Kit.Chip(Sprites.IconClock, out _, 280).Showing("03:12:45")
                    )
                    .At(Anchor.Top, y: -32)
            );

    /// <summary>
    /// Puts the controls in states they do not start in, such as a spent button or three lit stars.
    /// The out variables are assigned when the factory returns, so the Change that follows can use
    /// them although its own argument is ignored.
    /// </summary>
    private static RectNode Controls() =>
        Kit.Dialog(
            Texts.Kit.Upgrade,
            out _,
            Kit.Row(
                Kit.Button(ButtonStyle.Confirm, Texts.Kit.Claim, out _),
                Kit.Button(ButtonStyle.Danger, Texts.Kit.Leave, out _)
            ),
            Kit.Row(
                Kit.PriceButton(ButtonStyle.Main, Texts.Kit.Upgrade, Sprites.ItemIconGems, out _, out _).Showing("300"),
                Kit.Button(ButtonStyle.Confirm, Texts.Kit.Claim, out var spent).Change(_ => spent.Interactable = false)
            ),
            Kit.Row(
                gap: 32,
                Kit.FeatureButton(Sprites.ItemIconHonor, Texts.Kit.Season, out _).With(Kit.Badge(out _).Showing("12")),
                Kit.InfoButton(out _),
                Kit.Switch(out _),
                Kit.Switch(out _).Ticked(),
                Kit.Tag(Texts.Kit.New)
            ),
            Kit.Row(Kit.Stepper(out _, out _, out _).Showing("5"), Kit.Stars(out var stars).Change(_ => stars.Lit = 3)),
            Kit.Slider(out var slider).Change(_ => slider.Value = 0.4f),
            Kit.Field(Texts.Kit.Name, out _),
            Kit.Row(
                Kit.Tip(Kit.Text(Texts.Kit.Rich).Rich()),
                Kit.Dial(out var dial, 96, Sprites.Ring).Tinted(UiColors.Blue).Change(_ => dial.FillAmount = 0.7f)
            ),
            Kit.Panel(Surface.Well, Kit.Empty(Texts.Kit.Empty)).Tall(380)
        );

    private static RectNode Icons()
    {
        // Prefixes are matched with case, so icon_ does not take in ItemIcon_ names. Sprites whose
        // names start with one of these turn up on the sheet by themselves, in sorted order.
        string[] families = ["icon_", "ItemIcon_", "Quality", "Faction"];
        var names = Sprite.Names.Where(name => families.Any(name.StartsWith)).Order();
        // Goes through the enum, so a new Surface value gets its panel here without a change.
        var surfaces = Enum.GetValues<Surface>().Select(surface => Kit.Panel(surface, Kit.Literal($"{surface}")));
        return Kit.Page(
            Texts.Kit.Rewards,
            out _,
            Kit.Grid(4, 240, 104, surfaces),
            Kit.ScrollGrid(out _, 7, 128, 128).With(names.Select(name => Kit.Icon(name)))
        );
    }

    /// <summary>
    /// Varies the row by its index. The first is gold with a confirm button, and the others are
    /// plain cards. The reward quality runs 1, 2, 3, 4 and starts over at index 4, while the
    /// progress falls as 1, 0.5, 0.2, 0.1 and so on. The 1f keeps the division from being done in
    /// integers, which would give 0 after the first row.
    /// </summary>
    private static RectNode Quest(int index) =>
        Kit.ListRow(
            index == 0 ? Surface.Gold : Surface.Card,
            Reward(index % 4 + 1).Sized(136, 136),
            Kit.Column(
                    gap: 8,
                    Kit.Text(Texts.Kit.Quest, TextStyles.Strong),
                    Progress(1f / (1 + index * index), BarColor.Green)
                )
                .Aligned(Anchor.Left),
            Kit.Button(index == 0 ? ButtonStyle.Confirm : ButtonStyle.Neutral, Texts.Kit.Claim, out _).Compact()
        );

    /// <summary>
    /// Quality picks the icon, the frame and the amount together: 1 gives ItemIcon_Gems and x50, 4
    /// gives ItemIcon_Exp and x200. It must be from 0 to 4, or the index into Currencies throws.
    /// </summary>
    private static RectNode Reward(int quality) =>
        Kit.ItemCell(out var cell)
            .Change(_ => cell.Show($"ItemIcon_{Currencies[quality]}", (UnitQuality)quality, $"x{quality * 50}"));

    /// <summary>
    /// Takes a share from 0 to 1. The label is rounded to a whole number while the fill keeps the
    /// exact amount: 1/17 reads 6/100 and fills 0.0588.
    /// </summary>
    private static RectNode Progress(float amount, BarColor color) =>
        Kit.Bar(out var fill, out _, color).Showing($"{amount * 100:0}/100").Change(_ => fill.FillAmount = amount);

    private static RectNode Dot() => Kit.RedDot(out _).Change(dot => dot.SetActive(true));

    private static RectNode Ticked(this RectNode node) => node.Change(_ => node.Require<Toggle>().IsOn = true);

    /// <summary>
    /// Writes to the last label found under the node, so in a widget with several labels the
    /// earlier ones keep their text. A node without labels makes the index throw.
    /// </summary>
    private static RectNode Showing(this RectNode node, string text) =>
        node.Change(_ => node.GetAllInChildren<Label>()[^1].Text = text);
}
