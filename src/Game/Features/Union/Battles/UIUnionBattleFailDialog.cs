using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Union.Battles;

public sealed record UIUnionBattleFailDialogData : IOpenData<UIUnionBattleFailDialog>;

/// <summary>A friendly battle lost: how many of the opponent's units were left standing.</summary>
public sealed partial class UIUnionBattleFailDialog : UnionBattleResultDialog<UIUnionBattleFailDialogData>
{
    protected override bool IsWin => false;
}
