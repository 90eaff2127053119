/*
 * Turns the argument array into an immutable record in one left-to-right pass. TryParse gathers
 * values in locals and builds the record only after the last argument is accepted, so a failed
 * parse hands back an empty command and one error text. Scene names are checked against
 * KnownScenes during the pass. Printing the error and the usage text is left to the caller.
 */
using System.Globalization;

namespace App;

/// <summary>The command line: --frames N, --screenshot FILE, --data DIR, --scene NAME, --startup-report.</summary>
public sealed record CommandLine(int? Frames, string? Screenshot, string? DataFolder, bool ShowHelp, string? Scene = null, bool StartupReport = false)
{
    public static readonly string Usage =
        "usage: HideAndCarry [--frames N] [--screenshot FILE.png] [--data DIR] [--scene NAME] [--startup-report]\n" +
        "scenes: " + KnownScenes.List;

    public static bool TryParse(string[] args, out CommandLine command, out string error)
    {
        int? frames = null;
        string? shot = null;
        string? data = null;
        string? scene = null;
        var help = false;
        var report = false;
        command = new CommandLine(null, null, null, false);
        error = string.Empty;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard sends an option that has no value after it to the default case, so ++i
                // cannot run past the end of the array.
                case "--frames" when i + 1 < args.Length:
                    // NumberStyles.None accepts digits alone: "-5", "+5" and " 5" fail to parse,
                    // as does a number too large for int, while "0" parses and fails n < 1.
                    if (!int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
                    {
                        error = $"--frames wants a positive number, not '{args[i]}'";
                        return false;
                    }

                    frames = n;
                    break;
                case "--screenshot" when i + 1 < args.Length:
                    shot = args[++i];
                    break;
                case "--data" when i + 1 < args.Length:
                    // Made absolute against the current directory at once, so a later change of
                    // directory cannot move the data.
                    data = Path.GetFullPath(args[++i]);
                    break;
                case "--scene" when i + 1 < args.Length:
                    scene = args[++i];
                    if (!KnownScenes.IsKnown(scene))
                    {
                        // A name that no builder answers would only show an empty window.
                        error = $"no scene is called '{scene}'; the scenes are: {KnownScenes.List}";
                        return false;
                    }

                    break;
                case "--startup-report":
                    report = true;
                    break;
                case "-h" or "--help":
                    help = true;
                    break;
                default:
                    error = $"unknown or incomplete option '{args[i]}'";
                    return false;
            }
        }

        command = new CommandLine(frames, shot, data, help, scene, report);
        return true;
    }
}
