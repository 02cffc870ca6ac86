/*
 * Lays out the dialog for one kind of soldier and keeps its widgets for the rest of the class.
 * From top to bottom come the card between two arrows, a note and a description, a heading with
 * room for page marks, a pager, and a line on the source. The pager has two pages of equal size,
 * the first with the four figures of the soldier and the second with his skill.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Heroes.Army;

public sealed partial class UIMainSoldierInfo
{
    /// <summary>
    /// These and the fields below are null until Layout has run, so nothing may use them earlier.
    /// BtnSkillInfo sits on the page with the figures, not on the one with the skill.
    /// </summary>
    private Button BtnClose = null!,
        BtnLeft = null!,
        BtnRight = null!,
        BtnFaction = null!,
        BtnSkillInfo = null!;
    /// <summary>
    /// TextName is the dialog's own title. TextAttributeName stands above the pager, outside both
    /// of its pages, so it stays in place while they scroll and has to be set to suit the page in
    /// view.
    /// </summary>
    private Label TextName = null!,
        TextDes = null!,
        TextSource = null!,
        TextHp = null!,
        TextAtk = null!,
        TextDf = null!,
        TextCount = null!,
        TextSkillName = null!,
        TextSkillDes = null!,
        TextSkillType = null!,
        TextCoolDown = null!,
        TextAttributeName = null!;
    private Image ImgFaction = null!,
        ImgSkillIcon = null!;
    /// <summary>
    /// TextUnlock already has its fixed text, so only its visibility is left to decide. PanelSkill
    /// is the whole second page of the pager. PageIndexGroup starts as an empty row that takes the
    /// width of what is put in it.
    /// </summary>
    private RectNode TextUnlock = null!,
        PanelSkill = null!,
        PageIndexGroup = null!;
    /// <summary>
    /// Made by the function given to the pager, which wraps the pager's content in this class.
    /// </summary>
    private ScrollPageView ScrollView = null!;
    /// <summary>
    /// The rays behind the card, made at 520 for a box of 320 by 380, so they show around its
    /// edges.
    /// </summary>
    private RectNode CardLight = null!;

    /// <summary>
    /// Shared by the pager and both of its pages; a page with another height would no longer fill
    /// the pager exactly.
    /// </summary>
    private const float PageHeight = 250;
    /// <summary>
    /// The field has the name of its type, which C# allows: in Layout, ItemSoldier.Create() means
    /// the type, while the out argument means the field. The card is scaled and placed through its
    /// node, and As then gets the card back from it.
    /// </summary>
    private ItemSoldier ItemSoldier = null!;
    /// <summary>
    /// The dialog as a whole, taken before the bubble is added to it.
    /// </summary>
    private PanelFrame Frame = null!;
    private InfoBubble Bubble = null!;

    /// <summary>
    /// The arguments run in the order they are written, so the widgets are created from top to
    /// bottom and the fields are filled on the way. The bubble is attached to the finished dialog,
    /// outside its column, and so takes no room among the rows.
    /// </summary>
    protected override Node Layout() =>
        Kit.Dialog(
                out TextName,
                out BtnClose,
                Kit.Row(
                        48,
                        Kit.IconButton(Sprites.IconLeft, out BtnLeft),
                        Kit.Box(320, 380)
                            .With(
                                Kit.Rays(520).Astride(Anchor.Center).As(out CardLight),
                                ItemSoldier.Create().Node.Scaled(1.3f).Astride(Anchor.Center).As(out ItemSoldier)
                            ),
                        Kit.IconButton(Sprites.IconRight, out BtnRight)
                    )
                    .With(Kit.Icon(out ImgFaction, 96).Tappable(out BtnFaction).At(Anchor.TopLeft)),
                Kit.Text(Texts.UIMainSoldierInfo.NotYet, TextStyles.Note).As(out TextUnlock),
                Kit.Text(out TextDes),
                Kit.Row(
                    Kit.Text(out TextAttributeName, TextStyles.Strong),
                    Kit.Spacer(),
                    Kit.Row(16).FitWidth().As(out PageIndexGroup)
                ),
                Lists
                    .Pager(
                        out ScrollView,
                        content => new ScrollPageView(content),
                        [
                            Kit.Panel(
                                    Surface.Well,
                                    Kit.Row(
                                        16,
                                        Kit.Column(
                                            Kit.Row(
                                                40,
                                                Kit.Stat(Sprites.IconHeart, Texts.UIMainSoldierInfo.Hp, out TextHp),
                                                Kit.Stat(Sprites.IconAttack, Texts.UIMainSoldierInfo.Atk, out TextAtk)
                                            ),
                                            Kit.Row(
                                                40,
                                                Kit.Stat(Sprites.IconShield, Texts.UIMainSoldierInfo.Def, out TextDf),
                                                Kit.Stat(Sprites.IconArmy, Texts.UIMainSoldierInfo.Count, out TextCount)
                                            )
                                        ),
                                        Kit.InfoButton(out BtnSkillInfo)
                                    )
                                )
                                .Sized(Kit.DialogContentWidth, PageHeight),
                            Kit.Panel(
                                    Surface.Well,
                                    Kit.Row(
                                        24,
                                        Kit.Column(
                                                4,
                                                Kit.Icon(out ImgSkillIcon, 120),
                                                Kit.Amount(Sprites.IconClock, out TextCoolDown, 40)
                                            )
                                            .Wide(140),
                                        Kit.Column(
                                                4,
                                                Kit.Row(
                                                    Kit.Text(out TextSkillName, TextStyles.Strong),
                                                    Kit.Spacer(),
                                                    Kit.Tag(out TextSkillType, UiColors.Blue)
                                                ),
                                                Kit.Text(out TextSkillDes, TextStyles.Body)
                                            )
                                            .Aligned(Anchor.Left)
                                    )
                                )
                                .Sized(Kit.DialogContentWidth, PageHeight)
                                .As(out PanelSkill),
                        ]
                    )
                    .AtLeast()
                    .Sized(Kit.DialogContentWidth, PageHeight),
                Kit.Text(out TextSource, TextStyles.Note)
            )
            .As(out Frame)
            .With(InfoBubble.Create().As(out Bubble));
}
