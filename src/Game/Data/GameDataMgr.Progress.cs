using System.Diagnostics.CodeAnalysis;
using RacketRoad.Engine.Storage;
using RacketRoad.Game.Features.Events;
using RacketRoad.Game.Features.Recruiting;
using RacketRoad.Game.Features.Shop;
using RacketRoad.Game.Net;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Protocol;

namespace RacketRoad.Game.Data;

// The player's progress: level, unlocks, idle time, and lookups in the draw and purchase tables.
public sealed partial class GameDataMgr
{
    /// <summary>Settings keys under which the victory screen parks the boxes won in a stage.</summary>
    public const string TempHeroBoxKey = "tempHeroBox";
    public const string TempSoldierBoxKey = "tempSoldierBox";

    private const int HeroPoolId = 1;
    private const int SoldierPoolId = 2;

    public int GetPlayerLevel() => PlayerData.PlayerLevel();

    /// <summary>Pays the player experience for obtaining one unit, and returns it. Heroes are listed at level 0.</summary>
    public int AddPlayerExp(ExpSource type, int id, int lv)
    {
        var quality = GetUnitQuality(id, type == ExpSource.Soldier ? SoldierType.Soldier : SoldierType.Hero);
        var row = EntityData_PlayerExpCfgMgr.Instance.Rows.FirstOrDefault(row =>
            row.SourceType == (int)type && row.Level == lv
        );
        var exp = row is null ? 0 : row.PlayerExp[Math.Clamp((int)quality, 1, row.PlayerExp.Count) - 1];
        UIHelp.AddPlayerExp(exp, playEffect: false);
        return exp;
    }

    public void SendPlayerLevelUp() =>
        NetworkManager.Instance.Post(
            Routes.UpgradeLevel,
            new UpgradeLevelRequest { CommonRequest = ServerUtil.GetCommon(), Level = GetPlayerLevel() },
            reply => ServerUtil.CheckErrorCode(reply.ErrorCode)
        );

    /// <summary>Seconds of idle reward collected so far, up to the cap.</summary>
    public int CalculateIdleRewardTime()
    {
        var now = TimeTool.GetTimeStamp();
        if (PlayerData.IdleRewardReceivedTime == 0)
            PlayerData.IdleRewardReceivedTime = now;

        // Despite its name, the ordinary cap is given in seconds; the VIP one is in hours.
        var cap = VipSubscribeData.Instance.IsSubscribe
            ? ConstKey.VIPIdleReward.Int() * TimeTool.Hour
            : ConstKey.PlayerMaxOfflineHour.Int();
        return (int)Math.Clamp(now - PlayerData.IdleRewardReceivedTime, 0, cap);
    }

    /// <summary>The share of the current area's stages that lies behind the player.</summary>
    public float GetAreaProgress() => (PlayerData.Stage - 1) % ConstValue.AreaStageNum / (float)ConstValue.AreaStageNum;

    /// <summary>Moves the boxes parked by the victory screen into the box slots.</summary>
    public void GetBoxSlotTemp()
    {
        AddHeroBoxes(TakeParked(TempHeroBoxKey));
        AddSoldierBoxes(TakeParked(TempSoldierBoxKey));
    }

    public void AddPassExp(int count, bool playEffect) => this.BattlePassData.AddExp(count, playEffect);

    public void AddHeroBoxes(int count) => AddBoxes(count, this.BoxSlotData.AddHeroBox);

    public void AddSoldierBoxes(int count) => AddBoxes(count, this.BoxSlotData.AddSoldierBox);

    private static void AddBoxes(int count, Action<int> add)
    {
        if (count < 1)
            return;
        add(count);
        ListenerType.OnBoxesArrived.Fire();
    }

    /// <summary>The first stage at which a feature is open, or none for a feature that never opens.</summary>
    public static int? GetUnlockStage(UnlockFunKey key) =>
        EntityData_UnlockSystemCfgMgr.Instance.GetDataById((int)key)?.UnlockLevel + 1;

    public bool IsFunctionUnlock(UnlockFunKey key) => PlayerData.Stage >= GetUnlockStage(key);

    /// <summary>Whether the current stage is the one that opened the feature.</summary>
    public bool IsFunctionUnlocking(UnlockFunKey key) => PlayerData.Stage == GetUnlockStage(key);

    /// <summary>Gives the tavern its two standing pools.</summary>
    public void CheckDefaultCfg()
    {
        if (this.TavernData.HeroDrawPoolCfg is not null)
            return;
        this.TavernData.HeroDrawPoolCfg = EntityData_PoolCfgMgr.Instance.GetDataByID(HeroPoolId);
        this.TavernData.DrawPoolCfg = EntityData_PoolCfgMgr.Instance.GetDataByID(SoldierPoolId);
    }

    public List<EntityData_DrawGroupCfg> GetDrawGroupByGroupID(int groupId) =>
        [.. EntityData_DrawGroupCfgMgr.Instance.Rows.Where(row => row.GroupID == groupId)];

    public List<EntityData_NewDrawGroupCfg> GetNewDrawGroupByGroupID(int groupId) =>
        [.. EntityData_NewDrawGroupCfgMgr.Instance.Rows.Where(row => row.GroupID == groupId)];

    /// <summary>The product of a store SKU. Against the debug server a product's id serves as its SKU too.</summary>
    public bool TryGetProductInfoBySku(string sku, [NotNullWhen(true)] out EntityData_IAPCfg? shopItem)
    {
        var products = EntityData_IAPCfgMgr.Instance;
        shopItem = ServerUtil.IsDebug ? products.GetDataByID(StringExt.Convert2Int(sku)) : null;
        shopItem ??= products.Rows.FirstOrDefault(row => row.StoreSku == sku);
        return shopItem is not null;
    }

    private static int TakeParked(string key)
    {
        var count = Settings.GetInt(key);
        Settings.SetInt(key, 0);
        return count;
    }
}
