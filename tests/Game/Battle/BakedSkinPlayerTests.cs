/*
 * Tests the playback of baked skin animations: when events and the end callback fire, which frame
 * a time falls on, and how normalised time behaves. The player tests run on the gunslinger model
 * from the shared art catalogue and advance time themselves through Update or NormalizedTime,
 * while the frame test builds its own clip. The last test covers two small containers, a growing
 * list and a cycling one.
 */
using RacketRoad.Art;
using RacketRoad.Engine.Graphics;
using RacketRoad.Game.Battle.Views.Gpu;
using RacketRoad.Tests.Engine;

namespace RacketRoad.Tests.Game.Battle;

public sealed class BakedSkinPlayerTests : RuntimeFixture
{
    private const int Damage = 103;
    private const int End = 104;

    /// <summary>
    /// The steps are shorter than a frame at thirty a second, exactly one frame, and long enough to
    /// skip many; skipped frames must still deliver their events.
    /// </summary>
    [Theory]
    [InlineData(0.004f)]
    [InlineData(1f / 30)]
    [InlineData(0.7f)]
    public void Whatever_the_frame_time_events_fire_once_and_the_callback_waits_for_the_last_frame(float delta)
    {
        var skin = ArtCatalog
            .Shared.Find<Node>("player_gunslinger")!
            .GetInChildren<SkinnedRenderer>(includeInactive: true)!;
        var (heard, endedOn) = (new List<int>(), new List<int>());
        var player = new BakedSkinPlayer(skin) { AnimAction = heard.Add };

        player.Play("attack1", () => endedOn.Add(skin.Frame));
        for (var time = 0f; time < 3; time += delta)
        {
            player.Update(delta);
            // An update of no time must not fire the current frame's events again.
            player.Update(0);
        }

        Assert.Equal([Damage, End], heard.Where(id => id is Damage or End));
        // The callback noted the frame shown when it ran, so this proves both that it ran once and
        // that the last frame was already up.
        Assert.Equal([player.PlayingClip!.Frames.Length - 1], endedOn);
    }

    /// <summary>
    /// 0.999 * 30 = 29.97 gives frame 29. At exactly 1 the product is 30, one past the last index,
    /// and even a loop must hold 29 there; 1.01 wraps round to 0.
    /// </summary>
    [Theory]
    [InlineData(BakedSkinWrapMode.Once, 0.999f, 29)]
    [InlineData(BakedSkinWrapMode.Once, 1f, 29)]
    [InlineData(BakedSkinWrapMode.Once, 5f, 29)]
    [InlineData(BakedSkinWrapMode.Loop, 0.999f, 29)]
    [InlineData(BakedSkinWrapMode.Loop, 1f, 29)]
    [InlineData(BakedSkinWrapMode.Loop, 1.01f, 0)]
    public void A_one_second_clip_at_thirty_frames_a_second_ends_on_frame_29(
        BakedSkinWrapMode wrap,
        float time,
        int frame
    )
    {
        var clip = new BakedSkinClip
        {
            Name = "clip",
            Length = 1,
            Fps = 30,
            WrapMode = wrap,
            Frames = new BakedSkinFrame[30],
            PixelSegmentation = 0,
        };

        Assert.Equal(frame, clip.FrameAt(time));
    }

    [Fact]
    public void Normalised_time_runs_from_the_first_frame_to_the_last_and_moves_one_model_alone()
    {
        var (player, other) = (new BakedSkinPlayer(Skin()), new BakedSkinPlayer(Skin()));
        player.Play("attack1");
        Assert.Equal(0, player.NormalizedTime);

        player.NormalizedTime = 2;
        Assert.Equal(1, player.NormalizedTime);
        Assert.True(player.IsTimeAtTheEndOfOnce);

        player.Play("run");
        other.Play("run");
        player.NormalizedTime = 0.5f;
        // The other player is set last, so a time shared between the two would pull the first one
        // to 0 as well.
        other.NormalizedTime = 0;
        Assert.InRange(player.NormalizedTime, 0.4f, 0.6f);
        Assert.Equal(0, other.NormalizedTime);
        Assert.Equal("run", player.PlayingClipName);
    }

    [Fact]
    public void The_skin_list_grows_by_its_step_and_the_cycle_list_wraps()
    {
        // Even a step of 0 must make room for one more item, as the fourth shows.
        var list = new BakedSkinList<int>(bufferIncrement: 0);
        list.AddRange([1, 2, 3]);
        Assert.Equal(3, list.Buffer!.Length);
        list.Add(4);
        Assert.Equal(4, list.Buffer.Length);
        list.RemoveAt(1);
        list.RemoveAt(7);
        // Index 7 is out of range and removes nothing. The tuple is evaluated from left to right,
        // so Size is read before Pop takes the 4; Pop also resets its slot, hence the 0 below.
        Assert.Equal((3, 4, 4), (list.Size, list.Peek(), list.Pop()));
        Assert.Equal([1, 3, 0], list.Buffer[..3]);
        list.Clear();
        // Popping or peeking at an empty list gives the default value instead of throwing.
        Assert.Equal((0, 0, 0), (list.Pop(), list.Peek(), list.Size));

        var cycle = new BakedSkinCycleList<string>();
        Assert.Null(cycle.Peek());
        cycle.Set(["a", "b"]);
        cycle.Next();
        var second = cycle.Peek();
        cycle.Next();
        Assert.Equal(("b", "a"), (second, cycle.Peek()));
    }

    private static SkinnedRenderer Skin() =>
        ArtCatalog.Shared.Find<Node>("player_gunslinger")!.GetInChildren<SkinnedRenderer>(includeInactive: true)!;
}
