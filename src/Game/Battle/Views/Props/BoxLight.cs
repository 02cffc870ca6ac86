using RacketRoad.Engine.Animation;

namespace RacketRoad.Game.Battle.Views.Props;

/// <summary>The light that bursts from a prize car's box when it opens.</summary>
public sealed class BoxLight(Animator boxLightAnim) : Component
{
    public const string Dark = "Init";
    public const string Shining = "Play";

    public void OpenLight() => boxLightAnim.Play(Shining);

    protected override void OnEnable() => boxLightAnim.Play(Dark);
}
