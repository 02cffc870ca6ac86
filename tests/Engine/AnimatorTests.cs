/*
 * Steps animators frame by frame and checks the events they fire, the state they are in and the
 * pose of a joint. Fighter builds the state machine that the event tests share, and its handler
 * writes each event to a list and ends the attack at its last one.
 */
using RacketRoad.Engine.Animation;
using RacketRoad.Engine.Graphics;

namespace RacketRoad.Tests.Engine;

public class AnimatorTests : RuntimeFixture
{
    private readonly List<string> events = [];

    [Theory]
    [InlineData(0.3f)]
    [InlineData(1)]
    [InlineData(200)]
    public void An_attack_fires_each_event_once_however_long_the_frames(float speed)
    {
        var animator = Fighter();
        animator.Speed = speed;

        // Raised again in the very next frame, it must start over.
        for (var attack = 0; attack < 2; attack++)
        {
            animator.SetBool("attack", true);
            // The attack is over when the "end" event has switched the parameter off. The cap of
            // 200 frames stops the loop if that never happens.
            for (var frame = 0; frame < 200 && animator.GetBool("attack"); frame++)
                Step();
        }
        // Idles on, so that an event fired late or twice would still be caught.
        Step(200);

        Assert.Equal(["start", "hit", "end", "start", "hit", "end"], events);
    }

    [Fact]
    public void Dying_cuts_an_attack_short_and_deactivating_forgets_it()
    {
        var animator = Fighter();
        animator.SetBool("attack", true);
        Step(3);
        animator.SetBool("die", true);
        Step(90);
        // Three frames do not reach the hit at 0.4, so of the attack only its start was heard.
        Assert.Equal(["start", "dead"], events);

        animator.Node.SetActive(false);
        animator.Node.SetActive(true);
        Step();
        // A "die" parameter still set would lead from any state back to Die, so Idle shows that
        // the parameters were cleared too.
        Assert.Equal("Idle", animator.StateName);
    }

    [Fact]
    public void An_exposed_bone_follows_the_baked_pose()
    {
        // Bones are placed in the space of the whole skeleton, not of their parent. The hand lies
        // (0, 0, 2) from the arm, the quarter turn about y makes that (2, 0, 0), and with the
        // arm's height of 1 it ends at (2, 1, 0).
        var skeleton = new Skeleton().Add("arm", null, Vec.Up).Add("hand", "arm", new(0, 1, 2), exposed: true);
        var swing = new AnimationClip("swing", 1).Turn("arm", (0, 0, 0, 0), (1, 0, 90, 0));
        var node = NewNode();
        var skin = node.AddSkin(new Mesh([], []), SkinBaker.Bake("arm", skeleton, [swing]));
        node.Add<Animator>().Controller = new AnimatorController(swing);

        Step(40);

        Assert.True(skin.Joint("hand").Position.IsNear(new Vector3(2, 1, 0)));
    }

    private Animator Fighter()
    {
        var animator = NewNode().Add<Animator>();
        // The attack's events are added out of order on purpose of the check: they must fire by
        // time. Its clip loops, so only the parameter can end it.
        animator.Controller = new AnimatorController(
            new AnimationClip("Idle", 1, loop: true),
            new AnimationClip("Attack", 1, loop: true).Event(0, "start").Event(1, "end").Event(0.4f, "hit"),
            new AnimationClip("Die", 1).Event(1, "dead")
        )
            .FromAny("Die", Condition.On("die"))
            .Transition("Idle", "Attack", Condition.On("attack"))
            .Transition("Attack", "Idle", Condition.Off("attack"));
        animator.EventFired += name =>
        {
            events.Add(name);
            if (name == "end")
                animator.SetBool("attack", false);
        };
        return animator;
    }
}
