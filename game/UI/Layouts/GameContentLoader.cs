/*
 * Answers resource requests by building content in code. Load picks a branch by the requested
 * type, then LoadSprite or LoadTemplate matches the path; whatever they do not know yields null.
 * Numbered sprite paths are recognised by the prefixes cut from the path formats, and the number
 * after the prefix goes to Art.
 */
using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// Serves the game's code-built content under its resource paths: screen templates, level icons,
/// heads and skin icons. The engine keeps what it answers, so each is built once per run.
/// </summary>
public sealed class GameContentLoader : IResourceLoader
{
    /// <summary>
    /// Cut from the format constants, so a changed format is followed here too.
    /// </summary>
    private static readonly string LevelIconPrefix = Prefix(Const.Path.LevelIconFormat);
    private static readonly string HeadIconPrefix = Prefix(Const.Path.HeadIconFormat);
    private static readonly string SkinIconPrefix = Prefix(Const.Path.SkinIconFormat);

    public object? Load(string path, Type type)
    {
        ArgumentNullException.ThrowIfNull(path);
        // The type must match exactly; a request for a base type gets null.
        if (type == typeof(Sprite))
        {
            return LoadSprite(path);
        }

        return type == typeof(SceneObject) ? LoadTemplate(path) : null;
    }

    private static Sprite? LoadSprite(string path)
    {
        if (path == UiPaths.CoinIcon)
        {
            return Art.Coin;
        }

        if (path == UiPaths.DiamondIcon)
        {
            return Art.Diamond;
        }

        // A path with the right prefix but no valid number falls through to the next test.
        if (TryId(path, LevelIconPrefix, out var type))
        {
            return Art.LevelIcon(type);
        }

        if (TryId(path, HeadIconPrefix, out var head))
        {
            return Art.Head(head);
        }

        return TryId(path, SkinIconPrefix, out var skin) ? Art.SkinIcon(skin) : null;
    }

    private static SceneObject? LoadTemplate(string path) => path switch
    {
        UiPaths.PanelMain => MainLayout.Build(Resources.Load<SceneObject>(UiPaths.LevelCell)!),
        UiPaths.LevelCell => LevelCellLayout.Build(),
        UiPaths.PanelSkin => SkinLayout.Build(Resources.Load<SceneObject>(UiPaths.SkinCell)!),
        UiPaths.SkinCell => SkinCellLayout.Build(),
        UiPaths.PanelTopBar => TopBarLayout.Build(),
        UiPaths.PanelSettings => SettingsLayout.Build(),
        UiPaths.PanelTips => TipsLayout.Build(),
        UiPaths.PanelBuyNoAds => NoAdsLayout.Build(),
        UiPaths.PanelLoading => LoadingLayout.Build(),
        UiPaths.PanelGame => GameLayout.Build(),
        UiPaths.PanelResult => ResultLayout.Build(),
        _ => null,
    };

    /// <summary>
    /// The whole rest of the path must be an integer; a sign is accepted, an empty rest is not.
    /// </summary>
    private static bool TryId(string path, string prefix, out int id)
    {
        id = 0;
        return path.StartsWith(prefix, StringComparison.Ordinal) &&
            int.TryParse(path.AsSpan(prefix.Length), NumberStyles.Integer, CultureInfo.InvariantCulture, out id);
    }

    /// <summary>
    /// Text after "{0}" is dropped, so a format must end there for TryId to match. A format without
    /// "{0}" throws when the class is initialised.
    /// </summary>
    private static string Prefix(string format) => format[..format.IndexOf("{0}", StringComparison.Ordinal)];
}
