namespace RacketRoad.Game.Battle.Screens;

/// <summary>Where the player buys and arranges units before a fight.</summary>
public sealed class UIBattleArrange : UIPanel
{
    public Button BtnFight { get; } = new();
    public Button BtnBuy { get; } = new();
    public Button BtnBag { get; } = new();

    protected override Node Layout() => new RectNode();
}
