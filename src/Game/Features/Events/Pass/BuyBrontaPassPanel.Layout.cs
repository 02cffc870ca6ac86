/*
 * Builds the node tree of the premium offer: featured card and title, a grid of reward sums, the
 * ticket line, the season text, the time left and the buy button. Layout hands the controls that
 * change to fields through its out arguments, so those fields are null until it has run. The
 * panel's other methods then write texts into them and switch parts on and off. The grid follows
 * Slots, so a slot added there gets its picture, name and sum label here.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Events.Pass;

public sealed partial class BuyBrontaPassPanel
{
    /// <summary>
    /// Shares its index with Slots and Totals; Layout fills it while it makes the grid's columns.
    /// </summary>
    private readonly Label[] summary = new Label[Slots.Length];
    private Button BtnCloseVip = null!,
        BtnBuyVip = null!;
    private Label SeasonRewardTip = null!,
        PassLeftTime = null!,
        TitleBig = null!,
        Price = null!;
    private ItemCell Card = null!;
    private RectNode Root = null!,
        Featured = null!;

    /// <summary>
    /// A sum label must stay a direct child of its column: SumPremiumRewards hides the label's
    /// parent, which takes picture, number and name away together.
    /// </summary>
    protected override Node Layout() =>
        Kit.Dialog(
                Texts.UiBattlePass.BuyTitle,
                out BtnCloseVip,
                Kit.Column(
                        gap: 8,
                        Kit.Stack(Kit.Rays(CardSize * 1.8f, UiColors.Amber), Kit.ItemCell(out Card, CardSize))
                            .Named("cankao_Card"),
                        Kit.Text(out TitleBig, TextStyles.Heading).FitWidth(760).Named("title_big")
                    )
                    .As(out Featured),
                Kit.Panel(
                    Surface.Well,
                    Kit.Grid(
                        4,
                        190,
                        190,
                        Slots.Select(
                            (slot, i) =>
                                Kit.Column(
                                        gap: 4,
                                        Kit.Icon(slot.Icon, 96),
                                        Kit.Text(out summary[i], TextStyles.Number, "Text"),
                                        Kit.Text(slot.Key, TextStyles.Caption).FitWidth(180)
                                    )
                                    .Named($"title_{i + 1}")
                        )
                    )
                ),
                Kit.Row(
                    gap: 16,
                    Kit.Icon(Sprites.ArenaTicket, 72),
                    Kit.Text(Texts.UiBattlePass.Tickets, TextStyles.Strong).FitWidth(640)
                ),
                Kit.Text(out SeasonRewardTip, TextStyles.Body),
                Kit.Text(out PassLeftTime, TextStyles.Note),
                Kit.Button(
                    ButtonStyle.Main,
                    out BtnBuyVip,
                    Kit.Row(gap: 8, Kit.Icon(Sprites.PassCrown, 64), Kit.Text(out Price, TextStyles.Price, "Text"))
                )
            )
            .As(out Root);
}
