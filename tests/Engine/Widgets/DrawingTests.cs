using RacketRoad.Engine.Animation;
using RacketRoad.Game.UI;

namespace RacketRoad.Tests.Engine.Widgets;

public sealed class DrawingTests : WidgetFixture
{
    [Fact]
    public void A_filled_image_is_drawn_in_part_faded_by_its_ancestors_and_clipped_by_their_masks()
    {
        var mask = Show(Kit.Box(300, 50, Kit.Picture(out var image, 200, 100)).Clipped().At(Anchor.TopLeft, y: -100));
        (image.Sprite, image.FillAmount, mask.Alpha) = (Sprite.White, 0.25f, 0.5f);

        var list = UiRoot.Instance.Draw(pixelScale: 1);

        Assert.Equal(new Rect(0, 100, 300, 50), Assert.Single(list.Batches.ToArray()).Clip);
        Assert.Equal(
            [new(50, 75), new(50, 175), new(100, 175), new Vector2(100, 75)],
            list.Vertices.ToArray().Select(corner => corner.Position)
        );
        Assert.Equal((128, 128), (list.Vertices[0].R, list.Vertices[0].A));
    }

    [Fact]
    public void A_puppet_ends_a_clip_in_its_last_pose_and_can_chain_the_next_from_its_callback()
    {
        var arm = Kit.Box(10, 10).Named("Arm");
        var figure = Kit.Box(100, 100, arm);
        var puppet = figure.Add(
            new Puppet(
                new AnimationClip("Start", 0.2f).Move("Arm", (0, 0, 0, 0), (0.2f, 40, 0, 0)),
                new AnimationClip("Idle", 0.2f)
            )
        );
        Show(figure);
        var reached = new List<float>();

        puppet.Play(
            "Start",
            onComplete: () =>
            {
                reached.Add(arm.LocalPosition.X);
                puppet.Play("Idle", loop: true);
            }
        );
        Step(30);

        Assert.Equal([40f], reached);
        Assert.Equal(("Idle", 0), (puppet.Playing, arm.LocalPosition.X));
    }
}
