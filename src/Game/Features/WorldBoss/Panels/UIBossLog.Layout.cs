/*
 * Builds the log dialog and the row template for past rounds. Layout makes the frame with an empty
 * list, and InitRewardList calls RewarsItem once for each round, then fills the returned RoundRow
 * through InitRewardItem. The list area starts at its least height and is resized after the rows
 * are in.
 */
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.WorldBoss.Panels;

public sealed partial class UIBossLog
{
    /// <summary>The list's height while it loads or holds no round: room for the spinner or the empty note.</summary>
    private const float LeastListHeight = 400;

    /// <summary>The list's height from which it scrolls.</summary>
    private const float MostListHeight = 1080;

    private Button BtnClose = null!,
        Bg = null!;
    private ScrollView ScrollPanel = null!;
    /// <summary>
    /// ListRoot is the box around list, note and spinner, kept so that its height can follow the
    /// content: content of 250 gives 400, 700 gives 700, and 1500 gives 1080 with scrolling.
    /// </summary>
    private RectNode LoadingMark = null!,
        Empty = null!,
        ListRoot = null!;

    protected override Node Layout()
    {
        // List, note and spinner overlap in one stack, so the note and spinner start hidden and
        // the panel turns them on by state.
        var dialog = Kit.Dialog(
            Texts.UIBoss.LogTitle,
            out BtnClose,
            Kit.Stack(
                    Kit.ScrollColumn(out ScrollPanel, gap: 16).Stretched(),
                    Kit.Empty(Texts.UIBoss.LogEmpty).Hidden().As(out Empty, "Empty"),
                    Kit.Spinner().Astride(Anchor.Center).Hidden().As(out LoadingMark, "LoadingMark")
                )
                .Wide(Kit.DialogContentWidth)
                .Tall(LeastListHeight)
                .As(out ListRoot, "ListRoot")
        );
        // The backdrop is found through the dialog's frame once the dialog is built; OnInit makes
        // a tap on it close the log, as the close button does.
        Bg = dialog.GetInChildren<PanelFrame>()!.Backdrop!;
        return dialog;
    }

    /// <summary>A round: its title and dates, the rank on a medal, then the reward with its claim.</summary>
    private static RoundRow RewarsItem()
    {
        // The claim button starts visible, the claimed tag and the no-rewards note hidden.
        // InitRewardItem sets all three: a rank outside the bands shows only the note, otherwise
        // the button or the tag shows, depending on whether the reward is claimed. ItemRoot starts
        // empty and takes the band's rewards.
        var node = Kit.Column(
                gap: 12,
                Kit.Row(
                        Kit.Stack(
                            Kit.Icon(Sprites.RoundDark, 112),
                            Kit.Text(out var rank, TextStyles.Number, "RankNumText").FitWidth(96)
                        ),
                        Kit.Column(
                                gap: 0,
                                Kit.Text(out var title, TextStyles.RowTitle, "Title").Aligned(Anchor.Left),
                                Kit.Text(out var dates, TextStyles.Hint, "SeasonDate").Aligned(Anchor.Left)
                            )
                            .FillWidth(),
                        Kit.Button(ButtonStyle.Confirm, Texts.UIBoss.Claim, out var claim, name: "BtnClaim")
                            .Compact()
                            .Wide(220),
                        Kit.Tag(Texts.UIBoss.Claimed, UiColors.Steel).Hidden().As(out RectNode claimed, "Claimed")
                    )
                    .FillWidth(),
                Kit.Row(gap: 24).FillWidth().As(out RectNode items, "ItemRoot"),
                Kit.Text(Texts.UIBoss.NoRewards, TextStyles.Note).Hidden().As(out RectNode none, "NoRewards")
            )
            .On(Surface.Card)
            .FillWidth()
            .Named("RewarsItem");
        // Title, rank and dates are all labels passed by position, so they must follow the
        // record's order; the compiler would not notice a swap.
        return new RoundRow(node, title, rank, dates, claim, claimed, items, none);
    }

    /// <summary>The parts of a round's row that code fills.</summary>
    private sealed record RoundRow(
        RectNode Node,
        Label Title,
        Label RankNumText,
        Label SeasonDate,
        Button BtnClaim,
        RectNode Claimed,
        RectNode ItemRoot,
        RectNode NoRewards
    );
}
