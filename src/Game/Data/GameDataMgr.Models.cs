using RacketRoad.Game.Data.Inventory;

namespace RacketRoad.Game.Data;

// The framework's models of the player's data, each built from the record on first use. A feature keeps its own.
public sealed partial class GameDataMgr
{
    public BagData BagData
    {
        get => field ??= new(record);
        set;
    }
    public PlatFormData PlatformData
    {
        get => field ??= new(record);
        set;
    }
    public PlayerDataInfo PlayerData
    {
        get => field ??= new(record);
        set;
    }
    public ItemListData ItemListData
    {
        get => field ??= new(record);
        set;
    }
    public LoginData LoginData
    {
        get => field ??= new(record);
        set;
    }
    public FightData FightData
    {
        get => field ??= new(record);
        set;
    }
    public ResourceCopyData ResourceCopyData
    {
        get => field ??= new(record);
        set;
    }
    public IAPData IAPData
    {
        get => field ??= new(record);
        set;
    }
    public StageData StageData
    {
        get => field ??= new();
        set;
    }
}
