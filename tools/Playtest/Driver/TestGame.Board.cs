using RacketRoad.Engine.Storage;
using RacketRoad.Fight.Convoy;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.Battle.Show;
using RacketRoad.Game.Data;

namespace RacketRoad.Playtest.Driver;

// The convoy before a fight, and the fight.
public sealed partial class TestGame
{
    /// <summary>The soldiers on the board, in the order of their slots.</summary>
    public List<(int Id, int Level)> Board =>
        [
            .. Hub
                .PlatformData.Soldiers.Where(uid => uid != 0)
                .Select(uid => Hub.GetSoldier(uid))
                .Select(unit => (unit.SoldierId, unit.Level)),
        ];

    /// <summary>A game on the board before a fight, with these soldiers on its first slots.</summary>
    public static TestGame AtArrange(
        (int Id, int Level)[] soldiers,
        int stage = 30,
        Action<GameDataMgr>? prepare = null
    )
    {
        var game = AtHome(
            stage,
            hub =>
            {
                FillBoard(hub, slots: 0, level: 1);
                foreach (var (slot, soldier) in soldiers.Index())
                    hub.AddSoldierInPos(slot, SoldierData.Soldier(soldier.Id, soldier.Level));
                prepare?.Invoke(hub);
            }
        );
        game.ToBoard();
        return game;
    }

    /// <summary>Where the soldiers of a slot of the board are on the screen.</summary>
    public static Vector2 Slot(int index) => OnScreen(TeamPos.Instance.GetGridPosById(index) + Vec.Up);

    /// <summary>
    /// Fills the first slots of the board, and the seats of their trucks, with units of many kinds; with
    /// <paramref name="squadsOnly"/>, only of those that field a squad at that level, never a lone man.
    /// </summary>
    public static void FillBoard(GameDataMgr hub, int slots, int level, bool squadsOnly = false)
    {
        foreach (var uid in hub.PlatformData.Soldiers.Where(uid => uid != 0).ToList())
            hub.RemoveUnit(uid);
        var kinds = SoldierKinds(
            hub,
            kind => !squadsOnly || hub.GetSoldierLevelUpData(kind.SoldierId, level)?.Number > 1
        );
        if (kinds.Count == 0)
            throw new PlaytestException($"No soldier fields a squad at level {level}.");
        for (var slot = 0; slot < slots; slot++)
            hub.AddSoldierInPos(slot, SoldierData.Soldier(kinds[slot % kinds.Count].SoldierId, level));
        foreach (var (seat, hero) in hub.GetLockHeroList().Take(slots / GameDataMgr.GridCount).Index().ToList())
        {
            hub.AddHeroData(SoldierData.Hero(hero.SoldierId, level));
            // A new hero takes a free seat by himself: move him, or he would sit on two.
            var uid = hub.GetHeroUid(hero.SoldierId);
            hub.DownUnit(uid);
            hub.UpUnit(uid, seat, SoldierType.Hero);
        }
    }

    /// <summary>Seats that hero, owned at that level if he was not, in a seat, in place of whoever sat there.</summary>
    public static void SeatHero(GameDataMgr hub, int hero, int level, int seat = 0)
    {
        hub.DownUnit(hub.PlatformData.Heroes[seat]);
        if (!hub.IsHeroUnlock(hero))
            hub.AddHeroData(SoldierData.Hero(hero, level));
        var uid = hub.GetHeroUid(hero);
        hub.DownUnit(uid);
        hub.UpUnit(uid, seat, SoldierType.Hero);
    }

    /// <summary>Goes from the home map to the board of the current stage.</summary>
    public void ToBoard()
    {
        Tap("UIMainMap/BtnBattle");
        WaitForBoard();
    }

    public void WaitForBoard() =>
        WaitUntil(
            () => TeamController.Instance.CanFight && !VirtualCamController.Instance.GetBattelCam().IsBlending,
            what: "the board"
        );

    /// <summary>Presses Fight and runs until the first shot can be fired.</summary>
    public void StartFight()
    {
        Tap("BtnFight");
        WaitUntil(() => StageManager.IsFighting, what: "the fight to start");
    }

    /// <summary>Goes from home into a fight, switching the tutorial on only for the battle's own lessons.</summary>
    public void StartFightWithLessons()
    {
        ToBoard();
        Tap("BtnFight");
        Settings.SetInt("no_guide", 0);
        WaitFor<UIBattleLayer>();
    }
}
