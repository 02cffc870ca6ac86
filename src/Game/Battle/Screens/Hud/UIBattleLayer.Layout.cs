/*
 * Lays out the battle HUD as one overlay whose groups are anchored to the screen's edges, and
 * hands the widgets to the other parts of the class through out parameters. The fields are null
 * until Layout has run. The header and the missile button build their own nodes, and the widget is
 * then taken from the node.
 */
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Battle.Screens.Hud;

public sealed partial class UIBattleLayer
{
    private const float ButtonSize = 108;

    private ItemBattleTop ItemBattleTop = null!;
    /// <summary>
    /// The whole missile button, not just a bar; the field of the same name inside RecruitSkillItem
    /// is the ring's progress.
    /// </summary>
    private RecruitSkillItem ProgressBarSkill = null!;
    private Button BtnPause = null!,
        BtnAutoBattle = null!,
        BtnSpeedUp = null!,
        BtnMove = null!,
        BtnReset = null!,
        BtnVipBuy = null!,
        Mask = null!;
    /// <summary>
    /// SkillContent and ContentSkillShow are laid out empty, as containers for cells.
    /// </summary>
    private RectNode ImgBattleFlag = null!,
        ImgVipTips = null!,
        SkillContent = null!,
        ContentSkillTips = null!,
        ContentSkillShow = null!,
        ImgBgTime = null!,
        ArenaPanel = null!;
    private Label TextMultiple = null!,
        TextSkill = null!,
        TxtCountTime = null!,
        LeftName = null!,
        RightName = null!;

    /// <summary>
    /// Offsets count from the anchor, so neighbours depend on each other's sizes. The missile
    /// button, 208 wide and 40 from the right, has its middle at 144, and so has the column above
    /// it, 180 wide and 54 from the right. That column starts at 310, clear of the button's top at
    /// 56 + 208 = 264. The tip's right edge at 260 leaves 26 to the column's left edge at 234.
    /// Moving or resizing one of them means reckoning the others again.
    /// </summary>
    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Icon(Sprites.HudFlag, 170).As(out ImgBattleFlag).Astride(Anchor.Center),
            ItemBattleTop.Create().As(out ItemBattleTop).At(Anchor.Top, 0, -24),
            Kit.Row(
                    Kit.Text(out LeftName, TextStyles.Number).Wide(300),
                    Kit.Text(out RightName, TextStyles.Number).Wide(300)
                )
                .Wide(680)
                .As(out ArenaPanel)
                .At(Anchor.Top, 0, -124),
            Kit.Amount(Sprites.IconClock, out TxtCountTime).As(out ImgBgTime).At(Anchor.TopLeft, 32, -164),
            Kit.Column(12).Wide(480).As(out ContentSkillShow).At(Anchor.TopLeft, 32, -280),
            Kit.IconButton(Sprites.IconPause, out BtnPause, size: ButtonSize).At(Anchor.TopLeft, 32, -32),
            Kit.Stack(
                    Kit.IconButton(Sprites.IconCamera, out BtnMove, size: ButtonSize),
                    Kit.IconButton(Sprites.IconRefresh, out BtnReset, size: ButtonSize)
                )
                .At(Anchor.TopRight, -32, -32),
            Kit.Row(12).FitWidth().As(out SkillContent).At(Anchor.BottomLeft, 32, 56),
            Kit.Tip(out TextSkill).As(out ContentSkillTips).At(Anchor.Bottom, 0, 240),
            RecruitSkillItem.Create().As(out ProgressBarSkill).At(Anchor.BottomRight, -40, 56),
            Kit.Column(
                    20,
                    Kit.Button(ButtonStyle.Neutral, out BtnSpeedUp, Kit.Text(out TextMultiple, TextStyles.Heading))
                        .Compact()
                        .Wide(180),
                    Kit.Button(ButtonStyle.Dark, Texts.UIBattle.Auto, out BtnAutoBattle).Compact().Wide(180)
                )
                .Wide(180)
                .At(Anchor.BottomRight, -54, 310),
            Kit.Panel(
                    Surface.Card,
                    Kit.Text(Texts.UIBattle.VipTips, TextStyles.Body),
                    Kit.Button(ButtonStyle.Main, Texts.UIBattle.VipBuy, out BtnVipBuy).Compact()
                )
                .Wide(520)
                .As(out ImgVipTips)
                .At(Anchor.BottomRight, -260, 310),
            Kit.Dim(out Mask)
        );
}
