/*
 * Checks which enemy trucks and heroes a duel puts on the road. Each test enters a mode through
 * SetUpBattle and counts what TeamController then holds, either against the player's own army or
 * against a hand-made opponent.
 */
using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.Battle.Road;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena;

namespace RacketRoad.Tests.Game.Battle.Convoy;

public sealed class DuelSetUpTests
{
    private static TeamController Teams => TeamController.Instance;

    [Fact]
    public void A_mirror_and_a_defence_both_face_the_players_own_army()
    {
        using var game = TestGame.AtHome(stage: 40, TestGame.FullConvoy(level: 2));
        game.SetUpBattle(main => BattleModes.Instance.Get<MirrorMode>().Enter());
        Assert.Equal(3, Teams.EnemyTeamDic.Count);
        Assert.Equal(Teams.SelfSoldierCount, Teams.EnemySoldierCount);

        // Set up over the mirror in the same game, so the first enemy convoy must be replaced and
        // not added to.
        game.SetUpBattle(main => BattleModes.Instance.Get<ArenaDefenseMode>().Enter());
        Assert.Equal(3, Teams.EnemyTeamDic.Count);
        Assert.Equal(Teams.SelfSoldierCount, Teams.EnemySoldierCount);
    }

    [Fact]
    public void An_opponents_rear_truck_brings_the_one_in_front_and_story_heroes_stay_away()
    {
        using var game = TestGame.AtHome(stage: 40);
        // Of 32 slots only slot 16 is filled, which puts a soldier on truck 2; truck 0 comes along
        // empty.
        List<SoldierData> soldiers =
        [
            .. Enumerable.Range(0, 32).Select(slot => SoldierData.Soldier(slot == 16 ? 1001 : 0)),
        ];
        game.SetUpBattle(main =>
            BattleModes.Instance.Get<ArenaMode>().Enter([SoldierData.Hero(30002), SoldierData.Hero(10001)], soldiers)
        );
        Assert.Equal([0, 2], Teams.EnemyTeamDic.Keys);
        // Hero 30002 in seat 0 is left out, while 10001 keeps seat 1 and does not move up.
        Assert.Equal([1], Teams.EnemyHeroDic.Keys);
    }
}
