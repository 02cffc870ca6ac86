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
                "UIArenaResult/Won",
                Kit.Column(
                    24,
                    Kit.Row(
                        16,
                        Prize("icon_cup", out scoreNum),
                        Prize("ItemIcon_Money", out moneyNum),
                        Prize("ItemIcon_BattlePass", out arenaNum)
                    ),
                    Kit.Divider(),
                    Standing("IconArmy", "UIArenaResult/OwnStanding", out _, out selfResidueNum)
                ),
                "UIArenaResult/WinTip"
            )
            .With(Kit.Confetti());
}
