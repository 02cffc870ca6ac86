namespace RacketRoad.Game.Battle.Views.Variants;

/// <summary>A walking bomb: it is gone as soon as any of its clips ends.</summary>
public sealed class SuisideView : PlayerView
{
    protected override bool TimesItsCasts => true;

    protected override void OnHandleAnimEnd() => SelfEntity?.IsDestroyFlag = true;
}
