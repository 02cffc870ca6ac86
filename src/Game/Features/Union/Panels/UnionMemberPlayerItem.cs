/*
 * Shows one member on the members page and reports taps on the row and on its cups. Create builds
 * and wires the row once, and InitItem fills it for a member and a place. The taps are only fired
 * as events, with the node touched and the member, so listeners decide what to open.
 */
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Union.Panels;

/// <summary>A member on the members page: place by cups, name, job and cups. The row opens its menu, the cups their tip.</summary>
public sealed partial class UnionMemberPlayerItem : Widget
{
    private GuildMemberInfo info = new();

    public static UnionMemberPlayerItem Create()
    {
        var cell = new UnionMemberPlayerItem();
        return cell.Layout().Add(cell);
    }

    public GuildMemberInfo Member => info;

    /// <summary>
    /// The index counts from 0 and the place shown from 1, so index 0 reads "1". The row does no
    /// sorting: the place is right only if the caller passes members in order.
    /// </summary>
    public void InitItem(GuildMemberInfo member, int index)
    {
        info = member;
        RankNum.Text = Invariant($"{index + 1}");
        PlayerName.Text = member.PlayerName;
        RankCupNum.Text = Invariant($"{member.CupNum}");
        TextPlayerJob.Text = UnionData.GetUnionJobStr(member.PlayerJob);
        JobTag.SetActive(TextPlayerJob.Text.Length > 0);
        Bg_2.SetActive(UnionLook.IsMe(member.PlayerId));
    }

    private RectNode Layout()
    {
        var row = Kit.ListRow(
                Kit.Stack(
                        Kit.Shape(Sprites.Circle, UiColors.Steel).Sized(64, 64),
                        Kit.Text(out RankNum, TextStyles.Small)
                    )
                    .Sized(72, 72),
                Kit.Icon(Sprites.Head, 80),
                Kit.Column(
                        gap: 4,
                        Kit.Text(out PlayerName, TextStyles.RowTitle).FitWidth(360),
                        Kit.Tag(out TextPlayerJob, UiColors.Blue).As(out JobTag)
                    )
                    .FillWidth()
                    .Aligned(Anchor.Left),
                Kit.Row(Kit.Icon(Sprites.IconCup, 52), Kit.Text(out RankCupNum, TextStyles.RowTitle))
                    .Tappable(out ImageRankCup)
            )
            .With(Kit.Shape(Sprites.Outline, UiColors.Gold).Stretched().As(out Bg_2))
            .Tappable(out var button, "UnionMemberPlayerItem");
        // Reads info at the tap, so a cell filled again reports its present member. Node lets a
        // listener tell which row was tapped.
        UIHelp.OnBtnClick(button, () => ListenerType.OnUnionPlayerInfoMenu.Fire(Node, info));
        UIHelp.OnBtnClick(ImageRankCup, () => ListenerType.OnUnionPlayerRankInfo.Fire(ImageRankCup.Node, info));
        return row;
    }
}
