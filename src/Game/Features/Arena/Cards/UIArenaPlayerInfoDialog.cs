using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Tweening;
using RacketRoad.Game.Features.Arena.Records;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;
using static System.FormattableString;

namespace RacketRoad.Game.Features.Arena.Cards;

public sealed record UIArenaPlayerInfoDialogData : IOpenData<UIArenaPlayerInfoDialog>
{
    /// <summary>The signed-in player's own card, which offers the rename.</summary>
    public bool isSelf { get; init; }

    /// <summary>Opened from the union's member list, which allows the officers' menu.</summary>
    public bool isUnion { get; init; }

    /// <summary>The player's account, as the union lists know it; or else <see cref="PlayerId"/>.</summary>
    public string Uid { get; init; } = "";

    /// <summary>The player's arena id, as the arena lists know it.</summary>
    public string PlayerId { get; init; } = "";
}

/// <summary>
/// A player's card as the server keeps it: name, id, power, cups, rank and tier, the union and its job, and the badges
/// with their tips. The own card renames; an officer's card of a lower member manages the member.
/// </summary>
public sealed partial class UIArenaPlayerInfoDialog : UIPanel<UIArenaPlayerInfoDialogData>
{
    private const float GrowSeconds = 0.2f;
    private const string GoalColour = "#4E3728";

    private readonly List<(Button Item, EntityData_BadgeTypeCfg Row, BadgeTier Tier)> badges = [];

    /// <summary>The card of the last accepted reply; none before.</summary>
    public PersonInfo? playerInfo { get; private set; }

    private static ArenaData Arena => ArenaData.Instance;
    private static IUnionOffice Union => Offered.Get<IUnionOffice>();

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(Bg, OnBtnClose);
        UIHelp.OnBtnClick(BtnClose, OnBtnClose);
        UIHelp.OnBtnClick(BtnRename, OnBtnRename);
        UIHelp.OnBtnClick(BtnUnionSetting, showUnionSetting);
        UIHelp.OnBtnClick(BtnHideAllTip, hideUnionSetting);
        UIHelp.OnBtnClick(BtnKickUnion, onKickUnionCall);
        UIHelp.OnBtnClick(BtnPromotion, onPromoteGuildJobCall);
        UIHelp.OnBtnClick(BtnPromotePresident, onPromoteGuildJobCall);
        UIHelp.OnBtnClick(BtnDemotion, onDemotionGuildJobCall);
        UIHelp.OnBtnClick(TipCatcher, HideBadgeTip);
    }

    protected override void OnShow()
    {
        HideBadgeTip();
        ImgPlayerMenu.SetActive(false);
        if (!NativeSupport.Instance.IsNetworkAvailable())
        {
            UIHelp.Toast(Texts.Game.NetworkUnavalible);
            CloseSelf();
            return;
        }
        ZetSdk.LogEvent("PersonalInfo", ("type", Data.isSelf ? 1 : 2));
        showPlayerInfo();
        ListenerType.OnChangeName.Listen(this, ChangePlayerNameEvent);
    }

    protected override void OnHide() => EventBus.Forget(this);

    public void showPlayerInfo()
    {
        ShowPlayerInfoLoading(true);
        ShowBagesLoading(true);
        var asked = (Data.PlayerId, Data.Uid);
        Arena.SendGetPlayerInfo(
            Data.PlayerId,
            Data.Uid,
            reply =>
            {
                // A card closed meanwhile, or opened since for another player, keeps what it shows.
                if (this.Exists() && IsShowing && asked == (Data.PlayerId, Data.Uid))
                    ShowReply(reply);
            }
        );
        var root = Node.GetInChildren<PanelFrame>()!.Root;
        root.KillTweens();
        root.LocalScale = Vector3.Zero;
        root.TweenScale(1, GrowSeconds).SetEase(Ease.OutBack).SetUnscaled();
    }

    /// <summary>Fills the card from an accepted reply.</summary>
    public void ShowReply(GetPlayerPersonInfoResponse reply)
    {
        ShowPlayerInfoLoading(false);
        playerInfo = reply.Info;
        InitPanel();
        InitBadges(reply);
    }

    public void ShowPlayerInfoLoading(bool isShow)
    {
        LoadingMarkPlayerInfo.SetActive(isShow);
        ImgPlayerInfoBg.SetActive(!isShow);
    }

    public void ShowBagesLoading(bool isShow) => LoadingMark.SetActive(isShow);

    public void InitPanel()
    {
        if (playerInfo is not { } info)
            return;
        BtnUnionSetting.Node.SetActive(false);
        ImgPlayerMenu.SetActive(false);
        PlayerName.Text = Tagged(info.GuildAbbr, info.PlayerName);
        idText.Text = "ID:" + info.PlayerId;
        FightPowerText.Text = Invariant($"{info.BattlePower}");
        CupNumText.Text = Invariant($"{info.CupNum}");
        RankBlock.SetActive(info.RankNum >= 1);
        RankText.Text = Invariant($"{info.RankNum}");
        if (Arena.GetRankLvCfgByCup(info.CupNum) is { } tier)
        {
            RankLvIcon.SpriteName = tier.Icon;
            RankLvName.Text = Loc.Get(tier.LevelName, tier.LevelName);
        }
        BtnRename.Node.SetActive(Data.isSelf);
        upUnioniInfo();
    }

    private static string Tagged(string abbr, string name) => abbr.Length > 0 ? "[" + abbr + "] " + name : name;

    /// <summary>
    /// The union block, and the officers' menu when a higher job looks at a lower member's card from the member
    /// list. The viewer's own job is read only then: without a membership, or with no job, there is no menu.
    /// </summary>
    public void upUnioniInfo()
    {
        PanelUnion.SetActive(false);
        BtnUnionSetting.Node.SetActive(false);
        if (playerInfo is not { } info || info.GuildJob == GuildJob.None)
            return;
        var t = info.GuildJob;
        PanelUnion.SetActive(true);
        TextUnionName.Text = Tagged(info.GuildAbbr, info.GuildName);
        TextUnionPost.Text = Union.JobTitle(t, true);
        UnionIcon.SpriteName = Union.BadgeOf(info.GuildIcon);
        if (!Data.isUnion)
            return;
        var menu = UnionMenu.Of(Union.OwnJob, t);
        BtnUnionSetting.Node.SetActive(menu.Shown);
        BtnPromotePresident.Node.SetActive(menu.PromotePresident);
        BtnPromotion.Node.SetActive(menu.Promotion);
        BtnDemotion.Node.SetActive(menu.Demotion);
        BtnKickUnion.Node.SetActive(menu.Kick);
    }

    public void showUnionSetting()
    {
        ImgPlayerMenu.SetActive(true);
        BtnHideAllTip.Node.SetActive(true);
    }

    public void hideUnionSetting()
    {
        ImgPlayerMenu.SetActive(false);
        BtnHideAllTip.Node.SetActive(false);
    }

    public void onKickUnionCall()
    {
        var name = playerInfo?.PlayerName ?? "";
        Confirm("", Loc.Format(Texts.UIUnion.KickUnionTips, name), () => Union.Kick(Data.Uid, Managed));
    }

    public void onPromoteGuildJobCall()
    {
        if (playerInfo is not { } info)
            return;
        var job = info.GuildJob - 1;
        Confirm(
            Loc.Get(Texts.UIUnion.Promote),
            Loc.Format(Texts.UIUnion.PromoteTips, info.PlayerName, Union.JobTitle(job, false)),
            () => Union.ChangeJob(Data.Uid, job, Managed)
        );
    }

    public void onDemotionGuildJobCall()
    {
        if (playerInfo is not { } info)
            return;
        var job = info.GuildJob + 1;
        Confirm(
            Loc.Get(Texts.UIUnion.Demotion),
            Loc.Format(Texts.UIUnion.DemotionTips, info.PlayerName, Union.JobTitle(job, true)),
            () => Union.ChangeJob(Data.Uid, job, Managed)
        );
    }

    private static void Confirm(string title, string text, Action call) =>
        Panels.OpenPanel(
            new UICommonTipsData
            {
                Title = title,
                Tips = text,
                Call = call,
            }
        );

    /// <summary>An officer's action was accepted: the union's panels refresh and the card closes.</summary>
    private void Managed()
    {
        ListenerType.OnChangeUnionInfo.Fire();
        if (this.Exists())
            CloseSelf();
    }

    public void InitBadges(GetPlayerPersonInfoResponse reply)
    {
        if (!IsShowing)
            return;
        ShowBagesLoading(false);
        HideBadgeTip();
        BadgesRoot.DestroyChildren();
        badges.Clear();
        foreach (var row in EntityData_BadgeTypeCfgMgr.Instance.Rows)
        {
            var tier = BadgeTier.Of(row, reply.BadgeList);
            var node = BadgesRoot.AddChild(BadgeItem(out var button, out var picture));
            node.Name = Invariant($"BadgeItem_{row.ID}");
            picture.SpriteName = tier.Picture(row);
            badges.Add((button, row, tier));
            UIHelp.OnBtnClick(button, () => ShowBadgeTips(node, row, tier));
        }
    }

    /// <summary>
    /// The goal of a tier as the tip names it: an arena tier by its name, a season's rank as the places it reaches
    /// ("the top 10", and "first place" for the first), any other as its number.
    /// </summary>
    public static string getTagTipsStr(EntityData_BadgeTypeCfg cfg, int idx)
    {
        var goal = idx >= 0 && idx < cfg.ReachGoal.Count ? cfg.ReachGoal[idx] : "";
        if (cfg.ID == (int)BadgeType.Arenarank && StringExt.Convert2Int(goal) is var rank and >= 1)
            return rank == 1 ? Loc.Get(Texts.Badge.RankFirst) : Loc.Format(Texts.Badge.RankTop, goal);
        if (
            cfg.ID == (int)BadgeType.Arenalevel
            && EntityData_ArenaLevelCfgMgr.Instance.Rows.FirstOrDefault(row => row.Level == StringExt.Convert2Int(goal))
                is { } level
        )
            return Loc.Get(level.LevelName, level.LevelName);
        return goal;
    }

    /// <summary>The tip's words: on the own card what is earned and what is next, on another's what is earned.</summary>
    public string TipText(EntityData_BadgeTypeCfg cfg, BadgeTier tier)
    {
        string C(int index) => "<color=" + GoalColour + ">" + getTagTipsStr(cfg, index) + "</color>";
        string L(string key, params object[] goals) => Loc.Format(key, goals);
        if (!tier.Earned)
            return L(cfg.Localkey, C(0));
        if (!Data.isSelf)
            return L(cfg.Localkeyother, C(tier.SelfIdx));
        return tier.NextIdx != tier.SelfIdx
            ? L(cfg.Localkeyother2, C(tier.NextIdx - 1), C(tier.NextIdx), C(tier.NextIdx - 1), C(tier.NextIdx))
            : L(cfg.Localkeyother, C(tier.NextIdx));
    }

    public void ShowBadgeTips(RectNode itemNode, EntityData_BadgeTypeCfg cfg, BadgeTier tier)
    {
        TipText_.Text = TipText(cfg, tier);
        badgeTip.SetActive(true);
        TipCatcher.Node.SetActive(true);
        PlaceTip(itemNode);
    }

    /// <summary>Any touch while the tip shows puts it away, and the touch goes no further.</summary>
    private void HideBadgeTip()
    {
        badgeTip.SetActive(false);
        TipCatcher.Node.SetActive(false);
    }

    public void ChangePlayerNameEvent()
    {
        // The new name is the card's from now on, so that the next rename starts from it.
        if (playerInfo is not null)
            playerInfo.PlayerName = Arena.SelfPlayerInfo.PlayerName;
        PlayerName.Text = Arena.SelfPlayerInfo.PlayerName;
    }

    public void OnBtnRename() =>
        Panels.OpenPanel(new UIArenaRenameDialogData { playerName = playerInfo?.PlayerName ?? "" });

    public void OnBtnClose() => CloseSelf();
}
