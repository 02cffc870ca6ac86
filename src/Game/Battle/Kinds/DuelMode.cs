using RacketRoad.Fight.Modes.Rules;
using RacketRoad.Game.Battle.Screens.Hud;
using RacketRoad.Game.Data;
using RacketRoad.Game.Features.Arena;
using RacketRoad.Game.Shell;

namespace RacketRoad.Game.Battle.Kinds;

/// <summary>
/// A fight between two players' boards on the road: the arena, its drills and the union's challenges, fought by the
/// rules of a duel.
/// </summary>
public abstract class DuelMode : BattleMode
{
    protected override BattleRules CreateRules() => new DuelRules();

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
