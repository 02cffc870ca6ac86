namespace RacketRoad.Game.Battle.Screens;

/// <summary>Counts the cash that fallen enemies drop.</summary>
public sealed class UIBattleDropCash : UIPanel
{
    protected override Node Layout() => new RectNode();
}
