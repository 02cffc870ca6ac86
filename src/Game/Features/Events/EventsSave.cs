using System.Text.Json.Serialization;
using RacketRoad.Game.Data.Save;

namespace RacketRoad.Game.Features.Events;

/// <summary>What the events keep in the save: the battle pass, the card flip, the lucky wheel and the settings the server sent.</summary>
public sealed class EventsSave : SavePart
{
    [JsonPropertyName("BrontaPass_Level")]
    [JsonPropertyOrder(36)]
    public int BrontaPassLevel { get; set; }

    /// <summary>Battle-pass medals towards the next level.</summary>
    [JsonPropertyName("BrontaMedels")]
    [JsonPropertyOrder(37)]
    public int BrontaMedels { get; set; }

    [JsonPropertyName("BrontaPass_Reward")]
    [JsonPropertyOrder(38)]
    public Dictionary<int, RewardSaveState> BrontaPassReward { get; set; } = [];

    [JsonPropertyName("BrontaPass_Item")]
    [JsonPropertyOrder(39)]
    public Dictionary<int, BattlePassItem> BrontaPassItem { get; set; } = [];

    [JsonPropertyName("BrontaPass_Purchased")]
    [JsonPropertyOrder(42)]
    public bool BrontaPassPurchased { get; set; }

    [JsonPropertyOrder(43)]
    public int Season { get; set; }

    [JsonPropertyOrder(68)]
    public int LastBattlePassLevel { get; set; }

    [JsonPropertyName("Card_Master_ID")]
    [JsonPropertyOrder(71)]
    public int CardMasterId { get; set; }

    [JsonPropertyName("Card_Master_SelectNum")]
    [JsonPropertyOrder(72)]
    public int CardMasterSelectNum { get; set; }

    [JsonPropertyOrder(73)]
    public List<CardMasterState> CardMasterStates { get; set; } = [];

    /// <summary>Wheel spins by the start of their UTC day, over all wheels.</summary>
    [JsonPropertyOrder(80)]
    public Dictionary<int, int> LuckyDrawCount { get; set; } = [];

    /// <summary>Chest states by wheel id, then by threshold.</summary>
    [JsonPropertyOrder(81)]
    public Dictionary<int, Dictionary<int, int>> LuckyBoxState { get; set; } = [];

    [JsonPropertyName("CardMaster_Remote")]
    [JsonPropertyOrder(103)]
    public Dictionary<int, EntityData_CardMasterCfg> CardMasterRemote { get; set; } = [];

    [JsonPropertyName("Cur_CardMaster_Cfg")]
    [JsonPropertyOrder(104)]
    public EntityData_CardMasterCfg? CurCardMasterCfg { get; set; }

    [JsonPropertyOrder(105)]
    public Dictionary<int, EntityData_LuckywheelCfg> LuckywheelRemote { get; set; } = [];

    [JsonPropertyName("Cur_LuckyWheel_Cfg")]
    [JsonPropertyOrder(106)]
    public EntityData_LuckywheelCfg? CurLuckyWheelCfg { get; set; }

    [JsonPropertyName("HeroIAP_Remote")]
    [JsonPropertyOrder(107)]
    public Dictionary<int, EntityData_HeroIAPCfg> HeroIAPRemote { get; set; } = [];

    [JsonPropertyName("Cur_HeroIAP_List")]
    [JsonPropertyOrder(108)]
    public List<EntityData_HeroIAPCfg>? CurHeroIAPList { get; set; }

    [JsonPropertyName("BattlePass_Level_Remote")]
    [JsonPropertyOrder(109)]
    public Dictionary<int, EntityData_BattlePassLevelCfg> BattlePassLevelRemote { get; set; } = [];

    /// <summary>The premium pass was bought while no sign-in had named the season it is for.</summary>
    [JsonPropertyName("BrontaPass_PurchasedUnseasoned")]
    [JsonPropertyOrder(120)]
    public bool BrontaPassPurchasedUnseasoned { get; set; }
}
