using RacketRoad.Engine.Tweening;

namespace RacketRoad.Game.UI;

/// <summary>Springs its node up to size each time it is shown.</summary>
public sealed class PopIn : Component
{
    private const float StartScale = 0.85f;
    private const float Seconds = 0.2f;

    protected override void OnEnable()
    {
        Node.LocalScale = new Vector3(StartScale);
        Node.TweenScale(1, Seconds).SetEase(Ease.OutBack).SetUnscaled();
    }
}
