namespace RacketRoad.Game.Features.Tutorial;

/// <summary>A bobbing badge above a tab, which says that something new waits there.</summary>
public abstract class GuideBadge(string analyticsName) : UIPanel
{
    private const float BobSeconds = 0.4f;

    internal static RectNode Create(string icon, string textKey, out RectNode body) =>
        Kit.Box(
                0,
                0,
                Kit.Icon("icon_arrow_down", 64).Astride(Anchor.Center, y: -8),
                body = Kit.Row(gap: 8, Kit.Icon(icon, 64), Kit.Text(textKey, TextStyles.Small))
                    .On(Surface.Red, new Insets(20, 12, 24, 16))
                    .FitWidth()
                    .Astride(Anchor.Center, y: 56)
            )
            .Astride(Anchor.Center)
            .Untouchable()
            .Hidden();

    internal static void Bob(RectNode badge, Vector2 from, float endY)
    {
        badge.KillTweens();
        badge.SetActive(true);
        badge.Position = from.WithZ(0);
        badge.TweenMoveY(endY, BobSeconds).SetLoops(Tween.Forever, LoopType.Yoyo);
    }

    protected override void OnInit()
    {
        StartRoutine(Guide.Insist(Node.SetAsLastSibling));
        Guide.Report(analyticsName);
    }
}
