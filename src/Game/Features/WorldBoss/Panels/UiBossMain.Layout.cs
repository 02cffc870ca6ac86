/*
 * Builds the boss page's node tree in Layout and keeps the controls that change in fields,
 * assigned through out arguments. Layout has to run before OnInit, which wires the buttons and
 * gives BossImage its texture. The page starts with its content hidden; Enter shows the spinner
 * while the entry answer is awaited, and ShowEntry swaps the two and fills the labels and the bar.
 */
using System.Runtime.CompilerServices;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.WorldBoss.Panels;

public sealed partial class UiBossMain
{
    /// <summary>
    /// The stage is 40 shorter than this, 720 against a picture of 760. SkillRowWidth is shared by
    /// the gun list and its rows, so that they stay equally wide.
    /// </summary>
    private const float StageSize = 760,
        SkillRowWidth = 846;

    /// <summary>
    /// LeftTime is rewritten by CountDown each second; the other labels change only when ShowEntry
    /// receives an entry answer.
    /// </summary>
    private Label RoundNum = null!,
        EventTime = null!,
        RankNum = null!,
        TotleDamage = null!,
        TimesLeft = null!,
        LeftTime = null!,
        HpPercent = null!;
    private Image BossImage = null!;
    /// <summary>
    /// Takes the boss's remaining armour as the fraction the server sends, while HpPercent shows it
    /// times 100: 0.425 sets the bar to 0.425 and the label to "42.50%".
    /// </summary>
    private Slider HpBar = null!;
    private Button BtnRank = null!,
        BtnDemo = null!,
        BtnChallenge = null!,
        BtnLog = null!,
        BtnExchange = null!,
        BtnBossInfo = null!,
        BtnBack = null!,
        BtnInfo = null!,
        BtnCloseSkill = null!;
    /// <summary>
    /// NetRoot and LoadingMark trade places around an entry request, but Challenge shows
    /// LoadingMark over the visible page while the fight's start is awaited. Disable dims the
    /// challenge button once the armour or the tickets are gone.
    /// </summary>
    private RectNode NetRoot = null!,
        LoadingMark = null!,
        Disable = null!,
        RedPoint = null!,
        BossSkillPanel = null!;
    /// <summary>
    /// Stays empty until ShowSkills first fills it. Later openings find children here and reuse
    /// them, so rows are not added twice.
    /// </summary>
    private RectNode SkillList = null!;

    /// <summary>
    /// LoadingMark, the gun dialog and the back button stand outside NetRoot, so hiding the content
    /// leaves the spinner visible and the way back in place. Disable covers the challenge button
    /// but is untouchable, so a press still reaches Challenge, which answers with a toast saying
    /// why no fight can start.
    /// </summary>
    protected override Node Layout() =>
        Kit.Page(
                Texts.UIBoss.BossTitle,
                out BtnBack,
                Kit.Column(
                        Kit.Row(
                            Kit.Column(
                                    gap: 0,
                                    Kit.Text(out RoundNum, TextStyles.Heading).Aligned(Anchor.Left),
                                    Kit.Text(out EventTime, TextStyles.Small).Aligned(Anchor.Left)
                                )
                                .FillWidth(),
                            Kit.InfoButton(out BtnInfo)
                        ),
                        Stage(),
                        Kit.Panel(
                            Surface.Glass,
                            Kit.Row(
                                Kit.Text(Texts.UIBoss.BossHp, TextStyles.Small),
                                Kit.Spacer(),
                                Kit.Text(out HpPercent, TextStyles.Number)
                            ),
                            Kit.Meter(out HpBar, BarColor.Red)
                        ),
                        Kit.Row(
                            gap: 16,
                            Figure(Sprites.BossSkullTarget, Texts.UIBoss.MyDamage, out TotleDamage),
                            Figure(Sprites.IconCup, Texts.UIBoss.MyRank, out RankNum),
                            Figure(Sprites.ArenaTicket, Texts.UIBoss.LeftTimes, out TimesLeft, showsKey: false)
                        ),
                        Kit.Row(
                            gap: 48,
                            Kit.FeatureButton(Sprites.BossMedal1, Texts.UIBoss.Ranking, out BtnRank),
                            Kit.FeatureButton(Sprites.IconScroll, Texts.UIBoss.Log, out BtnLog)
                                .With(Kit.RedDot(out RedPoint)),
                            Kit.FeatureButton(Sprites.ItemIconHonor, Texts.UIBoss.Exchange, out BtnExchange)
                        ),
                        Kit.Spacer(),
                        Kit.Row(
                            gap: 32,
                            Kit.Button(ButtonStyle.Neutral, out BtnDemo, PracticeFace()).Wide(400),
                            Kit.Button(ButtonStyle.Main, Texts.UIBoss.Challenge, out BtnChallenge, Sprites.ArenaTicket)
                                .Wide(520)
                                .With(
                                    Kit.Shape(Sprites.ButtonDark, UiColors.Dim)
                                        .Stretched()
                                        .Untouchable()
                                        .Hidden()
                                        .As(out Disable, "Disable")
                                )
                        )
                    )
                    .FillHeight()
                    .Hidden()
                    .As(out NetRoot, "NetRoot")
            )
            .With(Kit.Spinner().Astride(Anchor.Center).As(out LoadingMark, "LoadingMark"), SkillPanel());

    /// <summary>The tank on its stand, turning under the light, with the round's countdown over it.</summary>
    private RectNode Stage() =>
        Kit.Stack(
                Kit.Rays(StageSize, UiColors.Red.WithAlpha(0.45f)),
                Kit.Picture(out BossImage, StageSize, StageSize, name: "BossImage"),
                Kit.Chip(Sprites.IconClock, out LeftTime, 640).At(Anchor.Top, 0, -8),
                Kit.IconButton(Sprites.SkillIconBomb, out BtnBossInfo, ButtonStyle.Danger)
                    .With(Kit.Text(Texts.UIBoss.Weapons, TextStyles.Small).Astride(Anchor.Bottom, y: -10))
                    .At(Anchor.BottomRight, -24, 40)
            )
            .FillWidth()
            .Tall(StageSize - 40);

    /// <summary>
    /// One tile of icon, key and value. The node takes its name from the source text of the value
    /// argument, so renaming the field renames the node too. TimesLeft passes showsKey as false
    /// because ShowEntry writes the key into the value itself, with the count after it as in "2/3";
    /// a zero gap then fills the key's place.
    /// </summary>
    private static RectNode Figure(
        string icon,
        string key,
        out Label value,
        bool showsKey = true,
        [CallerArgumentExpression(nameof(value))] string name = ""
    ) =>
        Kit.Column(
                gap: 4,
                Kit.Icon(icon, 72),
                showsKey ? Kit.Text(key, TextStyles.Small) : Kit.Gap(0),
                Kit.Text(out value, TextStyles.Number, name)
            )
            .On(Surface.Navy)
            .FillWidth()
            .Tall(220);

    /// <summary>
    /// The price is read from PracticeGems, the same constant that Practice checks the player's
    /// gems against, so the two cannot disagree. The label needs no field, as only its own Change
    /// callback writes it.
    /// </summary>
    private static RectNode PracticeFace() =>
        Kit.Column(
            gap: -4,
            Kit.Text(Texts.UIBoss.Practice, TextStyles.Heading),
            Kit.Amount(Sprites.ItemIconGems, out var price, 44, "Price").Change(_ => price.Text = $"{PracticeGems}")
        );

    /// <summary>The boss's guns over the page, each with its three strengths.</summary>
    private RectNode SkillPanel() =>
        Kit.Dialog(
                Texts.UIBoss.WeaponsTitle,
                out BtnCloseSkill,
                Kit.Text(Texts.UIBoss.WeaponsNote, TextStyles.Note),
                Kit.Column(gap: 16).Wide(SkillRowWidth).As(out SkillList)
            )
            .Hidden()
            .As(out BossSkillPanel, "BossSkillPanel");

    /// <summary>One gun: its icon, its name and what it does at each strength.</summary>
    private static RectNode SkillItem(string icon, string name, string desc) =>
        Kit.ListRow(
                Kit.Icon(icon, 112).Named("Icon"),
                Kit.Column(
                        gap: 4,
                        Kit.Literal(name, TextStyles.RowTitle).Named("Name").Aligned(Anchor.Left),
                        Kit.Literal(desc, TextStyles.Body).Named("Desc").Rich().FillWidth().Aligned(Anchor.Left)
                    )
                    .FillWidth()
            )
            .Wide(SkillRowWidth)
            .Named("SkillItem");
}
