/*
 * Shows one union, fetched anew at each showing, and lets a player without a union join it or
 * apply. GetUnionInfo() puts up a spinner and sends the request; the reply fills playerList and
 * passes the union's record to UpUnionInfo(), which keeps it for the join and fills the widgets.
 * OnJoinCall() checks the kept record before it sends anything, and Joined() tells an immediate
 * entry from an application. The join button sits in a node that stays hidden until the reply is
 * in, so a tap finds the record of the union on screen.
 */
using RacketRoad.Game.Data;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Union.Panels;

/// <summary>Where a union's info dialog was opened, as its join is reported.</summary>
public enum UnionInfoEntrance
{
    /// <summary>
    /// The number itself is logged with the ApplyClan event, so renumbering these would change what
    /// the reports mean.
    /// </summary>
    Search = 1,
    Ranking = 2,
}

public sealed record UIUnionInfoDialogData : IOpenData<UIUnionInfoDialog>
{
    /// <summary>
    /// Used only to fetch the union; the join goes out with the id found in the reply.
    /// </summary>
    public int Id { get; init; }

    /// <summary>The union's score as the row that opened the dialog showed it.</summary>
    public int CupNum { get; init; } = 1100;

    public UnionInfoEntrance Entrance { get; init; } = UnionInfoEntrance.Search;
}

/// <summary>One union: its badge, notice, requirements and members, and the way to join it or apply.</summary>
public sealed partial class UIUnionInfoDialog : UIPanel<UIUnionInfoDialogData>
{
    /// <summary>Heights of the member list with and without the join button below it.</summary>
    private const float TallMembers = 655,
        ShortMembers = 478;

    /// <summary>
    /// Starts as an empty record rather than null, so OnJoinCall() can read it without a null
    /// check. Each accepted reply replaces it.
    /// </summary>
    private GuildInfo selfUnioniInfo = new();
    private int unionId;
    /// <summary>
    /// The list's row callback reads this by index, so its contents and the count given to
    /// PlayerScroll.Init() must change together.
    /// </summary>
    private readonly List<GuildMemberInfo> playerList = [];

    private static GameDataMgr Hub => GameDataMgr.Instance;

    /// <summary>The members in the order shown.</summary>
    public IReadOnlyList<GuildMemberInfo> Members => playerList;

    /// <summary>
    /// The spinner and the details share a stack, so the one stands where the other will appear.
    /// The members and the join button lie outside it and have to be switched separately.
    /// </summary>
    protected override Node Layout() =>
        Kit.Dialog(
            Texts.UIUnion.InfoTitle,
            out btn_tips_close,
            Kit.Stack(
                Kit.Spinner(degreesPerSecond: UnionLook.WaitingTurn).As(out LoadingMark),
                Kit.Column(
                        gap: 16,
                        Kit.Row(
                            gap: 24,
                            Kit.Icon(out ImgUnionIcon, 180),
                            Kit.Column(
                                    gap: 6,
                                    Kit.Text(out TextUnionName, TextStyles.Heading).FitWidth(560),
                                    Kit.Row(
                                        gap: 16,
                                        Kit.Text(out TextUnionId, TextStyles.Caption),
                                        Kit.Tag(out TextUnionLv, UiColors.Blue),
                                        Kit.Row(
                                            Kit.Icon(Sprites.Head, 36),
                                            Kit.Text(out TextMembersNum, TextStyles.Caption)
                                        )
                                    ),
                                    Kit.Row(
                                        Kit.Icon(Sprites.IconCup, 48),
                                        Kit.Text(out TextUnionRank, TextStyles.Strong)
                                    )
                                )
                                .FillWidth()
                                .Aligned(Anchor.Left)
                        ),
                        Kit.Panel(Surface.Well, Kit.Text(out TextUnionDesc, TextStyles.Body).FillWidth()),
                        Kit.Row(
                            gap: 12,
                            Requirement(Texts.UIUnion.LevelRequirement, out TextLevelRequirementNum),
                            Requirement(Texts.UIUnion.MemberRequirement, out TextVerificationNum),
                            Requirement(Texts.UIUnion.Language, out TextLanguageNum)
                        )
                    )
                    .As(out ImageUnionInfo)
            ),
            Kit.Column(
                    gap: 16,
                    Kit.Panel(Surface.Inset, Lists.Rows(out PlayerScroll, UnionInfoPlayerItem.Create, rowHeight: 104))
                        .Tall(ShortMembers)
                        .As(out ImgMemberBg),
                    Kit.Button(ButtonStyle.Main, Texts.UIUnion.JoinBtn, out BtnJoin)
                )
                .As(out ImageDownBg)
        );

    private static RectNode Requirement(string key, out Label value) =>
        Kit.Column(gap: 2, Kit.Text(key, TextStyles.Caption), Kit.Text(out value, TextStyles.Strong).FitWidth(240))
            .On(Surface.Card, 12)
            .FillWidth();

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(btn_tips_close, CloseSelf);
        UIHelp.OnBtnClick(Node.GetInChildren<PanelFrame>()!.Backdrop!, CloseSelf);
        UIHelp.OnBtnClick(BtnJoin, OnJoinCall);
    }

    protected override void OnShow() => GetUnionInfo();

    private void GetUnionInfo()
    {
        // Everything from an earlier showing is hidden before the request goes out; otherwise a
        // reopened dialog would show the previous union, with a working join button, until the
        // reply came.
        LoadingMark.SetActive(true);
        ImageUnionInfo.SetActive(false);
        ImageDownBg.SetActive(false);
        UnionData.Instance.SendGetUnionInfo(
            Data.Id,
            reply =>
            {
                // The reply can arrive after the dialog was closed or destroyed. It is then
                // dropped before any widget is touched.
                if (!this.Exists() || !IsShowing)
                    return;
                LoadingMark.SetActive(false);
                ImageUnionInfo.SetActive(true);
                ImageDownBg.SetActive(true);
                playerList.Clear();
                playerList.AddRange(reply.MemberList);
                // A reply without a record is shown as an empty union. The members must be in
                // playerList before this call, which sorts and draws them.
                UpUnionInfo(reply.Info ?? new GuildInfo());
            }
        );
    }

    /// <summary>
    /// Keeps the record for the join and fills the widgets from it. Expects playerList to hold the
    /// same reply's members already.
    /// </summary>
    private void UpUnionInfo(GuildInfo info)
    {
        selfUnioniInfo = info;
        unionId = info.Id;
        ImgUnionIcon.SpriteName = UnionData.GetUnionIconImgStrById(info.Icon);
        TextUnionName.Text = UnionLook.Named(info);
        TextUnionDesc.Text = UnionLook.Notice(info.Notice);
        // The label shows the score, not a rank, and takes it from the opener's data, not from the
        // reply.
        TextUnionRank.Text = Invariant($"{Data.CupNum}");
        TextUnionId.Text = UnionLook.Id(info.Id);
        TextUnionLv.Text = UnionLook.Level(info.Level);
        // The count comes from the record's own Members, whereas the rows below are drawn from the
        // reply's MemberList.
        TextMembersNum.Text = UnionLook.HeadCount(info.Members.Count);
        // Having rank information counts as being in a union, whichever it is, so a member of
        // another union gets no join button either. The list then grows from 478 to 655, taking up
        // the 177 that the button and its gap would need.
        var isMember = UnionData.Instance.MyUnionRankInfo is not null;
        BtnJoin.Node.SetActive(!isMember);
        ImgMemberBg.Tall(isMember ? TallMembers : ShortMembers);
        // An unknown language is shown as English. This changes the record itself, which
        // selfUnioniInfo also refers to.
        if (info.Lang == Lang.Unknown)
            info.Lang = Lang.En;
        TextLevelRequirementNum.Text = UnionLook.Stage(info.Pass);
        TextVerificationNum.Text = UnionLook.Condition(info.Condition);
        TextLanguageNum.Text = UnionLook.Language(info.Lang);
        // Sorted before Init(), as the rows are drawn by index from this list. List.Sort is not
        // stable, so members who compare as equal may appear in any order.
        playerList.Sort(UnionData.CompareByPlayerInfo);
        PlayerScroll.Init((row, index) => row.InitItem(playerList[index]), playerList.Count);
    }

    /// <summary>
    /// The first check that fails shows its toast and ends the attempt, so a full union that also
    /// declines members is reported only as full. A stage equal to Pass is enough: with a Pass of
    /// 20, stage 19 is refused and stage 20 is sent. The checks use the record from the last reply,
    /// so whether the player gets in is still read from the server's answer in Joined().
    /// </summary>
    private void OnJoinCall()
    {
        if (selfUnioniInfo.Members.Count >= ConstValue.MaxUnionMemberMax)
            UIHelp.Toast(Texts.UIUnion.FullCommissionTips);
        else if (selfUnioniInfo.Condition == GuildCondition.Decline)
            UIHelp.Toast(Texts.UIUnion.SendRequest);
        else if (Hub.PlayerData.Stage < selfUnioniInfo.Pass)
            UIHelp.Toast(Texts.UIUnion.MembershipRequirementsTips);
        else
            UnionData.Instance.SendJoinUnion(unionId, Joined);
    }

    /// <summary>
    /// IsJoin means that the player is in the union at once, so the search panel gives way to the
    /// members panel. Otherwise only an application was made, and the player returns to where the
    /// dialog was opened.
    /// </summary>
    private void Joined(JoinGuildResponse reply)
    {
        var stage = Hub.PlayerData.Stage;
        if (reply.IsJoin)
        {
            UIHelp.Toast(Texts.UIUnion.JoinOk);
            Panels.ClosePanel<UIUnionSearch>();
            Panels.OpenPanel<UIUnionMembers>();
            ZetSdk.LogEvent("joinClan", ("level", stage));
        }
        else
            UIHelp.Toast(Texts.UIUnion.ApplyOkTips);
        // Logged for both outcomes, so an immediate entry reports joinClan and ApplyClan.
        // Data.Entrance is read before the dialog closes.
        ZetSdk.LogEvent("ApplyClan", ("level", stage), ("interface", (int)Data.Entrance));
        CloseSelf();
    }
}
