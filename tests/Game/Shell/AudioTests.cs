/*
 * Plays sounds and music through the audio manager of a running game and checks which sources the
 * soundscape reports as playing. A sound is looked for only after a Step or Wait, and the private
 * helper picks out sources by clip name. The tests cover timers, the cap on simultaneous sounds,
 * and the difference between stopping a sound and silencing it.
 */
using RacketRoad.Engine.Audio;
using RacketRoad.Game.Shell;

namespace RacketRoad.Tests.Game.Shell;

public sealed class AudioTests : IDisposable
{
    private readonly TestGame game = TestGame.AtHome();

    private static AudioMgr Audio => AudioMgr.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_timer_of_a_stopped_sound_does_not_cut_the_next_sound_on_its_source()
    {
        Audio.PlaySound("button", time: 0.3f);
        game.Step();
        var source = Assert.Single(Playing("button"));
        Audio.StopSound("button");
        Audio.PlaySound("win", isLoop: true, time: 2);

        // By now the 0.3 s timer of the stopped sound has long run out, while the 2 s of the new
        // one have not. One more second makes 2.5 and ends it, although it loops.
        game.Wait(1.5f);
        Assert.Equal([source], Playing("win"));
        game.Wait(1);
        Assert.Empty(Playing("win"));
    }

    [Fact]
    public void Stopping_a_clip_ends_each_of_its_sounds_once_and_frees_their_places()
    {
        for (var i = 0; i < 100; i++)
            Audio.PlaySound(i % 2 == 0 ? "win" : "WIN", time: 0.5f);
        game.Step();
        // Stopping goes by the exact clip name, so this ends nothing; the lower-case call below
        // ends all hundred, including those requested as "WIN".
        Audio.StopSound("WIN");
        Assert.Equal(100, Playing("win").Count);
        Audio.StopSound("win");
        Assert.Empty(Playing("win"));

        // One second outlasts the 0.5 s timers of the stopped sounds. If they freed their places a
        // second time, more than 100 of the next 150 would play.
        game.Wait(1);
        for (var i = 0; i < 150; i++)
            Audio.PlaySound("win");
        game.Step();
        Assert.Equal(100, Playing("win").Count);
    }

    [Fact]
    public void A_flood_of_sounds_is_capped_and_the_switch_silences_new_ones()
    {
        for (var i = 0; i < 150; i++)
            Audio.PlaySound("win");
        game.Step();
        Assert.Equal(100, Playing("win").Count);

        Audio.StopAllAudio();
        game.Hub.PlayerData.IsSoundOn = false;
        Audio.PlaySound("win");
        game.Step();
        Assert.Empty(Playing("win"));
    }

    [Fact]
    public void Music_that_is_switched_off_runs_silently_and_comes_back_without_restarting()
    {
        game.Hub.PlayerData.IsBgmOn = false;
        Audio.PlayBgm("bgm_camp");
        game.Wait(1);
        var music = Assert.Single(Playing("bgm_camp"));
        Assert.Equal(0, music.Volume);

        Audio.SetBgmVolume(true);
        // A position past 0.9 s after one second of silence shows that the music kept running and
        // was not started anew.
        Assert.Equal((1, true), (music.Volume, music.Position > 0.9f));
    }

    [Fact]
    public void The_settings_switch_silences_the_home_music_at_once_and_brings_it_back_where_it_was()
    {
        var music = Assert.Single(Playing("bgm"));
        game.Tap("UIMainMap/BtnSetting");
        game.Tap("UISettingPrepositionDialog/BtnSetting");
        game.Tap("UISetting/BtnMusic");
        var silencedAt = music.Position;
        Assert.Equal((0, true), (music.Volume, music.IsPlaying));

        game.Wait(2);
        game.Tap("UISetting/BtnMusic");
        Assert.Equal((1, true), (music.Volume, music.Position > silencedAt + 1.5f));
        Assert.Same(music, Assert.Single(Playing("bgm")));
    }

    private static List<AudioSource> Playing(string clip) =>
        [.. Soundscape.Current.Playing.Where(source => source.Clip!.Name == clip)];
}
