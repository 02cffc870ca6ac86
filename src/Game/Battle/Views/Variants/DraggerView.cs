namespace RacketRoad.Game.Battle.Views.Variants;

/// <summary>A unit that shoots a fist at its target and pulls it over; this holds the fist that the drag moves.</summary>
public sealed class DraggerView : PlayerView
{
    public const int FistAnchor = 6;

    public void ResetFist() => PosArr.ElementAtOrDefault(FistAnchor)?.LocalPosition = Vector3.Zero;

    protected override void OnEnable()
    {
        ResetFist();
        base.OnEnable();
    }
}
