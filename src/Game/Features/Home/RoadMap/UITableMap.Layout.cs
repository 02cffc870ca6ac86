/*
 * Builds the road map's page: a scrolling road as tall as the plan's content, with the arrow
 * buttons and the title bar fixed over it. Layout stacks several calls of Road, which turns the
 * plan's corners into stripes of different widths and heights. It leaves ItemPanel empty, and
 * UpdateWindow later fills it with the nodes near the view.
 */
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Tweening;
using RacketRoad.Engine.Widgets.Layouts;
using RacketRoad.Game.UI;

namespace RacketRoad.Game.Features.Home.RoadMap;

public sealed partial class UITableMap
{
    private ScrollView ScrollView = null!;
    /// <summary>
    /// Has no size and sits at the road's bottom centre, so a node's height serves directly as its
    /// offset.
    /// </summary>
    private RectNode ItemPanel = null!;
    private Button BtnClose = null!,
        BtnUp = null!,
        BtnDown = null!;

    protected override Node Layout()
    {
        var page = Kit.Overlay(
            Kit.Backdrop().Change(ground => ground.Add(new Image { Sprite = Sprite.White, Color = UiColors.Desert })),
            Kit.ScrollColumn(out ScrollView).Stretched(),
            Kit.IconButton(Sprites.IconArrowUp, out BtnUp, ButtonStyle.Main)
                .At(Anchor.TopRight, -Kit.Margin, -Kit.Margin),
            Kit.IconButton(Sprites.IconArrowDown, out BtnDown, ButtonStyle.Main)
                .At(Anchor.BottomRight, -Kit.Margin, CloseBgHeight + Kit.Margin),
            Kit.Stack(Kit.Text(Texts.UITableMap.Title, TextStyles.Title))
                .On(Surface.Bar)
                .Sized(Screen.Width, CloseBgHeight)
                .With(Kit.BackButton(out BtnClose).At(Anchor.Left, Kit.Margin))
                .At(Anchor.Bottom)
        );
        ScrollView.Elastic = false;
        // Order matters, as later children cover earlier ones: ink 176 wide shows as an 8-wide rim
        // around asphalt 160 wide, and blue hides red up to the last passed node.
        ScrollView
            .Content.Padded(0)
            .AddChild(
                Kit.Box(
                    Screen.Width,
                    plan.ContentHeight,
                    Road(plan.ContentHeight, 176, UiColors.Ink),
                    Road(plan.ContentHeight, 160, UiColors.Asphalt),
                    Road(plan.ContentHeight, 10, UiColors.Cream),
                    Road(plan.CenterPos, 56, UiColors.Red).Named("Road_Red"),
                    Road(plan.CenterDownPointPos, 56, UiColors.Blue).Named("Road_Blue"),
                    Kit.Box(0, 0).Astride(Anchor.Bottom).As(out ItemPanel),
                    Kit.Picture(Sprites.MapClouds, 360).At(Anchor.Top),
                    Kit.Picture(Sprites.MapClouds, 360).Turned(180).Astride(Anchor.Bottom, y: 280)
                )
            );
        return page;
    }

    /// <summary>One stripe along the road, from its start up to a height.</summary>
    private RectNode Road(float height, float width, Color color)
    {
        var corners = plan.Corners.ToList();
        // A leg counts if it starts below the height, so the last may overshoot: at 1000, the leg
        // from 420 to 1040 is kept.
        var stretches = corners
            .Zip(corners.Skip(1))
            .Where(leg => leg.First.Y < height)
            .SelectMany(leg =>
            {
                // The strip is built upright, so its angle is taken from the vertical: a leg from
                // (0, 0) to (-90, 420) has its middle at (-45, 210) and turns about 12 degrees.
                var (along, middle) = (leg.Second - leg.First, (leg.First + leg.Second) / 2);
                var strip = Kit.Box(width, along.Length())
                    .Change(node => node.Add(new Image { Sprite = Sprite.White, Color = color }));
                // The disc at the leg's far end rounds the joint, where two turned strips would
                // leave a notch.
                return (RectNode[])
                    [
                        strip
                            .Turned(-MathF.Atan2(along.X, along.Y) * Maths.RadToDeg)
                            .Astride(Anchor.Bottom, middle.X, middle.Y),
                        Kit.Shape(Sprites.Circle, color)
                            .Sized(width, width)
                            .Astride(Anchor.Bottom, leg.Second.X, leg.Second.Y),
                    ];
            });
        // Clipping to the height cuts off the overshoot of the last leg.
        return Kit.Box(Screen.Width, height, stretches).At(Anchor.Bottom).Clipped();
    }
}
