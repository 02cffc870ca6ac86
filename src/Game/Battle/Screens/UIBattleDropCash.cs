namespace RacketRoad.Game.Battle.Screens;

/// <summary>Counts the cash that fallen enemies drop.</summary>
public sealed class UIBattleDropCash : UIPanel
{
    public void CreateDropCash(int cash, Vector3 position) { }

    protected override Node Layout() => new RectNode();
}
