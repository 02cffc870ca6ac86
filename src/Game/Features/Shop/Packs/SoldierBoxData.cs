using System.Text.Json;
using System.Text.Json.Serialization;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Storage;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Shop.Packs;

/// <summary>One rolled group of a bought soldier box: the cards it may give, and those it gave.</summary>
public sealed class SoldierBox
{
    /// <summary>Kept for the stored form; no box sets it.</summary>
    [JsonPropertyName("soldierDrwaId")]
    public int SoldierDrwaId { get; set; }

    [JsonPropertyName("count")]
    public int Count { get; set; }

    /// <summary>The rarity of the group's draw-pool row: 2, 3 or 4.</summary>
    [JsonPropertyName("quality")]
    public int Quality { get; set; }

    [JsonPropertyName("cards")]
    public List<int> Cards { get; set; } = [];

    /// <summary>The real weight of each card, at the same places.</summary>
    [JsonPropertyName("weight")]
    public List<int> Weight { get; set; } = [];

    [JsonPropertyName("result")]
    public List<int> Result { get; set; } = [];
}

/// <summary>
/// The one pending result of a bought soldier box, kept in the settings store from the roll until the claim, with the
/// card changes it allows. The roll happens as the purchase is granted, so a quit or a kill never loses it.
/// </summary>
public sealed class SoldierBoxData
{
    public const int FirstBox = 10001,
        LastBox = 10003;

    /// <summary>The level at which boxed soldiers join the army.</summary>
    public const int SoldierLevel = 4;

    private const string BoxInfoKey = "Soldier_Box_BoxInfo",
        ChangeTimesKey = "Soldier_Box_ChangeTimes",
        TimeMaxKey = "Soldier_Box_TimeMax",
        BuyTimeKey = "Soldier_Box_BuyTime",
        SelectBoxIdKey = "Soldier_SelectBoxId";

    public SoldierBoxData() => LoadLocalData();

    public int SelectBoxId { get; private set; }
    public long BuyTime { get; private set; }
    public int TimesMax { get; private set; }
    public int ChangeTimes { get; private set; }
    public List<SoldierBox> Boxes { get; private set; } = [];

    /// <summary>A bought box waits to be claimed.</summary>
    public bool HasPending { get; private set; }

    public int ChangesLeft => TimesMax - ChangeTimes;

    public static bool IsBox(int productId) => productId is >= FirstBox and <= LastBox;

    /// <summary>Re-reads the store. The pending fields are read only while a result is stored.</summary>
    public bool LoadLocalData()
    {
        BuyTime = long.TryParse(Settings.GetString(BuyTimeKey, "0"), out var time) ? time : 0;
        var text = Settings.GetString(BoxInfoKey);
        HasPending = text.Length > 0;
        if (!HasPending)
            return false;
        Boxes = JsonSerializer.Deserialize<List<SoldierBox>>(text) ?? [];
        ChangeTimes = Settings.GetInt(ChangeTimesKey);
        TimesMax = Settings.GetInt(TimeMaxKey);
        SelectBoxId = Settings.GetInt(SelectBoxIdKey);
        return true;
    }

    /// <summary>The configured changes of a box row and its groups with their counts and rarities.</summary>
    public static (int? TimesMax, List<BoxGroup> Groups) ReadRow(EntityData_ShopCfg row)
    {
        int? timesMax = null;
        List<BoxGroup> groups = [];
        foreach (var (key, value) in row.Item)
        {
            if (value <= 0)
                timesMax = key;
            else
                groups.Add(new BoxGroup(key, value, RarityOf(key)));
        }
        return (timesMax, groups);
    }

    /// <summary>
    /// Rolls a bought box. A box still unclaimed is claimed first, so that a second purchase never overwrites the
    /// first one's cards.
    /// </summary>
    /// <returns>What the earlier box gave, when one had to be claimed.</returns>
    public ClaimedBox? Roll(int shopId)
    {
        var earlier = HasPending ? Claim() : null;
        var (configured, groups) = ReadRow(EntityData_ShopCfgMgr.Instance[shopId]);
        SelectBoxId = shopId;
        TimesMax = configured ?? TimesMax;
        Boxes = [.. groups.Select(RollGroup)];
        ChangeTimes = 0;
        if (!TimeTool.IsToday(BuyTime))
        {
            TimesMax *= 2;
            BuyTime = TimeTool.GetTimeStamp();
        }
        HasPending = true;
        SaveLocalData();
        return earlier;
    }

    /// <summary>Puts another card of the same group in one place. Refused once the changes are spent.</summary>
    /// <returns>The new soldier, or null when nothing changed.</returns>
    public int? Change(SoldierBox box, int index)
    {
        if (ChangeTimes >= TimesMax || index < 0 || index >= box.Result.Count)
            return null;
        List<int> candidates = [],
            weights = [];
        for (var i = 0; i < box.Cards.Count; i++)
        {
            if (!box.Result.Contains(box.Cards[i]))
            {
                candidates.Add(box.Cards[i]);
                weights.Add(box.Weight[i]);
            }
        }
        if (candidates.Count == 0)
            return null;
        box.Result[index] = UIHelp.RandomIndex(candidates, weights, 1, repeat: true)[0];
        ChangeTimes++;
        SaveLocalData();
        return box.Result[index];
    }

    /// <summary>Every rolled soldier joins the army at level 4 and pays its experience; the result is then gone.</summary>
    public ClaimedBox? Claim()
    {
        if (!HasPending)
            return null;
        var hub = GameDataMgr.Instance;
        List<int> soldiers = [.. Boxes.SelectMany(box => box.Result)];
        var playerExp = 0;
        foreach (var id in soldiers)
        {
            // A row that names no soldier of the tables gives nothing rather than an empty unit.
            if (EntityData_SoldierCfgMgr.Instance.GetDataByID(id) is null)
            {
                Log.Error($"Soldier box {SelectBoxId} rolled {id}, which is no soldier.");
                continue;
            }
            playerExp += hub.AddPlayerExp(ExpSource.Soldier, id, SoldierLevel);
            hub.AddSoldierById(id, SoldierLevel, nowShow: true);
        }
        Boxes = [];
        HasPending = false;
        ClearLocalData();
        hub.SaveData();
        return new ClaimedBox(soldiers, playerExp);
    }

    private static SoldierBox RollGroup(BoxGroup group)
    {
        var box = new SoldierBox { Count = group.Count, Quality = group.Quality };
        foreach (var row in EntityData_NewDrawGroupCfgMgr.Instance.Rows)
        {
            if (row.GroupID != group.GroupId)
                continue;
            box.Cards.Add(row.CardID);
            box.Weight.Add(row.CardWeightReal);
        }
        box.Result = UIHelp.RandomIndex(box.Cards, box.Weight, group.Count, repeat: false);
        return box;
    }

    private static int RarityOf(int groupId) =>
        EntityData_NewDrawPoolCfgMgr.Instance.Rows.FirstOrDefault(row => row.GroupID == groupId)?.Rarity ?? 0;

    private void SaveLocalData()
    {
        Settings.SetString(BoxInfoKey, JsonSerializer.Serialize(Boxes));
        Settings.SetInt(ChangeTimesKey, ChangeTimes);
        Settings.SetInt(TimeMaxKey, TimesMax);
        Settings.SetString(BuyTimeKey, BuyTime.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Settings.SetInt(SelectBoxIdKey, SelectBoxId);
    }

    private static void ClearLocalData()
    {
        Settings.DeleteKey(BoxInfoKey);
        Settings.DeleteKey(ChangeTimesKey);
        Settings.DeleteKey(TimeMaxKey);
    }
}

/// <summary>The soldiers of a claimed box, in order, and the player experience they paid.</summary>
public sealed record ClaimedBox(List<int> Soldiers, int PlayerExp);

/// <summary>A draw group of a box row: how many cards it gives, and their rarity.</summary>
public readonly record struct BoxGroup(int GroupId, int Count, int Quality);
