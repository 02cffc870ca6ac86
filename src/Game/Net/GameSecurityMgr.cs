using System.Text.Json;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Storage;
using RacketRoad.Game.Data;
using RacketRoad.Game.Net.Records;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Shell;
using ResourceChangeType = RacketRoad.Protocol.ResourceChangeType;

namespace RacketRoad.Game.Net;

/// <summary>
/// The journal of what the player gains and loses. It is kept across restarts and sent to the
/// server in batches; a record leaves it once the server has accepted it, or has refused the batch itself.
/// </summary>
public sealed class GameSecurityMgr : Singleton<GameSecurityMgr>
{
    private const string SettingsKey = "GameSecurity_RecordDic";
    private const int SendThreshold = 50;
    private const int BatchSize = 101;
    private const int SecondsBetweenBatches = 30;

    private List<ResRecord>? recordList;
    private long sendTime;
    private bool isSending;

    private List<ResRecord> Records => recordList ??= LoadLocalData();

    /// <summary>What the player holds now: cash, honour and gems, and every unit.</summary>
    public static Protocol.ResourceStorage GetStorage()
    {
        var items = GameDataMgr.Instance.ItemListData;
        var storage = new Protocol.ResourceStorage
        {
            Datas =
            {
                Amount(ConstValue.ItemMoney, items.GetMoneyNum()),
                Amount(ConstValue.ItemHonor, items.GetHonorNum()),
                Amount(ConstValue.ItemGem, items.GetGemNum()),
            },
        };
        foreach (var unit in GameDataMgr.Instance.PlatformData.FromPool)
        {
            if (unit.Value.IsHero)
                storage.Heros.Add(AsHero(unit.Value));
            else
                storage.Soldiers.Add(AsSoldier(unit));
        }
        return storage;
    }

    public void AddRecord(ResourceChangeType type, int itemId, long itemNum) =>
        Append([
            new ResRecord
            {
                ActionType = type,
                ItemId = itemId,
                ItemNum = itemNum,
            },
        ]);

    /// <summary>Records a hero. A soldier is recorded together with its uid.</summary>
    public void AddRecord(ResourceChangeType type, SoldierData hero) =>
        Append([new ResRecord { ActionType = type, Hero = hero }]);

    /// <param name="isSaveData">False leaves the writing to a later <see cref="SaveLocalData"/>, for a run of many records.</param>
    public void AddRecord(ResourceChangeType type, int uid, SoldierData soldier, bool isSaveData = true) =>
        Append([new ResRecord { ActionType = type, Soldier = new(uid, soldier) }], isSaveData);

    public void AddRecord(
        IEnumerable<ResourceChangeType> types,
        IEnumerable<KeyValuePair<int, SoldierData>> soldiers
    ) => Append(types.Zip(soldiers, (type, soldier) => new ResRecord { ActionType = type, Soldier = soldier }));

    /// <summary>Writes the journal, unless it was never loaded: then the stored one is still the whole truth.</summary>
    public void SaveLocalData()
    {
        if (recordList is not null)
            Settings.SetString(SettingsKey, JsonSerializer.Serialize(recordList));
    }

    /// <summary>Posts the oldest records, unless a batch is in flight or went out too recently.</summary>
    public void SendRecord()
    {
        var now = TimeTool.GetTimeStamp();
        if (isSending || now - sendTime < SecondsBetweenBatches || !NativeSupport.Instance.IsNetworkAvailable())
            return;

        var batch = Records.Take(BatchSize).ToList();
        sendTime = now;
        isSending = true;
        NetworkManager.Instance.Post(
            Protocol.Routes.ResourceChange,
            Describe(batch),
            reply =>
            {
                isSending = false;
                if (!IsSettled(reply.ErrorCode))
                    return;
                // Records are only ever appended, so the batch is still at the front.
                Records.RemoveRange(0, batch.Count);
                SaveLocalData();
            }
        );
    }

    /// <summary>
    /// Whether the server is done with a batch. A batch that it could not take for now goes again with the next; one
    /// whose content it refuses would be refused each time, so keeping it would send it every half minute for ever and
    /// let every later record wait behind it.
    /// </summary>
    private static bool IsSettled(Protocol.ErrorCode reply) =>
        reply
            is Protocol.ErrorCode.Success
                or Protocol.ErrorCode.ErrorFormatParam
                or Protocol.ErrorCode.ErrorLostParam
                or Protocol.ErrorCode.ErrorParamValue;

    private static List<ResRecord> LoadLocalData()
    {
        var text = Settings.GetString(SettingsKey);
        try
        {
            return text.Length == 0
                ? []
                : [.. (JsonSerializer.Deserialize<List<ResRecord?>>(text) ?? []).OfType<ResRecord>()];
        }
        catch (JsonException failure)
        {
            Log.Warning($"The stored journal is unreadable and starts afresh: {failure.Message}");
            return [];
        }
    }

    private static Protocol.ResourceChangeRequest Describe(List<ResRecord> batch)
    {
        var items = batch.Where(record => record.ItemId != 0).ToList();
        var heroes = batch.Where(record => record.ItemId == 0 && record.Hero.IsHero).ToList();
        var soldiers = batch.Where(record => record.ItemId == 0 && !record.Hero.IsHero).ToList();
        return new Protocol.ResourceChangeRequest
        {
            CommonRequest = ServerUtil.GetCommon(),
            Types_ = { items.Concat(heroes).Concat(soldiers).Select(record => record.ActionType) },
            Datas = { items.Select(record => Amount(record.ItemId, record.ItemNum)) },
            Heros = { heroes.Select(record => AsHero(record.Hero)) },
            Soldiers = { soldiers.Select(record => AsSoldier(record.Soldier)) },
            Storage = GetStorage(),
        };
    }

    private static Protocol.ResourceData Amount(int itemId, long num) => new() { Id = itemId, Num = num };

    private static Protocol.OwnHero AsHero(SoldierData hero) =>
        new()
        {
            Id = hero.SoldierId,
            Level = hero.Level,
            Count = hero.FragmentCount,
        };

    private static Protocol.OwnSoldier AsSoldier(KeyValuePair<int, SoldierData> unit) =>
        new()
        {
            Uid = unit.Key,
            Id = unit.Value.SoldierId,
            Level = unit.Value.Level,
        };

    private void Append(IEnumerable<ResRecord> records, bool save = true)
    {
        Records.AddRange(records);
        if (save)
            SaveLocalData();
        if (Records.Count >= SendThreshold)
            SendRecord();
    }
}
