using RacketRoad.Game.Battle.Kinds;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Arena.Arrange;

public sealed record UIBattleArrangeMirrorData : IOpenData<UIBattleArrangeMirror>;

/// <summary>The board before a drill, in which the defence team fights a copy of itself.</summary>
public sealed class UIBattleArrangeMirror : UIBattleArrangeDuel
{
    private static MirrorMode Mode => BattleModes.Instance.Get<MirrorMode>();

    protected override void InitPanelContent()
    {
        base.InitPanelContent();
        TextLevel.Bind(Texts.UIArena.Fight3);
    }

    protected override void OnFightClick() => Mode.Fight(depart: DriveOff);

    /// <summary>Back lands on the defence board, not in the hub.</summary>
    protected override void OnBackClick()
    {
        BackToArena();
        MirrorMode.BackToDefense();
    }
}
