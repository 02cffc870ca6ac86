/*
 * Builds the row for one past fight and connects its two tap targets. Create runs Layout once, and
 * Fill then writes the texts, icon and colours into the controls assigned here. Taps on the row
 * and on the revenge button reach OnOpen and OnRevenge, which run the actions stored by Fill and
 * do nothing while those are null.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena.Records;

public sealed partial class RecordItem
{
    /// <summary>
    /// CupNum shows the cup total from the record; the cups won or lost in the fight are part of
    /// ResultText, such as "Win +12".
    /// </summary>
    private Label CupNum = null!,
        PlayerName = null!,
        ResultText = null!,
        TimeText = null!,
        Direction = null!;
    private Image DirectionIcon = null!;
    /// <summary>
    /// Whether its node is active is also what CanRevenge reports.
    /// </summary>
    private Button BtnRevenge = null!;

    private RectNode Layout()
    {
        var row = Kit.ListRow(
                Kit.Stack(
                        Kit.Icon(Sprites.Head, 100).Named("PlayerIcon"),
                        Kit.Icon(out DirectionIcon, 48).At(Anchor.BottomRight, 6, -6)
                    )
                    .Sized(110, 110),
                Kit.Column(
                        gap: 4,
                        Kit.Text(out PlayerName, TextStyles.Strong).FitWidth(380),
                        Kit.Row(
                                gap: 8,
                                Kit.Icon(Sprites.IconCup, 40),
                                Kit.Text(out CupNum, TextStyles.Caption),
                                Kit.Gap(8),
                                Kit.Text(out Direction, TextStyles.Note).FitWidth(220)
                            )
                            .Aligned(Anchor.Left)
                    )
                    .FillWidth()
                    .Aligned(Anchor.Left),
                Kit.Column(
                        gap: 4,
                        Kit.Text(out ResultText, TextStyles.Strong).FitWidth(240),
                        Kit.Text(out TimeText, TextStyles.Note).FitWidth(240),
                        Kit.Button(ButtonStyle.Danger, Texts.UIArenaRecord.Revenge, out BtnRevenge).Compact()
                    )
                    .Wide(250)
            )
            .Tappable(out var button, "Item");
        // Connected once here and not in Fill, so filling a row again swaps the stored actions
        // without adding a second handler.
        UIHelp.OnBtnClick(button, OnOpen);
        UIHelp.OnBtnClick(BtnRevenge, OnRevenge);
        return row;
    }
}
