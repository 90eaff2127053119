/*
 * Starts the built game as a child process through RunGame and judges it from outside, by exit
 * code, printed output and the screenshot it writes. One test uses the current display, one takes
 * the display away, and one starts a virtual X server of a chosen size around the game.
 */
using Raylib_cs;

namespace Desktop.Tests;

/// <summary>Runs the real game executable in a window (a virtual X server in CI) and looks at its picture.</summary>
public sealed class WindowSmokeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own folder, and Dispose removes
    /// it with the screenshots and game data inside.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("hac-smoke-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_game_opens_its_window_draws_frames_and_writes_a_screenshot_that_is_not_one_colour()
    {
        // Fails without a display instead of passing quietly, so a badly set up run is noticed.
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "the smoke test needs a display; run it under xvfb-run");
        var shot = Path.Combine(folder, "shot.png");
        var (code, output) = RunGame("--frames", "90", "--screenshot", shot, "--data", Path.Combine(folder, "data"));
        Assert.True(code == 0, output);
        Assert.True(File.Exists(shot), output);

        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((540, 960), (image.Width, image.Height));
            var colours = new HashSet<(byte, byte, byte)>();
            // Every 16th pixel both ways gives 34 x 60 = 2040 samples, enough to tell a drawn
            // scene from a blank one.
            for (var y = 0; y < image.Height; y += 16)
            {
                for (var x = 0; x < image.Width; x += 16)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    colours.Add((c.R, c.G, c.B));
                }
            }

            Assert.True(colours.Count > 8, $"only {colours.Count} colours in the screenshot");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void Without_a_display_the_game_says_so_instead_of_crashing()
    {
        var (code, output) = RunGame(env: ("DISPLAY", null), args: ["--frames", "5"]);
        Assert.Equal(2, code);
        Assert.Contains("no display", output, StringComparison.Ordinal);
    }

    [Fact]
    public void On_a_1366_by_768_screen_the_window_opens_in_portrait_small_enough_to_fit()
    {
        var shot = Path.Combine(folder, "small.png");
        // The launcher brings its own X server: -a picks a free display number and -s passes on
        // the screen size.
        var (code, output) = RunGame(
            null,
            ["--frames", "30", "--screenshot", shot, "--data", Path.Combine(folder, "data")],
            ["xvfb-run", "-a", "-s", "-screen 0 1366x768x24"]);
        Assert.True(code == 0, output);

        var image = Raylib.LoadImage(shot);
        try
        {
            // The upper bound is 768 - 36 - 12 = 720, the height left after the margins above and
            // below.
            Assert.InRange(image.Height, 600, 768 - 36 - 12);
            // A height of 720 asks for a width of 405; one pixel of slack covers rounding.
            Assert.Equal(image.Height * 9 / 16, image.Width, tolerance: 1);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static (int Code, string Output) RunGame(params string[] args) => RunGame(null, args);

    /// <summary>
    /// With a launcher its first word becomes the program and the rest goes before "dotnet", as in
    /// xvfb-run -a -s SCREEN dotnet HideAndCarry.dll ARGS; without one, dotnet is the program
    /// itself.
    /// </summary>
    private static (int Code, string Output) RunGame((string Name, string? Value)? env, string[] args, string[]? launcher = null)
    {
        // A launcher (a virtual X server of another size, say) runs dotnet in its turn.
        string[] game = [.. launcher is null ? [] : launcher[1..].Append("dotnet"), Path.Combine(AppContext.BaseDirectory, "HideAndCarry.dll"), .. args];
        return ChildProcess.Run(launcher?[0] ?? "dotnet", game, env);
    }
}
