/*
 * Covers the saved record from its JSON keys up to the hub that loads it. Some tests work on
 * SaveJson alone, with parts made for the purpose; others put text or a record into the store, let
 * the hub load it and restart the game from disk. The store must be filled before the hub is first
 * used, because that is when it loads. Expected log errors are taken out with TakeErrors, or the
 * fixture would fail the test when disposing.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Storage;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Save;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.Events;
using RacketRoad.Game.Shell;

namespace RacketRoad.Tests.Game.Data;

public sealed class SaveTests : PlayerFixture
{
    [Fact]
    public void A_new_record_writes_the_keys_of_existing_saves_in_their_order_and_new_ones_after_them()
    {
        using var stored = JsonDocument.Parse(File.ReadAllText(StoredSaveTests.PathOf("new-player")));
        using var json = JsonDocument.Parse(SaveJson.Write(new SaveData()));
        var keys = stored.RootElement.EnumerateObject().Select(member => member.Name).ToList();
        // Only the first keys are compared, as many as the stored save has, so new keys may follow
        // but not come between.
        Assert.Equal(keys, json.RootElement.EnumerateObject().Select(member => member.Name).Take(keys.Count));
    }

    [Theory]
    [InlineData(typeof(SamePlace), "Level")]
    [InlineData(typeof(SameKey), "Level")]
    public void A_part_that_claims_a_place_or_key_of_another_fails_at_once(Type part, string named)
    {
        // The part's type is known only at run time, so its factory goes through Activator.
        SaveParts.Kind kind = new(part, () => (SavePart)Activator.CreateInstance(part)!, Loaded: null);
        var failure = Assert.Throws<InvalidOperationException>(() => SaveJson.Write(new SaveData([kind])));
        Assert.Contains(named, failure.Message);
        // Reading has to fail even on an empty object: the clash lies in the parts, not in the
        // data.
        Assert.Throws<InvalidOperationException>(() => SaveJson.Read("{}", [kind]));
    }

    /// <summary>
    /// The record is built with no kinds at all, so asking for a part must throw and not quietly
    /// create one that would not be saved.
    /// </summary>
    [Fact]
    public void A_part_that_no_feature_registered_is_not_handed_out() =>
        Assert.Throws<InvalidOperationException>(() => new SaveData([]).Part<SamePlace>());

    [Fact]
    public void A_save_of_another_build_loads_with_defaults_for_what_it_lacks()
    {
        // Mixes a key this build does not know, a null where a list belongs and many missing keys.
        // The null becomes an empty list, and the absent music switch keeps its default of true.
        var record = SaveJson.Read(
            """
            {"Level":57,"Later_Feature":1,"Unlock_Soldiers":null,"Last_Unlock_Soldier":{"Key":1003,"Value":2},
             "All_Get_Units":{"12":{"name":null,"soldierId":10001,"type":1,"level":2,"starLevel":3}}}
            """
        );

        Assert.Equal(57, record.Level);
        Assert.True(record.MusicSwitch);
        Assert.Empty(record.UnlockSoldiers);
        Assert.Equal(new(1003, 2), record.LastUnlockSoldier);
        Assert.Equal(SoldierData.Hero(10001, level: 2, starLevel: 3), record.AllGetUnits[12]);
    }

    [Fact]
    public void A_new_player_starts_with_soldiers_money_and_an_hour_of_idle_reward()
    {
        var starters = ConstKey.SoldierInitialize.Row().NumValues;

        Assert.True(GameDataMgr.IsFirstPlayer);
        // The board list can be longer than the starters, so only its first entries are compared.
        Assert.Equal(
            starters,
            Hub.PlatformData.MakeWithEnemy(SoldierType.Soldier).Take(starters.Count).Select(unit => unit.SoldierId)
        );
        Assert.Empty(Hub.GetUnLockList());
        Assert.Equal(ConstKey.CoinIntialize.Int(), Inventory.GetMoneyNum());
        Assert.Equal(ConstKey.DiamondIntialize.Int(), Inventory.GetGemNum());
        Assert.Equal(3600, Hub.CalculateIdleRewardTime());
    }

    [Fact]
    public void Board_cash_and_stage_survive_quitting_before_the_save_loop_ticks()
    {
        Hub.AddSoldierById(1003, 4);
        Inventory.AddItemNum(ConstValue.ItemMoney, 500);
        Hub.PlayerData.Stage = 21;
        // Noted down before the restart, since the hub and its data are replaced by it.
        var (board, cash) = (Hub.PlatformData.MakeWithEnemy(SoldierType.Soldier), Inventory.GetMoneyNum());

        Restart();

        Assert.False(GameDataMgr.IsFirstPlayer);
        Assert.Equal(board, Hub.PlatformData.MakeWithEnemy(SoldierType.Soldier));
        // Area 2 is never set here; it has to follow from stage 21.
        Assert.Equal((cash, 21, 2), (Inventory.GetMoneyNum(), Hub.PlayerData.Stage, Hub.PlayerData.Area));
    }

    /// <summary>
    /// Broken syntax, a bare null, a null list and a wrong type all make a save unreadable. With a
    /// good backup the player resumes at its stage 33; with an empty or broken one he starts at
    /// stage 1.
    /// </summary>
    [Theory]
    [InlineData("{", """{"Level":33,"Arena_Has_Enter_Master":true}""", LoadOutcome.RestoredFromBackup, 33)]
    [InlineData("null", "", LoadOutcome.Unreadable, 1)]
    [InlineData(
        """{"Level":5,"Item_List":null}""",
        """{"Level":33,"Arena_Has_Enter_Master":true}""",
        LoadOutcome.RestoredFromBackup,
        33
    )]
    [InlineData("""{"First_Formation":{"HeroList":null,"SoldierList":[]}}""", "", LoadOutcome.Unreadable, 1)]
    [InlineData("""{"Level":"x"}""", "[", LoadOutcome.Unreadable, 1)]
    public void An_unreadable_save_is_kept_aside_and_the_good_copy_used(
        string damaged,
        string backup,
        LoadOutcome outcome,
        int stage
    )
    {
        // Number 1 is taken, so the damaged text has to go to number 2 and leave the earlier one
        // alone.
        Settings.SetString(SaveStore.DamagedKeyPrefix + 1, "an earlier casualty");
        Settings.SetString(SaveStore.Key, damaged);
        Settings.SetString(SaveStore.BackupKey, backup);

        // The first use of the hub loads the save, which is why the settings are filled above.
        Assert.Equal((outcome, stage), (Hub.LoadOutcome, Hub.PlayerData.Stage));
        Assert.Equal(outcome == LoadOutcome.RestoredFromBackup, ArenaData.Instance.HasEnterMasterRank);
        // A player whose save was lost is still not a newcomer.
        Assert.False(GameDataMgr.IsFirstPlayer);
        Assert.Single(Runtime.Logs.TakeErrors());

        // Also asserts that the next load succeeds, so a readable save must have replaced the
        // damaged one by then.
        Restart();
        Assert.Equal("an earlier casualty", Settings.GetString(SaveStore.DamagedKeyPrefix + 1));
        Assert.Equal(damaged, Settings.GetString(SaveStore.DamagedKeyPrefix + 2));
    }

    [Fact]
    public void The_save_loop_outlives_a_write_that_throws()
    {
        Hub.InitSaveTimer();
        Hub.PlayerData.Stage = 7;
        // JSON has no NaN and the serializer throws on it by default, which makes the write fail.
        Hub.GetSaveData().Part<EventsSave>().CurHeroIAPList = [new() { Price = float.NaN }];
        Play(seconds: 3.5f);
        Assert.Single(Runtime.Logs.TakeErrors());
        // The failed write must leave the request standing, or the stage would not be saved once
        // the cause is gone.
        Assert.True(Hub.NeedSave);

        Hub.GetSaveData().Part<EventsSave>().CurHeroIAPList = null;
        Play(seconds: 1);
        Assert.Equal(7, SaveJson.Read(Settings.GetString(SaveStore.Key)).Level);
    }

    [Fact]
    public void Units_of_a_save_from_before_the_pool_move_into_it_once()
    {
        StartFrom(
            new() { MemberCarHero = [SoldierData.Hero(10001), default], SoldierBag = [SoldierData.Soldier(1002, 3)] }
        );
        // The first use of the hub, inside this restart, moves the old lists into the pool and
        // saves. The second load then sees the result, where a repeated move would show as extra
        // units.
        Restart();

        // The hero gets uid 1 and keeps the first seat; the empty entry stays 0 and gets no uid.
        Assert.Equal([1, 0], Hub.GetCurFormation().HeroList);
        Assert.Equal([SoldierData.Hero(10001), SoldierData.Soldier(1002, 3)], Hub.GetAllGetUnits().Values);
    }

    /// <summary>
    /// Its key is its own but its order number is already held by Level, so only the check on
    /// places can catch it.
    /// </summary>
    private sealed class SamePlace : SavePart
    {
        [JsonPropertyOrder(24)]
        public int Stage { get; set; }
    }

    /// <summary>
    /// The reverse case: a place of its own, but a key that the record already uses.
    /// </summary>
    private sealed class SameKey : SavePart
    {
        [JsonPropertyOrder(1000)]
        public int Level { get; set; }
    }
}
