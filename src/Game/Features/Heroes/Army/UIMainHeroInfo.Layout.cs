/*
 * Lays out the hero page and hands its widgets to the rest of the class through out arguments.
 * Stage holds the model's picture with its lights, badges and arrows; below it the tabs switch
 * between the Growth panel and the list of skills. Widgets for different states of a hero are laid
 * out together, and UpdateLevelView and ShowTab later decide which of them are seen.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Army;

public sealed partial class UIMainHeroInfo
{
    /// <summary>
    /// Side of the model's picture. The box around it is 90 less, 710, so the picture reaches
    /// beyond its box.
    /// </summary>
    private const float StageSize = 800;

    /// <summary>
    /// These and the fields below are null until Layout has run; OnInit attaches the taps and so
    /// depends on it.
    /// </summary>
    private Button BtnClose = null!,
        BtnLeft = null!,
        BtnRight = null!,
        BtnPreview = null!,
        BtnLevelUp = null!,
        BtnSource = null!,
        BtnCopies = null!,
        BtnQuality = null!,
        BtnFaction = null!,
        BtnClass = null!,
        BtnHp = null!,
        BtnAtk = null!,
        BtnDf = null!;
    private Label TextName = null!,
        TextQuality = null!,
        TextLevel = null!,
        TextHp = null!,
        TextAtk = null!,
        TextDf = null!,
        TextCopies = null!;
    /// <summary>
    /// ShowStage colours these two, the light by the hero's quality and the halo by his faction.
    /// </summary>
    private RectNode StageLight = null!,
        StageHalo = null!;
    private Image ImgPreview = null!,
        ImgQuality = null!,
        ImgFaction = null!,
        ImgClass = null!,
        ImgCopies = null!;
    /// <summary>
    /// PanelCost and PanelMax exclude each other, and both are hidden for a hero who is not
    /// unlocked.
    /// </summary>
    private RectNode PageLevel = null!,
        PanelCost = null!,
        PanelMax = null!,
        EffectLevelUpHero = null!;
    /// <summary>
    /// ChipsCost is hidden for a step that takes no chips, so the row holds two or three cells.
    /// </summary>
    private CostCell HonorCost = null!,
        CopiesCost = null!,
        ChipsCost = null!;
    private Toggle TabLevel = null!,
        TabSkill = null!;
    private ScrollView PageSkill = null!;
    private StarRow Stars = null!;
    private InfoBubble Bubble = null!;

    /// <summary>
    /// PageLevel and PageSkill both belong to the page from the start; ShowTab keeps one of them
    /// active. The bubble is added to the finished page, and the taps in OnInit and the skill rows
    /// share it.
    /// </summary>
    protected override Node Layout() =>
        Kit.Page(
                Texts.UIMainHeroInfo.Title,
                out BtnClose,
                Kit.Text(out TextName, TextStyles.Title),
                Stage(),
                Kit.Tabs(
                    Kit.Tab(Texts.UIMainHeroInfo.Level, out TabLevel),
                    Kit.Tab(Texts.UIMainSoldierInfo.Skill, out TabSkill)
                ),
                Growth().As(out PageLevel),
                Kit.ScrollColumn(out PageSkill)
            )
            .With(InfoBubble.Create().As(out Bubble));

    private static RectNode Attribute(string icon, out Label value) =>
        Kit.Amount(icon, out value, 72).Sized(300, 104).On(Surface.Navy);

    /// <summary>
    /// The pieces overlap in one box, so their order matters: lights, picture, burst, then the
    /// badges and arrows. The halo is made untouchable, and the picture itself takes the taps that
    /// replay the attack and the drags that turn the model. The burst stays hidden until a growth
    /// step succeeds.
    /// </summary>
    private RectNode Stage() =>
        Kit.Box(Kit.PageContentWidth, StageSize - 90)
            .With(
                Kit.Rays(960).Astride(Anchor.Center).As(out StageLight),
                Kit.Glow(680).Untouchable().As(out StageHalo),
                Kit.Picture(out ImgPreview, StageSize, StageSize).Tappable(out BtnPreview).Astride(Anchor.Center),
                Kit.Burst(900).Hidden().As(out EffectLevelUpHero).Astride(Anchor.Center),
                Kit.Column(0, Kit.Icon(out ImgQuality, 104), Kit.Text(out TextQuality, TextStyles.Small))
                    .Wide(170)
                    .Tappable(out BtnQuality)
                    .At(Anchor.TopLeft),
                Kit.Column(
                        12,
                        Kit.Icon(out ImgFaction, 104).Tappable(out BtnFaction),
                        Kit.Icon(out ImgClass, 104).Tappable(out BtnClass)
                    )
                    .Wide(130)
                    .At(Anchor.TopRight),
                Kit.IconButton(Sprites.IconLeft, out BtnLeft).At(Anchor.Left, 16, -40),
                Kit.IconButton(Sprites.IconRight, out BtnRight).At(Anchor.Right, -16, -40),
                Kit.Amount(out ImgCopies, out TextCopies, 96).Tappable(out BtnCopies).At(Anchor.BottomRight, -16, 8)
            );

    /// <summary>
    /// Holds the lower part for three cases, of which UpdateLevelView shows one: the source button
    /// for a hero not yet unlocked, the ribbon for one at the top, or the costs with the upgrade
    /// button for the rest. The cost cells are named after their fields, so renaming a field
    /// renames its node too.
    /// </summary>
    private RectNode Growth() =>
        Kit.Panel(
                Surface.Card,
                Kit.Row(
                    Kit.Text(Texts.UIMainHeroInfo.Level, TextStyles.Heading),
                    Kit.Text(out TextLevel, TextStyles.Title),
                    Kit.Gap(24),
                    Kit.Stars(out Stars, size: 72)
                ),
                Kit.Row(
                    Attribute(Sprites.IconHeart, out TextHp).Tappable(out BtnHp),
                    Attribute(Sprites.IconAttack, out TextAtk).Tappable(out BtnAtk),
                    Attribute(Sprites.IconShield, out TextDf).Tappable(out BtnDf)
                ),
                Kit.Spacer(),
                Kit.Row(
                        40,
                        CostCell.Create().Named(nameof(HonorCost)).As(out HonorCost),
                        CostCell.Create().Named(nameof(CopiesCost)).As(out CopiesCost),
                        CostCell.Create().Named(nameof(ChipsCost)).As(out ChipsCost)
                    )
                    .As(out PanelCost),
                Kit.Button(ButtonStyle.Confirm, Texts.UIMainHeroInfo.Upgrade, out BtnLevelUp).Wide(480),
                Kit.Button(ButtonStyle.Main, Texts.UIHeroSource.Title, out BtnSource).Wide(480),
                Kit.Ribbon(Texts.UIMainHeroInfo.Max).As(out PanelMax),
                Kit.Spacer()
            )
            .FillHeight();
}
