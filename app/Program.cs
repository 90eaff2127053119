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

        StartupPrep.Begin();
        try
        {
            using var host = new DesktopHost(
                new RuntimeOptions { DataFolder = command.DataFolder },
                new DesktopOptions { MaxFrames = command.Frames, ScreenshotPath = command.Screenshot });
            KnownScenes.Register();
            if (command.StartupReport)
            {
                StartupReport.Attach(host);
            }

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
