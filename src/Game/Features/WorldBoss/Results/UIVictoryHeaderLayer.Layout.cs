/*
 * Builds the result screen of a boss fight with the parts for both endings in one tree, and leaves
 * the choice to OnOpen. A practice shows PracticeNote and its damage. A challenge goes through
 * Report, which shows Loading until Accepted reveals ContentReward or Refused reveals ReportNote.
 */
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.WorldBoss.Results;

public sealed partial class UIVictoryHeaderLayer
{
    /// <summary>
    /// In a challenge, Loading, ContentReward and ReportNote take turns in the same panel:
    /// whichever method shows one must hide the others.
    /// </summary>
    private RectNode BannerAnimation = null!,
        ContentReward = null!,
        Loading = null!,
        PracticeNote = null!;
    /// <summary>
    /// TextMoney holds the fight's damage, not a sum of money.
    /// </summary>
    private Label TextMoney = null!,
        ReportNote = null!;
    private ItemReward ItemHonor = null!,
        ItemRewardCell = null!;
    /// <summary>
    /// Both back buttons run the same Back. OnOpen shows BtnBack after a challenge and BtnBack2
    /// after a practice, never the two together; reportBtn stays in both cases.
    /// </summary>
    private Button BtnBack = null!,
        BtnBack2 = null!,
        reportBtn = null!;

    /// <summary>
    /// Only Loading and ReportNote start hidden. The reward, the practice note and both back
    /// buttons start visible, so OnOpen must set each of them for the kind of fight.
    /// </summary>
    protected override Node Layout() =>
        Kit.Modal(
            out _,
            Banner().As(out BannerAnimation, "BannerAnimation"),
            Kit.Panel(
                    Surface.Navy,
                    Kit.Text(Texts.UIBoss.DamageDealt, TextStyles.Heading),
                    Kit.Row(
                        gap: 16,
                        Kit.Icon(Sprites.BossSkullTarget, 96),
                        Kit.Text(out TextMoney, TextStyles.Banner, "TextMoney")
                    ),
                    Kit.Text(Texts.UIBoss.PracticeDone, TextStyles.Small).As(out PracticeNote, "PracticeNote"),
                    Kit.Column(gap: 8, Kit.Spinner(), Kit.Text(Texts.UIBoss.Reporting, TextStyles.Small))
                        .Hidden()
                        .As(out Loading, "Loading"),
                    Kit.Text(out ReportNote, TextStyles.Small with { Wrap = true }, "ReportNote").FillWidth().Hidden(),
                    Kit.Column(
                            Kit.Heading(Texts.UIVictory.Rewards),
                            Kit.Row(
                                gap: 24,
                                ItemReward.Create().As(out ItemHonor, "ItemHonor"),
                                ItemReward.Create().As(out ItemRewardCell, "ItemReward")
                            )
                        )
                        .As(out ContentReward, "ContentReward")
                )
                .Wide(900),
            Kit.Column(
                gap: 24,
                Kit.Button(ButtonStyle.Neutral, Texts.UIBoss.Report, out reportBtn, Sprites.IconScroll).Wide(520),
                Kit.Button(ButtonStyle.Main, Texts.UIBoss.Back, out BtnBack).Wide(520),
                Kit.Button(ButtonStyle.Main, Texts.UIBoss.Back, out BtnBack2).Wide(520)
            )
        );

    /// <summary>The emblem: the tank's target in a red glare, the title on a ribbon.</summary>
    private static RectNode Banner() =>
        Kit.Box(1000, 560)
            .With(
                Kit.Rays(1100, UiColors.Red.WithAlpha(0.6f)).Astride(Anchor.Center, 0, 50),
                Kit.Box(0, 0).Named("Wings"),
                Kit.Picture(Sprites.UnlockBoss, 420).Named("Emblem").Astride(Anchor.Center, 0, 70),
                Kit.Ribbon(Texts.UIBoss.BossTitle).Named("Title").Astride(Anchor.Center, 0, -190)
            );
}
