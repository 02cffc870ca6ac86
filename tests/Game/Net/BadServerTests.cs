using RacketRoad.Engine.Core;
using RacketRoad.Game.Net;
using RacketRoad.Game.Net.Http;
using RacketRoad.Playtest.Monkey;

namespace RacketRoad.Tests.Game.Net;

public sealed class BadServerTests
{
    public enum Trouble
    {
        Down,
        Silent,
        Garbage,

        /// <summary>Answers well, but only after the seconds given.</summary>
        Slow,
    }

    [Theory]
    [InlineData(Trouble.Down, 0)]
    [InlineData(Trouble.Silent, 0)]
    [InlineData(Trouble.Garbage, 0)]
    [InlineData(Trouble.Slow, 5)]
    [InlineData(Trouble.Slow, 15)]
    [InlineData(Trouble.Slow, 40)]
    public void Random_play_goes_on_and_loses_nothing_while_the_server_is(Trouble trouble, int seconds)
    {
        List<LogEntry> errors = [];
        var options = new TestGameOptions { OnError = errors.Add };
        using var game = TestGame.AtHome(stage: 40, TestGame.Veteran, options);
        var dice = new Random(1);
        var requests = Disturb(trouble, seconds);
        game.Runtime.Lockstep = trouble is not (Trouble.Silent or Trouble.Slow);
        var hand = new RandomHand(game, dice, _ => { });

        ServerUtil.Login(LoginType.StartUp);
        for (var end = game.Frames + 4000; game.Frames < end; )
            hand.Move();
        WayHome.Walk(game, hand, dice);

        Assert.NotEqual(0, requests());
        Invariants.CheckRestart(game, away: TimeSpan.Zero);
        Assert.Empty(errors.Where(error => error.Level == LogLevel.Exception).Select(error => error.StackTrace));
    }

    [Theory]
    [InlineData(Trouble.Down, 0)]
    [InlineData(Trouble.Silent, 0)]
    [InlineData(Trouble.Garbage, 0)]
    [InlineData(Trouble.Slow, 40)]
    public void A_start_offers_to_sign_in_again_until_the_server_answers(Trouble trouble, int seconds)
    {
        using var game = TestGame.AtHome(stage: 12, options: new TestGameOptions { OnError = _ => { } });
        game.Restart(waitForHome: false);
        var server = NetworkManager.Instance.Transport;
        Disturb(trouble, seconds);
        game.Runtime.Lockstep = trouble is not (Trouble.Silent or Trouble.Slow);

        // A slow server lets the player in once it answers; the others, after the third try, are mended.
        const string Retry = "UICommonTips/BtnTipsOk";
        for (var tries = 0; game.IsShowing("UILoading"); tries++)
        {
            Assert.True(tries < 5);
            game.WaitUntil(() => game.CanTap(Retry) || !game.IsShowing("UILoading"), seconds: 30);
            if (tries == 2 && trouble != Trouble.Slow)
                NetworkManager.Instance.Transport = new AnsweredAtOnce(server);
            if (game.CanTap(Retry))
                game.Tap(Retry);
        }

        game.WaitForHome();
        game.Tap("UIMainMap/BtnBattle");
        game.Tap("UIBattleArrange/btnFight");
        game.WaitFor("UIBattleLayer");
    }

    /// <summary>Puts the trouble between the game and its server, and returns how to count the requests sent.</summary>
    private static Func<int> Disturb(Trouble trouble, int seconds)
    {
        if (trouble == Trouble.Slow)
        {
            var wire = new Wiretap { Lag = TimeSpan.FromSeconds(seconds) };
            return () => wire.Requests.Count;
        }
        var network = new BadNetwork(trouble);
        NetworkManager.Instance.Transport = network;
        return () => network.Requests;
    }

    /// <summary>
    /// The server itself, whose replies are there before the request returns. Frames that do not wait for replies run
    /// as fast as the machine allows, and would otherwise outrun a reply that a busy machine is slow to deliver.
    /// </summary>
    private sealed class AnsweredAtOnce(IHttpTransport server) : IHttpTransport
    {
        public Task<HttpReply> Send(HttpRequestMessage request) => Task.FromResult(server.Send(request).Result);
    }

    private sealed class BadNetwork(Trouble trouble) : IHttpTransport
    {
        private readonly Random dice = new(1);

        public int Requests { get; private set; }

        public Task<HttpReply> Send(HttpRequestMessage request)
        {
            Requests++;
            var noise = new byte[dice.Next(100)];
            dice.NextBytes(noise);
            return trouble switch
            {
                Trouble.Down => Task.FromResult(Wiretap.Lost),
                Trouble.Silent => new TaskCompletionSource<HttpReply>().Task,
                _ => Task.FromResult(new HttpReply(HttpReply.Ok, noise)),
            };
        }
    }
}
