using RacketRoad.Game.Battle.Ecs.Flow;
using RacketRoad.Game.Data;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Modes;

/// <summary>A fight between two players' boards on the road: the arena, its drills and the union's challenges.</summary>
public abstract class DuelMode : BattleMode
{
    public override bool IsDuel => true;

    /// <summary>Enters the battle against that board; with none, the enemy's side stays empty.</summary>
    protected void EnterAgainst(PlatFormData? enemy) => GameMain.Instance.EnterBattle(this).InitByArea(enemy);

    /// <summary>The player's own board, as an opponent.</summary>
    protected static PlatFormData MirrorOfPlayer()
    {
        var board = GameDataMgr.Instance.PlatformData;
        return new(board.MakeWithEnemy(SoldierType.Hero), board.MakeWithEnemy(SoldierType.Soldier));
    }
}
