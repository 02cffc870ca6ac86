/*
 * Lists the applications to join the union and answers them all at once, while single answers
 * arrive as an event that names the applicant. OnShow starts from offset zero and asks for the
 * first page; the scroller calls AddList for each further one. Both replies write playerList,
 * currentCount and the total, and the rows are bound by index into playerList, so list and count
 * must change together before the scroller is updated.
 */
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.Union.Panels;

public sealed record UIUnionApprovalDialogData : IOpenData<UIUnionApprovalDialog>;

/// <summary>The applications to join the player's union, page by page, to admit or turn away one by one or all at once.</summary>
public sealed partial class UIUnionApprovalDialog : UIPanel<UIUnionApprovalDialogData>
{
    /// <summary>
    /// With 120 applications and full pages, the requests start at 0, 50 and 100; at 120 held,
    /// AddList asks no more.
    /// </summary>
    public const int PageSize = 50;

    private readonly List<GuildApplyInfo> playerList = [];
    /// <summary>
    /// The offset of the next request, set to playerList.Count after each reply and each removal.
    /// </summary>
    private int currentCount;
    /// <summary>
    /// The total that the server last reported; 999 only stands in until the first reply.
    /// </summary>
    private int max_list_lenght = 999;

    /// <summary>The applications held, in the server's order.</summary>
    public IReadOnlyList<GuildApplyInfo> Applications => playerList;

    protected override Node Layout() =>
        Kit.Dialog(
            Texts.UIUnion.ApprovalTitle,
            out btn_tips_close,
            Kit.Row(Kit.Icon(Sprites.IconUnionMembers, 64), Kit.Text(out TextUnionPopulation, TextStyles.Strong)),
            Kit.Stack(
                    Kit.Panel(
                            Surface.Well,
                            Lists.Rows(out PlayerScroll, UnionApprovalPlayerItem.Create, rowHeight: 128)
                        )
                        .As(out ImageDownBg)
                        .Tall(760),
                    Kit.Empty(Texts.UIUnion.NoApplications).Wide(640).As(out TextNoHaveTips),
                    Kit.Spinner(degreesPerSecond: UnionLook.WaitingTurn).As(out LoadingMark)
                )
                .Tall(760),
            Kit.Row(
                gap: 32,
                Kit.Button(ButtonStyle.Danger, Texts.UIUnion.IgnoreAll, out BtnIgnoreAll),
                Kit.Button(ButtonStyle.Confirm, Texts.UIUnion.AcceptAll, out BtnAcceptAll)
            )
        );

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(btn_tips_close, CloseSelf);
        UIHelp.OnBtnClick(Node.GetInChildren<PanelFrame>()!.Backdrop!, CloseSelf);
        UIHelp.OnBtnClick(BtnAcceptAll, () => HandleAll(isAgree: true));
        UIHelp.OnBtnClick(BtnIgnoreAll, () => HandleAll(isAgree: false));
        // The scroller calls this when it is scrolled to its end, which is what brings the later
        // pages.
        PlayerScroll.OnRightOrBottomLoad = AddList;
    }

    protected override void OnShow()
    {
        // Must come before FirstPage, which sends this count as its offset; a count left from an
        // earlier showing would skip the first applications.
        currentCount = 0;
        // FirstPage hides the empty notice as well, so only the spinner stands here until the
        // reply.
        ImageDownBg.SetActive(false);
        UpUnionMember();
        FirstPage();
        ListenerType.OnUnionApplyDelect.Listen(this, DropApplicant);
    }

    /// <summary>
    /// Undoes the listening begun in OnShow, so that showing the dialog again does not listen
    /// twice.
    /// </summary>
    protected override void OnHide() => EventBus.Forget(this);

    /// <summary>Writes the union's head count anew from the player's union record.</summary>
    public void UpUnionMember()
    {
        // Without a union record the label keeps its former text.
        if (UnionData.Instance.MyUnionInfo is { } info)
            TextUnionPopulation.Text = UnionLook.MembersLine(info.Members.Count);
    }

    private void FirstPage()
    {
        LoadingMark.SetActive(true);
        TextNoHaveTips.SetActive(false);
        UnionData.Instance.SendGetUnionApprovalInfo(
            reply =>
            {
                // The reply can come after the panel is gone, when its controls must not be
                // touched.
                if (!this.Exists())
                    return;
                LoadingMark.SetActive(false);
                playerList.Clear();
                playerList.AddRange(reply.InfoList);
                currentCount = playerList.Count;
                max_list_lenght = reply.TotalLength;
                PlayerScroll.Init((row, index) => row.InitItem(playerList[index]), currentCount);
                ShowList(playerList.Count > 0);
            },
            currentCount,
            PageSize,
            isForce: true
        );
    }

    private void AddList()
    {
        if (currentCount >= max_list_lenght)
        {
            // The scroller is already waiting on this load, so it is released even though no
            // request goes out.
            PlayerScroll.EndLoading();
            return;
        }
        UnionData.Instance.SendGetUnionApprovalInfo(
            reply =>
            {
                if (!this.Exists())
                    return;
                LoadingMark.SetActive(false);
                playerList.AddRange(reply.InfoList);
                currentCount = playerList.Count;
                PlayerScroll.EndLoading();
                if (playerList.Count > 0)
                    PlayerScroll.UpdateChildren((row, index) => row.InitItem(playerList[index]), currentCount);
                max_list_lenght = reply.TotalLength;
            },
            currentCount,
            PageSize,
            isForce: true
        );
    }

    private void HandleAll(bool isAgree)
    {
        if (playerList.Count == 0)
            return;
        UnionData.Instance.SendHandleUnionApply(
            _ =>
            {
                // FirstPage sends this as its offset, so it is zeroed first to read the list again
                // from the start.
                currentCount = 0;
                FirstPage();
                if (isAgree)
                    ListenerType.OnUnionApplyUp.Fire();
            },
            isAgree,
            isAll: true,
            ""
        );
    }

    private void DropApplicant(string playerId)
    {
        // Removes the row without asking the server again. With 50 held, the count falls to 49 and
        // the next page is asked for from there.
        playerList.RemoveAll(apply => apply.PlayerId == playerId);
        currentCount = playerList.Count;
        if (playerList.Count > 0)
            PlayerScroll.UpdateChildren((row, index) => row.InitItem(playerList[index]), currentCount);
        else
            ShowList(false);
    }

    /// <summary>
    /// Shows either the list or the empty notice, never both.
    /// </summary>
    private void ShowList(bool hasApplications)
    {
        TextNoHaveTips.SetActive(!hasApplications);
        ImageDownBg.SetActive(hasApplications);
    }
}
