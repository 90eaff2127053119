/*
 * Turns level types, skin ids and names into resource paths by plain text building, with no state
 * and no check that the resource exists. Items and collectors go through a switch on the level
 * type, and an unknown type yields the bare folder instead of an exception. The other paths put
 * their argument straight into a format, whatever its value. StartupWarmup loads level and skin
 * icons through these methods.
 */
using System.Globalization;

namespace Game;

public static partial class Const
{
    /// <summary>Builds the resource paths of the game's loadable templates and sprites from ids.</summary>
    public static class Path
    {
        /// <summary>
        /// Ends with a slash because GetItem appends the name directly: type 1 with index 3 gives
        /// "Templates/Items/Item_1_3".
        /// </summary>
        public const string ItemFolder = "Templates/Items/";
        public const string ItemFormat1 = "Item_1_{0}";
        /// <summary>
        /// GetItem fills this format and the two below with a fixed 1, so type 3 with index 7 still
        /// gives "Item_3_1".
        /// </summary>
        public const string ItemFormat2 = "Item_2_{0}";
        public const string ItemFormat3 = "Item_3_{0}";
        public const string ItemFormat4 = "Item_4_{0}";
        public const string CollectorFolder = "Templates/Collectors/";
        public const string CollectorSuffixA = "Collector_A";
        public const string CollectorSuffixB = "Collector_B";
        public const string CollectorSuffixC = "Collector_C";
        public const string AvatarFormat = "Templates/Avatars/Avatar_{0}";
        public const string SkinIconFormat = "Sprites/SkinIcons/SkinIcon_{0}";
        public const string HeadIconFormat = "Sprites/Heads/Head_{0}";
        public const string LevelIconFormat = "Sprites/LevelIcons/LevelIcon_{0}";
        public const string FxFormat = "Templates/Fx/{0}";
        public const string FootstepFormat = "Audio/footstep_{0}";
        /// <summary>
        /// GetFootstep doesn't enforce this limit; an index of 4 would simply give
        /// "Audio/footstep_4".
        /// </summary>
        public const int FootstepCount = 3;

        /// <summary>Level type 1 has one item kind per spawner index; types 2 to 4 have a single kind.</summary>
        public static string GetItem(int pLevelType, int pIndex) => pLevelType switch
        {
            1 => ItemFolder + Format(ItemFormat1, pIndex),
            2 => ItemFolder + Format(ItemFormat2, 1),
            3 => ItemFolder + Format(ItemFormat3, 1),
            4 => ItemFolder + Format(ItemFormat4, 1),
            _ => ItemFolder,
        };

        /// <summary>Level types 1 and 3 share a collector.</summary>
        public static string GetCollector(int pLevelType) => pLevelType switch
        {
            1 or 3 => CollectorFolder + CollectorSuffixA,
            2 => CollectorFolder + CollectorSuffixB,
            4 => CollectorFolder + CollectorSuffixC,
            _ => CollectorFolder,
        };

        public static string GetAvatar(int pSkinID) => Format(AvatarFormat, pSkinID);

        public static string GetSkinIcon(int pSkinID) => Format(SkinIconFormat, pSkinID);

        public static string GetHeadIcon(int pSkinID) => Format(HeadIconFormat, pSkinID);

        public static string GetLevelIcon(int pLevelType) => Format(LevelIconFormat, pLevelType);

        /// <summary>The player's footstep clips are numbered from 1 to <see cref="FootstepCount"/>.</summary>
        public static string GetFootstep(int pIndex) => Format(FootstepFormat, pIndex);

        /// <summary>
        /// Takes a name and not a number, so it can't go through the private Format helper, which
        /// accepts only an int.
        /// </summary>
        public static string GetFx(string pFxName) => string.Format(CultureInfo.InvariantCulture, FxFormat, pFxName);

        /// <summary>
        /// The invariant culture keeps the text of a number, such as its minus sign, independent of
        /// the player's locale.
        /// </summary>
        private static string Format(string pFormat, int pValue) => string.Format(CultureInfo.InvariantCulture, pFormat, pValue);
    }
}
