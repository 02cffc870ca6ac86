using System.Text.Json.Nodes;
using RacketRoad.Engine.Storage;
using RacketRoad.Game.Data.Save;
using RacketRoad.Game.Features.Events;
using RacketRoad.Game.Features.Heroes;
using RacketRoad.Game.Features.Quests;
using RacketRoad.Game.Features.Recruiting;
using RacketRoad.Game.Features.Shop;

namespace RacketRoad.Tests.Game.Data;

/// <summary>
/// Saves that earlier builds wrote, as players have them on their disks: a new player's, an early one's and a
/// veteran's with the arena, the tavern, quests, shop offers and the timed events under way.
/// </summary>
public sealed class StoredSaveTests : PlayerFixture
{
    [Theory]
    [InlineData("new-player", 1, 40, 300, 0, 3, 0)]
    [InlineData("early", 9, 261, 510, 52, 10, 0)]
    [InlineData("veteran", 63, 1_290_658, 220, 24_438, 58, 9)]
    public void A_stored_save_loads_whole_and_writes_back_the_same_keys_and_values(
        string name,
        int stage,
        long cash,
        long gems,
        long honour,
        int units,
        int heroes
    )
    {
        var stored = File.ReadAllText(PathOf(name));
        var storedJson = JsonNode.Parse(stored)!.AsObject();
        // The player comes back the moment the save was last written.
        Clock.Reset(TimeSpan.FromSeconds((long)storedJson["Offline_Stamp"]! - Now));
        Settings.SetString(SaveStore.Key, stored);

        Assert.Equal(LoadOutcome.Loaded, Hub.LoadOutcome);
        Assert.Equal(
            (stage, cash, gems, honour),
            (Hub.PlayerData.Stage, Inventory.GetMoneyNum(), Inventory.GetGemNum(), Inventory.GetHonorNum())
        );
        Assert.Equal((units, heroes), (Hub.GetAllGetUnits().Count, Hub.GetAllGetUnits().Values.Count(u => u.IsHero)));
        Assert.All(Hub.PlatformData.Heroes.Where(uid => uid != 0), uid => Assert.True(Hub.GetSoldier(uid).IsHero));
        TouchEveryModel();

        Hub.WriteData();
        var written = JsonNode.Parse(Settings.GetString(SaveStore.Key))!.AsObject();
        Assert.Equal(Keys(storedJson), Keys(written));
        Assert.All(Keys(storedJson), key => Assert.True(JsonNode.DeepEquals(storedJson[key], written[key]), key));
    }

    public static string PathOf(string save) =>
        Path.Combine(AppContext.BaseDirectory, "Game", "Data", "Saves", save + ".json");

    private static List<string> Keys(JsonObject json) => [.. json.Select(member => member.Key)];

    // Each model reads its part of the save as it is made. The daily packs, the cash boost and the resource runs are
    // left unasked: the first to ask them on a day they have not seen starts that day, which a write must keep.
    private static void TouchEveryModel()
    {
        _ = (Hub.BagData, Hub.FightData, Hub.LoginData, Hub.IAPData, Hub.StageData);
        _ = (Hub.TavernData, Hub.BoxSlotData, Hub.FusionData, Hub.DailyQuestData);
        _ = (Hub.ShopData, Hub.FirstRechargeData, Hub.GrowthFundData, Hub.DailySelectData);
        _ = (Hub.ChampionGiftData, Hub.BattlePassData, Hub.CardMasterData, Hub.ActivityData, Hub.LuckyWheelData);
    }
}
