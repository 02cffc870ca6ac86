using System.Diagnostics;
using RacketRoad.Desktop.Windowing;
using RacketRoad.Game.Features.Events.Wheel;

namespace RacketRoad.Playtest.Bench;

// The liveliest screens of the events, drawn frame by frame: the card flip's deal and a five-spin of the wheel.
public sealed partial class BenchCommand
{
    /// <summary>Seconds of the deal, from the shuffle to the cards lying face down with their prices.</summary>
    private const float DealSeconds = 3;

    /// <summary>The longest a five-spin may take to reach its prize window.</summary>
    private const float FiveSpinPatience = 25;

    /// <summary>
    /// Every frame of the nine-card deal and of a five-spin, drawn as they run, each in a game that has been at home
    /// for a moment: the median and the slowest frame of each, in milliseconds.
    /// </summary>
    private void EventAnimations(TestGameOptions options, GameWindow window, Dictionary<string, object?> figures)
    {
        using var game = TestGame.AtHome(46, TestGame.Veteran, options);
        game.Wait(1);
        game.Tap("UIMainMap/BtnMasterCard");
        game.Tap("UICardMaster/BtnChoose");
        game.Wait(1);
        window.Present();
        var deal = Drawn(game, window, () => game.Tap("UICardMasterDraw/BtnShuffle"), () => game.Wait(DealSeconds));
        Report("card_deal", deal);

        game.Tap("UICardMasterDraw/BtnClose");
        game.Wait(0.5f);
        game.Tap("UICardMaster/BtnClose");
        game.Wait(0.5f);
        game.Tap("UIMainMap/BtnLuckyWheel");
        game.Wait(1);
        window.Present();
        var spins = Drawn(
            game,
            window,
            () => game.Tap("UITurnplate/img_Lottery_five"),
            // Packs won open only after the prize window, so nothing covers the wheel while it turns.
            () => game.WaitUntil(() => game.IsShowing<UITurnplateWindow>(), FiveSpinPatience, "the prize window")
        );
        Report("five_spin", spins);

        void Report(string name, List<double> frames)
        {
            frames.Sort();
            figures[$"{name}_frame_ms"] = Round(frames[frames.Count / 2]);
            figures[$"{name}_frame_p95_ms"] = Round(frames[frames.Count * 95 / 100]);
            figures[$"{name}_frame_max_ms"] = Round(frames[^1]);
            figures[$"{name}_frames"] = frames.Count;
        }
    }

    /// <summary>The time of every frame, drawn, from a tap until the game has done what it waits for.</summary>
    private static List<double> Drawn(TestGame game, GameWindow window, Action start, Action waitForEnd)
    {
        List<double> frames = [];
        var frame = Stopwatch.StartNew();
        void Present()
        {
            window.Present();
            frames.Add(frame.Elapsed.TotalMilliseconds);
            frame.Restart();
        }
        game.Stepped += Present;
        start();
        waitForEnd();
        game.Stepped -= Present;
        return frames;
    }
}
