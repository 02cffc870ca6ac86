/*
 * Shows one applicant to the union and sends the player's verdict on them. Create builds the row
 * and wires its buttons once; InitItem then fills it and may be called again for another
 * applicant, because the handlers read info at the tap. Handle sends the answer and, when the
 * reply arrives, fires the events that tell listeners of it.
 */
using RacketRoad.Game.Features.Arena.Cards;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Union.Panels;

/// <summary>One applicant: name and cups, with buttons to admit or turn away.</summary>
public sealed partial class UnionApprovalPlayerItem : Widget
{
    private GuildApplyInfo info = new();

    public static UnionApprovalPlayerItem Create()
    {
        var cell = new UnionApprovalPlayerItem();
        return cell.Layout().Add(cell);
    }

    /// <summary>
    /// Needs a cell made by Create, since the labels are null until Layout has run.
    /// </summary>
    public void InitItem(GuildApplyInfo info)
    {
        this.info = info;
        PlayerName.Text = info.PlayerName;
        RankCupNum.Text = Invariant($"{info.CupNum}");
    }

    private void Handle(bool isAgree)
    {
        // Taken before sending, because InitItem may give this cell another applicant before the
        // reply arrives.
        var playerId = info.PlayerId;
        UnionData.Instance.SendHandleUnionApply(
            _ =>
            {
                // Fired for both verdicts, whereas OnUnionApplyUp below follows only an admission.
                ListenerType.OnUnionApplyDelect.Fire(playerId);
                if (isAgree)
                    ListenerType.OnUnionApplyUp.Fire();
                ZetSdk.LogEvent("applications", ("result", isAgree ? "1" : "2"));
            },
            isAgree,
            isAll: false,
            playerId
        );
    }

    private RectNode Layout()
    {
        var row = Kit.ListRow(
                Kit.Icon(Sprites.Head, 80),
                Kit.Column(
                        gap: 4,
                        Kit.Text(out PlayerName, TextStyles.RowTitle).FitWidth(300),
                        Kit.Row(Kit.Icon(Sprites.IconCup, 40), Kit.Text(out RankCupNum, TextStyles.Caption))
                    )
                    .FillWidth()
                    .Aligned(Anchor.Left),
                Kit.IconButton(Sprites.IconClose, out BtnIgnore, ButtonStyle.Danger, size: 96),
                Kit.IconButton(Sprites.IconTick, out BtnAccept, ButtonStyle.Confirm, size: 96)
            )
            .Tappable(out var button, "UnionApprovalPlayerItem");
        UIHelp.OnBtnClick(BtnAccept, () => Handle(isAgree: true));
        UIHelp.OnBtnClick(BtnIgnore, () => Handle(isAgree: false));
        // A tap on the row itself opens the applicant's player card.
        UIHelp.OnBtnClick(
            button,
            () => UILoadManager.Instance.OpenPanel(new UIArenaPlayerInfoDialogData { Uid = info.PlayerId })
        );
        return row;
    }
}
