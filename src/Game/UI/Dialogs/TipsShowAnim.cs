using RacketRoad.Engine.Tweening;

namespace RacketRoad.Game.UI;

/// <summary>Pops its node in whenever it is activated.</summary>
public sealed class TipsShowAnim : Component
{
    protected override void OnEnable()
    {
        Node.LocalScale = Vector3.Zero;
        Node.TweenScale(1, 0.2f).SetEase(Ease.OutBack);
    }
}
