namespace RacketRoad.Game.Battle.Views.Variants;

/// <summary>A hero whose car joins in with the primary skill.</summary>
public sealed class CarHeroView : PlayerView
{
    protected override void OnHandleAnimLeft()
    {
        if (CurParamId == ParamAtkSkill)
            SelfEntity?.Car?.CarView?.TriggerAnim(ParamAtkSkill);
        base.OnHandleAnimLeft();
    }
}
