using RacketRoad.Engine.Core;
using RacketRoad.Game.Net;
using RacketRoad.Game.Net.Http;
using RacketRoad.Protocol;

namespace RacketRoad.Tests.Playtest;

public sealed class TestGameTests
{
    /// <summary>The game's error throws with the lines that led up to it, which often say what the error does not.</summary>
    [Fact]
    public void An_error_throws_with_the_lines_before_it()
    {
        using var game = TestGame.AtHome();
        Log.Info("the first attempt was cut");
        Log.Warning("so it is tried again");
        Log.Error("it was tried again");

        var failure = Assert.Throws<PlaytestException>(() => game.Step());

        Assert.StartsWith("The game logged: it was tried again\nBefore the first error:\n", failure.Message);
        Assert.Contains(
            "\n  Info: the first attempt was cut\n  Warning: so it is tried again\n   at ",
            failure.Message
        );
    }

    /// <summary>
    /// A test that stops the server to change its records does so between the game's requests: one still on its way
    /// is answered first, where it would otherwise find the server gone and be retried, the retry logged as an error.
    /// </summary>
    [Fact]
    public void Stopping_the_server_lets_the_requests_out_be_answered_first()
    {
        var lag = TimeSpan.Zero;
        using var game = TestGame.AtHome(options: new TestGameOptions { Road = road => new Late(road, () => lag) });
        lag = TimeSpan.FromMilliseconds(200);
        var heard = new List<ErrorCode>();

        NetworkManager.Instance.Post(
            Routes.GetChampiongift,
            ServerUtil.GetCommon(),
            reply => heard.Add(reply.ErrorCode)
        );
        game.StopServer();
        // As long as a change of its records might keep the server down.
        Thread.Sleep(lag * 3);
        game.StartServer();
        game.WaitUntil(() => heard.Count > 0, what: "the reply");

        Assert.Equal([ErrorCode.Success], heard);
    }

    /// <summary>A road on which every request sets out that much later.</summary>
    private sealed class Late(IHttpTransport road, Func<TimeSpan> lag) : IHttpTransport
    {
        public async Task<HttpReply> Send(HttpRequestMessage request)
        {
            await Task.Delay(lag()).ConfigureAwait(false);
            return await road.Send(request).ConfigureAwait(false);
        }
    }
}
