using Engine;
using Engine.Desktop;
using Game;

namespace App;

/// <summary>Starts the game in its desktop window.</summary>
public static class Program
{
    /// <summary>The exit code of a data folder that cannot be made or written (the usual "cannot create").</summary>
    private const int CantWriteData = 73;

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

        // A folder asked for by name that cannot be written would lose the player's progress:
        // refuse it before the window opens. The default folder is only said once by the engine.
        if (command.DataFolder is { } data && DataFolderCheck.Refusal(data) is { } refusal)
        {
            Console.Error.WriteLine($"HideAndCarry: {refusal}");
            return CantWriteData;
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
