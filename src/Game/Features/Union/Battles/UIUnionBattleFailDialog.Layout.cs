/*
 * Fills the shared Frame for a defeat; the enemy icon and text match the opponent's count that
 * IsWin selects.
 */
using RacketRoad.Game.Battle.Screens.Results;

namespace RacketRoad.Game.Features.Union.Battles;

public sealed partial class UIUnionBattleFailDialog
{
    protected override Node Layout() =>
        Frame(ResultBanner.Defeat(), Texts.UIUnionBattle.Lost, Sprites.IconEnemy, Texts.UIUnionBattle.RivalStanding);
}
