using Engine;

namespace Tools.SoundGen;

/// <summary>
/// Writes the game's sound clips (22.05 kHz mono 16-bit WAVE) into game/Content/Audio:
/// <c>dotnet run --project tools/SoundGen [path/to/game/Content/Audio]</c>. The output is the same on every run.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var folder = args.Length > 0 ? args[0] : FindAudioFolder();
        if (folder is null)
        {
            Console.Error.WriteLine("usage: SoundGen [path/to/game/Content/Audio]");
            return 64;
        }

        Directory.CreateDirectory(folder);
        foreach (var (name, sound, peak) in Clips.All())
        {
            var bytes = WavFile.Write(sound.ToPcm(peak), 1, Synth.Rate);
            File.WriteAllBytes(Path.Combine(folder, name + ".wav"), bytes);
            Console.WriteLine($"{name}.wav  {bytes.Length / 1024} KiB  {sound.Buffer.Length / (float)Synth.Rate:0.00} s");
        }

        return 0;
    }

    private static string? FindAudioFolder()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        {
            var content = Path.Combine(dir.FullName, "game", "Content");
            if (Directory.Exists(content))
            {
                return Path.Combine(content, "Audio");
            }
        }

        return null;
    }
}
