/*
 * Builds the node tree of the boss fight's HUD and fills the control fields that the other half of
 * the class works with. Each out argument or As call in Layout stores the control that it makes,
 * so the fields hold null until Layout has run. Texts, click handlers and visibility are set from
 * OnInit, OnShow and Tick, and the weapon column starts empty until ShowBossSkills fills it.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.WorldBoss.Hud;

public sealed partial class UIBattleHeader
{
    private const float ButtonSize = 108;
    /// <summary>
    /// The pad, the cool-down dial and the lock cover the full 200 units; the arrow's icon takes
    /// 0.72 of that, 144.
    /// </summary>
    private const float EvadeSize = 200;

    /// <summary>
    /// The names of the two evade fields also reach Tappable as text, through
    /// CallerArgumentExpression in Evade, so renaming a field renames its button.
    /// </summary>
    private Button img_pause = null!,
        BtnSpeedUp = null!,
        ForwardToAvoid = null!,
        BackwardsToAvoid = null!,
        BtnVipBuy = null!;
    /// <summary>
    /// txt_comb is built as rich text because ComboText wraps its number and unit in size tags.
    /// </summary>
    private Label txt_count_time = null!,
        txt_count_people = null!,
        txt_count_reward = null!,
        txt_count_damage = null!,
        txt_comb = null!,
        TextMultiple = null!;
    /// <summary>
    /// The masks are dials filled by each evade's own cool-down; the keepouts are lock icons that
    /// Tick switches together from one flag.
    /// </summary>
    private Image img_icon_reward = null!,
        img_forward_keepout = null!,
        img_back_keepout = null!,
        img_ForwardToAvoid_mask = null!,
        img_BackwardsToAvoid_mask = null!;
    private RectNode CombTextParent = null!,
        BossSkillParent = null!,
        ImgVipTips = null!;

    /// <summary>
    /// UIBattleDamge restates two measures of this layout, and must change with them or the damage
    /// numbers run into the header. Its HeaderDepth counts the top block as 28 + 110 + 8 + 84 = 230
    /// units deep, and its SkillButtons counts the weapon column as 32 units in from the right. The
    /// speed button reaches 58 + 180 = 238 units in from the right, so the tip at 260 stands clear
    /// of it.
    /// </summary>
    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Column(
                    8,
                    Kit.Amount(Sprites.IconClock, out txt_count_time, 84).Sized(300, 110).On(Surface.Navy),
                    Kit.Row(
                        16,
                        Kit.Amount(Sprites.IconArmy, out txt_count_people, 64).Sized(200, 84).On(Surface.Blue),
                        Kit.Row(
                                8,
                                Kit.Text(Texts.UIBattleHeader.Damage, TextStyles.Small),
                                Kit.Text(out txt_count_damage, TextStyles.Title)
                            )
                            .Sized(400, 84)
                            .On(Surface.Red)
                    )
                )
                .At(Anchor.Top, 0, -28),
            Kit.IconButton(Sprites.IconPause, out img_pause, size: ButtonSize).At(Anchor.TopLeft, 32, -32),
            Kit.Row(
                    8,
                    Kit.Icon(Sprites.ItemIconHonor, out img_icon_reward, 84),
                    Kit.Text(out txt_count_reward, TextStyles.Title)
                )
                .Sized(230, 100)
                .On(Surface.Navy)
                .At(Anchor.TopRight, -32, -32),
            Kit.Row(Kit.Text(out txt_comb, TextStyles.Banner).Rich()).As(out CombTextParent).At(Anchor.Top, 0, -420),
            Kit.Column(16).FitHeight().As(out BossSkillParent).At(Anchor.Right, -32, 120),
            Evade(
                    Sprites.HudEvadeForward,
                    Texts.UIBattleHeader.Forward,
                    out ForwardToAvoid,
                    out img_ForwardToAvoid_mask,
                    out img_forward_keepout
                )
                .At(Anchor.BottomLeft, 48, 64),
            Evade(
                    Sprites.HudEvadeBack,
                    Texts.UIBattleHeader.Back,
                    out BackwardsToAvoid,
                    out img_BackwardsToAvoid_mask,
                    out img_back_keepout
                )
                .At(Anchor.BottomRight, -48, 64),
            Kit.Button(ButtonStyle.Neutral, out BtnSpeedUp, Kit.Text(out TextMultiple, TextStyles.Heading))
                .Compact()
                .Wide(180)
                .At(Anchor.BottomRight, -58, 340),
            Kit.Panel(
                    Surface.Card,
                    Kit.Text(Texts.UIBattle.VipTips, TextStyles.Body),
                    Kit.Button(ButtonStyle.Main, Texts.UIBattle.VipBuy, out BtnVipBuy).Compact()
                )
                .Wide(520)
                .As(out ImgVipTips)
                .At(Anchor.BottomRight, -260, 340)
        );

    /// <summary>An evade: a round button with its cool-down's shadow, its caption, and a bar across it while either runs.</summary>
    private static RectNode Evade(
        string icon,
        string caption,
        out Button button,
        out Image mask,
        out Image keepOut,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(button))] string name = ""
    ) =>
        Kit.Column(
                4,
                Kit.Box(
                        EvadeSize,
                        EvadeSize,
                        Kit.Icon(Sprites.HudMissilePad, EvadeSize),
                        Kit.Icon(icon, EvadeSize * 0.72f),
                        Kit.Dial(out mask, EvadeSize, Sprites.HudCooldownRound),
                        Kit.Icon(Sprites.HudEvadeLocked, out keepOut, EvadeSize)
                    )
                    .Tappable(out button, name),
                Kit.Text(caption, TextStyles.Small)
            )
            .FitWidth();
}
