using System.Globalization;

namespace Bench;

/// <summary>
/// Measures the engine: frame cost and allocations on the headless host, and the desktop host's
/// drawing rate; and the file readers against damaged files (fuzz, not part of all).
/// Usage: Bench [frames|ui|tweens|screens|shop|result|world|lang|level|desktop|all|fuzz [samples] [seed]].
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        var what = args.Length > 0 ? args[0] : "all";
        switch (what)
        {
            case "fuzz":
                return FuzzBench.Run(args);
            case "fuzz-one":
                return FuzzBench.RunOne(args);
        }

        if (what is "frames" or "all")
        {
            FrameBench.Run();
        }

        if (what is "ui" or "all")
        {
            UiBench.Run();
        }

        if (what is "tweens" or "all")
        {
            TweenBench.Run();
        }

        if (what is "screens" or "all")
        {
            MainScreenBench.Run();
        }

        if (what is "shop" or "all")
        {
            SkinShopBench.Run();
        }

        if (what is "result" or "all")
        {
            ResultScreenBench.Run();
        }

        if (what is "world" or "all")
        {
            WorldBench.Run();
        }

        if (what is "lang" or "all")
        {
            LanguageBench.Run();
        }

        if (what is "level" or "all")
        {
            LevelBench.Run();
        }

        if (what is "startup")
        {
            return StartupBench.Run(args.Length > 1 ? args[1] : null);
        }

        if (what is "desktop" or "all")
        {
            return DesktopBench.Run();
        }

        return 0;
    }
}
