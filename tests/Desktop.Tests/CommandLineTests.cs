using App;
using Engine;
using TestSupport;

namespace Desktop.Tests;

/// <summary>The executable's and the play script's command lines, run as a user runs them.</summary>
public sealed class CommandLineTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hac-cli-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void An_unknown_scene_is_refused_with_the_known_names_before_any_window_opens()
    {
        // No display: the refusal must come before the window is tried.
        var (code, output) = ChildProcess.Run("dotnet", [Game, "--scene", "Nowhere"], ("DISPLAY", null));
        Assert.Equal(64, code);
        Assert.Contains("'Nowhere'", output, StringComparison.Ordinal);
        Assert.All(KnownScenes.Names, name => Assert.Contains(name, output, StringComparison.Ordinal));
    }

    // Places no one can write to, root included (permission bits do not stop root).
    public static TheoryData<string> UnwritableFolders => ["/proc/nope", "{folder}/file/data", "{folder}/file"];

    [Theory]
    [MemberData(nameof(UnwritableFolders))]
    public void A_data_folder_given_that_cannot_be_written_is_refused_in_one_line_before_any_window_opens(string data)
    {
        // The theory's data is static and cannot know this instance's folder, so its paths carry a
        // placeholder that is filled in here; "/proc/nope" has none and stays as it is.
        data = data.Replace("{folder}", folder, StringComparison.Ordinal);
        File.WriteAllText(Path.Combine(folder, "file"), "a regular file");

        // No display: a window tried first would end the run with another code.
        var (code, stdout, stderr) = ChildProcess.RunApart("dotnet", [Game, "--data", data, "--frames", "5"], ("DISPLAY", null));
        Assert.Equal(73, code);
        Assert.Empty(stdout);
        // The newline that ends the message would leave an empty last entry; dropping empty
        // entries makes the count one of real lines.
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"HideAndCarry: the data folder '{data}' cannot be written: ", line, StringComparison.Ordinal);
    }

    [Fact]
    public void When_the_default_data_folder_cannot_be_written_the_game_says_so_once_and_plays_on()
    {
        // A missing display fails this test instead of ending it quietly, because the run below
        // needs a window to get as far as writing.
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "this test runs the game in a window; run it under xvfb-run");
        var file = Path.Combine(folder, "file");
        File.WriteAllText(file, "a regular file");

        // The data folder falls under a regular file; a level is played a moment, so the records,
        // the preferences and the SDK stand-in's reports all try to write.
        var (code, stdout, stderr) = ChildProcess.RunApart("dotnet", [Game, "--scene", "Game", "--frames", "240"], ("XDG_DATA_HOME", file));
        Assert.True(code == 0, stdout + stderr);
        // Other lines on standard error are allowed; just one may name the blocked path, which
        // shows the failure is not reported again at each write.
        var line = Assert.Single(stderr.Split('\n'), l => l.Contains(file, StringComparison.Ordinal));
        Assert.Equal($"[error] the data folder '{file}/Qorgames/HideAndCarry' cannot be written: '{file}' is a file, not a folder; progress is kept only until the game closes", line);
        Assert.DoesNotContain("could not write", stdout + stderr, StringComparison.Ordinal);
    }

    [Fact]
    public void Help_lists_every_scene()
    {
        var (code, output) = ChildProcess.Run("dotnet", [Game, "--help"]);
        Assert.Equal(0, code);
        Assert.Contains("--scene NAME", output, StringComparison.Ordinal);
        Assert.Contains("scenes: " + string.Join(", ", KnownScenes.Names), output, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_known_scene_has_a_builder_once_the_game_registers_its_scenes()
    {
        using var world = new TestWorld();
        KnownScenes.Register();
        // The check goes one way: a listed name without a builder fails, while a builder whose
        // name is not listed would go unnoticed.
        Assert.All(KnownScenes.Names, name => Assert.True(Scenes.IsRegistered(name), name));
    }

    [Fact]
    public void The_play_script_resolves_relative_paths_against_the_folder_it_was_run_from()
    {
        // The script as shipped, beside a stand-in set-up step and a stand-in dotnet that records its
        // arguments and publishes a stand-in game that records its own.
        var repo = Path.Combine(folder, "repo");
        Directory.CreateDirectory(Path.Combine(repo, "scripts"));
        File.Copy(Path.Combine(RepositoryRoot(), "play.sh"), Path.Combine(repo, "play.sh"));
        var bin = Path.Combine(folder, "bin");
        Directory.CreateDirectory(bin);
        var seen = Path.Combine(folder, "seen.txt");
        var played = Path.Combine(folder, "played.txt");
        WriteScript(Path.Combine(repo, "scripts", "setup-linux.sh"), "true");
        var game = Path.Combine(folder, "game");
        // Each argument goes on a line of its own, so ReadAllLines gives the argument list back in
        // order.
        WriteScript(game, $"printf '%s\\n' \"$@\" > '{played}'");
        WriteScript(Path.Combine(bin, "dotnet"), $"printf '%s\\n' \"$@\" > '{seen}'; mkdir -p app/bin/play; cp '{game}' app/bin/play/HideAndCarry");
        var caller = Path.Combine(folder, "caller");
        Directory.CreateDirectory(caller);

        var (code, output) = ChildProcess.Run(
            Path.Combine(repo, "play.sh"),
            ["--frames", "3", "--screenshot", "rel.png", "--data", "/abs/data", "--scene", "Main"],
            ("PATH", bin + ":/usr/bin:/bin"),
            caller);

        Assert.True(code == 0, output);
        var publish = File.ReadAllLines(seen);
        Assert.Equal(["publish", "app/App.csproj", "-c", "Release"], publish[..4]);
        Assert.Contains("-p:PublishReadyToRun=true", publish);
        // Of the arguments, rel.png alone is rewritten; the absolute data path and the plain
        // values must arrive unchanged and in order.
        Assert.Equal(
            ["--frames", "3", "--screenshot", Path.Combine(caller, "rel.png"), "--data", "/abs/data", "--scene", "Main"],
            File.ReadAllLines(played));
    }

    private static string Game => Path.Combine(AppContext.BaseDirectory, "HideAndCarry.dll");

    /// <summary>
    /// Climbs from the test's output folder to the nearest folder that holds play.sh. The parent of
    /// the root is null, which ends the loop and leads to the exception.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "play.sh")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("play.sh not found above " + AppContext.BaseDirectory);
    }

    private static void WriteScript(string path, string body)
    {
        File.WriteAllText(path, "#!/bin/sh\n" + body + "\n");
        // Unix needs the execute bit to start the script directly; SetUnixFileMode is not
        // supported on Windows and would throw there.
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }
}
