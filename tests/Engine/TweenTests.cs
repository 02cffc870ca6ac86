/*
 * Checks loops, sequences and kills by stepping frames of a thirtieth of a second and reading the
 * pose and callbacks that result.
 */
using RacketRoad.Engine.Tweening;

namespace RacketRoad.Tests.Engine;

public class TweenTests : RuntimeFixture
{
    /// <summary>
    /// After 36 frames, 1.2 s, the second loop is a fifth done: Restart is at 2, Yoyo on its way
    /// back at 10 - 2, and Incremental at 10 + 2.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, 10)]
    [InlineData(LoopType.Yoyo, 8, 0)]
    [InlineData(LoopType.Incremental, 12, 20)]
    public void The_second_loop_follows_its_type(LoopType type, float early, float end)
    {
        var node = NewNode();
        node.TweenLocalMoveX(10, 1).SetEase(Ease.Linear).SetLoops(2, type);
        Step(36);
        Assert.Equal(early, node.LocalPosition.X, 0.01f);
        Step(24);
        Assert.Equal(end, node.LocalPosition.X);
    }

    [Fact]
    public void A_looping_sequence_repeats_its_moves_and_callbacks_in_order_and_dies_with_its_target()
    {
        var node = NewNode();
        List<string> seen = [];
        Tween
            .Sequence(node)
            .AppendCallback(() => seen.Add($"from {node.LocalPosition.X}"))
            .Append(node.TweenLocalMoveX(3, 0.5f).SetRelative())
            .Append(node.TweenLocalMoveX(4, 0.5f).SetRelative())
            .AppendCallback(() => seen.Add($"to {node.LocalPosition.X}"))
            .SetLoops(Tween.Forever);
        // A pass takes 30 frames, so the node dies during the second; a sequence that outlived it
        // would add another entry at frame 60.
        Step(50);
        node.Destroy();
        Step(50);
        Assert.Equal(["from 0", "to 7", "from 0"], seen);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_killed_tween_completes_only_when_asked(bool complete, int completions)
    {
        var node = NewNode();
        var count = 0;
        node.TweenScale(2, 1).OnComplete(() => count++);
        Step(3);
        node.KillTweens(complete);
        // Longer than the 27 frames the tween had left, so one still alive would finish and be
        // counted.
        Step(40);
        Assert.Equal((completions, complete), (count, node.LocalScale.X == 2));
    }
}
