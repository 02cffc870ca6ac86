using System.Text.Json;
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
    // What existing saves hold, in order. A new field goes at the end.
    private const string StoredKeys = """
        EXP Cash Gem Player_Level Badge Potion Player_Level_Reward Music_Switch SFX_Switch Effect_Switch Notice_Switch
        Shake_Switch First_Purchase Daily_Supply DrawHero_Box DrawHero_Times Enter_Tavern_Time
        Ten_Card_Special_Soldier Soldier_Bag Hero_Bag Bag_Sort Member_Car_Soldier Member_Car_Hero Level
        Draw_Soldier_Times Draw_Soldier_Lucky Auto_Battle Speedup Shop_Item_Purchased IAP_Item_Purchased
        Limit_Gift_End_Time Offline_Claim_Point Vip_Claim_Point Vip_Buy_Point Debug_Vip_Point BrontaPass_Level
        BrontaMedels BrontaPass_Reward BrontaPass_Item Mission_Box DailyMission_Progress BrontaPass_Purchased Season
        Offline_Stamp Tavern_Guarantee_ten Tavern_Default_Bonus Tavern_Active_Bonus Tavern_Active_ID Daily_Quest_List
        Unlock_Soldiers Unlock_Heroes_New Last_Unlock_Soldier Item_List Hero_Stage_Box Soldier_Stage_Box
        Hero_Stage_Box_List Soldier_Stage_Box_List Growth_Fund_List Daily_Select Cash_Boost Champion_Gift
        War_Master_Buy_Time Champion_Start_Time Hero_Stage_Box_Ad Soldier_Stage_Box_Ad Last_Soldier_Draw_Level
        First_Draw_Hero Last_Battle_Pass_Level Quest_Update_Stamp Dailypack_Update_Stamp Card_Master_ID
        Card_Master_SelectNum Card_Master_States All_Get_Units First_Formation Second_Formation New_Unit_In_Bag
        Cur_Formation Daily_Gem_Pkg_Time Lucky_Draw_Count Lucky_Box_State UID Local_ID Third_ID Platform_Type
        Royal_Pkg_Record Arena_Ticket Arena_Add_Ticket Arena_Ticket_Refresh_Time Arena_Add_Ticket_Refresh_Time
        Arena_Has_Enter_Master Resource_Map_Finish_Count Resource_Copy_Start_Time Resource_Copy_Map_DifficultLevel
        Resource_Is_Today_Played Fusion_Wish_List Fusion_Hero_Wish_List Fusion_Is_Sort_By_Id Fusion_Is_First_Enter
        Fusion_Is_First_Unlock Purchase_List week_month_card CardMaster_Remote Cur_CardMaster_Cfg Luckywheel_Remote
        Cur_LuckyWheel_Cfg HeroIAP_Remote Cur_HeroIAP_List BattlePass_Level_Remote Stage_Source
        Stage_Source_Continuous_Change Stage_Pay_Money_record Union_Id Union_Battle_Member_Num
        Union_Battle_Member_Time Union_Quest_Id Union_Chat_Read_Index Soldier_Merge_Effect Shop_Last_Buy_Time
        BrontaPass_PurchasedUnseasoned
        """;

    [Fact]
    public void The_record_keeps_the_keys_of_existing_saves()
    {
        using var json = JsonDocument.Parse(SaveJson.Write(new SaveData()));
        Assert.Equal(StoredKeys.Split([' ', '\n']), json.RootElement.EnumerateObject().Select(member => member.Name));
    }

    [Fact]
    public void A_save_of_another_build_loads_with_defaults_for_what_it_lacks()
    {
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
        var (board, cash) = (Hub.PlatformData.MakeWithEnemy(SoldierType.Soldier), Inventory.GetMoneyNum());

        Restart();

        Assert.False(GameDataMgr.IsFirstPlayer);
        Assert.Equal(board, Hub.PlatformData.MakeWithEnemy(SoldierType.Soldier));
        Assert.Equal((cash, 21, 2), (Inventory.GetMoneyNum(), Hub.PlayerData.Stage, Hub.PlayerData.Area));
    }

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
        Settings.SetString(SaveStore.DamagedKeyPrefix + 1, "an earlier casualty");
        Settings.SetString(SaveStore.Key, damaged);
        Settings.SetString(SaveStore.BackupKey, backup);

        Assert.Equal((outcome, stage), (Hub.LoadOutcome, Hub.PlayerData.Stage));
        Assert.Equal(outcome == LoadOutcome.RestoredFromBackup, ArenaData.Instance.HasEnterMasterRank);
        Assert.False(GameDataMgr.IsFirstPlayer);
        Assert.Single(Runtime.Logs.TakeErrors());

        Restart();
        Assert.Equal("an earlier casualty", Settings.GetString(SaveStore.DamagedKeyPrefix + 1));
        Assert.Equal(damaged, Settings.GetString(SaveStore.DamagedKeyPrefix + 2));
    }

    [Fact]
    public void The_save_loop_outlives_a_write_that_throws()
    {
        Hub.InitSaveTimer();
        Hub.PlayerData.Stage = 7;
        Hub.GetSaveData().Part<EventsSave>().CurHeroIAPList = [new() { Price = float.NaN }];
        Play(seconds: 3.5f);
        Assert.Single(Runtime.Logs.TakeErrors());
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
        Restart();

        Assert.Equal([1, 0], Hub.GetCurFormation().HeroList);
        Assert.Equal([SoldierData.Hero(10001), SoldierData.Soldier(1002, 3)], Hub.GetAllGetUnits().Values);
    }
}
