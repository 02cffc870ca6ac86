/*
 * Shows the player's own union and lets the player act on it and its members. OnInit wires the
 * buttons; OnShow clears the menus, fills the header from cached rank info, requests the union and
 * subscribes to events that OnHide drops. The reply fills playerList and cupNum, from which the
 * header and the sorted list are drawn. Tapping a member stores it in tagInfo, which the menu's
 * card and battle buttons read later. A battle goes from OnBattleCall to Challenge and on to
 * OnTeam, each later step being a callback of the one before.
 */
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.Arena.Cards;
using RacketRoad.Game.Features.Arena.Panels;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Union.Panels;

public sealed record UIUnionMembersData : IOpenData<UIUnionMembers>;

/// <summary>
/// The player's own union: its header, its members by cups, and the menus that lead to the applications, the settings,
/// the notice, the search, leaving, and each member's card.
/// </summary>
public sealed partial class UIUnionMembers : UIPanel<UIUnionMembersData>
{
    /// <summary>How far above the tapped row the member's menu sits, in canvas units.</summary>
    private const float MenuRaise = 150;

    /// <summary>
    /// The member tapped last, null until the first tap. Closing the menu does not clear it, which
    /// is why the menu's handlers can hide everything first and read it afterwards.
    /// </summary>
    private GuildMemberInfo? tagInfo;
    /// <summary>
    /// The union's cups from the latest reply, 0 until one has come. UpUnionInfo and the union's
    /// cup tip both read it.
    /// </summary>
    private int cupNum;
    /// <summary>
    /// One list refilled in place: Members exposes it directly, and the scroller's row callback
    /// indexes into it.
    /// </summary>
    private readonly List<GuildMemberInfo> playerList = [];

    private static UnionData Model => UnionData.Instance;
    private static GameDataMgr Hub => GameDataMgr.Instance;

    /// <summary>The members in the order shown.</summary>
    public IReadOnlyList<GuildMemberInfo> Members => playerList;

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnBack, OnCloseCall);
        UIHelp.OnBtnClick(
            BtnTip,
            () => Panels.OpenPanel(new UIUnionCommonTipData { Type = UnionCommonTipType.UnionMember })
        );
        UIHelp.OnBtnClick(BtnManage, OnShowUnionManage);
        UIHelp.OnBtnClick(BtnInitiationApplyfor, () => FromMenu(() => Panels.OpenPanel<UIUnionApprovalDialog>()));
        UIHelp.OnBtnClick(BtnUnionSetting, () => FromMenu(() => Panels.OpenPanel<UIUnionSettingDialog>()));
        UIHelp.OnBtnClick(BtnChangeNotice, () => FromMenu(() => Panels.OpenPanel<UIUnionChangeNotice>()));
        UIHelp.OnBtnClick(BtnFindUnion, () => FromMenu(() => Panels.OpenPanel<UIUnionSearch>()));
        UIHelp.OnBtnClick(BtnQuitUnion, OnQuitUnionCall);
        UIHelp.OnBtnClick(BtnHideAllTip, HideAllTips);
        UIHelp.OnBtnClick(BtnPlayerInfo, OnShowPlayerInfo);
        UIHelp.OnBtnClick(BtnFight, OnBattleCall);
        UIHelp.OnBtnClick(ImageRankBg, ShowUnionRankTips);
    }

    /// <summary>
    /// Menus are cleared first, since the layout leaves them as they were. The last two events mean
    /// the union has changed, so they rerun the whole request and do not patch single labels.
    /// </summary>
    protected override void OnShow()
    {
        HideAllTips();
        InitUnionInfo();
        ListenerType.OnUnionPlayerInfoMenu.Listen(
            this,
            (node, member) => ShowPlayerInfoMenu(node, (GuildMemberInfo)member)
        );
        ListenerType.OnUnionPlayerRankInfo.Listen(
            this,
            (node, member) => ShowPlayerRankInfo(node, (GuildMemberInfo)member)
        );
        ListenerType.OnUnionApplyUp.Listen(this, InitUnionInfo);
        ListenerType.OnChangeUnionInfo.Listen(this, InitUnionInfo);
    }

    /// <summary>
    /// Drops the listeners that OnShow added, so that showing the page again does not register them
    /// twice.
    /// </summary>
    protected override void OnHide() => EventBus.Forget(this);

    protected override void Update()
    {
        // Any press takes down the two tips, which have no tap area of their own. The menus are
        // left alone here, because hiding them on the press would remove the button being pressed.
        if (Input.PointerPressed)
        {
            ImgRankTips.SetActive(false);
            ImgPlayerRankTips.SetActive(false);
        }
    }

    /// <summary>
    /// Draws the page in two passes: at once from the cached rank info, so the header is not blank
    /// during the wait, and again from the reply with the member list.
    /// </summary>
    private void InitUnionInfo()
    {
        var rank =
            Model.MyUnionRankInfo
            ?? new GuildRankInfo
            {
                Name = "name",
                Icon = 1,
                CupNum = 1,
                GuildId = 1,
                Level = 1,
                MemNum = 1,
            };
        FillHeader(rank.Icon, UnionLook.Named(rank), rank.GuildId, rank.Level, rank.MemNum);
        TextUnionDesc.Bind(Texts.UIUnion.UnionDefaultDesc);
        TextUnionRank.Text = Invariant($"{rank.CupNum}");
        LoadingMark.SetActive(true);
        Model.SendGetMyUnionInfo(reply =>
        {
            // The reply can arrive after the page is gone, when its widgets must not be touched.
            if (!this.Exists())
                return;
            LoadingMark.SetActive(false);
            // The list and the cups are stored before UpUnionInfo runs, because it reads both.
            playerList.Clear();
            playerList.AddRange(reply.MemberList);
            cupNum = reply.CupNum;
            // A missing union or an id below 1 leaves the header as the first pass drew it; the
            // member list is refreshed either way.
            if (reply.Info is { Id: >= 1 } info)
                UpUnionInfo(info);
            UpPlayersInfo();
        });
    }

    private void FillHeader(int icon, string name, int id, int level, int members)
    {
        ImgUnionIcon.SpriteName = UnionData.GetUnionIconImgStrById(icon);
        TextUnionName.Text = name;
        TextUnionId.Text = UnionLook.Id(id);
        TextUnionLv.Text = UnionLook.Level(level);
        TextUnionPopulation.Text = UnionLook.MembersLine(members);
    }

    /// <summary>
    /// Publishes the union to the shared model, then redraws the header. The head count comes from
    /// info.Members, while the search for the player's own entry goes through playerList.
    /// </summary>
    private void UpUnionInfo(GuildInfo info)
    {
        Model.MyUnionInfo = info;
        FillHeader(info.Icon, UnionLook.Named(info), info.Id, info.Level, info.Members.Count);
        TextUnionDesc.Text = UnionLook.Notice(info.Notice);
        TextUnionRank.Text = Invariant($"{cupNum}");
        foreach (var member in playerList)
        {
            if (!UnionLook.IsMe(member.PlayerId))
                continue;
            // The player's own entry is copied into the shared model, and its name into the login
            // data, which OnBattleCall later uses for the VS screen.
            Model.MyMemberInfo = member;
            Hub.LoginData.PlayerInfo.PlayerName = member.PlayerName;
        }
        // If the applications dialog is open it is told to refresh too; otherwise nothing happens.
        Panels.GetPanel<UIUnionApprovalDialog>()?.UpUnionMember();
    }

    private void UpPlayersInfo()
    {
        // Sorting has to come before Init, as rows are filled by index. After any later change to
        // the list, Init must be called again, or the row count and the entries may disagree.
        playerList.Sort(UnionData.CompareByPlayerInfo);
        PlayerScroll.Init((row, index) => row.InitItem(playerList[index], index), playerList.Count);
    }

    private void OnCloseCall()
    {
        HideAllTips();
        CloseSelf();
    }

    /// <summary>
    /// Shared by the menu entries that only open another panel; the menu is cleared once the open
    /// call has returned.
    /// </summary>
    private void FromMenu(Action open)
    {
        open();
        HideAllTips();
    }

    private void HideAllTips()
    {
        ImgManageSelect.SetActive(false);
        BtnHideAllTip.Node.SetActive(false);
        ImgPlayerMenu.SetActive(false);
        ImgRankTips.SetActive(false);
        ImgPlayerRankTips.SetActive(false);
    }

    /// <summary>
    /// Sets the entries by the player's job each time the menu opens, so a changed job takes effect
    /// without rebuilding the page. An unknown job counts as GuildJob.None. Settings and notice
    /// share one permit, while search and quit are not switched here.
    /// </summary>
    private void OnShowUnionManage()
    {
        var job = Model.MyJob ?? GuildJob.None;
        BtnInitiationApplyfor.Node.SetActive(UnionData.IsHavePermit(job, UnionPermit.Applications));
        BtnUnionSetting.Node.SetActive(UnionData.IsHavePermit(job, UnionPermit.Setting));
        BtnChangeNotice.Node.SetActive(UnionData.IsHavePermit(job, UnionPermit.Setting));
        BtnHideAllTip.Node.SetActive(true);
        ImgManageSelect.SetActive(true);
    }

    private void ShowPlayerInfoMenu(Node row, GuildMemberInfo member)
    {
        tagInfo = member;
        // The player's own row skips the menu and opens the plain card, so the battle button is
        // never offered against oneself.
        if (UnionLook.IsMe(member.PlayerId))
        {
            OpenCard(member, isUnion: false);
            return;
        }
        BtnHideAllTip.Node.SetActive(true);
        ImgPlayerMenu.SetActive(true);
        PlaceAt(ImgPlayerMenu, (RectNode)row, MenuRaise);
    }

    private void OnShowPlayerInfo()
    {
        HideAllTips();
        if (tagInfo is not null)
            OpenCard(tagInfo, isUnion: true);
    }

    /// <summary>The member's player card; in the union's own form it hands out jobs and removes members.</summary>
    private void OpenCard(GuildMemberInfo member, bool isUnion) =>
        Panels.OpenPanel(new UIArenaPlayerInfoDialogData { isUnion = isUnion, Uid = member.PlayerId });

    private void ShowUnionRankTips()
    {
        ImgRankTips.SetActive(true);
        TextRankTips.Bind(Texts.UIUnion.UnionRankTips, cupNum);
    }

    private void ShowPlayerRankInfo(Node cup, GuildMemberInfo member)
    {
        // The cup tip also changes the remembered member, just as the menu does.
        tagInfo = member;
        ImgPlayerRankTips.SetActive(true);
        PlaceAt(ImgPlayerRankTips, (RectNode)cup, MenuRaise);
        TextPlayerRankTips.Bind(Texts.UIUnion.UnionPlayerTips, member.CupNum);
    }

    /// <summary>Floats a menu or tip over the tapped widget, kept on the screen.</summary>
    private void PlaceAt(RectNode floating, RectNode target, float raise)
    {
        var parent = (RectNode)floating.Parent!;
        // Converts the target's centre to the parent's space, then measures it from the parent's
        // centre.
        var place = parent.ScreenToLocal(target.ScreenRect.Center) - parent.Rect.Center;
        // The farthest the floating node's centre may move sideways with its edges still inside
        // the parent. With a parent 1000 wide and a menu 400 wide this is 300, so a target at 450
        // places the menu at 300. The node must not be wider than its parent, since Math.Clamp
        // throws when the minimum exceeds the maximum. Height is not clamped.
        var halfWidth = (parent.Size.X - floating.Size.X) / 2;
        floating.AnchoredPosition = new Vector2(Math.Clamp(place.X, -halfWidth, halfWidth), place.Y + raise);
    }

    private void OnQuitUnionCall()
    {
        // Without rank info there is no union to leave, so the page just closes and nothing is
        // sent.
        if (Model.MyUnionRankInfo is null)
        {
            CloseSelf();
            return;
        }
        Panels.OpenPanel(
            new UICommonTipsData
            {
                BtnText = Loc.Get(Texts.UIUnion.QuitUnion, "退出公会"),
                Title = Loc.Get(Texts.UIUnion.Warning, "警告"),
                Tips = Loc.Get(Texts.UIUnion.LeaveClanWarning),
                IsTwoBtn = true,
                Call = () => Model.SendQuitUnion(_ => Quitted()),
            }
        );
        HideAllTips();
    }

    /// <summary>
    /// Runs once the quit request is answered, not when the player confirms.
    /// </summary>
    private void Quitted()
    {
        UIHelp.Toast(Texts.UIUnion.QuitOk);
        CloseSelf();
        ZetSdk.LogEvent("quitClan", ("level", Hub.PlayerData.Stage));
    }

    /// <summary>
    /// A friendly battle against the member whose menu is open: the player sees the battles left today and confirms;
    /// with none left the confirm is refused.
    /// </summary>
    private void OnBattleCall()
    {
        HideAllTips();
        // The member is captured here, so the confirm challenges this one even if tagInfo changes
        // while the dialog is open.
        if (tagInfo is not { } member)
            return;
        // Power stays 0 until OnTeam has the member's heroes and soldier to compute it from.
        ArenaData.Instance.EnemyPlayerInfo = new ArenaRank { PlayerName = member.PlayerName, BattlePower = 0 };
        // The VS screen names both sides; the player's own arena row is filled only where the arena has been opened.
        ArenaData.Instance.SelfPlayerInfo.PlayerName = Hub.LoginData.PlayerInfo.PlayerName;
        // Two battles left out of a maximum of five would read "2/5".
        var left = Invariant($"{Model.GetMemberBattleNum()}/{ConstValue.MaxUnionMemberBattleNum}");
        Panels.OpenPanel(
            new UICommonTipsData
            {
                BtnText = Loc.Get(Texts.UIMainMap.Battle, "Battle"),
                Title = Loc.Get(Texts.UIUnion.MembersBattleTitle, "Clan Members battle"),
                Tips = Loc.Format(Texts.UIUnion.MembersBattleTips1, member.PlayerName),
                Tips2 = Loc.Format(Texts.UIUnion.MembersBattleTips2, left),
                IsTwoBtn = true,
                Call = () => Challenge(member),
            }
        );
    }

    /// <summary>The VS screen plays, then the member's saved team is fetched.</summary>
    private void Challenge(GuildMemberInfo member)
    {
        // Counted again on confirming, because the dialog opens even when no battle is left.
        if (Model.GetMemberBattleNum() < 1)
        {
            UIHelp.Toast(Texts.UIUnionBattle.NoneLeft);
            return;
        }
        Panels.OpenPanel(
            new UIArenaMatchingDialogData
            {
                closeCall = () => ArenaData.Instance.GetEnemyTeamInfo("", 1, OnTeam, member.PlayerId),
            }
        );
    }

    /// <summary>
    /// The member's team came: the battle is set up against it, and the union's pages give way to the board. The day's
    /// battle is spent only when the player presses Fight there.
    /// </summary>
    private void OnTeam(ArenaTeamInfo team, PlatFormData? robot)
    {
        if (!this.Exists())
            return;
        // The battle is entered before any page is closed. If the setup throws, this page is still
        // there to return to, and only the matching dialog has to be taken down.
        try
        {
            ArenaData.Instance.EnemyPlayerInfo.BattlePower = Hub.GetOtherPlayerBattlePower(team.Heroes, team.Soldier);
            BattleModes.Instance.Get<UnionChallengeMode>().Enter(team.Heroes, team.Soldier, robot);
            CloseSelf();
            Panels.ClosePanel<UIUnionRank>();
            Offered.Get<IHomeScreen>().Hide();
        }
        catch (Exception failure)
        {
            Log.Error($"The friendly battle could not be set up: {failure}");
            Panels.ClosePanel<UIArenaMatchingDialog>();
        }
    }
}
