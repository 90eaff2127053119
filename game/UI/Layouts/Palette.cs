/*
 * Holds the shared colours as read-only static fields, set once when the type is initialised.
 * Opaque colours are parsed from hex, while the see-through ones are given as red, green, blue and
 * alpha from 0 to 1. ResultArt and the zones in ResultLayout write some of the same hex values out
 * again, so a change here does not reach them.
 */
using Engine;

namespace Game;

/// <summary>The game's colours, in one place so every screen looks like the same game.</summary>
public static class Palette
{
    public static readonly Color SkyTop = Color.FromHex("#6FB7FF");
    public static readonly Color SkyBottom = Color.FromHex("#8A6CF0");
    public static readonly Color Ink = Color.FromHex("#3B3F66");
    public static readonly Color InkSoft = Color.FromHex("#7C80A6");
    /// <summary>
    /// SkinLayout also clears its preview camera to this colour at alpha 0, so a new card colour
    /// carries over to the model's edges.
    /// </summary>
    public static readonly Color Card = Color.FromHex("#FFFFFF");
    public static readonly Color CardLocked = Color.FromHex("#EEF0F8");
    public static readonly Color Shadow = new(0.12f, 0.1f, 0.3f, 0.28f);
    public static readonly Color Dim = new(0.08f, 0.06f, 0.2f, 0.62f);
    public static readonly Color Green = Color.FromHex("#39C46E");
    /// <summary>
    /// Goes with Green as the second colour of a chunky button, and is a darker shade of it: the
    /// green channel falls from C4 (196) to 8A (138).
    /// </summary>
    public static readonly Color GreenLip = Color.FromHex("#238A4C");
    public static readonly Color Violet = Color.FromHex("#7B5CF0");
    public static readonly Color VioletLip = Color.FromHex("#5238B8");
    public static readonly Color Orange = Color.FromHex("#FF9F2E");
    public static readonly Color OrangeLip = Color.FromHex("#C86E10");
    public static readonly Color Grey = Color.FromHex("#B9BDD3");
    public static readonly Color GreyLip = Color.FromHex("#8D91AD");
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    public static readonly Color Cyan = Color.FromHex("#37C8F5");
    public static readonly Color Pill = new(0.12f, 0.1f, 0.32f, 0.45f);

    /// <summary>The level clock's plate: nearly solid, so the scene never shows through behind its digits.</summary>
    public static readonly Color ClockPill = new(0.16f, 0.12f, 0.4f, 0.94f);
    public static readonly Color Track = Color.FromHex("#DDE1F0");
    public static readonly Color Ribbon = Color.FromHex("#FF7A59");
    public static readonly Color RibbonLip = Color.FromHex("#C9503A");
    public static readonly Color AddGreen = Color.FromHex("#5CFF8F");
    public static readonly Color ReduceRed = Color.FromHex("#FF5C6C");
}
