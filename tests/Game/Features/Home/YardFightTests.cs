/*
 * Steps the guards and cash piles frame by frame without a whole game, on the nodes that NewNode
 * supplies. Guard builds an ItemPlayer around an Animator, whose state name and rotation the tests
 * read; a pile is an ItemMoney that travels to a safe node. Durations are counted in frames, hence
 * the factors of Time.FramesPerSecond.
 */
using RacketRoad.Engine.Animation;
using RacketRoad.Engine.Particles;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Features.Home.Yard;
using RacketRoad.Tests.Engine;

namespace RacketRoad.Tests.Game.Features.Home;

/// <summary>The guards and the cash piles of the home yard, on a bare runtime.</summary>
public sealed class YardFightTests : RuntimeFixture
{
    [Fact]
    public void A_guard_idles_takes_aim_and_fires_one_to_six_shots_then_starts_again()
    {
        var (guard, animator) = Guard();
        guard.OnStartAnim();
        var states = new List<(string State, int Frames)>();
        for (var frame = 0; frame < 60 * Time.FramesPerSecond; frame++)
        {
            var state = animator.StateName!;
            // Runs of the same state are joined into one entry with its length, so three frames of
            // Idle become (Idle, 3).
            if (states.Count > 0 && states[^1].State == state)
                states[^1] = (state, states[^1].Frames + 1);
            else
                states.Add((state, 1));
            Step();
        }

        // Three entries make one loop of idle, aim and fire. The last chunk is dropped because the
        // end of the minute may cut it short, and the count below keeps the checks from passing on
        // an empty list.
        var loops = states.Chunk(3).SkipLast(1).ToList();
        Assert.True(loops.Count > 5);
        foreach (var loop in loops)
        {
            Assert.Equal(
                [ItemPlayer.Idle, ItemPlayer.IdleBattle, ItemPlayer.IdleFire],
                loop.Select(step => step.State)
            );
            Assert.InRange(loop[0].Frames, 0.8f * Time.FramesPerSecond - 1, 0.8f * Time.FramesPerSecond + 1);
            Assert.InRange(loop[1].Frames, Time.FramesPerSecond - 1, Time.FramesPerSecond + 1);
            var shots = loop[2].Frames / (ItemPlayer.ShotSeconds * Time.FramesPerSecond);
            Assert.InRange(MathF.Round(shots), 1, 6);
        }
    }

    /// <summary>
    /// The stop after 0.6 s falls inside the idle of 0.8 s. Three further seconds must neither turn
    /// the guard nor change its state, whereas OnStartAnim sets the rotation to zero at once,
    /// before another step.
    /// </summary>
    [Fact]
    public void A_stopped_guard_keeps_its_turn_and_starts_again_from_straight_ahead()
    {
        var (guard, animator) = Guard();
        guard.OnStartAnim();
        Step((int)(0.6f * Time.FramesPerSecond));
        var turned = animator.Node.LocalEulerAngles.Y;
        guard.OnStop();
        Step(3 * Time.FramesPerSecond);
        Assert.Equal(turned, animator.Node.LocalEulerAngles.Y);
        Assert.Equal(ItemPlayer.Idle, animator.StateName);

        guard.OnStartAnim();
        Assert.Equal(Vector3.Zero, animator.Node.LocalEulerAngles);
    }

    [Fact]
    public void A_pile_waits_a_second_hops_into_the_safe_and_hides_and_a_stop_hides_it_at_once()
    {
        var field = NewNode();
        var safe = NewNode(field);
        safe.LocalPosition = new(0, 3, 8);
        var pile = NewNode(field).Add<ItemMoney>();
        pile.OnInit(safe);
        Assert.False(pile.Node.ActiveSelf);

        pile.PlayMoneyAnim();
        Step(Time.FramesPerSecond - 2);
        Assert.Equal(Vector3.Zero, pile.Node.LocalPosition);
        Step(Time.FramesPerSecond / 2 + 2);
        var midway = pile.Node.LocalPosition;
        // 1.5 s after its start the pile is in the air: higher than half the safe's 3 units, and
        // in depth between its start and the safe.
        Assert.True(midway.Y > 1.5f && midway.Z is > 0 and < 8);
        pile.OnStop();
        Step(Time.FramesPerSecond);
        Assert.False(pile.Node.ActiveSelf);
        Assert.Equal(midway, pile.Node.LocalPosition);

        // OnStop leaves the pile where it was, so the test puts it back before the second run.
        pile.Node.LocalPosition = Vector3.Zero;
        pile.PlayMoneyAnim();
        Step(2 * Time.FramesPerSecond + 2);
        Assert.False(pile.Node.ActiveSelf);
        Assert.True(Vector3.Distance(safe.LocalPosition, pile.Node.LocalPosition) < 0.01f);
    }

    private static (ItemPlayer, Animator) Guard()
    {
        var post = NewNode();
        var animator = NewNode(post).Add<Animator>();
        // IdleFire leads back to itself at its end, so several shots in a row stay one state and
        // can be counted from its length.
        animator.Controller = new AnimatorController()
            .State(ItemPlayer.Idle, new AnimationClip("Idle", 1, loop: true))
            .State(ItemPlayer.IdleBattle, new AnimationClip("battle", 1, loop: true))
            .State(ItemPlayer.IdleFire, new AnimationClip("attack1", 0.3f))
            .AtEnd(ItemPlayer.IdleFire, ItemPlayer.IdleFire);
        var fire = NewNode(animator.Node).AddParticles();
        return (post.Add(new ItemPlayer(animator, NewNode(post), fire)), animator);
    }
}
