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
        game.Wait(6);
        Assert.Same(gameCamera, Camera.Main);

        film.PlayTimeLine();
        game.Wait(3);
        Assert.NotSame(gameCamera, Camera.Main);
        Assert.Equal(12, game.Hub.PlayerData.Stage);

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

        ListenerType.ResetPosFirstRoad.Fire();
        Assert.Same(gameCamera, Camera.Main);
    }
}
