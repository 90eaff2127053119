using Engine;
using Engine.Desktop;
using TestSupport;

namespace Desktop.Tests;

/// <summary>The desktop's sound device layer: real sound when a device opens, one quiet line and silence when none does.</summary>
[Collection(WindowCollection.Name)]
public sealed class AudioDeviceTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_game_plays_through_the_device_or_runs_silently_with_one_line_and_no_crash()
    {
        using (var device = new RaylibAudio())
        {
            if (device.CreateOutput() is { } deviceOutput)
            {
                AudioSystem.Current.InstallOutput(deviceOutput);
            }

            var output = AudioSystem.Current.Output;
            var warnings = world.Lines.Where(l => l.Level != LogLevel.Info).Select(l => l.Text).ToList();
            if (output.CanPlay)
            {
                Assert.Empty(warnings);
            }
            else
            {
                Assert.IsType<SilentAudioOutput>(output);
                Assert.Equal("no sound device could be opened: the game runs silently", Assert.Single(warnings));
            }

            // Either way the game's sound calls work: a loop and overlapping one-shots, paused and stopped.
            var source = new SceneObject("speaker").AddComponent<AudioPlayer>();
            source.Clip = AudioClip.Create("loop", new short[22050], 1, 22050);
            source.Loop = true;
            source.Play();
            var click = AudioClip.Create("click", new short[2205], 1, 22050);
            source.PlayOneShot(click);
            source.PlayOneShot(click, 0.5f);
            world.Frames(3);
            Assert.True(source.IsPlaying);
            AudioListener.Pause = true;
            world.Frames(3);
            Assert.True(source.IsPlaying);
            AudioListener.Pause = false;
            source.Stop();
            Assert.False(source.IsPlaying);
            // As in the desktop host: the runtime (and with it the output) goes before the device closes.
            world.Host.Dispose();
        }
    }
}
