namespace RacketRoad.Game.Battle.Screens;

/// <summary>The bars and badges that float over units.</summary>
public sealed class UIHeroInfoLayer : UIPanel
{
    public HpBar? AddHeroInfoPanel(SoldierData data, Node node, bool isPlayer) => null;

    public void HumanHelp(Node node) { }

    protected override Node Layout() => new RectNode();
}
