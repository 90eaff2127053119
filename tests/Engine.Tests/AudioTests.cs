/*
 * Exercises audio clips, players, the listener and the mix against a silent output that records
 * what was played and counts its live voices. Most tests make a player with Source, give it a
 * short clip from Clip, run frames, and compare the player's state with the output's record.
 * Durations are counted in frames of 1/60 s, so a 0.5 s clip lasts 30 frames. The wave and mix
 * tests call their functions directly and need no frames.
 */
using Engine;
using TestSupport;

namespace Engine.Tests;

public sealed class AudioTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Looks up the current runtime's output on each use, and fails the test if that is not the
    /// silent one whose records the tests read.
    /// </summary>
    private static SilentAudioOutput Output => Assert.IsType<SilentAudioOutput>(AudioSystem.Current.Output);

    // A clip of the given length at 1 kHz, so lengths are exact in frames of 1/60 s.
    private static AudioClip Clip(string name, float seconds) => AudioClip.Create(name, new short[(int)(seconds * 1000)], 1, 1000);

    private static AudioPlayer Source() => new SceneObject("speaker").AddComponent<AudioPlayer>();

    [Fact]
    public void Wave_files_round_trip_and_anything_but_pcm_is_refused()
    {
        // The extreme values catch clipping or sign errors. Read as two channels, the six samples
        // make three frames.
        short[] samples = [0, 1200, -1200, short.MaxValue, short.MinValue, 7];
        var clip = AudioClip.FromWav("tone", WavFile.Write(samples, 2, 22050));
        Assert.Equal(samples, clip.Samples);
        Assert.Equal((2, 22050, 3), (clip.Channels, clip.Frequency, clip.Frames));

        var floatWave = WavFile.Write(samples, 1, 22050);
        // The tag is a little-endian 16-bit number, so changing its low byte is enough; the rest
        // of the file stays valid and only the format can be the reason for refusal.
        floatWave[20] = 3; // format tag: IEEE float
        Assert.Throws<InvalidDataException>(() => WavFile.Read(floatWave));
        Assert.Throws<InvalidDataException>(() => WavFile.Read("not a wave file at all"u8));
        // A PCM wave header takes at least 44 bytes, so 50 bytes leave at most 6 of the 12 bytes
        // of samples: the data is shorter than declared.
        Assert.Throws<InvalidDataException>(() => WavFile.Read(WavFile.Write(samples, 1, 22050).AsSpan(0, 50)));
    }

    [Fact]
    public void Clips_load_from_wave_files_in_the_content_folder_and_unknown_paths_give_null()
    {
        var content = Path.Combine(world.DataFolder, "content");
        Directory.CreateDirectory(Path.Combine(content, "Audio"));
        File.WriteAllBytes(Path.Combine(content, "Audio", "beep.wav"), WavFile.Write(new short[441], 1, 44100));
        // A valid wave file one level above the content folder. It makes the null for "../outside"
        // mean that the path was refused, not that no file was there.
        File.WriteAllBytes(Path.Combine(world.DataFolder, "outside.wav"), WavFile.Write(new short[441], 1, 44100));
        using var host = new HeadlessHost(new RuntimeOptions { DataFolder = world.DataFolder, ContentFolder = content });

        var clip = AudioClip.Load("Audio/beep");
        Assert.NotNull(clip);
        Assert.Equal("Audio/beep", clip.Path);
        // 441 frames at 44100 Hz are 0.01 s.
        Assert.Equal(0.01f, clip.Length, 4);
        // Both ways of loading must hand out the same instance for one path.
        Assert.Same(clip, Resources.Load<AudioClip>("Audio/beep"));
        Assert.Null(AudioClip.Load("Audio/missing"));
        Assert.Null(AudioClip.Load("../outside"));
    }

    [Fact]
    public void Play_records_the_clip_and_the_voice_lasts_the_clip_length_unless_it_loops()
    {
        var once = Source();
        once.Clip = Clip("jingle", 0.5f);
        once.Volume = 0.8f;
        once.Play();
        var looped = Source();
        looped.Clip = Clip("music", 0.5f);
        looped.Loop = true;
        looped.Play();

        // No frame has run since the two Play calls, so the present frame count and time are also
        // those recorded for both sounds.
        Assert.Equal([new PlayedSound("jingle", 0.8f, false, Time.FrameCount, Time.UnscaledTime), new PlayedSound("music", 1f, true, Time.FrameCount, Time.UnscaledTime)], Output.Played);
        // The 0.5 s clip ends at frame 30. Checking at 29 and 31 keeps clear of rounding on the
        // boundary frame.
        world.Frames(29);
        Assert.True(once.IsPlaying);
        world.Frames(2);
        Assert.False(once.IsPlaying);
        // Two more seconds, four times the clip's length, so only looping can keep this player
        // going.
        world.Frames(120);
        Assert.True(looped.IsPlaying);
        looped.Stop();
        Assert.False(looped.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_at_the_scaled_volume_and_stop_ends_them_all()
    {
        var source = Source();
        source.Volume = 0.5f;
        var click = Clip("click", 1f);
        source.PlayOneShot(click, 0.5f);
        // The one-shot scale is multiplied by the player's volume and then limited: 0.5 x 0.5 =
        // 0.25, 0.5 x 4 = 2 becomes 1, and NaN becomes 0.
        source.PlayOneShot(click, 4f);
        source.PlayOneShot(click, float.NaN);
        // A null clip is ignored: neither the record nor the voice count below includes it.
        source.PlayOneShot(null);

        Assert.Equal([0.25f, 1f, 0f], Output.Played.Select(p => p.Volume));
        // The one-shot at zero volume still takes up a voice.
        Assert.Equal(3, Output.VoiceCount);
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.Equal(0, Output.VoiceCount);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_global_pause_holds_every_voice_where_it_is()
    {
        var source = Source();
        source.Clip = Clip("jingle", 0.5f);
        source.Play();
        world.Frames(15);
        AudioListener.Pause = true;
        // Ten seconds of pause, far beyond the clip's length; a voice that went on counting would
        // be finished by now.
        world.Frames(600);
        Assert.True(source.IsPlaying);
        Assert.True(Output.Paused);

        AudioListener.Pause = false;
        // 15 frames were played before the pause, so these 14 make 29 of 30 and the next two pass
        // the end.
        world.Frames(14);
        Assert.True(source.IsPlaying);
        world.Frames(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_disabled_player_is_silent_and_picks_its_clip_up_again_when_enabled()
    {
        var source = Source();
        source.Clip = Clip("music", 2f);
        source.Loop = true;
        source.Play();
        source.Enabled = false;
        Assert.False(source.IsPlaying);
        // A one-shot asked for while disabled is dropped, not kept for later: the record after
        // enabling holds only the music, twice.
        source.PlayOneShot(Clip("click", 0.1f));
        Assert.Equal(0, Output.VoiceCount);

        source.Enabled = true;
        Assert.True(source.IsPlaying);
        Assert.Equal(["music", "music"], Output.Played.Select(p => p.Clip));

        // Asked to play while disabled: starts on enable; stopped meanwhile: stays silent.
        source.Enabled = false;
        source.Clip = Clip("other", 2f);
        source.Play();
        // The count is unchanged, so Play on a disabled player only notes the wish and sends
        // nothing to the output.
        Assert.Equal(2, Output.Played.Count);
        source.Enabled = true;
        Assert.Equal("other", Output.Played[^1].Clip);
        source.Enabled = false;
        // Stop while disabled cancels the pending start, so enabling again stays silent.
        source.Stop();
        source.Enabled = true;
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Volume_changes_reach_the_playing_clip_and_are_kept_between_zero_and_one()
    {
        var source = Source();
        source.Clip = Clip("music", 2f);
        source.Play();
        source.Volume = 0.3f;
        // The voice count, 1 here, doubles as the voice's number, which works because this test
        // starts just one voice.
        var voiceVolume = Output.VolumeOf(Output.VoiceCount);
        Assert.Equal(0.3f, voiceVolume);
        // Values outside the range are pulled to the nearest end, and NaN, which compares with
        // nothing, has to end up as 0.
        source.Volume = 7f;
        Assert.Equal(1f, source.Volume);
        source.Volume = -1f;
        Assert.Equal(0f, source.Volume);
        source.Volume = float.NaN;
        Assert.Equal(0f, source.Volume);
        Assert.Equal(0f, Output.VolumeOf(Output.VoiceCount));
    }

    [Fact]
    public void Destroying_a_player_stops_its_clip_and_its_one_shots()
    {
        var source = Source();
        source.Clip = Clip("music", 2f);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Clip("click", 1f));
        var output = Output;
        EngineObject.Destroy(source.SceneObject);
        // Destroy takes effect during a frame, so the voices can be counted only after one has
        // run.
        world.Frames(1);
        Assert.Equal(0, output.VoiceCount);
    }

    [Fact]
    public void A_second_listener_is_reported()
    {
        new SceneObject("ear").AddComponent<AudioListener>();
        Assert.DoesNotContain(world.Lines, l => l.Text.Contains("audio listeners", StringComparison.Ordinal));
        // One listener is normal; the warning comes with the second and states how many there are.
        new SceneObject("ear 2").AddComponent<AudioListener>();
        Assert.Contains(world.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("2 audio listeners", StringComparison.Ordinal));
    }

    /// <summary>The mix: quiet sums pass with only the gain, loud ones bend under full scale, never past it, and smoothly.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(-1f)]
    [InlineData(1.7f)]
    [InlineData(2.5f)]
    [InlineData(-4f)]
    [InlineData(16f)]
    [InlineData(1e9f)]
    public void The_mix_keeps_every_sum_below_full_scale_and_leaves_quiet_ones_alone(float sum)
    {
        Span<float> block = [sum];
        AudioMix.Apply(block);
        var gained = sum * AudioMix.Gain;
        // Below the knee the result must equal the gained sum exactly, so quiet sound is not
        // coloured. Above it only the bounds and the sign are fixed, not the curve.
        if (MathF.Abs(gained) <= AudioMix.Knee)
        {
            Assert.Equal(gained, block[0]);
        }
        else
        {
            Assert.InRange(MathF.Abs(block[0]), AudioMix.Knee, AudioMix.Ceiling);
            Assert.Equal(MathF.Sign(sum), MathF.Sign(block[0]));
        }

        // Checked on both branches; even a sum of 1e9 must stay strictly under full scale.
        Assert.True(MathF.Abs(block[0]) < 1f);
    }

    [Fact]
    public void The_limiter_rises_steadily_without_a_step_at_the_knee_and_turns_nan_into_silence()
    {
        var previous = 0f;
        for (var x = 0f; x < 4f; x += 0.001f)
        {
            var y = AudioMix.Limit(x);
            // The input grows by 0.001 per step, so the output may never fall and may rise by at
            // most that plus a rounding margin. A jump at the knee would break the limit.
            Assert.True(y >= previous && y - previous <= 0.0011f, $"at {x}: {previous} to {y}");
            previous = y;
        }

        Assert.Equal(0f, AudioMix.Limit(float.NaN));
    }
}
