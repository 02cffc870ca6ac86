using RacketRoad.Engine.Storage;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;

namespace RacketRoad.Playtest.Driver;

// Games that start from a prepared save.
public sealed partial class TestGame
{
    /// <summary>A first launch, with the tutorial, just past the loading screen.</summary>
    public static TestGame NewPlayer(TestGameOptions? options = null) =>
        Started(new TestGame(options), game => game.WaitForHome());

    /// <summary>A player at home on that stage, with the tutorial off.</summary>
    /// <param name="prepare">Changes the save before the game starts from it.</param>
    public static TestGame AtHome(
        int stage = 1,
        Action<GameDataMgr>? prepare = null,
        TestGameOptions? options = null
    ) => Started(new TestGame(options), game => game.RestartAt(stage, prepare));

    /// <summary>Gives a player deep pockets, some heroes and a bag of soldiers, for <see cref="AtHome"/>.</summary>
    public static void Veteran(GameDataMgr hub)
    {
        const int Heroes = 6;
        const int Soldiers = 14;
        hub.ItemListData.SetItemNum(ConstValue.ItemMoney, 1_284_500);
        hub.ItemListData.SetItemNum(ConstValue.ItemGem, 8_640);
        hub.ItemListData.SetItemNum(ConstValue.ItemHonor, 23_700);
        hub.ItemListData.SaveData();
        foreach (var (index, hero) in hub.GetLockHeroList().Take(Heroes).Index())
            hub.AddHeroData(SoldierData.Hero(hero.SoldierId, level: 1 + index % 3, starLevel: index % 5));
        var kinds = SoldierKinds(hub);
        for (var i = 0; i < Soldiers; i++)
            hub.AddSoldierById(kinds[i * 4 % kinds.Count].SoldierId, 1 + i % 4, nowShow: false);
    }

    /// <summary>
    /// Soldiers the player has yet to meet, for variety; on a save that has met all of them that fit, those met. A save
    /// kept from an earlier run has met those that it was given then.
    /// </summary>
    private static List<SoldierData> SoldierKinds(GameDataMgr hub, Func<SoldierData, bool>? fits = null)
    {
        fits ??= _ => true;
        return hub.GetLockSoldierList().Where(fits).ToList() is { Count: > 0 } locked
            ? locked
            : [.. hub.PlayerData.UnlockSoldierList.Select(id => SoldierData.Soldier(id)).Where(fits)];
    }

    /// <summary>Moves the save to that stage, switches the tutorial off and starts again from it.</summary>
    public void RestartAt(int stage, Action<GameDataMgr>? prepare = null)
    {
        WaitUntil(() => GameDataMgr.Existing is not null && GameDataMgr.IsLogined, what: "the sign-in");
        Settings.SetInt("no_guide", 1);
        Hub.PlayerData.Stage = stage;
        prepare?.Invoke(Hub);
        Hub.PlatformData.SaveData();
        Hub.ItemListData.SaveData();
        Restart();
    }

    private static TestGame Started(TestGame game, Action<TestGame> start)
    {
        try
        {
            start(game);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }
}
