using System.Globalization;
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.Union;

/// <summary>The player's union as the server last described it, with the few values that outlive the run.</summary>
public sealed partial class UnionData : Singleton<UnionData>
{
    private int unionMemberBattleNum;
    private long unionMemberBattleLastTime;

    /// <summary>The player's union; none without one. The members page puts the record of its last answer here.</summary>
    public GuildInfo? MyUnionInfo { get; set; }
    public List<GuildMemberInfo> MyUnionMember { get; private set; } = [];
    public GuildRankInfo? MyUnionRankInfo { get; private set; }

    /// <summary>
    /// The player's own row among the members: found on first need, or set by the members page. A new member list or
    /// leaving the union forgets it, so that a job held before is never taken for the present one.
    /// </summary>
    public GuildMemberInfo? MyMemberInfo { get; set; }

    /// <summary>The player's union as last known; 0 for none. A change forgets the answers about the union before.</summary>
    public int UnionIdRecord
    {
        get => unionIdRecord;
        set
        {
            if (value == unionIdRecord)
                return;
            unionIdRecord = value;
            ForgetUnionAnswers();
        }
    }

    private int unionIdRecord;

    /// <summary>The ids of the union's current quests.</summary>
    public List<int> MyQuestId { get; private set; } = [];

    /// <summary>The union page was opened in this run.</summary>
    public bool HasEnterUnion { get; set; }

    public int ReadChatMaxIndex { get; set; }
    public int UnreadMsgNum { get; set; }

    private static PlayerInfo Profile => GameDataMgr.Instance.LoginData.PlayerInfo;

    public void ReadLocalData(UnionSave saveData)
    {
        MyQuestId = saveData.UnionQuestId ?? [];
        UnionIdRecord = saveData.UnionId;
        unionMemberBattleNum = saveData.UnionBattleMemberNum;
        unionMemberBattleLastTime = saveData.UnionBattleMemberTime;
        ReadChatMaxIndex = saveData.UnionChatReadIndex;
        ListenerType.ReceivedChatMsg.Listen(this, OnReceiveChatMsg);
    }

    /// <summary>Counts every message that the chat connection hands over as unread.</summary>
    public void OnReceiveChatMsg(object message) => UnreadMsgNum++;

    public void SaveLocalData()
    {
        var record = GameDataMgr.Instance.GetSaveData().Part<UnionSave>();
        record.UnionQuestId = MyQuestId;
        record.UnionId = UnionIdRecord;
        record.UnionBattleMemberNum = unionMemberBattleNum;
        record.UnionBattleMemberTime = unionMemberBattleLastTime;
        record.UnionChatReadIndex = ReadChatMaxIndex;
        GameDataMgr.Instance.SaveData();
    }

    /// <summary>Forgets the union that the player has left.</summary>
    public void ClearUnion()
    {
        UnionIdRecord = Profile.UnionId = 0;
        MyQuestId.Clear();
        MyUnionInfo = null;
        MyUnionRankInfo = null;
        MyUnionMember.Clear();
        MyMemberInfo = null;
        ReadChatMaxIndex = UnreadMsgNum = 0;
        ForgetUnionAnswers();
        SaveLocalData();
    }

    /// <summary>
    /// Drops the kept answers that speak of one union: its level and chests, its applications, its quests, and the
    /// ranking's age. Kept past a change of union, the red dots would answer for the union before.
    /// </summary>
    private void ForgetUnionAnswers()
    {
        UnionLevelTempData = null;
        (UnionApplyInfo, GetUnionApplyTime) = (null, 0);
        QuestTempData = [];
        GetRankListTime = 0;
    }

    /// <summary>Friendly battles against members left today.</summary>
    public int GetMemberBattleNum()
    {
        if (TimeTool.GetDaysApart(unionMemberBattleLastTime) > 0)
        {
            unionMemberBattleNum = ConstValue.MaxUnionMemberBattleNum;
            SaveLocalData();
        }
        return unionMemberBattleNum;
    }

    /// <summary>Spends one of the day's friendly battles; with none left it spends nothing and says no.</summary>
    public bool SubtractMemberBattleNum()
    {
        if (GetMemberBattleNum() < 1)
            return false;
        unionMemberBattleNum--;
        unionMemberBattleLastTime = TimeTool.GetTimeStamp();
        SaveLocalData();
        return true;
    }

    /// <summary>Whether the player's own job grants the permit; false while the player is not among the members.</summary>
    public bool IsHavePermit(UnionPermit permit) => MyJob is { } job && IsHavePermit(job, permit);

    /// <summary>
    /// The player's own job, from the row of the last member list; none while the player is not among the members.
    /// Any page that asks for the members forgets the row, so it is looked up again here rather than read as kept.
    /// </summary>
    public GuildJob? MyJob
    {
        get
        {
            if (MyMemberInfo is null)
            {
                foreach (var member in MyUnionMember)
                {
                    if (member.PlayerId != Profile.Uid)
                        continue;
                    MyMemberInfo = member;
                    Profile.PlayerName = member.PlayerName;
                }
            }
            return MyMemberInfo?.PlayerJob;
        }
    }

    public static bool IsHavePermit(GuildJob job, UnionPermit permit) =>
        EntityData_UnionPermitCfgMgr.Instance.GetDataByJob((int)job)?.Permit.Contains((int)permit) == true;

    /// <summary>A job's title. Plain members have none unless <paramref name="isShowAll"/> is set.</summary>
    public static string GetUnionJobStr(GuildJob job, bool isShowAll = false) =>
        job switch
        {
            GuildJob.Chairman => Loc.Get(Texts.UIUnion.President, "President"),
            GuildJob.ViceChairman => Loc.Get(Texts.UIUnion.SubPresident, "SubPresident"),
            GuildJob.Presbyter => Loc.Get(Texts.UIUnion.Presbyter, "Presbyter"),
            GuildJob.Member when isShowAll => Loc.Get(Texts.UIUnion.Member, "Member"),
            _ => "",
        };

    public GuildJob GetUnionMumberJobByName(string name) =>
        MyUnionMember.FindLast(member => member.PlayerName == name)?.PlayerJob ?? GuildJob.Member;

    /// <summary>
    /// The order of member rows: cups down, then by id. Ids are account uids, which are no numbers, so they are
    /// told apart by their text; ids that are whole numbers come after every other and compare as numbers, so 7 comes
    /// before 12.
    /// </summary>
    public static int CompareByPlayerInfo(GuildMemberInfo first, GuildMemberInfo second)
    {
        var byCups = second.CupNum.CompareTo(first.CupNum);
        if (byCups != 0)
            return byCups;
        var (one, other) = (NumberOf(first.PlayerId), NumberOf(second.PlayerId));
        return (one, other) switch
        {
            (null, null) => string.CompareOrdinal(first.PlayerId, second.PlayerId),
            (null, _) => -1,
            (_, null) => 1,
            _ => one.Value.CompareTo(other!.Value),
        };

        static long? NumberOf(string id) =>
            long.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : null;
    }

    public static string GetUnionIconImgStrById(int idx) => $"UIIconUnion_{idx}";

    public static string GetEmoticonName(int id) => $"chat_face_{id}";

    /// <summary>The idle chest's tier for a union of that rank.</summary>
    public static EntityData_UnionIdleBoxCfg? GetUnionIdleLevel(int rankNum) =>
        EntityData_UnionIdleBoxCfgMgr.Instance.Rows.TakeWhile(row => row.Rank <= rankNum).LastOrDefault();
}
