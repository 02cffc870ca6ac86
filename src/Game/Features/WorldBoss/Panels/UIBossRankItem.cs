/*
 * Builds one ranking row in Create, with its medal decorations for all three places present but
 * hidden, and fills it through InitItem, which can run again on the same row. Create stores the
 * nodes it makes in the item's fields and attaches the item to the row, so InitItem needs an item
 * that came from Create. The icon, background and portrait ring of a place sit in parallel arrays
 * at rank minus one.
 */
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.WorldBoss.Panels;

/// <summary>A row of the damage ranking: the rank, on a medal for the first three, the name, the hero and the damage.</summary>
public sealed class UIBossRankItem : Widget
{
    /// <summary>
    /// Sizes the three node arrays and bounds the loops. MedalSprites and the surfaces in Create
    /// are indexed up to it, so a higher count needs another entry in both, or Create throws.
    /// </summary>
    private const int Medals = 3;
    private const float RowHeight = 150;

    private const string NoValue = "-";

    private static readonly string[] MedalSprites = [Sprites.BossMedal1, Sprites.BossMedal2, Sprites.BossMedal3];

    private Label rankNumText = null!,
        playerNameText = null!,
        heroLevel = null!,
        damageNum = null!;
    private Image heroHead = null!;
    private readonly RectNode[] rankIcon = new RectNode[Medals];
    private readonly RectNode[] rankLvBg = new RectNode[Medals];
    private readonly RectNode[] playerFrame = new RectNode[Medals];

    /// <summary>A row, empty until filled; <paramref name="isSelf"/> gives the player's own row its colour.</summary>
    public static UIBossRankItem Create(bool isSelf = false)
    {
        var item = new UIBossRankItem();
        var surfaces = new[] { Surface.Gold, Surface.Silver, Surface.Well };
        // The spread runs the Select while the stack's children are gathered, so rankIcon is
        // filled by the time Kit.Stack is called.
        var medal = Kit.Stack([
            Kit.Icon(Sprites.RoundDark, 96),
            .. Enumerable
                .Range(0, Medals)
                .Select(index =>
                    Kit.Icon(MedalSprites[index], 112).Hidden().As(out item.rankIcon[index], $"RankIcon{index}")
                ),
            Kit.Text(out item.rankNumText, TextStyles.Number, "RankNumText").FitWidth(96),
        ]);
        var frame = Kit.Stack([
                .. Enumerable
                    .Range(0, Medals)
                    .Select(index =>
                        Kit.Shape(Sprites.Ring, MedalColour(index))
                            .Stretched()
                            .Hidden()
                            .As(out item.playerFrame[index], $"PlayerFrame{index}")
                    ),
                Kit.Icon(out item.heroHead, 96, "HeroHead"),
                Kit.Text(out item.heroLevel, TextStyles.Small, "HeroLevel").At(Anchor.Bottom, 0, -14),
            ])
            .Sized(112, 112);
        var row = Kit.ListRow(
                isSelf ? Surface.Blue : Surface.Card,
                medal.Sized(112, 112),
                frame,
                Kit.Text(out item.playerNameText, TextStyles.RowTitle, "PlayerNameText")
                    .FillWidth()
                    .Aligned(Anchor.Left),
                Kit.Amount(Sprites.BossSkullTarget, out item.damageNum, 52, "DamageNum")
            )
            .FillWidth()
            .Tall(RowHeight);
        // The backgrounds join after the row's content, so each is moved to the first place among
        // the children to lie behind it. Their order among themselves does not matter, since
        // InitItem shows one at most.
        for (var index = 0; index < Medals; index++)
            row.AddChild(
                    Kit.Panel(surfaces[index])
                        .Stretched()
                        .Untouchable()
                        .Hidden()
                        .As(out item.rankLvBg[index], $"RankLvBg{index}")
                )
                .SetAsFirstSibling();
        row.Add(item);
        return item;
    }

    public void InitItem(BossRank entry, bool isSelf)
    {
        playerNameText.Text = entry.PlayerName;
        heroLevel.Text = $"Lv.{entry.UsedHeroLevel}";
        rankNumText.Text = entry.RankNum < 1 ? NoValue : $"{entry.RankNum}";
        for (var index = 0; index < Medals; index++)
        {
            // Rank 2 lights index 1 alone. Rank 0 or 4 matches no index, so the loop also clears a
            // medal left by an earlier fill.
            var isMedal = entry.RankNum == index + 1;
            rankIcon[index].SetActive(isMedal);
            rankLvBg[index].SetActive(isMedal);
            playerFrame[index].SetActive(isMedal);
        }
        // The number stands in where no medal shows: rank 0 reads "-" and rank 4 reads "4", while
        // ranks 1 to 3 hide it.
        rankNumText.Node.SetActive(entry.RankNum is < 1 or > Medals);
        var hero = entry.UsedHeroId == 0 ? null : EntityData_HeroCfgMgr.Instance.GetDataByID(entry.UsedHeroId);
        // A row of rank 0, or one whose hero id is 0 or not found, shows neither portrait nor
        // level, so the level text set above stays hidden.
        var showsHero = entry.RankNum != 0 && hero is not null;
        heroHead.Node.SetActive(showsHero);
        heroLevel.Node.SetActive(showsHero);
        if (showsHero)
            heroHead.SpriteName = hero!.HeadIcon;
        damageNum.Text = entry.DamageValue < 1 ? NoValue : NumberUtil.UnitFormat(entry.DamageValue, 5);
    }

    private static Color MedalColour(int index) =>
        index switch
        {
            0 => UiColors.Gold,
            1 => UiColors.Steel,
            _ => UiColors.Bronze,
        };
}
