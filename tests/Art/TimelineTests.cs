/*
 * Plays unlock and heist films by name and checks when each takes over Camera.Main and what it
 * does to the player's stage. The first two tests run in a game begun at a set stage; the last
 * opens only the model studio's runtime and steps it frame by frame. Each game or runtime is held
 * by a using declaration, so it is disposed even when an assertion fails.
 */
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Graphics;
using RacketRoad.Engine.Loading;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Battle.Cameras;
using RacketRoad.Game.Shell;
using RacketRoad.Playtest.Viewing;

namespace RacketRoad.Tests.Art;

public sealed class TimelineTests
{
    [Theory]
    [InlineData("UnlockTavern")]
    [InlineData("UnlockArena")]
    [InlineData("UnlockActivity")]
    [InlineData("UnlockTrainChase")]
    public void An_unlock_film_waits_for_its_call_and_then_advances_the_stage_once(string name)
    {
        using var game = TestGame.AtHome(12);
        var gameCamera = Camera.Main;
        var film = Assets.Instantiate(name)!.Require<OpeningTimeline>();
        // Long enough to show that a film nobody has called does not start by itself.
        game.Wait(6);
        Assert.Same(gameCamera, Camera.Main);

        film.PlayTimeLine();
        game.Wait(3);
        Assert.NotSame(gameCamera, Camera.Main);
        Assert.Equal(12, game.Hub.PlayerData.Stage);

        // Eleven in all since the call: the stage has gone up by exactly one, and only after the
        // camera changed.
        game.Wait(8);
        Assert.Equal(13, game.Hub.PlayerData.Stage);
    }

    [Theory]
    [InlineData("CashCarTL")]
    [InlineData("GemCarTL")]
    public void A_heist_film_leaves_the_stage_alone_and_gives_the_screen_back(string name)
    {
        using var game = TestGame.AtHome(4);
        var gameCamera = Camera.Main;
        var film = Assets.Instantiate(name)!;
        Assert.Same(gameCamera, Camera.Main);

        film.SetActive(true);
        game.Wait(6);
        Assert.NotSame(gameCamera, Camera.Main);
        Assert.Equal(4, game.Hub.PlayerData.Stage);

        // The game's camera must be back as soon as the event has fired, with no wait between.
        ListenerType.ResetPosFirstRoad.Fire();
        Assert.Same(gameCamera, Camera.Main);
    }

    [Theory]
    [InlineData("UnlockTavern")]
    [InlineData("CashCarTL")]
    public void The_studio_unpacks_a_film_playing_so_that_its_camera_moves(string name)
    {
        using var runtime = ModelStudio.OpenRuntime();
        var film = ModelStudio.Unpack(name);
        var lens = Assert.Single(film.GetAllInChildren<Camera>());
        // One step comes before the start is read, so a jump made in the film's first step does
        // not count as movement.
        Runtime.Current.Step();
        var start = lens.Node.Position;

        for (var frame = 0; frame < Time.FramesPerSecond; frame++)
            Runtime.Current.Step();
        Assert.True(Vector3.Distance(start, lens.Node.Position) > 1, $"{name}'s camera stood still.");
        Assert.Empty(runtime.Logs.Errors);
        film.Destroy();
    }
}
