/*
 * Tests the text messages by which the platform side calls into the game, and the analytics file
 * written on the way out. Messages are fed to CCCallback as fields joined by "&&", each a name and
 * a value joined by "==". The class itself is the listener and notes what arrives in `heard`;
 * Listen signs it up.
 */
using RacketRoad.Engine.Core;
using RacketRoad.Game.Platform;
using RacketRoad.Game.Platform.Bridge;
using RacketRoad.Game.Platform.StandIn;
using RacketRoad.Tests.Engine;

namespace RacketRoad.Tests.Game.Platform;

public sealed class BridgeTests : RuntimeFixture, IPlatformSdkListener
{
    private const string Executor = $"class=={PlatformSdk.PlatformClassName}";

    private readonly List<string> heard = [];

    /// <summary>
    /// The number, a blank and the text, so an empty text leaves "100 " with its blank.
    /// </summary>
    void IPlatformSdkListener.OnCallBack(SdkCode code, string msg) => heard.Add($"{(int)code} {msg}");

    [Fact]
    public void Early_messages_wait_in_order_and_a_padded_value_stays_whole()
    {
        VantorExtension.Instance.CCCallback($"{Executor}&&code==100&&massage==");
        VantorExtension.Instance.CCCallback("class==someone.Else&&code==101&&massage==");
        // The value itself contains "==", the mark between name and value, and must not be cut
        // there.
        VantorExtension.Instance.CCCallback($"{Executor}&&code==200&&massage==YQ==,Yg==");
        Listen();
        Assert.Equal(["100 ", "200 YQ==,Yg=="], heard);
    }

    /// <summary>
    /// In turn: no message, an empty one, a single "=", a field given twice, a code that is no
    /// number, and a missing text.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData($"{Executor}&&code==100&&massage=x")]
    [InlineData($"{Executor}&&code==100&&code==101&&massage==")]
    [InlineData($"{Executor}&&code==ten&&massage==")]
    [InlineData($"{Executor}&&code==100")]
    public void A_malformed_message_is_logged_and_dropped(string? message)
    {
        // Listening first makes sure that silence means dropped, not waiting.
        Listen();
        VantorExtension.Instance.CCCallback(message);
        Assert.Empty(heard);
        Assert.Single(Runtime.Logs.TakeErrors());
    }

    [Fact]
    public void A_session_reaches_its_caller_but_not_the_log()
    {
        List<string> log = [];
        // Hooked up before Init, so the whole course of the login is covered.
        Runtime.Logs.Written += entry => log.Add(entry.Message);
        ZetSdk.Instance.Init();
        ZetSdk.Instance.Login(heard.Add, null);
        VantorExtension.Instance.CCCallback($"{Executor}&&code==102&&massage==secret");
        Assert.Equal(["secret"], heard);
        Assert.DoesNotContain(log, line => line.Contains("secret"));
    }

    [Fact]
    public void Analytics_reach_a_local_file_as_texts_and_the_file_stays_small()
    {
        var folder = Directory.CreateTempSubdirectory("racket-road-analytics-");
        using (new Runtime(new RuntimeOptions { DataFolder = folder.FullName }))
        {
            // Fifteen texts of a fifth of MaxBytes make about three times MaxBytes, while the
            // files together may hold only twice that, so old events have to go.
            for (var i = 0; i < 15; i++)
                ZetSdk.LogEvent("filler", ("text", new string('x', AnalyticsFile.MaxBytes / 5)));
            ZetSdk.LogEventWithTime("e_time", ("sessionTime", 60), ("share", 0.5f));
        }

        // Numbers are written as texts, 0.5 with a point, and a time that the caller did not pass
        // is added.
        Assert.Matches(
            """^{"event":"e_time","values":{"sessionTime":"60","share":"0.5","time":"\d{10}000"}}$""",
            File.ReadLines(Path.Combine(folder.FullName, AnalyticsFile.FileName)).Last()
        );
        Assert.InRange(folder.GetFiles("analytics*").Sum(file => file.Length), 1, 2 * AnalyticsFile.MaxBytes);
        folder.Delete(recursive: true);
    }

    private void Listen()
    {
        // Set before Init, so that a listener is there when Init runs.
        PlatformSdk.Instance.Listener = this;
        PlatformSdk.Instance.Init();
    }
}
