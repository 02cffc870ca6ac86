/*
 * Lays out a won challenge: three prizes in a row above the count of the player's standing units,
 * passed to the shared Frame. The confetti is added to the whole frame, so hiding the result panel
 * during the wait does not hide it. The standing line's title is discarded; only its count is
 * written later.
 */
using RacketRoad.Game.Battle.Screens.Results;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena.Results;

public sealed partial class UIArenaDareBattleVictoryDialog
{
    private Label scoreNum = null!,
        moneyNum = null!,
        arenaNum = null!,
        selfResidueNum = null!;

    protected override Node Layout() =>
        Frame(
                ResultBanner.Victory(),
                Texts.UIArenaResult.Won,
                Kit.Column(
                    24,
                    Kit.Row(
                        16,
                        Prize(Sprites.IconCup, out scoreNum),
                        Prize(Sprites.ItemIconMoney, out moneyNum),
                        Prize(Sprites.ItemIconBattlePass, out arenaNum)
                    ),
                    Kit.Divider(),
                    Standing(Sprites.IconArmy, Texts.UIArenaResult.OwnStanding, out _, out selfResidueNum)
                ),
                Texts.UIArenaResult.WinTip
            )
            .With(Kit.Confetti());
}
