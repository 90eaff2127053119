using System.Globalization;
using Engine;
using Engine.Desktop;
using Game;

namespace App;

/// <summary>Starts the game in its desktop window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (!CommandLine.TryParse(args, out var command, out var error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(CommandLine.Usage);
            return 64;
        }

        if (command.ShowHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        try
        {
            using var host = new DesktopHost(
                new RuntimeOptions { DataFolder = command.DataFolder, Headless = false },
                new DesktopOptions { MaxFrames = command.Frames, ScreenshotPath = command.Screenshot });
            GameScenes.Register();
            MapPreview.Register();
            host.Run(command.Scene ?? GameScenes.Init);
            return 0;
        }
        catch (NoDisplayException e)
        {
            Console.Error.WriteLine($"HideAndCarry: {e.Message}");
            return 2;
        }
    }
}

/// <summary>The command line: --frames N, --screenshot FILE, --data DIR, --scene NAME.</summary>
public sealed record CommandLine(int? Frames, string? Screenshot, string? DataFolder, bool ShowHelp, string? Scene = null)
{
    public const string Usage = "usage: HideAndCarry [--frames N] [--screenshot FILE.png] [--data DIR] [--scene NAME]";

    public static bool TryParse(string[] args, out CommandLine command, out string error)
    {
        int? frames = null;
        string? shot = null;
        string? data = null;
        string? scene = null;
        var help = false;
        command = new CommandLine(null, null, null, false);
        error = string.Empty;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--frames" when i + 1 < args.Length:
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
                    data = Path.GetFullPath(args[++i]);
                    break;
                case "--scene" when i + 1 < args.Length:
                    scene = args[++i];
                    break;
                case "-h" or "--help":
                    help = true;
                    break;
                default:
                    error = $"unknown or incomplete option '{args[i]}'";
                    return false;
            }
        }

        command = new CommandLine(frames, shot, data, help, scene);
        return true;
    }
}
