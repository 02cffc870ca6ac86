/*
 * Builds the body of a lost challenge, one cup prize above the count of the opponent's standing
 * units, and hands it to the shared Frame, which wraps it in the banner, waiting mark, no-network
 * notice and buttons.
 */
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena.Results;

public sealed partial class UIArenaDareBattleFailDialog
{
    private Label iconNum = null!,
        selfResidueNum = null!,
        selfResidueTitle = null!;

    protected override Node Layout() =>
        Frame(
            ResultBanner.Defeat(),
            Texts.UIArenaResult.Lost,
            Kit.Column(
                24,
                Prize(Sprites.IconCup, out iconNum),
                Kit.Divider(),
                Standing(Sprites.IconEnemy, Texts.UIArenaResult.RivalStanding, out selfResidueTitle, out selfResidueNum)
            ),
            Texts.UIArenaResult.LossTip
        );
}
