using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Union.Battles;

public sealed record UIUnionBattleVictoryDialogData : IOpenData<UIUnionBattleVictoryDialog>;

/// <summary>A friendly battle won: how many of the player's units came through it.</summary>
public sealed partial class UIUnionBattleVictoryDialog : UnionBattleResultDialog<UIUnionBattleVictoryDialogData>
{
    protected override bool IsWin => true;

    /// <summary>
    /// The count goes with the dialog; the dialog is destroyed when it closes, so each victory builds a new one and
    /// shows its own count.
    /// </summary>
    protected override void OnHide() => selfResidueNum.Node.SetActive(false);
}
