/*
 * Holds a fixed table of skin looks and offers two ways into it: the whole list in order, or one
 * look by skin id. The lookup goes by position and never compares the stored SkinID, taking id 1
 * as the first row and wrapping at the table's length. With sixteen rows, id 17 gives the first
 * again, and id 0 gives the last, because adding the length before the second remainder lifts -1
 * to 15.
 */
namespace Game;

/// <summary>The looks of the sixteen skins: the first twelve are everyday outfits, the last four the special ones.</summary>
internal static class SkinStyles
{
    /// <summary>
    /// Row order is part of the contract: the row at index i must carry SkinID i + 1, or a lookup
    /// returns another skin's look. Adding or removing a row also changes where larger ids wrap.
    /// The five colours run body, skin, legs, shoes, accent and share one type, so a swapped pair
    /// still compiles. A row that leaves out the last argument gets a Chubby of 1.
    /// </summary>
    private static readonly SkinStyle[] All =
    [
        new(1, "Sunny", ModelKit.Hex("#ffb703"), ModelKit.Hex("#ffd7b5"), ModelKit.Hex("#3a5a9b"), ModelKit.Hex("#ffffff"), ModelKit.Hex("#e63946"), HatKind.Cap, Extra.None),
        new(2, "Bunny", ModelKit.Hex("#f4a6c8"), ModelKit.Hex("#ffe0cc"), ModelKit.Hex("#ffffff"), ModelKit.Hex("#f06292"), ModelKit.Hex("#ffffff"), HatKind.BunnyEars, Extra.None),
        new(3, "Gent", ModelKit.Hex("#2b2d42"), ModelKit.Hex("#f1c9a5"), ModelKit.Hex("#2b2d42"), ModelKit.Hex("#111111"), ModelKit.Hex("#d90429"), HatKind.TopHat, Extra.Glasses),
        new(4, "Chef", ModelKit.Hex("#f8f9fa"), ModelKit.Hex("#e8b98f"), ModelKit.Hex("#495057"), ModelKit.Hex("#212529"), ModelKit.Hex("#e76f51"), HatKind.ChefHat, Extra.Scarf),
        new(5, "Builder", ModelKit.Hex("#f77f00"), ModelKit.Hex("#c68b59"), ModelKit.Hex("#264653"), ModelKit.Hex("#6d4c41"), ModelKit.Hex("#ffd60a"), HatKind.Helmet, Extra.Belt),
        new(6, "Kitty", ModelKit.Hex("#9b5de5"), ModelKit.Hex("#ffe5d0"), ModelKit.Hex("#5a189a"), ModelKit.Hex("#f15bb5"), ModelKit.Hex("#f15bb5"), HatKind.CatEars, Extra.None, 1.05f),
        new(7, "Skater", ModelKit.Hex("#06d6a0"), ModelKit.Hex("#a97142"), ModelKit.Hex("#073b4c"), ModelKit.Hex("#ef476f"), ModelKit.Hex("#118ab2"), HatKind.Beanie, Extra.Backpack),
        new(8, "Party", ModelKit.Hex("#ef476f"), ModelKit.Hex("#ffd7b5"), ModelKit.Hex("#26547c"), ModelKit.Hex("#ffd166"), ModelKit.Hex("#ffd166"), HatKind.PartyHat, Extra.None),
        new(9, "Pirate", ModelKit.Hex("#8d0801"), ModelKit.Hex("#deb887"), ModelKit.Hex("#3d2b1f"), ModelKit.Hex("#1b1b1b"), ModelKit.Hex("#f2c14e"), HatKind.PirateHat, Extra.Belt),
        new(10, "DJ", ModelKit.Hex("#3a86ff"), ModelKit.Hex("#8d5524"), ModelKit.Hex("#1d3557"), ModelKit.Hex("#ffbe0b"), ModelKit.Hex("#ff006e"), HatKind.Headphones, Extra.Glasses),
        new(11, "Gardener", ModelKit.Hex("#80b918"), ModelKit.Hex("#ffdbac"), ModelKit.Hex("#795548"), ModelKit.Hex("#5d4037"), ModelKit.Hex("#ff5d8f"), HatKind.Flower, Extra.Backpack),
        new(12, "Robo", ModelKit.Hex("#adb5bd"), ModelKit.Hex("#ced4da"), ModelKit.Hex("#6c757d"), ModelKit.Hex("#343a40"), ModelKit.Hex("#00b4d8"), HatKind.Antenna, Extra.None, 1.1f),
        new(13, "King", ModelKit.Hex("#7209b7"), ModelKit.Hex("#f1c27d"), ModelKit.Hex("#3c096c"), ModelKit.Hex("#ffd700"), ModelKit.Hex("#ffd700"), HatKind.Crown, Extra.Cape),
        new(14, "Angel", ModelKit.Hex("#ffffff"), ModelKit.Hex("#ffe8d6"), ModelKit.Hex("#caf0f8"), ModelKit.Hex("#ade8f4"), ModelKit.Hex("#ffe066"), HatKind.Halo, Extra.Wings),
        new(15, "Devil", ModelKit.Hex("#d00000"), ModelKit.Hex("#ffba08"), ModelKit.Hex("#370617"), ModelKit.Hex("#03071e"), ModelKit.Hex("#1b1b1b"), HatKind.Horns, Extra.Cape),
        new(16, "Wizard", ModelKit.Hex("#3f37c9"), ModelKit.Hex("#f3d2b3"), ModelKit.Hex("#240046"), ModelKit.Hex("#4cc9f0"), ModelKit.Hex("#ffd60a"), HatKind.WizardHat, Extra.Scarf),
    ];

    /// <summary>
    /// Hands out the table itself as a read-only list, without copying. Indexes start at 0, so id 5
    /// is at Styles[4], and unlike the lookup by id an index past the end throws.
    /// </summary>
    public static IReadOnlyList<SkinStyle> Styles => All;

    /// <summary>The look of a skin id; ids beyond the table cycle through it so every id has a model.</summary>
    public static SkinStyle For(int skinId) => All[(((skinId - 1) % All.Length) + All.Length) % All.Length];
}
