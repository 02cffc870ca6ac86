/*
 * Tests small widgets on the bare runtime with nodes built by hand: the rolling number, the icons
 * that fly for a gain, the red dot and the overlap of boxes. The number is stepped and read frame
 * by frame. The red dot asks conditions held by the shared RedDotManager, which the test replaces
 * so that it decides when an answer comes.
 */
using RacketRoad.Engine.Timing;
using RacketRoad.Game.UI;
using RacketRoad.Tests.Engine;

namespace RacketRoad.Tests.Game.UI;

public sealed class WidgetTests : RuntimeFixture
{
    [Theory]
    [InlineData(100, 900)]
    [InlineData(900, 100)]
    [InlineData(500, 0)]
    public void A_number_rolls_straight_to_its_target(long from, long to)
    {
        var label = UiLayers.Common.AddChild(new RectNode()).Add(new Label { Text = from.ToString() });
        label.Node.Add<NumberScrollAnim>().OnUpdateNumber(from, to);
        List<long> gaps = [];
        for (var frame = 0; frame < Time.FramesPerSecond; frame++)
        {
            Step();
            gaps.Add(Math.Abs(long.Parse(label.Text) - to));
        }

        // No frame may be farther from the target than the one before it, whether the number rolls
        // up or down.
        Assert.Equal(gaps.OrderDescending(), gaps);
        Assert.InRange(gaps.Distinct().Count(), 10, 18);
        Assert.Equal(0, gaps[^1]);
    }

    [Theory]
    [InlineData(CollectType.Cash, 5, 2)]
    [InlineData(CollectType.Cash, 6, 3)]
    [InlineData(CollectType.Cash, 300, 15)]
    [InlineData(CollectType.Pass, 99, 5)]
    [InlineData(CollectType.Cup, 99, 1)]
    public void More_icons_fly_for_a_larger_gain(CollectType type, long amount, int icons)
    {
        var effect = ItemCollectEffect.Create(type, "ItemIcon_Money", UiLayers.Common);
        var seconds = effect.ShowCollectAnim(amount, UiLayers.Common);
        Assert.Equal(icons, effect.Node.ChildCount);
        // Two seconds for the first icon and 0.07 for each further one, so 15 icons take 2.98.
        Assert.Equal(2 + 0.07 * (icons - 1), seconds, tolerance: 0.001);
    }

    [Fact]
    public void A_red_dot_counts_its_kinds_and_ignores_the_late_answer_to_an_older_question()
    {
        List<Action<bool>> asked = [];
        RedDotManager.Instance.Conditions[RedDotType.Fusion] = answer => answer(true);
        RedDotManager.Instance.Conditions[RedDotType.IdleReward] = asked.Add;
        var dot = NewNode().Add(new RedDotItem(NewNode(), RedDotType.None, RedDotType.Fusion, RedDotType.IdleReward));
        Step();

        RedDotManager.Instance.NotifyAll(RedDotType.IdleReward);
        // Both questions are answered true, but the first is out of date: Fusion and the newer
        // IdleReward answer make 2, where counting the old one too would make 3.
        asked.ForEach(answer => answer(true));
        Assert.Equal((2, 2), (asked.Count, dot.Count));

        dot.Node.Destroy();
        RedDotManager.Instance.NotifyAll(RedDotType.IdleReward);
        Assert.Equal(2, asked.Count);
    }

    [Fact]
    public void A_mirrored_widget_overlaps_in_the_world_only_when_inside_out_boxes_are_allowed()
    {
        var plain = UiLayers.Common.AddChild(new RectNode { Size = new(100, 100) });
        var mirrored = UiLayers.Common.AddChild(new RectNode { Size = new(100, 100), LocalScale = new(-1, 1, 1) });
        Step();
        // The boxes share place and size, but a scale of -1 swaps the left and right edges of one,
        // so the flag alone decides.
        Assert.Equal((false, true), (plain.Overlaps(mirrored, false), plain.Overlaps(mirrored, true)));
    }
}
