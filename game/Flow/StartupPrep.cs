using System.Reflection;
using Engine;
using Framework;

namespace Game;

/// <summary>
/// What the start needs that belongs to no world, made on worker threads from the moment the
/// process starts, while the window opens and the SDK starts: the pictures of the splash and the
/// main screen, how shipped and stored data is read and written, and how components are copied.
/// Each is made once, by whoever asks first, so the game runs the same without it, only slower to
/// start. Each list runs in the order the start asks for its items. <see cref="StartupWarmup"/>
/// does the part that needs the running world, within frames.
/// </summary>
public static class StartupPrep
{
    // The level icons repeat every four types; the skin cell's template shows the first skin.
    private const int LevelIconDesigns = 4;
    private const int TemplateSkin = 1;

    private static readonly Type[] Data =
    [
        typeof(GameConfig), typeof(LanguageConfig), typeof(TableLevel), typeof(TableSkin), typeof(PlayerData),
        typeof(AudioConfig), typeof(SettingData), typeof(WebSettings), typeof(CryptoSettings),
    ];

    /// <summary>Starts the work (best before the host boots); a part that fails is logged and stops early.</summary>
    public static Task Begin()
    {
        Task work;
        // The workers take no world with them, whoever calls: nothing here may touch a world's state.
        using (ExecutionContext.SuppressFlow())
        {
            work = Task.WhenAll(Task.Run(PaintPictures), Task.Run(PrepareData));
        }

        // Nothing here may stop the start: what failed is simply made later, when first asked for.
        work.ContinueWith(
            static t => Log.Warning($"start-up preparation stopped early: {t.Exception!.GetBaseException().Message}"),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted,
            TaskScheduler.Default);
        return work;
    }

    private static void PaintPictures()
    {
        // The splash's first.
        _ = Art.Background;
        _ = Art.Mascot;
        _ = Sprites.Circle(256);
        foreach (var picture in typeof(Art).GetProperties(BindingFlags.Public | BindingFlags.Static))
        {
            if (picture.PropertyType == typeof(Sprite))
            {
                picture.GetValue(null);
            }
        }

        for (var type = 1; type <= LevelIconDesigns; type++)
        {
            Art.LevelIcon(type);
        }

        Art.SkinIcon(TemplateSkin);
    }

    private static void PrepareData()
    {
        foreach (var type in Data)
        {
            Json.Prepare(type);
        }

        Preferences.PrepareWriting();

        // Last, as the screens are cloned only once the SDK has answered.
        foreach (var type in CloneableComponents())
        {
            EngineObject.PrepareCloning(type);
        }
    }

    private static IEnumerable<Type> CloneableComponents() =>
        new[] { typeof(EngineObject).Assembly, typeof(StorageBase<>).Assembly, typeof(StartupPrep).Assembly }
            .SelectMany(a => a.GetTypes())
            .Where(t => t.IsSubclassOf(typeof(Component)) && !t.IsAbstract && !t.ContainsGenericParameters
                && t.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null);
}
