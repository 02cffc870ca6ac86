using RacketRoad.Game.Net;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;
using RedDotType = RacketRoad.Game.UI.RedDotType;

namespace RacketRoad.Game.Features.Union;

// Requests about the player's union and its members, and the answers kept from them. A callback runs only when the
// answer's code passes the error check, which shows the error otherwise.
public sealed partial class UnionData
{
    private const int ApplicationsFreshSeconds = 120;

    private object? infoRequest;
    private object? searchRequest;

    /// <summary>The first page of join applications, as last fetched; stale once <see cref="GetUnionApplyTime"/> is 0.</summary>
    public GetGuildApplyListResponse? UnionApplyInfo { get; private set; }

    /// <summary>When <see cref="UnionApplyInfo"/> was stored, in seconds.</summary>
    public long GetUnionApplyTime { get; private set; }

    /// <summary>A union info request is out; another is dropped meanwhile.</summary>
    public bool IsGetUnionInfo => infoRequest is not null;

    /// <summary>A union search is out; another is dropped meanwhile.</summary>
    public bool IsSearch => searchRequest is not null;

    public void SendGetMyUnionInfo(Action<GetGuildInfoResponse>? callBack) =>
        NetworkManager.Instance.Post(
            Routes.GuildGetMyGuildInfo,
            ServerUtil.GetCommon(),
            reply =>
            {
                if (!ServerUtil.CheckErrorCode(reply.ErrorCode))
                    return;
                MyUnionInfo = reply.Info?.Id >= 1 ? reply.Info : null;
                MyUnionMember = [.. reply.MemberList];
                MyMemberInfo = null;
                callBack?.Invoke(reply);
            }
        );

    /// <summary>One union and its members. Dropped while another such request is out.</summary>
    public void SendGetUnionInfo(int unionId, Action<GetGuildInfoResponse>? callBack)
    {
        if (IsGetUnionInfo)
            return;
        var request = infoRequest = new object();
        NetworkManager.Instance.Post(
            Routes.GuildGetGuildInfo,
            new GetGuildInfoRequest { CommonRequest = ServerUtil.GetCommon(), GuildId = unionId },
            reply =>
            {
                EndInfoRequest();
                if (ServerUtil.CheckErrorCode(reply.ErrorCode))
                    callBack?.Invoke(reply);
            },
            released: EndInfoRequest
        );

        void EndInfoRequest()
        {
            if (infoRequest == request)
                infoRequest = null;
        }
    }

    /// <summary>Unions whose name or id the text gives, or with no text the recommended ones. Dropped while one is out.</summary>
    public void SendGetUnionListBySearch(string paramStr, Action<GetGuildListResponse>? callBack)
    {
        if (IsSearch)
            return;
        var request = searchRequest = new object();
        NetworkManager.Instance.Post(
            Routes.GuildGetGuildList,
            new GetGuildListRequest { CommonRequest = ServerUtil.GetCommon(), Param = paramStr },
            reply =>
            {
                EndSearch();
                if (ServerUtil.CheckErrorCode(reply.ErrorCode))
                    callBack?.Invoke(reply);
            },
            released: EndSearch
        );

        void EndSearch()
        {
            if (searchRequest == request)
                searchRequest = null;
        }
    }

    /// <summary>Founds a union; once the caller has been answered, it is the player's.</summary>
    public void SendCreateUnion(string name, int icon, Action<CreateGuildResponse>? callBack) =>
        NetworkManager.Instance.Post(
            Routes.GuildCreateGuild,
            new CreateGuildRequest
            {
                CommonRequest = ServerUtil.GetCommon(),
                Name = name,
                Icon = icon,
            },
            reply =>
            {
                if (!ServerUtil.CheckErrorCode(reply.ErrorCode))
                    return;
                callBack?.Invoke(reply);
                ListenerType.OnUpdateUnion.Fire();
                UnionIdRecord = Profile.UnionId = reply.Info?.Id ?? 0;
                SaveLocalData();
            }
        );

    /// <summary>Joins a union, or applies to one that asks; only a join makes it the player's.</summary>
    public void SendJoinUnion(int unionId, Action<JoinGuildResponse>? callBack) =>
        NetworkManager.Instance.Post(
            Routes.GuildJoinGuild,
            new JoinGuildRequest { CommonRequest = ServerUtil.GetCommon(), GuildId = unionId },
            reply =>
            {
                if (!ServerUtil.CheckErrorCode(reply.ErrorCode))
                    return;
                callBack?.Invoke(reply);
                if (!reply.IsJoin)
                    return;
                UnionIdRecord = Profile.UnionId = unionId;
                ListenerType.OnUpdateUnion.Fire();
                SaveLocalData();
            }
        );

    /// <summary>A page of join applications. The first page is served from the last answer for two minutes unless forced.</summary>
    public void SendGetUnionApprovalInfo(Action<GetGuildApplyListResponse>? callBack, int idx, int len, bool isForce)
    {
        var isFresh = TimeTool.GetTimeStamp() - GetUnionApplyTime < ApplicationsFreshSeconds;
        if (idx == 0 && !isForce && isFresh && UnionApplyInfo is not null)
        {
            callBack?.Invoke(UnionApplyInfo);
            return;
        }
        NetworkManager.Instance.Post(
            Routes.GuildGetGuildApplyList,
            new GetGuildApplyListRequest
            {
                CommonRequest = ServerUtil.GetCommon(),
                Index = idx,
                Length = len,
            },
            reply =>
            {
                if (!ServerUtil.CheckErrorCode(reply.ErrorCode))
                    return;
                if (idx == 0)
                    (UnionApplyInfo, GetUnionApplyTime) = (reply, TimeTool.GetTimeStamp());
                callBack?.Invoke(reply);
            }
        );
    }

    /// <summary>Admits or turns away an applicant, or all of them. Whatever the answer, the applications are asked anew.</summary>
    public void SendHandleUnionApply(
        Action<HandleGuildApplyResponse>? callBack,
        bool isAgree,
        bool isAll,
        string playerId
    ) =>
        NetworkManager.Instance.Post(
            Routes.GuildHandleGuildApply,
            new HandleGuildApplyRequest
            {
                CommonRequest = ServerUtil.GetCommon(),
                IsAgree = isAgree,
                IsAll = isAll,
                PlayerId = playerId,
            },
            reply =>
            {
                if (ServerUtil.CheckErrorCode(reply.ErrorCode))
                    callBack?.Invoke(reply);
                GetUnionApplyTime = 0;
                RedDotManager.Instance.NotifyAll(RedDotType.HasApproval);
            }
        );

    /// <summary>Leaves the union; the caller is answered before the union is forgotten.</summary>
    public void SendQuitUnion(Action<QuitGuildResponse>? callBack) =>
        NetworkManager.Instance.Post(
            Routes.GuildQuitGuild,
            ServerUtil.GetCommon(),
            reply =>
            {
                if (!ServerUtil.CheckErrorCode(reply.ErrorCode))
                    return;
                callBack?.Invoke(reply);
                ListenerType.OnUpdateUnion.Fire();
                ClearUnion();
                RedDotManager.Instance.NotifyAll(RedDotType.NoUnion);
            }
        );

    public void SendKickUnion(string playerId, Action<KickGuildResponse>? callBack) =>
        NetworkManager.Instance.Post(
            Routes.GuildKickGuild,
            new KickGuildRequest { CommonRequest = ServerUtil.GetCommon(), PlayerId = playerId },
            reply => Answer(reply.ErrorCode, reply, callBack)
        );

    /// <summary>Sends the edited record whole; the server takes from it only what a member may change.</summary>
    public void SendChangeUnionInfo(GuildInfo info, Action<ModifyGuildInfoResponse>? callBack) =>
        NetworkManager.Instance.Post(
            Routes.GuildModifyGuildInfo,
            new ModifyGuildInfoRequest { CommonRequest = ServerUtil.GetCommon(), Info = info },
            reply => Answer(reply.ErrorCode, reply, callBack)
        );

    public void SendUpdateGuildJob(string playerId, GuildJob guildJob, Action<UpdateGuildJobResponse>? callBack) =>
        NetworkManager.Instance.Post(
            Routes.GuildUpdateGuildJob,
            new UpdateGuildJobRequest
            {
                CommonRequest = ServerUtil.GetCommon(),
                PlayerId = playerId,
                GuildJob = guildJob,
            },
            reply => Answer(reply.ErrorCode, reply, callBack)
        );

    /// <summary>A copy of the player's union record to edit, so that a refused edit leaves the record as it was.</summary>
    public GuildInfo? CopyOfMyUnionInfo() => MyUnionInfo?.Clone();

    /// <summary>Calls back with the answer when its code passes the error check.</summary>
    private static void Answer<T>(ErrorCode code, T reply, Action<T>? callBack)
    {
        if (ServerUtil.CheckErrorCode(code))
            callBack?.Invoke(reply);
    }
}
