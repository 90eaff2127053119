/*
 * Keeps in one place the texts and numbers by which code refers to parts of templates and scenes.
 * The compiler can't check a text against the template it names, so a rename on one side only
 * shows up at run time. The template paths here are complete, while an effect name becomes a path
 * only through Path.GetFx.
 */
namespace Game;

public static partial class Const
{
    /// <summary>
    /// Names the models and the map share with the actors: tags, layers, animator states, attach
    /// points and the resource paths of templates that no id chooses.
    /// </summary>
    internal static class Model
    {
        public const string TagItem = "Item";
        public const string TagCarried = "Carried";
        public const string TagCollector = "Collector";
        public const string TagPlayer = "Player";

        public const int LayerDefault = 0;
        /// <summary>
        /// A layer number, not a bit mask: 6 and 7 share bits, so a mask needs a shift, such as 1
        /// &lt;&lt; 6 = 64 for this layer.
        /// </summary>
        public const int LayerItem = 6;
        public const int LayerGround = 7;
        public const int LayerActor = 8;
        public const int LayerMonster = 9;

        public const string AnimRun = "Run";
        public const string AnimIdle = "Idle";
        public const string AnimCaught = "Caught";
        public const string AnimAttack = "Attack";
        public const string AnimDeath = "Death";
        public const string AnimWin = "Win";

        /// <summary>Function name of the footstep events of the run clip.</summary>
        public const string EventFootstep = "OnFootstep";

        /// <summary>
        /// A bare name without a folder: Path.GetFx turns it into "Templates/Fx/HideFx".
        /// </summary>
        public const string FxHide = "HideFx";
        public const string FxHit = "HitFx";
        public const string FxWin = "WinFx";

        public const string HideBoxPath = "Templates/Props/HideBox";
        public const string GuideArrowPath = "Templates/Props/GuideArrow";
        public const string WarningSignPath = "Templates/Props/WarningSign";
        public const string MonsterRealPath = "Templates/Monsters/Monster_Real";
        public const string MonsterFakePath = "Templates/Monsters/Monster_Fake";
        public const string MapPath = "Templates/Map/GameMap";

        // Attach points on the actors of the map.
        public const string Avatar = "Avatar";
        public const string ItemHolder = "ItemHolder";
        public const string Indicator = "Indicator";
        public const string BossTip = "BossTip";
        public const string HideBox = "HideBox";
        /// <summary>
        /// Same text as FxWin, but this one names an attach point and not an effect, so changing
        /// one must not drag the other along.
        /// </summary>
        public const string WinFx = "WinFx";
        public const string CameraTarget = "CameraTarget";
        public const string CatchZone = "CatchZone";
        /// <summary>
        /// Can't be called Model like its text, because C# forbids a member with the name of its
        /// enclosing type.
        /// </summary>
        public const string ModelRoot = "Model";

        // Map containers.
        public const string CtnCollection = "CtnCollection";
        public const string CtnPlayers = "CtnPlayers";
        public const string CtnMonsters = "CtnMonsters";
        public const string CtnFakeMonsters = "CtnFakeMonsters";
        public const string CtnItems = "CtnItems";

        public const int SkinCount = 16;
        public const int CompanionSkinCount = 12;
        /// <summary>
        /// Matches the types 1 to 4 that Path.GetItem and Path.GetCollector know; a fifth type
        /// needs a new arm in both, or they return only the folder.
        /// </summary>
        public const int LevelTypes = 4;
        /// <summary>
        /// Path.GetItem doesn't check its index against this count, so the caller has to stay
        /// within the kinds that exist.
        /// </summary>
        public const int ItemKindsOfType1 = 4;
    }
}
