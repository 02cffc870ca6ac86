namespace RacketRoad.Game.Battle.Views.Variants;

/// <summary>A unit whose jump skill leaves the ground at the clip's left event.</summary>
public sealed class JumperView : PlayerView
{
    protected override void OnHandleAnimLeft()
    {
        // Other clips have the event too, and only a leap would ever clear the flag.
        if (SelfEntity is { HasJumpComp: true } jumper)
            jumper.IsJumpMoveFlag = true;
        base.OnHandleAnimLeft();
    }
}
