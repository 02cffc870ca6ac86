namespace RacketRoad.Game.Battle.Views.Previews;

/// <summary>The close-up that announces an area's boss on the way into his battle.</summary>
public sealed partial class UIHeroIntroduce : UIPanel
{
    protected override void OnOpen() => EffectClownCloseUp.Play(Once.Name, onComplete: CloseSelf);
}
