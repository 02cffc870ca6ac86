using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Modes;

/// <summary>
/// A fight between two players' boards on the road: the arena, its drills and the union's challenges. It pays no
/// cash, lends no strike and tallies the damage dealt.
/// </summary>
public abstract class DuelMode : BattleMode
{
    public override bool TalliesDamage => true;

    public override bool LendsStrikes => false;

    /// <summary>Whether the HUD names both players.</summary>
    protected virtual bool ShowsDuellists => false;

    public override BattleHud CreateHud() =>
        new(
            new UIBattleLayerData
            {
                Duellists = ShowsDuellists
                    ? (ArenaData.Instance.SelfPlayerInfo.PlayerName, ArenaData.Instance.EnemyPlayerInfo.PlayerName)
                    : null,
            }
        );

    /// <summary>Enters the battle against that board; with none, the enemy's side stays empty.</summary>
    protected void EnterAgainst(PlatFormData? enemy) => GameMain.Instance.EnterBattle(this).InitByArea(enemy);

    /// <summary>The player's own board, as an opponent.</summary>
    protected static PlatFormData MirrorOfPlayer()
    {
        var board = GameDataMgr.Instance.PlatformData;
        return new(board.MakeWithEnemy(SoldierType.Hero), board.MakeWithEnemy(SoldierType.Soldier));
    }
}
