using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Features.Arena.Panels;
using RacketRoad.Game.Shell;
using RacketRoad.Protocol;

namespace RacketRoad.Tests.Game.Features.Arena;

/// <summary>
/// The hub's season clock and the challenge list's clock to the next day each tick on one timer, however often the
/// panel is entered or refreshed: a timer left behind would tick between the new one's ticks.
/// </summary>
public sealed class ArenaCountdownTests : IDisposable
{
    private const string Marker = "·";

    private readonly TestGame game = TestGame.AtHome(stage: 30);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Refreshing_the_challenge_list_leaves_one_clock_to_the_next_day()
    {
        game.Open<UIArenaDareDialog>();
        game.Wait(1.5f);
        game.Tap("UIArenaDareDialog/upBtn");
        game.Wait(0.5f);
        game.Tap("UIArenaDareDialog/upBtn");

        Assert.True(TicksAlone("UIArenaDareDialog/upTime", interval: 1));
    }

    [Fact]
    public void A_language_chosen_while_the_list_is_open_reaches_its_running_countdown()
    {
        game.Open<UIArenaDareDialog>();
        game.Wait(1.5f);
        var english = game.TextOf("UIArenaDareDialog/upTime");
        try
        {
            Loc.Language = Loc.Chinese;
            game.Wait(1.5f);
            Assert.NotEqual(english[..^8], game.TextOf("UIArenaDareDialog/upTime")[..^8]);
        }
        finally
        {
            Loc.Language = Loc.English;
        }
    }

    [Fact]
    public void A_second_entry_into_the_hub_leaves_one_season_clock()
    {
        var hub = game.Open<UIArena>();
        var entry = new ArenaEnterResponse
        {
            SeasonId = 1,
            EndTime = TimeTool.GetTimeStamp() + 3 * 86_400,
            CupNum = 800,
            PlayerId = "10000400",
            PlayerName = "Lucky_Lou",
        };
        game.WaitUntil(() => !game.TextOf("UIArena/SeasonTime").EndsWith("---", StringComparison.Ordinal));
        // A second answer to entering, as when the tab is left and taken again before the first came.
        game.Wait(5);
        hub.GetArenaInfo(entry);

        Assert.True(TicksAlone("UIArena/SeasonTime", interval: 10));
    }

    /// <summary>
    /// Whether, right after a tick of the clock at that address, nothing rewrites it for most of an interval, as
    /// a second timer half an interval out of step would.
    /// </summary>
    private bool TicksAlone(string address, float interval)
    {
        var label = game.Find(address)!.GetInChildren<Label>()!;
        label.Text = Marker;
        game.WaitUntil(() => label.Text != Marker, interval + 1);
        label.Text = Marker;
        game.Wait(interval * 0.7f);
        return label.Text == Marker;
    }
}
