using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Features.Tutorial;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Home.RoadMap;

/// <summary>The road map: every reward and area of the campaign along one road, centred on the current stage.</summary>
public sealed partial class UITableMap : UIPanel
{
    private const float CloseBgHeight = 180;
    private const float GlideStep = 400;
    private const float LongestGlide = 9940;
    private const float WindowMargin = 1200;
    private const GuideNumber BossGuide = GuideNumber.WorldBoss;
    private const int BossGuideFrom = 19;
    private const int BossStage = 20;

    private readonly RoadPlan plan = new(Guide.Stage);

    /// <summary>The road is far too long to build whole, so only the nodes near the view have widgets.</summary>
    private readonly Dictionary<MapNode, RectNode> views = [];

    /// <summary>The height of the road that is at the bottom of the screen.</summary>
    private float Scroll
    {
        get => ScrollView.VerticalPosition * ScrollRange;
        set => ScrollView.VerticalPosition = value / ScrollRange;
    }

    private float ScrollRange => RangeOf(plan);

    private float CentredScroll => CentredOn(plan);

    /// <summary>
    /// The portraits that the road map first shows, centred on the current stage: those of the nodes that it builds
    /// whose pictures are on screen, since the others are not drawn until the road is scrolled to them. It only reads
    /// the campaign.
    /// </summary>
    public static IEnumerable<string> PortraitsAhead()
    {
        var plan = new RoadPlan(Guide.Stage);
        var bottom = CentredOn(plan);
        return plan
            .Nodes.Where(node => IsNear(node, bottom))
            .SelectMany(node =>
                node.Kind == MapNodeKind.AreaPoint ? ItemArea.Portraits(node) : ItemPoint.Portraits(node)
            )
            .Where(portrait => portrait.Bottom < bottom + Screen.Height && portrait.Top > bottom)
            .Select(portrait => portrait.Name);
    }

    /// <summary>The scroll that puts the current stage in the middle of the road that the bar leaves in view.</summary>
    private static float CentredOn(RoadPlan plan) =>
        Guide.Stage == 1 ? 0 : Math.Clamp(plan.CenterPos - (Screen.Height + CloseBgHeight) / 2, 0, RangeOf(plan));

    private static float RangeOf(RoadPlan plan) => Math.Max(1, plan.ContentHeight - Screen.Height);

    private static bool IsNear(MapNode node, float bottom) =>
        node.Height > bottom - WindowMargin && node.Height < bottom + Screen.Height + WindowMargin;

    protected override void OnInit()
    {
        UIHelp.OnBtnClick(BtnClose, CloseSelf);
        UIHelp.OnBtnClick(BtnUp, () => StartRoutine(GoToCenter()));
        UIHelp.OnBtnClick(BtnDown, () => StartRoutine(GoToCenter()));
        Scroll = CentredScroll;
        UpdateWindow();
        ShowGuide();
    }

    protected override void LateUpdate() => UpdateWindow();

    private void UpdateWindow()
    {
        var bottom = Scroll;
        foreach (var node in plan.Nodes)
        {
            var isNear = IsNear(node, bottom);
            if (isNear && !views.ContainsKey(node))
                views[node] = ItemPanel.AddChild(
                    node.Kind == MapNodeKind.AreaPoint ? ItemArea.Create(node) : ItemPoint.Create(node, Guide.Stage)
                );
            else if (!isNear && views.Remove(node, out var view))
                view.Destroy();
        }
        BtnUp.Node.SetActive(plan.CenterPos - bottom > Screen.Height);
        BtnDown.Node.SetActive(plan.CenterPos - bottom < CloseBgHeight);
    }

    private IEnumerable<Wait> GoToCenter()
    {
        ScrollView.StopMovement();
        ScrollView.Node.IgnoresPointer = true;
        var target = CentredScroll;
        Scroll = Math.Clamp(Scroll, target - LongestGlide, target + LongestGlide);
        while (MathF.Abs(target - Scroll) >= 2 * GlideStep)
        {
            Scroll = Maths.MoveTowards(Scroll, target, GlideStep);
            yield return Wait.Frame;
        }
        Scroll = target;
        ScrollView.Node.IgnoresPointer = false;
    }

    private void ShowGuide()
    {
        if (Guide.IsOff || !Guide.IsDue(BossGuide) || Guide.Stage < BossGuideFrom)
            return;
        var point = views
            .FirstOrDefault(view => view.Key.Row.StageID == BossStage && view.Key.Kind != MapNodeKind.AreaPoint)
            .Value;
        var frame = point
            ?.Find(ItemPoint.Box)
            ?.AddChild(
                Kit.Shape(Sprites.Outline, UiColors.Gold).Stretched(-16).Pulsing().Named("Effect_FrameSquareTurn")
            );
        Guide.Tell(
            Texts.Guide.Boss,
            y: -450,
            tapped: () =>
            {
                Guide.MarkDone(BossGuide);
                frame?.Destroy();
            }
        );
    }
}
