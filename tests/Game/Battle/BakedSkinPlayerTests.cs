using RacketRoad.Art;
using RacketRoad.Tests.Engine;

namespace RacketRoad.Tests.Game.Battle;

public sealed class BakedSkinPlayerTests : RuntimeFixture
{
    private const int Damage = 103;
    private const int End = 104;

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
            player.Update(0);
        }

        Assert.Equal([Damage, End], heard.Where(id => id is Damage or End));
        Assert.Equal([player.PlayingClip!.Frames.Length - 1], endedOn);
    }
}
