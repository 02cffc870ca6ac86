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
    }

    [Theory]
    [InlineData(Trouble.Down)]
    [InlineData(Trouble.Silent)]
    [InlineData(Trouble.Garbage)]
    public void Random_play_goes_on_and_loses_nothing_while_the_server_is(Trouble trouble)
    {
        List<LogEntry> errors = [];
        var options = new TestGameOptions { OnError = errors.Add };
        using var game = TestGame.AtHome(stage: 40, TestGame.Veteran, options);
        var (network, dice) = (new BadNetwork(trouble), new Random(1));
        NetworkManager.Instance.Transport = network;
        game.Runtime.Lockstep = trouble != Trouble.Silent;
        var hand = new RandomHand(game, dice, _ => { });

        ServerUtil.Login(LoginType.StartUp);
        for (var end = game.Frames + 4000; game.Frames < end; )
            hand.Move();
        WayHome.Walk(game, hand, dice);

        Assert.NotEqual(0, network.Requests);
        Invariants.CheckRestart(game, away: TimeSpan.Zero);
        Assert.Empty(errors.Where(error => error.Level == LogLevel.Exception).Select(error => error.StackTrace));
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
