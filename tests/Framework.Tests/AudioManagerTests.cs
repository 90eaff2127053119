/*
 * Checks AudioManager and VibrateManager by what they leave behind: the list of played clips, the
 * voice count and pause state of a silent output, and the log lines. ManagerWith registers a
 * configuration made of test packs and then creates the manager from it. One-shots, loops, music
 * and 3D sounds draw on the same packs, but the sound, music and listener switches affect them
 * differently, and much of the code here pins down those differences. The later tests turn to the
 * shipped configuration and to vibration.
 */
using Engine;
using Framework;
using Sdk;
using TestSupport;

namespace Framework.Tests;

public sealed class AudioManagerTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The type check also guarantees that the tests run on the silent output, whose records the
    /// assertions read.
    /// </summary>
    private static SilentAudioOutput Output => Assert.IsType<SilentAudioOutput>(AudioSystem.Current.Output);

    /// <summary>
    /// Mono at 1000 samples a second, so the sample count is the length times 1000: 0.2 s gives 200
    /// samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds = 1f) => AudioClip.Create(name, new short[(int)(seconds * 1000)], 1, 1000);

    private static AudioPack Pack(AudioClipType type, params AudioClip[] clips) => new() { myType = type, myClips = [.. clips] };

    // The manager reads its clips once, when it is created: register the configuration first.
    private static AudioManager ManagerWith(params AudioPack[] packs)
    {
        // The key must be the one AudioConfig is loaded from, the folder followed by the full type
        // name; under another key the manager would not see these packs.
        Resources.Register(AudioConfig.ConfigFolder + typeof(AudioConfig).FullName, new AudioConfig { AudioPacks = [.. packs] });
        return AudioManager.Instance;
    }

    [Fact]
    public void A_later_pack_of_a_kind_replaces_the_earlier_one()
    {
        var audio = ManagerWith(Pack(AudioClipType.Click, Clip("old")), Pack(AudioClipType.Click, Clip("new")));
        // Repeated because clips are picked from a list. If the two packs were merged and picked
        // evenly, twenty plays would miss "old" only about once in a million runs.
        for (var i = 0; i < 20; i++)
        {
            audio.PlaySound(AudioClipType.Click, 1f);
        }

        Assert.Equal(20, Output.Played.Count);
        Assert.All(Output.Played, p => Assert.Equal("new", p.Clip));
    }

    [Fact]
    public void One_shots_play_on_the_sound_player_at_the_volume_scale_and_a_kind_without_clips_plays_nothing()
    {
        // Dead has a pack with an empty list, while None has no pack at all; both must stay silent
        // without failing.
        var audio = ManagerWith(Pack(AudioClipType.GetItem, Clip("pick")), Pack(AudioClipType.Dead));
        audio.PlaySound(AudioClipType.GetItem, 0.4f);
        audio.PlaySound(AudioClipType.GetItem, 1f);
        audio.PlaySound(AudioClipType.Dead, 1f);
        audio.PlaySound(AudioClipType.None, 1f);
        Assert.Equal([("pick", 0.4f), ("pick", 1f)], Output.Played.Select(p => (p.Clip, p.Volume)));
        Assert.Null(audio.PlaySoundLoop(AudioClipType.Dead, 1f));
        // Null is accepted, so a caller can hand back whatever PlaySoundLoop returned without
        // checking it.
        audio.StopSoundLoop(null);
    }

    [Fact]
    public void A_damaged_configuration_plays_what_it_can_and_never_fails()
    {
        // A null pack and a pack with a null clip list come before the good one, which shows that
        // loading carries on past both.
        var audio = ManagerWith(null!, new AudioPack { myType = AudioClipType.Dead, myClips = null! }, Pack(AudioClipType.Click, Clip("click")));
        audio.PlaySound(AudioClipType.Dead, 1f);
        audio.PlaySound(AudioClipType.Click, 1f);
        Assert.Null(audio.PlaySoundLoop(AudioClipType.Dead, 1f));
        Assert.Equal(["click"], Output.Played.Select(p => p.Clip));
    }

    [Fact]
    public void A_configuration_without_a_pack_list_plays_nothing()
    {
        // Registered by hand because ManagerWith always supplies a list, and here the list itself
        // is null.
        Resources.Register(AudioConfig.ConfigFolder + typeof(AudioConfig).FullName, new AudioConfig { AudioPacks = null! });
        AudioManager.Instance.PlaySound(AudioClipType.Click, 1f);
        Assert.Empty(Output.Played);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void Music_already_on_the_player_is_not_restarted_whether_it_plays_or_not()
    {
        // With a single clip the pick is always the same, so the second call finds its clip
        // already on the player.
        var audio = ManagerWith(Pack(AudioClipType.BGM_Main, Clip("theme")));
        audio.PlayBGMusic(AudioClipType.BGM_Main, 1f);
        audio.PlayBGMusic(AudioClipType.BGM_Main, 1f);
        Assert.Single(Output.Played);
        Assert.True(Output.Played[0].Loop);

        // Stop silences the player but leaves the clip on it. The next call compares clips, not
        // the playing state, and therefore starts nothing.
        audio.MusicPlayer.Stop();
        audio.PlayBGMusic(AudioClipType.BGM_Main, 1f);
        Assert.Single(Output.Played);
        Assert.False(audio.MusicPlayer.IsPlaying);
    }

    [Fact]
    public void With_several_clips_a_different_pick_switches_the_music_at_once()
    {
        var audio = ManagerWith(Pack(AudioClipType.BGM_Game, Clip("a"), Clip("b"), Clip("c")));
        // A pick equal to the current clip starts nothing, so Played records only the switches,
        // and its length depends on the picks.
        for (var i = 0; i < 30; i++)
        {
            audio.PlayBGMusic(AudioClipType.BGM_Game, 1f);
        }

        var started = Output.Played.Select(p => p.Clip).ToList();
        Assert.True(started.Count > 2, "three clips over thirty calls should switch more than once");
        // Two equal neighbours would mean that music already on the player had been restarted.
        for (var i = 1; i < started.Count; i++)
        {
            Assert.NotEqual(started[i - 1], started[i]);
        }

        Assert.Equal(started[^1], audio.MusicPlayer.Clip!.Name);
        // Each switch replaces the clip on the same player, so just one voice is left after all of
        // them.
        Assert.Equal(1, Output.VoiceCount);
    }

    [Fact]
    public void With_sound_off_one_shots_and_loops_are_refused_but_a_callers_own_player_still_plays()
    {
        var audio = ManagerWith(Pack(AudioClipType.MonsterAttack, Clip("roar")), Pack(AudioClipType.PrizeWheel, Clip("wheel")));
        audio.SetSoundOn(false);
        audio.PlaySound(AudioClipType.MonsterAttack, 1f);
        Assert.Null(audio.PlaySoundLoop(AudioClipType.PrizeWheel, 1f));
        Assert.Empty(Output.Played);

        var own = new SceneObject("monster").AddComponent<AudioPlayer>();
        // The sound switch does not reach PlaySound3D: the caller's own player still plays while
        // sound is off.
        audio.PlaySound3D(own, AudioClipType.MonsterAttack);
        Assert.Equal("roar", Assert.Single(Output.Played).Clip);
        // Disabling the player is what silences it; the count of played sounds stays at one.
        own.Enabled = false;
        audio.PlaySound3D(own, AudioClipType.MonsterAttack);
        Assert.Single(Output.Played);
    }

    [Fact]
    public void With_music_off_the_new_clip_waits_silently_on_the_player_and_StopBGMusic_does_nothing()
    {
        var audio = ManagerWith(Pack(AudioClipType.BGM_Main, Clip("theme")));
        audio.SetMusicOn(false);
        // The clip is put on the player even with music off. That is what lets the music start
        // when it is switched on again.
        audio.PlayBGMusic(AudioClipType.BGM_Main, 1f);
        Assert.Equal("theme", audio.MusicPlayer.Clip!.Name);
        Assert.Empty(Output.Played);
        // Does nothing while music is off. If it cleared the clip, there would be nothing left to
        // resume.
        audio.StopBGMusic();
        Assert.NotNull(audio.MusicPlayer.Clip);

        // Music on again: the player picks its clip up.
        audio.SetMusicOn(true);
        Assert.Equal("theme", Assert.Single(Output.Played).Clip);
        // With music on, stopping also takes the clip off the player and frees its voice.
        audio.StopBGMusic();
        Assert.Null(audio.MusicPlayer.Clip);
        Assert.Equal(0, Output.VoiceCount);
    }

    [Fact]
    public void A_looping_sound_goes_on_across_a_scene_load_until_it_is_stopped()
    {
        Scenes.Register("Other", _ => { });
        var audio = ManagerWith(Pack(AudioClipType.PrizeWheel, Clip("wheel", 0.2f)));
        var loop = audio.PlaySoundLoop(AudioClipType.PrizeWheel, 0.5f);
        Assert.NotNull(loop);
        Assert.Equal(("wheel", 0.5f, true), (Output.Played[0].Clip, Output.Played[0].Volume, Output.Played[0].Loop));

        // The looping player must survive the change of scene, since only StopSoundLoop may end
        // it.
        world.Host.LoadScene("Other");
        world.Frames(60);
        Assert.True(loop.IsPlaying);

        audio.StopSoundLoop(loop);
        // The player is destroyed rather than just stopped, and that takes effect by the end of a
        // frame, so one has to run before the check.
        world.Frames(1);
        Assert.False(loop);
        Assert.Equal(0, Output.VoiceCount);
    }

    [Fact]
    public void The_listener_switch_pauses_and_resumes_every_sound()
    {
        // No packs are needed: the listener sits on the manager's own object, and its switch
        // pauses the output as a whole.
        var audio = ManagerWith();
        Assert.NotNull(audio.GetComponent<AudioListener>());
        audio.SetListenerOn(false);
        Assert.True(Output.Paused);
        audio.SetListenerOn(true);
        Assert.False(Output.Paused);
    }

    [Fact]
    public void The_shipped_configuration_has_small_clips_for_every_kind()
    {
        // Nothing is registered in this test, so this loads the configuration that ships with the
        // game.
        var config = Assert.IsType<AudioConfig>(AudioConfig.Instance);
        foreach (var type in Enum.GetValues<AudioClipType>().Where(t => t != AudioClipType.None))
        {
            // Takes the last pack of a kind because a later pack replaces an earlier one in the
            // manager too.
            var pack = config.AudioPacks.LastOrDefault(p => p.myType == type);
            Assert.True(pack is { myClips.Count: > 0 }, $"no clip for {type}");
            foreach (var clip in pack.myClips)
            {
                Assert.NotNull(clip);
                // One channel at 22050 Hz and at most 5 s keep a clip to about 110,000 samples.
                Assert.Equal((1, 22050), (clip.Channels, clip.Frequency));
                Assert.InRange(clip.Length, 0.01f, 5f);
            }
        }

        // Loading the configuration must not log a warning or an error.
        Assert.DoesNotContain(world.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void Vibration_reaches_the_sdk_only_while_switched_on()
    {
        Assert.True(VibrateManager.Instance.IsOn);
        VibrateManager.Instance.SetVibrateOn(false);
        VibrateManager.Instance.Vibrate(VibrateType.Light, 1f);
        VibrateManager.Instance.Shake();
        // While vibration is off the SDK manager is not even created; the first vibration after
        // switching it on brings it into being.
        Assert.Null(EngineObject.FindObjectOfType<QorSDKManager>());
        Assert.DoesNotContain(world.Lines, l => l.Text == Vibration.VibrateLine);

        VibrateManager.Instance.SetVibrateOn(true);
        VibrateManager.Instance.Vibrate(VibrateType.Heavy, 1f);
        VibrateManager.Instance.Shake();
        Assert.NotNull(EngineObject.FindObjectOfType<QorSDKManager>());
        Assert.Contains(world.Lines, l => l.Text == Vibration.VibrateLine);
    }

    [Fact]
    public void Every_start_of_the_game_begins_with_vibration_on()
    {
        VibrateManager.Instance.SetVibrateOn(false);
        // The switch is turned off first, so finding it on again proves that the restart dropped
        // the earlier state.
        using var next = world.Restart();
        Assert.True(VibrateManager.Instance.IsOn);
    }
}
