using System.Text.Json.Serialization;
using RacketRoad.Game.Data.Save;

namespace RacketRoad.Game.Features.Shop;

/// <summary>What the shop keeps in the save: purchases, offers and their clocks, the packs, the cards and VIP.</summary>
public sealed class ShopSave : SavePart
{
    [JsonPropertyOrder(13)]
    public int FirstPurchase { get; set; }

    [JsonPropertyOrder(14)]
    public Dictionary<int, RewardSaveState> DailySupply { get; set; } = [];

    [JsonPropertyOrder(29)]
    public List<KCSaveState> ShopItemPurchased { get; set; } = [];

    [JsonPropertyName("IAP_Item_Purchased")]
    [JsonPropertyOrder(30)]
    public List<KCSaveState> IapItemPurchased { get; set; } = [];

    [JsonPropertyOrder(31)]
    public List<KCSaveState> LimitGiftEndTime { get; set; } = [];

    [JsonPropertyOrder(33)]
    public long VipClaimPoint { get; set; }

    [JsonPropertyOrder(34)]
    public long VipBuyPoint { get; set; }

    /// <summary>The end of the VIP time delivered by mail.</summary>
    [JsonPropertyOrder(35)]
    public long DebugVipPoint { get; set; }

    [JsonPropertyOrder(58)]
    public List<GrowthFund> GrowthFundList { get; set; } = [];

    [JsonPropertyOrder(59)]
    public DailySelect DailySelect { get; set; }

    [JsonPropertyOrder(60)]
    public CashBoost CashBoost { get; set; }

    [JsonPropertyOrder(61)]
    public Dictionary<int, bool> ChampionGift { get; set; } = [];

    [JsonPropertyOrder(62)]
    public long WarMasterBuyTime { get; set; }

    [JsonPropertyOrder(63)]
    public long ChampionStartTime { get; set; }

    /// <summary>When the daily packs next renew; none before the first look.</summary>
    [JsonPropertyOrder(70)]
    public long DailypackUpdateStamp { get; set; }

    /// <summary>When the gem offer's daily gems were last taken.</summary>
    [JsonPropertyOrder(79)]
    public long DailyGemPkgTime { get; set; }

    [JsonPropertyName("week_month_card")]
    [JsonPropertyOrder(102)]
    public List<WeekMonthCard> WeekMonthCard { get; set; } = [];

    /// <summary>By offer id, when a once-a-day shop offer was last bought.</summary>
    [JsonPropertyOrder(119)]
    public Dictionary<int, long> ShopLastBuyTime { get; set; } = [];

    /// <summary>The two cards of a paid war-master pack that wait for the player's choice; empty when none waits.</summary>
    [JsonPropertyOrder(121)]
    public List<int> WarMasterCards { get; set; } = [];

    /// <summary>The card chosen from them, whose pack's other rewards wait to be claimed; 0 before the choice.</summary>
    [JsonPropertyOrder(122)]
    public int WarMasterChosen { get; set; }

    /// <summary>The units of the champion whose pack was last paid for, which its grant brings.</summary>
    [JsonPropertyOrder(123)]
    public List<int> ChampionSoldiers { get; set; } = [];
}
