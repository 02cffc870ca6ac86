/*
 * Writes damaged saves into the store and starts the whole game on them, to see what the player is
 * shown and what is written back. StartFrom quits, replaces the stored text and relaunches;
 * Relaunch hooks up the new game's log before loading goes on. Unknown units and items must vanish
 * from play but survive in the save, whereas values out of range are corrected for good. The
 * warnings list runs on across restarts, so a repeated warning shows up as a second line.
 */
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Storage;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Save;
using RacketRoad.Game.Shell;

namespace RacketRoad.Tests.Game.Data;

/// <summary>Saves that hold what no build of this game writes, as after an update or an accident, played from start.</summary>
public sealed class DamagedSaveTests : IDisposable
{
    private const int GoneSoldier = 1999;
    private const int GoneHero = 19999;
    private const int GoneItem = 777_777;
    private const int HeroUid = 9000;

    private readonly TestGame game = TestGame.AtHome(stage: 4);
    private readonly List<string> warnings = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Units_and_items_the_tables_lack_are_set_aside_with_a_notice_and_stay_in_the_save()
    {
        var record = Stored();
        var soldierUid = record.FirstFormation.SoldierList.First(uid => uid != 0);
        var slot = record.FirstFormation.SoldierList.IndexOf(soldierUid);
        // Counted before the unknown hero is added: the replaced soldier is left out, and the hero
        // will not reach the hub either.
        var others = record.AllGetUnits.Count - 1;
        record.AllGetUnits[soldierUid] = SoldierData.Soldier(GoneSoldier, level: 3);
        record.AllGetUnits[HeroUid] = SoldierData.Hero(GoneHero);
        record.FirstFormation.HeroList[1] = HeroUid;
        record.ItemList[GoneItem] = new KCSaveState(GoneItem, 5);
        var text = SaveJson.Write(record);

        StartFrom(text);
        game.ExpectText(Loc.Get("Save/SetAside"));
        // One warning line has to name both the soldier and the item with its amount.
        Assert.Single(warnings, line => line.Contains($"({GoneSoldier})") && line.Contains($"{GoneItem} ×5"));
        Assert.Equal(others, game.Hub.GetAllGetUnits().Count);
        Assert.Equal(0, game.Hub.ItemListData.GetItemNum(GoneItem));
        game.Tap("UICommonTips/BtnTipsOk");
        Assert.True(game.CanTap("UIMainMap/BtnBattle"));

        // A new soldier may take the slot they left, but not their uid; the hero's free seat waits for him.
        game.Hub.AddSoldierInPos(slot, SoldierData.Soldier(1001));
        var uid = game.Hub.PlatformData.Soldiers[slot];
        // The uid is still held by the unit set aside. Giving it out again would overwrite that
        // unit in the next save.
        Assert.NotEqual(soldierUid, uid);
        // Leaves the save loop time to write the new soldier, so that the checks read a record
        // written after the units were set aside.
        game.Wait(2);
        var written = Stored();
        Assert.Equal(SoldierData.Soldier(GoneSoldier, level: 3), written.AllGetUnits[soldierUid]);
        Assert.Equal(SoldierData.Hero(GoneHero), written.AllGetUnits[HeroUid]);
        Assert.Equal(HeroUid, written.FirstFormation.HeroList[1]);
        Assert.Equal(uid, written.FirstFormation.SoldierList[slot]);
        Assert.Equal(new KCSaveState(GoneItem, 5), written.ItemList[GoneItem]);
        // The hub sees the hero's seat as empty, although the stored record keeps his uid in it.
        Assert.Equal(0, game.Hub.PlatformData.Heroes[1]);

        game.Kill();
        // The notice returns on the next start, since the save still holds what the tables lack.
        game.ExpectText(Loc.Get("Save/SetAside"));
        Assert.Equal(SoldierData.Hero(GoneHero), Stored().AllGetUnits[HeroUid]);
    }

    /// <summary>
    /// Stage -5 and 0 both become 1, and cash below zero becomes 0. Soldier levels 20 and 0 are
    /// brought into range, while level 4 and cash of 250 are already valid.
    /// </summary>
    [Theory]
    [InlineData(-5, -30, 4, "Stage 1", "0")]
    [InlineData(0, 250, 20, "Stage 1", "250")]
    [InlineData(12, -1, 0, "Stage 12", "0")]
    public void Values_out_of_range_are_mended_once_with_a_warning(
        int stage,
        long cash,
        int soldierLevel,
        string stageShown,
        string cashShown
    )
    {
        var record = Stored();
        record.Level = stage;
        record.ItemList[ConstValue.ItemMoney] = new KCSaveState(ConstValue.ItemMoney, cash);
        var uid = record.FirstFormation.SoldierList.First(uid => uid != 0);
        record.AllGetUnits[uid] = record.AllGetUnits[uid] with { Level = soldierLevel };

        StartFrom(SaveJson.Write(record));
        Assert.Contains(stageShown, game.Texts);
        Assert.Equal(cashShown, game.Find("UITopLayer/TextMoney")!.Require<Label>().Text);
        Assert.InRange(game.Hub.GetSoldier(uid).Level, 1, ConstValue.SoldierMaxLevel);
        Assert.Single(warnings, line => line.Contains("mended"));

        Relaunch();
        // Still one line in a list that was never cleared: the corrected values were saved, so the
        // second start has nothing to correct.
        Assert.Single(warnings, line => line.Contains("mended"));
    }

    private static SaveData Stored() => SaveJson.Read(Settings.GetString(SaveStore.Key));

    private void StartFrom(string text)
    {
        // The game quits before the text is stored; a save made while quitting would otherwise
        // replace the damaged one.
        App.Instance.Quit();
        Settings.SetString(SaveStore.Key, text);
        Relaunch();
    }

    /// <summary>Starts again, listening to the new game's warnings from its first frame.</summary>
    private void Relaunch()
    {
        // Returns before the home screen is up, as warnings given while loading would be missed by
        // a later listener. Each start has a new runtime, so the handler must be added again.
        game.Restart(waitForHome: false);
        game.Runtime.Logs.Written += entry =>
        {
            if (entry.Level == LogLevel.Warning)
                warnings.Add(entry.Message);
        };
        game.WaitForHome();
    }
}
