/*
 * Shows one truck's hero in a battle report, built once by Create and then filled as often as
 * needed by Fill. Create catches the labels and images in fields through out arguments, so a card
 * made with the bare constructor cannot be filled. Fill looks up the truck's record, takes
 * portrait and name from the hero table, and derives both the figure and its band from the same
 * value.
 */
using RacketRoad.Fight.Records;
using RacketRoad.Game.UI;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Arena.Reports;

/// <summary>The hero of one truck in the report's details: portrait, name, level, one figure and its colour band.</summary>
public sealed class ReportDetailsHero : Widget
{
    /// <summary>The hero of truck t is under t + 4.</summary>
    public const int HeroKeyOffset = 4;

    /// <summary>
    /// Must exist in the hero table, since RowOf falls back on it for an unknown id and Fill reads
    /// the result without a null check.
    /// </summary>
    private const int FallbackHeroId = 10401;
    private const float HeadSize = 168;

    private Label heroName = null!,
        heroLv = null!,
        tagNum = null!;
    private Image headImg = null!,
        kuang = null!,
        tagNumColor = null!;

    public string Figure => tagNum.Text;

    public Color Band => tagNumColor.Color;

    public bool IsGrey => headImg.Grey;

    public static ReportDetailsHero Create()
    {
        var hero = new ReportDetailsHero();
        // The band starts at 168 - 18 = 150 and ends 2 below the portrait at 170, which matches
        // its height of 20.
        var band = Kit.Shape(Sprites.Rounded, Color.White).Tall(20).Stretched(new Insets(12, HeadSize - 18, 12, -2));
        Kit.Column(
                gap: 6,
                Kit.Box(
                        HeadSize,
                        HeadSize,
                        Kit.Icon(out hero.kuang, HeadSize, "kuang").Stretched(),
                        Kit.Icon(out hero.headImg, HeadSize, "headImg").Stretched(14),
                        band.As(out hero.tagNumColor, "tagNumColor")
                    )
                    .Named("head"),
                Kit.Text(out hero.heroName, TextStyles.Caption, "heroName").FitWidth(210),
                Kit.Row(
                        gap: 8,
                        Kit.Text(out hero.heroLv, TextStyles.Small, "heroLv"),
                        Kit.Row(Kit.Text(out hero.tagNum, TextStyles.Small, "tagNum"))
                            .FitWidth()
                            .On(Surface.Navy)
                            .Padded(new Insets(12, 2))
                            .Named("tagBg")
                    )
                    .FitWidth()
            )
            .Wide(210)
            .Add(hero);
        return hero;
    }

    /// <summary>Fills the node from the hero of truck <paramref name="t"/>, or hides it when the truck had none.</summary>
    public void Fill(IReadOnlyDictionary<int, StatisticsData> heroDatas, int t, BattleReportDetailsTagType type)
    {
        // Truck 0 reads key 4 and truck 2 reads key 6; a missing key means an empty truck, not an
        // error.
        if (!heroDatas.TryGetValue(t + HeroKeyOffset, out var record))
        {
            Node.SetActive(false);
            return;
        }
        // Undoes the hiding by an earlier Fill, as the same card may go from an empty truck to a
        // manned one.
        Node.SetActive(true);
        var row = RowOf(record);
        heroName.Bind(row.NameID);
        heroLv.Text = Invariant($"LV {record.Level}");
        headImg.SpriteName = row.HeadIcon;
        kuang.SpriteName = UIHelp.GetQualityKuangPath(row.Grade);
        // The band is graded on the unrounded value, so a figure of 999.6 reads 1000 yet stays
        // below a threshold of 1000.
        var value = type.Of(record);
        tagNum.Text = ReportNumbers.Plain(ReportNumbers.Rounded(value));
        tagNumColor.Color = ReportBands.ColorOf(value, type, isHero: true);
        // Assigned on both outcomes, so a card that showed a fallen hero regains its colour when
        // filled with a living one.
        var fallen = record.LeftCnt == 0;
        headImg.Grey = fallen;
        kuang.Grey = fallen;
    }

    /// <summary>The hero's row, or the stand-in's when the table has none.</summary>
    public static EntityData_HeroCfg RowOf(StatisticsData record) =>
        EntityData_HeroCfgMgr.Instance.GetDataByID(record.SoldierID) ?? EntityData_HeroCfgMgr.Instance[FallbackHeroId];
}
