using Game;

namespace App;

/// <summary>The scenes the executable can start in, checked before a window opens.</summary>
public static class KnownScenes
{
    public static readonly string[] Names =
    [
        GameScenes.Init,
        GameManager.MainScene,
        GameManager.GameScene,
        MapPreview.MapScene,
        MapPreview.PlayScene,
        MapPreview.GalleryScene,
    ];

    public static string List => string.Join(", ", Names);

    public static bool IsKnown(string name) => Array.IndexOf(Names, name) >= 0;

    /// <summary>Gives the running engine a builder for every one of <see cref="Names"/>.</summary>
    public static void Register()
    {
        GameScenes.Register();
        MapPreview.Register();
    }
}
