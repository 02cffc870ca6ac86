namespace RacketRoad.Game.Battle.Views.Variants;

/// <summary>A duplicate. It has no entity: its <see cref="DupView"/> deals the damage and shows the effects.</summary>
public sealed class DuperView : PlayerView
{
    protected override void OnHandleAnimDmg() { }

    protected override void OnHandleAnimEff() { }

    protected override void OnHandleAnimRight() { }
}
