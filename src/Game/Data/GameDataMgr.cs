using RacketRoad.Engine.Core;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Developer;
using RacketRoad.Game.Data.Save;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Data;

/// <summary>The player-data hub: owns the save record, the models built on it and the save loop.</summary>
public sealed partial class GameDataMgr : Singleton<GameDataMgr>
{
    /// <summary>Soldier slots per truck.</summary>
    public const int GridCount = BoardSide.GridCount;

    /// <summary>Trucks on the board.</summary>
    public const int TrunkCount = BoardSide.DeckCount;

    /// <summary>Shelves of aid soldiers.</summary>
    public const int AidTrunk = 4;

    /// <summary>Places on one shelf of aid soldiers.</summary>
    public const int AidGridCount = 4;

    private const int SaveIntervalMs = 1000;
    private const int StartingIdleSeconds = 3600;

    private readonly SaveData record;

    // Empty while the record is set up, which already gives out uids; filled once it is read.
    private readonly SetAside setAside = new();
    private bool isLogined;
    private bool isWriteFailing;

    public GameDataMgr()
    {
        (var stored, LoadOutcome) = SaveStore.Load();
        record = stored ?? new SaveData();
        if (stored is null)
            InitSaveData();
        CvtUnitItems();
        setAside = SetAside.Take(record, IsKnown, id => EntityData_ItemCfgMgr.Instance.GetDataById(id) is not null);
        var mended = SaveRepair.Mend(record);
        SaveData();

        // The steps below fire events and log errors, whose listeners may ask for the hub.
        Runtime.Set(this);
        if (LoadOutcome is LoadOutcome.RestoredFromBackup or LoadOutcome.Unreadable)
            Log.Error("存档错误!!\nIf this is the first time, restart the game; otherwise contact the developers.");
        if (mended.Count > 0)
            Log.Warning($"The save held values out of range, mended: {string.Join("; ", mended)}.");
        if (setAside.Count > 0)
            TellSetAside();

        // The record is sound by now: one feature's trouble must cost neither it nor the other steps.
        foreach (var kind in record.Kinds)
        {
            if (kind.Loaded is { } loaded)
                Log.Guard(() => loaded(record.Part(kind)));
        }
        Log.Guard(StringExt.InitMaskWord);
    }

    /// <summary>This run found no save at all.</summary>
    public static bool IsFirstPlayer => Instance.LoadOutcome == LoadOutcome.NewPlayer;

    /// <summary>A sign-in has succeeded in this run.</summary>
    public static bool IsLogined
    {
        get => Instance.isLogined;
        set => Instance.isLogined = value;
    }

    public LoadOutcome LoadOutcome { get; }

    /// <summary>The record differs from what was last handed to the settings store.</summary>
    public bool NeedSave { get; private set; }

    public SaveData GetSaveData() => record;

    /// <summary>Marks the record dirty; the save loop writes it within a second.</summary>
    public void SaveData() => NeedSave = true;

    public void WriteData()
    {
        SaveStore.Write(record, setAside);
        NeedSave = false;
    }

    /// <summary>Puts the record on disk at once, for when the save loop may not tick again.</summary>
    public void SaveNow()
    {
        SaveOffLineStamp();
        WriteNow();
    }

    /// <summary>Puts the record on disk at once, for a change that must not be lost to a kill within the next second.</summary>
    public void WriteNow()
    {
        TryWriteData();
        SaveStore.Flush();
    }

    /// <summary>Starts the save loop. A failed write leaves the record dirty for the next tick.</summary>
    public void InitSaveTimer() =>
        Timers.After(
            SaveIntervalMs,
            () =>
            {
                if (NeedSave)
                    TryWriteData();
                InitSaveTimer();
            }
        );

    // A write that keeps failing is reported once, not every second, until one succeeds again.
    private void TryWriteData()
    {
        try
        {
            WriteData();
            isWriteFailing = false;
        }
        catch (Exception exception)
        {
            if (isWriteFailing)
                Log.Warning($"The save is still not written: {exception.Message}");
            else
                Log.Exception(exception);
            isWriteFailing = true;
        }
    }

    private void InitSaveData()
    {
        foreach (var soldierId in ConstKey.SoldierInitialize.Row().NumValues)
        {
            record.FirstFormation.SoldierList.Add(FileIfPresent(SoldierData.Soldier(soldierId)));
            if (soldierId >= 1 && !record.UnlockSoldiers.Contains(soldierId))
                record.UnlockSoldiers.Add(soldierId);
        }
        record.OfflineClaimPoint = TimeTool.GetTimeStamp() - StartingIdleSeconds;
        StartWith(ConstValue.ItemMoney, ConstKey.CoinIntialize);
        StartWith(ConstValue.ItemGem, ConstKey.DiamondIntialize);
        Log.Guard(() => BattleMergeTool.Instance?.ChangeSaveData(record));
    }

    private void StartWith(int itemId, ConstKey amount) =>
        record.ItemList[itemId] = new KCSaveState(itemId, amount.Int());

    /// <summary>Moves the units of a save that predates the unit pool into the pool.</summary>
    private void CvtUnitItems()
    {
        if (Pool.Count > 0)
            return;
        record.FirstFormation.HeroList.AddRange(record.MemberCarHero.Select(FileIfPresent));
        record.HeroBag.ForEach(hero => FileUnit(hero));
        record.FirstFormation.SoldierList.AddRange(record.MemberCarSoldier.Select(FileIfPresent));
        record.SoldierBag.ForEach(soldier => FileUnit(soldier));
    }

    private int FileIfPresent(SoldierData unit) => unit.SoldierId >= 1 ? FileUnit(unit) : 0;

    private static bool IsKnown(SoldierData unit) =>
        unit.IsHero
            ? EntityData_HeroCfgMgr.Instance.GetDataByID(unit.SoldierId) is not null
            : EntityData_SoldierCfgMgr.Instance.GetDataByID(unit.SoldierId) is not null;

    private void TellSetAside()
    {
        var units = string.Join(", ", setAside.Units.Select(unit => $"{unit.Key} ({unit.Value.SoldierId})"));
        var items = string.Join(", ", setAside.Items.Values.Select(item => $"{item.Id} ×{item.Cnt}"));
        Log.Warning(
            $"The tables have no row for units [{units}] and items [{items}] of the save: they stay in the save, out of play."
        );
        ListenerType.OnSaveSetAside.Fire();
    }
}
