/*
 * Runs the game from launch to home and through focus loss, quitting and restarting, with a
 * healthy or failing server, config and save. Most tests drive a TestGame, whose data folder lives
 * on through Restart, so a second run finds what the first one wrote. Results are read from the
 * screen, the game's data, or the analytics and settings files on disk. The broken-config test
 * launches on a bare Runtime, because it has to pass its own config path.
 */
using System.Text.Json;
using RacketRoad.Engine.Audio;
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Core;
using RacketRoad.Engine.Localisation;
using RacketRoad.Engine.Storage;
using RacketRoad.Engine.Timing;
using RacketRoad.Game.Data;
using RacketRoad.Game.Data.Save;
using RacketRoad.Game.Features;
using RacketRoad.Game.Features.Home.Map;
using RacketRoad.Game.Features.Tutorial;
using RacketRoad.Game.Platform.StandIn;
using RacketRoad.Game.Shell;
using RacketRoad.Game.UI;
using RacketRoad.Tests.Game.Net;

namespace RacketRoad.Tests.Game.Shell;

public sealed class StartUpTests
{
    [Fact]
    public void The_bar_jumps_to_four_fifths_with_the_map_and_home_opens_a_second_and_a_half_later()
    {
        using var game = new TestGame();
        game.ExpectText("80.0%");
        Assert.True(game.IsShowing<UIMainMap>());

        // Measured from the moment the bar shows 80%, in real time; the tolerance leaves room for
        // the frames in between.
        var jumpedAt = Time.Real;
        game.WaitForHome();
        Assert.Equal(1.5, Time.Real - jumpedAt, tolerance: 0.1);
        Assert.Contains(Soundscape.Current.Playing, source => source is { Clip.Name: "bgm", Loop: true });
    }

    [Fact]
    public void Only_a_first_run_reports_an_install_and_every_run_its_entry()
    {
        using var game = TestGame.NewPlayer();
        game.Restart();
        // Both runs append to one file, a JSON record per line, so the order of lines is the order
        // of events. The first run writes its entry and then the install, the second only its
        // entry.
        var starts = File.ReadLines(Path.Combine(game.DataFolder, AnalyticsFile.FileName))
            .Select(line => System.Text.Json.JsonDocument.Parse(line).RootElement.GetProperty("event").GetString())
            .Where(name => name is "entryvorla" or "install");
        Assert.Equal(["entryvorla", "install", "entryvorla"], starts);
    }

    [Fact]
    public void Each_whole_minute_of_play_is_reported_once()
    {
        using var game = TestGame.AtHome();
        // 121 seconds lie just past the second whole minute, so a report sent more than once per
        // minute would show up as an extra entry.
        game.WaitUntil(() => Time.Now >= 121, seconds: 130);
        var minutes = File.ReadLines(Path.Combine(game.DataFolder, AnalyticsFile.FileName))
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Where(entry => entry.GetProperty("event").GetString() == "e_time")
            .Select(entry => entry.GetProperty("values").GetProperty("sessionTime").GetString());
        Assert.Equal(["1", "2"], minutes);
    }

    [Fact]
    public void Regaining_focus_refreshes_the_idle_reward_and_then_the_box_slots()
    {
        using var game = TestGame.AtHome();
        List<string> heard = [];
        // The list doubles as the owner of both listeners. That is no duplicate, as the two events
        // differ.
        ListenerType.OnRefreshOfflineReward.Listen(heard, () => heard.Add("idle reward"));
        ListenerType.OnRefreshBoxSlot.Listen(heard, () => heard.Add("box slots"));
        game.LeaveFor(TimeSpan.FromMinutes(5));
        Assert.Equal(["idle reward", "box slots"], heard);
    }

    [Fact]
    public void A_logged_error_is_reported_and_a_warning_is_not()
    {
        using var game = TestGame.AtHome();
        var wire = new Wiretap();
        // The error is logged on purpose, so it is raised inside Expecting. The five steps give
        // the report time to go out.
        game.Expecting(() =>
        {
            Log.Warning("only a warning");
            Log.Error("a real failure");
            game.Step(5);
        });
        var report = Assert.Single(wire.Reports);
        // The report carries the error's message in its Gold field.
        Assert.Equal(("1001001", "a real failure"), (report.EventId, report.Gold));
    }

    [Fact]
    public void Without_a_server_a_first_run_enters_and_a_second_must_retry_until_it_is_back()
    {
        using var game = new TestGame();
        game.StopServer();
        game.Expecting(() =>
        {
            game.WaitForHome();
            // Ten more seconds at home show that entering without a login was no delay: the player
            // is simply not logged in.
            game.Wait(10);
            Assert.False(GameDataMgr.IsLogined);

            // Waiting for home would not work here, because this time the dialog stands in the
            // way.
            game.Restart(waitForHome: false);
            game.WaitFor<UICommonTips>();
            // The bar is full behind the dialog, and its label says so whatever the moment it filled.
            Assert.Contains($"{Loc.Get("UILoading/Loading")}...100.0%", game.Texts);
            // Neither a tap beside the dialog nor waiting gets past it, and it has no close
            // button, so retrying is the only way on.
            game.Tap(new Vector2(20, 20));
            game.Wait(12);
            Assert.False(game.CanTap("UICommonTips/BtnTipsClose"));

            // With the server still down the retry fails and the dialog comes back, without the
            // bare text for error -1.
            game.Tap("UILoading/UICommonTips/BtnTipsOk");
            game.WaitFor<UICommonTips>();
            Assert.DoesNotContain(Loc.Get("Error/Error_-1"), game.Texts);
        });

        game.StartServer();
        game.Tap("UILoading/UICommonTips/BtnTipsOk");
        game.WaitForHome();
        Assert.True(GameDataMgr.IsLogined);

        // The taps on the dialog did not count as the first step of the tutorial, waiting behind it.
        game.WaitFor<UIGuide>();
        Assert.True(Guide.IsDue("guide_1"));
    }

    [Theory]
    [InlineData(false, "cannot be read")]
    [InlineData(true, "does not match its checksum")]
    public void Missing_or_damaged_tables_are_reported_on_the_screen_and_the_save_is_left_alone(
        bool exists,
        string reason
    )
    {
        var damaged = Path.Combine(Path.GetTempPath(), $"damaged-{Guid.NewGuid():N}.data");
        var config = File.ReadAllBytes(ConfigManager.ShippedPath);
        // Flipping one bit of the last byte keeps the file readable but breaks its checksum. In
        // the other case the file is never written, which gives "cannot be read".
        config[^1] ^= 1;
        if (exists)
            File.WriteAllBytes(damaged, config);
        using var runtime = new Runtime();
        FeatureSet.Launch(configPath: damaged);
        for (var frame = 0; frame < 60; frame++)
            runtime.Step();
        // Deleted before the assertions so that a failing one leaves no file behind. Delete does
        // not mind when the file was never there.
        File.Delete(damaged);

        var dialog = UILoadManager.Instance.GetPanel<UICommonTips>()!;
        // The player reads why in the game's own words; the reader's account stands beneath it.
        Assert.Equal(Loc.Get("UILoading/BrokenDes"), dialog.Data.Tips);
        // Exactly one error may be logged, and the dialog repeats its message word for word.
        Assert.Equal(Assert.Single(runtime.Logs.Errors).Message, dialog.Data.Tips2);
        Assert.Contains(reason, dialog.Data.Tips2);
        Assert.Equal(Loc.Get("UILoading/Broken"), dialog.Data.Title);
        dialog.Data.Call!();
        Assert.True(App.Instance.HasQuit);
        // No save was written under the key during the failed launch, so nothing could have been
        // overwritten with a fresh one.
        Assert.False(Settings.HasKey(SaveStore.Key));
    }

    /// <summary>
    /// The first text is cut off and is no valid JSON. The second parses, but its lists are null,
    /// so being readable is not enough for a save to be accepted.
    /// </summary>
    [Theory]
    [InlineData("{\"Level\":")]
    [InlineData("{\"Level\":3,\"Item_List\":null,\"All_Get_Units\":null,\"First_Formation\":null}")]
    public void The_player_is_told_when_a_damaged_save_was_replaced_by_its_copy_and_then_the_tutorial_goes_on(
        string damaged
    )
    {
        using var game = TestGame.NewPlayer();
        // The extra money sets this save apart from a new player's, so equal cash later proves a
        // restore and not a fresh start.
        UIHelp.AddMoney(500, playEffect: false);
        var (cash, army) = (game.Hub.ItemListData.GetMoneyNum(), game.Hub.PlatformData.Soldiers.ToList());
        App.Instance.Quit();
        // Written after the quit, because quitting saves and would replace the damaged text.
        Settings.SetString(SaveStore.Key, damaged);

        Assert.Single(game.Expecting(() => game.Restart()));
        game.ExpectText(Loc.Get("Save/Restored"));
        Assert.Equal(cash, game.Hub.ItemListData.GetMoneyNum());
        Assert.Equal(army, game.Hub.PlatformData.Soldiers);
        // The damaged text is not thrown away but kept under a numbered key.
        Assert.Equal(damaged, Settings.GetString(SaveStore.DamagedKeyPrefix + 1));
        game.Wait(1);
        // The tutorial is held back while the dialog is open and starts only after OK.
        Assert.False(game.IsShowing<UIGuide>());

        game.Tap("UICommonTips/BtnTipsOk");
        game.WaitFor<UIGuide>();
        Assert.True(Guide.IsDue("guide_1"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Losing_focus_or_quitting_puts_the_save_on_disk_at_once(bool quits)
    {
        using var game = TestGame.AtHome(stage: 4);
        // No frame passes between this change and the reading of the file, so the save must be
        // written within the quit or focus call itself.
        game.Hub.PlayerData.Stage = 9;

        if (quits)
            App.Instance.Quit();
        else
            App.Instance.SetFocus(false);

        using var disk = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(game.DataFolder, "settings.json")));
        // The settings file holds the save as a string that is itself JSON, hence the second
        // parse.
        var save = disk.RootElement.GetProperty("values").GetProperty(SaveStore.Key).GetString()!;
        using var record = JsonDocument.Parse(save);
        Assert.Equal(9, record.RootElement.GetProperty("Level").GetInt32());
        // One second of tolerance covers a clock that ticks between saving and checking.
        Assert.Equal(TimeTool.GetTimeStamp(), record.RootElement.GetProperty("Offline_Stamp").GetInt64(), tolerance: 1);
    }

    [Fact]
    public void The_console_exists_only_for_developers_and_keeps_a_faulty_command()
    {
        // The block ends the first game before the second one starts.
        using (var player = TestGame.AtHome())
            Assert.Null(player.Find("GMDebug"));

        using var game = TestGame.AtHome(options: new() { DevMode = true });
        var cash = game.Hub.ItemListData.GetMoneyNum();
        game.Press(Key.Backquote);
        var field = game.Find("GMDebug/Command")!.Require<TextInput>();
        // The amount is more than an int can hold, so this also checks that money is read and
        // added as a larger type.
        game.Type("my,5000000000");
        game.Press(Key.Enter);
        Assert.Equal((cash + 5_000_000_000, ""), (game.Hub.ItemListData.GetMoneyNum(), field.Text));

        // The command is refused, so its text stays in the field to be corrected, whereas the
        // accepted one above was cleared.
        field.Text = "hero,100";
        game.Tap("GMDebug/run");
        Assert.Equal("hero,100", field.Text);
    }
}
