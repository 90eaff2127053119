using System.Collections;
using System.Diagnostics;
using Engine;
using Framework;

namespace Game;

/// <summary>
/// Builds ahead what the next screens open with, a few milliseconds of each frame (none in a frame
/// that switches scenes) so what is on screen keeps moving and the SDK's answer is taken up soon
/// after it comes: while the SDK starts, the main screen's templates, its sound settings and the
/// level icons; once the main screen is up and drawn, the skin icons and the level's map, models
/// and screens. Each is then ready when first asked for; whatever is asked for before is simply
/// built then, as without this. Lives across the scene loads until it is done. What needs no
/// world is made even earlier, on worker threads, by <see cref="StartupPrep"/>.
/// </summary>
public sealed class StartupWarmup : Behaviour
{
    private static readonly string[] MainTemplates =
    [
        UiPaths.LevelCell, UiPaths.PanelMain, UiPaths.PanelTopBar, UiPaths.SkinCell, UiPaths.PanelSkin,
        UiPaths.PanelSettings, UiPaths.PanelBuyNoAds, UiPaths.PanelTips,
    ];

    private static readonly string[] LevelTemplates = [UiPaths.PanelGame, UiPaths.PanelResult];

    // A frame does pieces until this much of it is spent: the spinner stays alive, the work done soon.
    private const double FrameBudgetMs = 12;

    // Ten seconds at 60 frames per second.
    private const int MaxWaitFrames = 600;

    /// <summary>Starts the work beside whatever runs now.</summary>
    public static void Begin()
    {
        var go = new SceneObject(nameof(StartupWarmup));
        KeepAcrossLoads(go);
        go.AddComponent<StartupWarmup>();
    }

    protected override void OnStart() => StartRoutine(Run());

    // A frame that switches scenes (the SDK has answered) has its own work to finish first.
    private static bool FrameIsFull(Stopwatch frame) => frame.Elapsed.TotalMilliseconds > FrameBudgetMs || Scenes.IsLoadPending;

    private IEnumerator Run()
    {
        // The first frame is the splash's, and the window opens with it.
        yield return null;
        _ = AudioConfig.Instance; // the main screen's sound manager reads it as it starts
        var resources = ResourceManager.Instance;
        var frame = Stopwatch.StartNew();
        foreach (var path in MainTemplates)
        {
            while (FrameIsFull(frame))
            {
                yield return null;
                frame.Restart();
            }

            resources.LoadRes<SceneObject>(path);
        }

        yield return null;
        frame.Restart();
        if (TableLevel.Instance is { } levels)
        {
            for (var i = 0; i < levels.Count; i++)
            {
                while (FrameIsFull(frame))
                {
                    yield return null;
                    frame.Restart();
                }

                resources.LoadRes<Sprite>(Const.Path.GetLevelIcon(levels[i].LevelType));
            }
        }

        // The level's parts wait until the main screen has been drawn: it comes first. A start that
        // never gets there (a broken save, say) does not keep this polling for ever.
        for (var waited = 0; UIManager.Instance?.GetUI<PanelMain>() is not { IsOpened: true }; waited++)
        {
            if (waited > MaxWaitFrames)
            {
                Destroy(SceneObject);
                yield break;
            }

            yield return null;
        }

        yield return null;
        yield return null;
        frame.Restart();
        // The skin shop's icons: nothing on the main screen shows them, so they wait until it is up.
        if (TableSkin.Instance is { } skins)
        {
            for (var i = 0; i < skins.Count; i++)
            {
                while (FrameIsFull(frame))
                {
                    yield return null;
                    frame.Restart();
                }

                resources.LoadRes<Sprite>(Const.Path.GetSkinIcon(skins[i].SkinID));
            }
        }

        yield return null;
        MapBuilder.EnsureModels();
        foreach (var path in LevelTemplates)
        {
            yield return null;
            resources.LoadRes<SceneObject>(path);
        }

        Destroy(SceneObject);
    }
}
