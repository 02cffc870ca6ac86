namespace RacketRoad.Game.UI;

/// <summary>Says whether plain text below this node lies on something light or dark.</summary>
internal sealed class SurfaceShade(bool isLight) : Component
{
    public bool IsLight => isLight;
}

/// <summary>Turns a plain label light where it turns out to lie on something dark, unless it was given a colour.</summary>
internal sealed class SurfaceInk(Label label) : Component
{
    protected override void OnCreate()
    {
        if (label.Color == label.Style.Color && Node.GetInParent<SurfaceShade>() is not { IsLight: true })
            label.Color = label.Color == UiColors.Muted ? UiColors.MutedOnDark : UiColors.Cream;
    }
}
