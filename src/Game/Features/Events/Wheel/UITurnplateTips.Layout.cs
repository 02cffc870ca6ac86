/*
 * Builds the nodes of the wheel's rules dialog. Layout assigns the fields that OnInit later fills
 * and binds, and OddsRow makes one blank row for each prize that InitProbability lists.
 */
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Events.Wheel;

public sealed partial class UITurnplateTips
{
    private Button img_block = null!,
        ui_tips_close = null!;
    private Label txt_rules_content = null!;
    private RectNode Content = null!;

    /// <summary>
    /// InitProbability finds the two texts by the names "item_left" and "item_right", so a renamed
    /// node would break the filling of the row.
    /// </summary>
    private static RectNode OddsRow() =>
        Kit.ListRow(
                Kit.ItemCell(out _, 80),
                Kit.Text(out _, TextStyles.Reward, "item_left").FitWidth(520),
                Kit.Spacer(),
                Kit.Text(out _, TextStyles.RowTitle, "item_right")
            )
            .Named("img_probability_item");

    protected override Node Layout()
    {
        var list = Kit.ScrollColumn(out var sv_tips).Tall(1000);
        // The odds heading is added last, so the rows appended to Content later come after it.
        Content = sv_tips.Content;
        Content.With(
            Kit.Heading(Texts.UITurnplateTips.Rules),
            Kit.Text(out txt_rules_content, TextStyles.Body).FitWidth(760),
            Kit.Heading(Texts.UITurnplateTips.Odds)
        );
        return Kit.Dialog(Texts.UITurnplateTips.Title, out ui_tips_close, list)
            .Change(dialog => img_block = dialog.Require<PanelFrame>().Backdrop!);
    }
}
