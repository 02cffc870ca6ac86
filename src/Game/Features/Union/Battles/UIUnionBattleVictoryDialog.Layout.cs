/*
 * Fills the shared Frame for a victory, with the icon and text of the player's own surviving
 * units, and adds confetti.
 */
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Union.Battles;

public sealed partial class UIUnionBattleVictoryDialog
{
    protected override Node Layout() =>
        Frame(ResultBanner.Victory(), Texts.UIUnionBattle.Won, Sprites.IconArmy, Texts.UIUnionBattle.OwnStanding)
            .With(Kit.Confetti());
}
