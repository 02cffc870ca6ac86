using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Features.Arena.Arrange;
using RacketRoad.Protocol;

namespace RacketRoad.Playtest.Gallery.Wings;

/// <summary>The arena's three boards: a challenge against a rival's saved team, the defence team, and a drill.</summary>
public sealed class ArenaArrangeWing : IWing
{
    public IEnumerable<Exhibit> Exhibits =>
        [
            new(nameof(UIBattleArrangeArena), ToChallenge) { Prepare = Army, Settle = TruckArrives },
            new(nameof(UIBattleArrangeArenaDefense), ToDefence) { Prepare = Army, Settle = TruckArrives },
            new(nameof(UIBattleArrangeMirror), ToDrill) { Prepare = Army, Settle = TruckArrives },
        ];

    /// <summary>The truck that the stage has unlocked drives up first, and the slots' mats wait for it.</summary>
    private const float TruckArrives = 2.5f;

    private static void Army(GameDataMgr hub)
    {
        TestGame.Veteran(hub);
        TestGame.FullConvoy(level: 3)(hub);
    }

    private static void Name(string rival)
    {
        GameDataMgr.Instance.LoginData.PlayerInfo.PlayerName = "Lucky Lou";
        ArenaData.Instance.SelfPlayerInfo = new ArenaRank { PlayerName = "Lucky Lou", CupNum = 1240 };
        ArenaData.Instance.EnemyPlayerInfo = new ArenaRank
        {
            PlayerID = "bot7",
            PlayerName = rival,
            CupNum = 1300,
        };
    }

    /// <summary>A rival whose team is the player's own, a level up and a truck short.</summary>
    private static void ToChallenge(TestGame game)
    {
        Name("Velvet Sal");
        var board = GameDataMgr.Instance.PlatformData;
        var soldiers = board
            .MakeWithEnemy(SoldierType.Soldier)
            .Select((slot, index) => index >= 3 * GameDataMgr.GridCount ? SoldierData.Soldier(0, 0) : slot)
            .Select(slot => slot.IsEmpty ? slot : SoldierData.Soldier(slot.SoldierId, slot.Level + 1))
            .ToList();
        game.SetUpBattle(_ =>
            BattleModes.Instance.Get<ArenaMode>().Enter(board.MakeWithEnemy(SoldierType.Hero), soldiers)
        );
    }

    private static void ToDefence(TestGame game)
    {
        Name("Velvet Sal");
        game.SetUpBattle(_ => BattleModes.Instance.Get<ArenaDefenseMode>().Enter());
    }

    private static void ToDrill(TestGame game)
    {
        Name("Lucky Lou");
        game.SetUpBattle(_ => BattleModes.Instance.Get<MirrorMode>().Enter());
    }
}
