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
            "UIArenaResult/Lost",
            Kit.Column(
                24,
                Prize("icon_cup", out iconNum),
                Kit.Divider(),
                Standing("IconEnemy", "UIArenaResult/RivalStanding", out selfResidueTitle, out selfResidueNum)
            ),
            "UIArenaResult/LossTip"
        );
}
