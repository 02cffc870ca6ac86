/*
 * Shows one member in a union's info dialog. Create builds the row through Layout, and InitItem
 * fills it, as often as the cell is given a member.
 */
using RacketRoad.Game.UI;
using RacketRoad.Protocol;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Union.Panels;

/// <summary>A member in a union's info dialog: name, job and cups, the player's own row marked.</summary>
public sealed partial class UnionInfoPlayerItem : Widget
{
    public static UnionInfoPlayerItem Create()
    {
        var cell = new UnionInfoPlayerItem();
        return cell.Layout().Add(cell);
    }

    public void InitItem(GuildMemberInfo member)
    {
        PlayerName.Text = member.PlayerName;
        RankCupNum.Text = Invariant($"{member.CupNum}");
        PlayerJob.Text = UnionData.GetUnionJobStr(member.PlayerJob);
        // An empty job name would leave a bare blue tag, so the tag is hidden with it.
        JobTag.SetActive(PlayerJob.Text.Length > 0);
        // Set both ways on each fill, so a reused cell does not keep the gold outline of the
        // player's own row.
        Bg_2.SetActive(UnionLook.IsMe(member.PlayerId));
    }

    private RectNode Layout() =>
        Kit.ListRow(
                Kit.Icon(Sprites.Head, 64),
                Kit.Text(out PlayerName, TextStyles.RowTitle).FitWidth(300),
                Kit.Tag(out PlayerJob, UiColors.Blue).As(out JobTag),
                Kit.Spacer(),
                Kit.Row(Kit.Icon(Sprites.IconCup, 44), Kit.Text(out RankCupNum, TextStyles.RowTitle)).Wide(150)
            )
            .With(Kit.Shape(Sprites.Outline, UiColors.Gold).Stretched().As(out Bg_2));
}
