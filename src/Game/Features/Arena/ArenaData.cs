using System.Text.Json;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Storage;
using RacketRoad.Game.Data;
using RacketRoad.Game.Services;
using RacketRoad.Game.Shell;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Features.Arena;

/// <summary>The device's side of the arena: the daily tickets, and the two players of the coming fight.</summary>
public sealed partial class ArenaData : Singleton<ArenaData>
{
    /// <summary>Settings key of the battle records the player has already seen.</summary>
    public const string BattleRecordKey = "_arenaBattleRecord";

    /// <summary>Tickets that the premium battle pass adds at its purchase and to each daily refill.</summary>
    public const int PremiumPassTickets = 10;

    /// <summary>Extra tickets that gems buy in a day.</summary>
    public const int DailyExtraTickets = 10;
    private const int ExtraTicketPriceStep = 10;

    private int ticketsHeld;
    private long ticketRefreshTime;

    /// <summary>The tickets held; each change is told to the screens that show the count.</summary>
    private int Tickets
    {
        get => ticketsHeld;
        set
        {
            if (value == ticketsHeld)
                return;
            ticketsHeld = value;
            ArenaEvents.OnTicketsChanged.Fire(value);
        }
    }

    private long addTicketRefreshTime;

    /// <summary>Extra tickets that may still be bought today.</summary>
    public int AddTicketNum { get; set; }

    /// <summary>Gems for the next extra ticket: three at the first price, then dearer with every second one.</summary>
    public int ExtraTicketPrice => ExtraTicketCost(AddTicketNum);

    /// <summary>Gems for an extra ticket with <paramref name="purchasesLeft"/> purchases left today.</summary>
    public static int ExtraTicketCost(int purchasesLeft) =>
        ((DailyExtraTickets - 1 - purchasesLeft) / 2 + 1) * ExtraTicketPriceStep;

    public bool HasEnterMasterRank { get; private set; }

    /// <summary>Cups won by the last fight, until the arena page has shown them.</summary>
    public int ShowCupAdd { get; set; }

    public ArenaRank SelfPlayerInfo { get; set; } = new();

    /// <summary>Always a copy of its source, because a revenge overwrites it in place.</summary>
    public ArenaRank EnemyPlayerInfo
    {
        get;
        set => field = value.Clone();
    } = new();

    /// <summary>The opponent's row in the challenge list, from 1; 0 for a revenge.</summary>
    public int ChallengeEnemyIndex { get; set; }

    /// <summary>The opponent's heroes as JSON text, for analytics.</summary>
    public string EnemyTeamInfo { get; set; } = "";

    /// <summary>By soldier id, how many men the opponent fields.</summary>
    public Dictionary<int, int> EnemyTeamMemberRecord { get; private set; } = [];

    /// <summary>The opponent's id and the time of each battle record already seen.</summary>
    public List<KeyValuePair<string, long>> ArenaBattleRecord
    {
        get
        {
            var text = Settings.GetString(BattleRecordKey);
            try
            {
                return text.Length == 0 ? [] : JsonSerializer.Deserialize<List<KeyValuePair<string, long>>>(text) ?? [];
            }
            catch (JsonException exception)
            {
                Log.Warning($"The list of seen arena records is unreadable and starts anew: {exception.Message}");
                return [];
            }
        }
    }

    /// <summary>Stores the records of a list as seen: its every (opponent, time) pair, in its order.</summary>
    public void MarkRecordsSeen(IEnumerable<ArenaRecord> records) =>
        Settings.SetString(
            BattleRecordKey,
            JsonSerializer.Serialize(
                records.Select(record => new KeyValuePair<string, long>(record.PlayerID, record.Time))
            )
        );

    public void ReadLocalData(ArenaSave saveData)
    {
        Tickets = saveData.ArenaTicket;
        AddTicketNum = saveData.ArenaAddTicket;
        ticketRefreshTime = saveData.ArenaTicketRefreshTime;
        addTicketRefreshTime = saveData.ArenaAddTicketRefreshTime;
        HasEnterMasterRank = saveData.ArenaHasEnterMaster;
    }

    public void SaveLocalData()
    {
        var record = GameDataMgr.Instance.GetSaveData().Part<ArenaSave>();
        record.ArenaTicket = Tickets;
        record.ArenaAddTicket = AddTicketNum;
        record.ArenaTicketRefreshTime = ticketRefreshTime;
        record.ArenaAddTicketRefreshTime = addTicketRefreshTime;
        record.ArenaHasEnterMaster = HasEnterMasterRank;
        GameDataMgr.Instance.SaveData();
    }

    /// <summary>The tickets left. The first query of a day replaces yesterday's with a fresh supply.</summary>
    public int GetTicketNum()
    {
        if (!TimeTool.IsToday(ticketRefreshTime))
        {
            Tickets = ConstValue.ArenaTicketMax + (Offered.Get<IBattlePass>().IsPremium ? PremiumPassTickets : 0);
            ticketRefreshTime = TimeTool.GetTimeStamp();
            SaveLocalData();
            // The server adds the pass's tickets to its own count once the game says that the pass is held.
            ClaimPassTickets();
        }
        if (!TimeTool.IsToday(addTicketRefreshTime))
        {
            AddTicketNum = DailyExtraTickets;
            addTicketRefreshTime = TimeTool.GetTimeStamp();
        }
        return Tickets;
    }

    /// <summary>Spends a ticket; false when none was left.</summary>
    public bool DelTicketNum()
    {
        if (GetTicketNum() < 1)
            return false;
        AddTicket(-1);
        return true;
    }

    public void AddTicket(int num)
    {
        Tickets += num;
        SaveLocalData();
    }

    /// <summary>
    /// The count of tickets left as the server gave it, which stands for the day: the server decides whether a
    /// challenge may start, and the game shows what it said. A reply to a request sent on a day that has since ended
    /// counts that day's tickets, not today's, and is left out.
    /// </summary>
    public void TakeServerTickets(int left, long askedAt)
    {
        if (!TimeTool.IsToday(askedAt))
            return;
        Tickets = left;
        ticketRefreshTime = TimeTool.GetTimeStamp();
        SaveLocalData();
    }

    /// <summary>Makes the other player of a battle record the opponent.</summary>
    public void ChangeToEnemyPlayerInfo(ArenaRecord data)
    {
        EnemyPlayerInfo.PlayerID = data.PlayerID;
        EnemyPlayerInfo.PlayerName = data.PlayerName;
        EnemyPlayerInfo.PlayerIcon = data.PlayerIcon;
        EnemyPlayerInfo.BattlePower = data.BattlePower;
        EnemyPlayerInfo.CupNum = data.CupNum;
    }

    public EntityData_ArenaLevelCfg? GetRankLvCfgByCup(int cup) =>
        EntityData_ArenaLevelCfgMgr.Instance.Rows.TakeWhile(row => row.CupNum <= cup).LastOrDefault();

    public void RecordEnemyTeamMember(ArenaTeamInfo teamInfo) =>
        EnemyTeamMemberRecord = teamInfo
            .Soldier.Where(soldier => !soldier.IsEmpty)
            .GroupBy(soldier => soldier.SoldierId)
            .ToDictionary(squads => squads.Key, squads => squads.Sum(CountMen));

    /// <summary>Builds an opponent from rows of the Robot sheet, one id per truck; 0 leaves a truck empty.</summary>
    public PlatFormData CreateEnemyTeam(IEnumerable<string> teams)
    {
        var robots = teams
            .Select(id => EntityData_RobotCfgMgr.Instance.GetDataByID(StringExt.Convert2Int(id)) ?? new())
            .ToList();
        return new PlatFormData(
            robots.Select(robot => SoldierData.Hero(robot.Hero, robot.Level, robot.Star)),
            robots.SelectMany(Crew)
        );
    }

    private static IEnumerable<SoldierData> Crew(EntityData_RobotCfg robot) =>
        Enumerable
            .Range(0, GameDataMgr.GridCount)
            .Select(grid =>
                SoldierData.Soldier(
                    robot.SoldierId.ElementAtOrDefault(grid),
                    robot.SoldierLevel.ElementAtOrDefault(grid)
                )
            );

    private static int CountMen(SoldierData squad) =>
        GameDataMgr.Instance.GetSoldierLevelUpData(squad.SoldierId, squad.Level)?.Number
        ?? EntityData_SoldierCfgMgr.Instance[squad.SoldierId].Number;
}
