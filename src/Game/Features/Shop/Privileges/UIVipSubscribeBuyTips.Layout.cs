/*
 * Lays out the confirmation for one subscription length. The texts are created empty, because
 * their wording depends on the length passed in and is bound in OnShow; only the title and the
 * Subscribe button have fixed keys.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop.Privileges;

public sealed partial class UIVipSubscribeBuyTips
{
    /// <summary>
    /// Assigned by the out parameters in Layout, which must therefore run before OnInit attaches
    /// the handlers.
    /// </summary>
    private Button btn_tips_close = null!,
        panel_back = null!,
        BtnOk = null!,
        BtnClause = null!;
    private Label TextTips1 = null!,
        TextTips2 = null!,
        TextBuyTips = null!,
        TextClause = null!,
        TextClauseUnderline = null!;

    /// <summary>
    /// The clause and its underline sit in one tappable stack, so a tap on either opens the policy.
    /// The underline borrows its style from UIVipSubscribeDialog, and a change there shows here
    /// too.
    /// </summary>
    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Dim(out panel_back),
            Kit.Dialog(
                Texts.UIVipSubscribe.Title,
                out btn_tips_close,
                Kit.Row(
                    gap: 24,
                    Kit.Picture(Sprites.PrivilegeVip, height: 180),
                    Kit.Column(
                            gap: 8,
                            Kit.Text(out TextTips2, TextStyles.Title),
                            Kit.Text(out TextTips1, TextStyles.Strong).FitWidth(560)
                        )
                        .Wide(560)
                ),
                Kit.Panel(Surface.Well, Kit.Text(out TextBuyTips, TextStyles.Body)),
                Kit.Button(ButtonStyle.Main, Texts.UIVipSubscribe.Subscribe, out BtnOk).Wide(480).Pulsing(),
                Kit.Stack(
                        Kit.Text(out TextClause, TextStyles.Note),
                        Kit.Text(out TextClauseUnderline, UIVipSubscribeDialog.Underline)
                            .FitWidth(260)
                            .At(Anchor.Bottom, 0, -14)
                    )
                    .Tappable(out BtnClause)
            )
        );
}
