using RacketRoad.Engine.Tweening;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Tutorial;

/// <summary>A bobbing badge on a tab, which says that something new waits there.</summary>
public abstract class GuideBadge(string analyticsName) : UIPanel
{
    private const float BobSeconds = 0.4f;

    /// <summary>
    /// How far the body hangs below the point that the badge is shown at. The home map's buttons stand only 48 above
    /// the tabs, so the badge sits on the top edge of its tab, below those buttons even at the top of its bob.
    /// </summary>
    private const float BodyDrop = -40;

    internal static RectNode Create(string icon, string textKey, out RectNode body) =>
        Kit.Box(
                0,
                0,
                body = Kit.Row(gap: 8, Kit.Icon(icon, 52), Kit.Text(textKey, TextStyles.Small))
                    .On(Surface.Red, new Insets(16, 6, 20, 8))
                    .FitWidth()
                    .Named("Body")
                    .Astride(Anchor.Center, y: BodyDrop)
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
