namespace Game;

public static partial class Const
{
    /// <summary>
    /// Keys of the language table (Content/Sheets/Languages.csv). Screens put them on their labels
    /// (LangText) or ask <c>LanguageConfig.GetText</c>; "@" in a text is a line break.
    /// </summary>
    public static class Lang
    {
        // Formats filled at run time.
        public const string TaskFormat = "Game_Task";           // {0} found, {1} needed
        public const string LevelInfoFormat = "Level_Info";     // {0} monsters, {1} wins
        public const string NoAdsTip = "Tips_NoAds";

        /// <summary>Level titles are keys too: the level table's Title column holds them.</summary>
        public const string LevelTitlePrefix = "Level_Title_";

        public const string GameTitle = "Game_Title";
        public const string Close = "Common_Close";
        public const string Ok = "Common_OK";

        // Main screen and level list.
        public const string MainLevels = "Main_Levels";
        public const string MainSettings = "Main_Settings";
        public const string MainSkins = "Main_Skins";
        public const string LevelPlay = "Level_Play";
        public const string LevelUnlock = "Level_Unlock";
        public const string LevelLocked = "Level_Locked";
        public const string LevelNeedDiamonds = "Level_NeedDiamonds";
        public const string LevelTime = "Level_Time";

        // Top bar and loading screen.
        public const string TopBarCoins = "TopBar_Coins";
        public const string TopBarDiamonds = "TopBar_Diamonds";
        public const string Loading = "Loading_Text";

        // Settings.
        public const string SettingsTitle = "Settings_Title";
        public const string SettingsSound = "Settings_Sound";
        public const string SettingsVibrate = "Settings_Vibrate";
        public const string SettingsRestore = "Settings_Restore";
        public const string SettingsInfo = "Settings_Info";
        public const string SettingsOn = "Settings_On";
        public const string SettingsOff = "Settings_Off";

        // No-ads offer.
        public const string NoAdsTitle = "NoAds_Title";
        public const string NoAdsDesc = "NoAds_Desc";
        public const string NoAdsBuy = "NoAds_Buy";
        public const string NoAdsNo = "NoAds_No";

        // Game HUD.
        public const string GameHide = "Game_Hide";
        public const string GameCaught = "Game_Caught";
        public const string GameGo = "Game_Go";
        public const string GameTime = "Game_Time";

        // Result screen.
        public const string ResultWin = "Result_Win";
        public const string ResultLose = "Result_Lose";
        public const string ResultTimeUp = "Result_TimeUp";
        public const string ResultReward = "Result_Reward";
        public const string ResultClaim = "Result_Claim";
        public const string ResultNoThanks = "Result_NoThanks";
        public const string ResultAdDiamond = "Result_AdDiamond";
        public const string ResultReplay = "Result_Replay";
        public const string ResultHome = "Result_Home";

        // Skin shop.
        public const string SkinTitle = "Skin_Title";
        public const string SkinTab0 = "Skin_Tab_0";
        public const string SkinTab1 = "Skin_Tab_1";
        public const string SkinBuy = "Skin_Buy";
        public const string SkinWatchAd = "Skin_WatchAd";
        public const string SkinOwned = "Skin_Owned";

        // Debug options (the console labels options by their property names; these are their readable forms).
        public const string DebugTitle = "Debug_Title";
        public const string DebugUseIP = "Debug_UseIP";
        public const string DebugMMOUser = "Debug_MMOUser";
        public const string DebugCoins = "Debug_Coins";
        public const string DebugDiamonds = "Debug_Diamonds";
        public const string DebugNoAllAds = "Debug_NoAllAds";
        public const string DebugUISwitch = "Debug_UISwitch";
    }
}
