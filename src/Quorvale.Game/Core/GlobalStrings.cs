/*
 * Holds the exact texts under which the game stores, requests and recognises its data, so that
 * they are written in one place. The constants fall into groups by prefix, and each group is a
 * name space of its own: the same text may stand in two groups and mean different data.
 * InitTitleKeys gathers the title data keys for the login, and the colours and title ids at the
 * end are values made or read at run time. Renaming a constant is harmless once its uses follow,
 * but changing its text breaks the link to data that already exists under it.
 */
namespace Quorvale.Game.Core;

/// <summary>The names that the game shares with the local store and the backend, and the colours that carry a meaning.</summary>
public static class GlobalStrings
{
    public const string PACKAGE_NAME = "com.tandrel.quorvale";
    public const string DEFAULT_ANDROID_PUSH_SENDER_ID = "0001";

    // Keys of the local store
    public const string PREF_FB_KEY = "LinkedFacebook";
    /// <summary>
    /// A changed text in this group would leave the value already on a device under the old key,
    /// and the game would read the setting as missing.
    /// </summary>
    public const string PREF_DEVICE_KEY = "LastDeviceIdUsed";
    public const string PREF_LOGIN_METHOD = "UserLoginMethod";
    public const string PREF_PF_ID = "LastPlayfabIdUsed";
    public const string PREF_PF_NAME = "LastPlayfabNameUsed";
    public const string PREF_MUSIC = "Music";
    public const string PREF_SOUND = "Sound";
    public const string PREF_NOTIFICATIONS_OTHER = "NotificationsOther";
    public const string PREF_REMINDER_ENERGY = "ReminderEnergy";
    public const string PREF_REMINDER_GRIND = "ReminderGrind";
    /// <summary>
    /// The local keys of the saved progress mostly put "Save" before the text used in the player
    /// data: "SaveGold" here, "Gold" there. The rule has exceptions, so take the constant and don't
    /// build the key.
    /// </summary>
    public const string PREF_SAVE_GOLD = "SaveGold";
    public const string PREF_SAVE_MINES = "SaveMines";
    public const string PREF_SAVE_BOOSTERS = "SaveBoosters";
    public const string PREF_SAVE_PLAYERLEVEL = "SavePlayerLevel";
    public const string PREF_SAVE_STATISTICS = "SaveStatistics";
    public const string PREF_SAVE_ACHIEVEMENTS = "SaveAchievements";
    /// <summary>
    /// Differs from the player data key for the time, which is "SaveTime" and not "SaveTimestamp".
    /// </summary>
    public const string PREF_SAVE_TIME = "SaveTimestamp";
    public const string PREF_SAVE_BACKEND = "SaveBackend";
    /// <summary>
    /// The texts of this key and the next lack the "Save" that their constants' names suggest.
    /// </summary>
    public const string PREF_SAVE_STOREEVENTS = "StoreEvents";
    public const string PREF_SAVE_STORELIMITS = "StoreLimits";

    // Backend currencies
    public const string HC_CURRENCY = "HC";
    /// <summary>
    /// Currencies are told apart by these two-letter codes, so a code has to match the backend
    /// exactly, including its case.
    /// </summary>
    public const string SC_CURRENCY = "SC";
    public const string ENERGY_CURRENCY = "EN";
    /// <summary>
    /// The energy cap is a currency with a code of its own beside the energy, so the two amounts
    /// have to be read separately.
    /// </summary>
    public const string ENERGYCAP_CURRENCY = "EC";
    public const string REAL_MONEY_CURRENCY = "RM";
    public const string TOKEN_CURRENCY = "TK";

    // Names of title constants
    public const string CONSTANT_GEMS_PER_SECOND = "GemsCostPerSecond";
    /// <summary>
    /// The count is spelled with "Ads" and the countdown and reward with "Ad", here and in the
    /// quest group, so one name can't be derived from another.
    /// </summary>
    public const string CONSTANT_BLOCKER_AD_COUNT = "BlockerAdsCount";
    public const string CONSTANT_BLOCKER_AD_COUNTDOWN = "BlockerAdCountdown";
    public const string CONSTANT_BLOCKER_AD_REWARD = "BlockerAdReward";
    public const string CONSTANT_QUEST_AD_COUNT = "QuestAdsCount";
    public const string CONSTANT_QUEST_AD_COUNTDOWN = "QuestAdCountdown";
    public const string CONSTANT_QUEST_AD_REWARD = "QuestAdReward";

    // Catalog, store, item classes, tags and drop tables
    public const string PRIMARY_CATALOG_NAME = "Main";
    public const string STORE_DEFAULT = "store_default";
    public const string BOOSTER_CLASS = "booster";
    public const string INSTAGOLD_CLASS = "instagold";
    public const string BUNDLE_HC_CLASS = "bundle_hc";
    public const string BUNDLE_GACHA_CLASS = "bundle_gacha";
    /// <summary>
    /// This text and the next two begin with the class name "bundle_gacha", so a test for the class
    /// has to compare whole texts and not beginnings.
    /// </summary>
    public const string BUNDLE_GACHA_SMALL = "bundle_gacha_small";
    public const string BUNDLE_GACHA_MEDIUM = "bundle_gacha_medium";
    public const string BUNDLE_GACHA_BIG = "bundle_gacha_big";
    public const string INFINITE_BOOSTER = "booster_1000";
    public const string TAG_IAP = "iap";
    /// <summary>
    /// Has the same text as BOOSTER_CLASS, but one is a tag and the other an item class. Use the
    /// one that fits the field being compared, so that either can change alone.
    /// </summary>
    public const string TAG_BOOSTER = "booster";
    public const string TAG_INSTAGOLD = "instagold";
    public const string TAG_BUNDLE = "bundle";
    public const string TAG_OFFER = "offer";
    /// <summary>
    /// The table names match the gacha bundles without their "bundle_" prefix: "bundle_gacha_small"
    /// and "gacha_small". Nothing here derives one from the other, so a new size needs both
    /// constants.
    /// </summary>
    public const string DROPTABLE_GACHA_SMALL = "gacha_small";
    public const string DROPTABLE_GACHA_SMALL_SET_1 = "gacha_small_set_1";
    public const string DROPTABLE_GACHA_SMALL_SET_2 = "gacha_small_set_2";
    public const string DROPTABLE_GACHA_SMALL_SET_3 = "gacha_small_set_3";
    public const string DROPTABLE_GACHA_MEDIUM = "gacha_medium";
    public const string DROPTABLE_GACHA_MEDIUM_SET_1 = "gacha_medium_set_1";
    public const string DROPTABLE_GACHA_MEDIUM_SET_2 = "gacha_medium_set_2";
    public const string DROPTABLE_GACHA_MEDIUM_SET_3 = "gacha_medium_set_3";
    public const string DROPTABLE_GACHA_BIG = "gacha_big";
    public const string DROPTABLE_GACHA_BIG_SET_1 = "gacha_big_set_1";
    public const string DROPTABLE_GACHA_BIG_SET_2 = "gacha_big_set_2";
    public const string DROPTABLE_GACHA_BIG_SET_3 = "gacha_big_set_3";

    // Title data
    public const string TITLEDATA_KEY_CONSTANTS = "Constants";
    /// <summary>
    /// Each title data key of this group also stands in InitTitleKeys. A new key has to be added
    /// there too, or the login won't ask for its data.
    /// </summary>
    public const string TITLEDATA_KEY_GAME = "Game";
    public const string TITLEDATA_KEY_MANAGERS = "Managers";
    public const string TITLEDATA_KEY_MINES = "Mines";
    public const string TITLEDATA_KEY_BOOSTERS = "Boosters";
    public const string TITLEDATA_KEY_UNLOCKS = "Unlocks";
    public const string TITLEDATA_KEY_SHAFT = "ShaftDefinition";
    public const string TITLEDATA_KEY_ELEVATOR = "ElevatorDefinition";
    public const string TITLEDATA_KEY_WAREHOUSE = "WarehouseDefinition";
    public const string TITLEDATA_KEY_SHAFTLEVELS = "ShaftLevels";
    public const string TITLEDATA_KEY_BLOCKERCOSTS = "BlockerCosts";
    public const string TITLEDATA_KEY_MANAGERSKILLS = "ManagerSkills";
    public const string TITLEDATA_KEY_INSTAGOLD = "InstagoldDefinition";
    public const string TITLEDATA_KEY_PLAYERLEVEL = "PlayerLevel";
    public const string TITLEDATA_KEY_PRESTIGE = "PrestigeDefinition";
    public const string TITLEDATA_KEY_ACHIEVEMENTS = "AchievementDefinition";
    public const string TITLEDATA_KEY_ACHIEVEMENTS_PLAYER = "AchievementPlayerDefinition";
    public const string TITLEDATA_KEY_DAILYLOGIN = "DailyLoginDefinition";
    public const string TITLEDATA_KEY_RESEARCH = "ResearchDefinition";

    // Player data
    public const string PLAYERDATA_KEY_MINES = "Mines";
    public const string PLAYERDATA_KEY_GOLD = "Gold";
    /// <summary>
    /// "Mines", "Boosters" and "PlayerLevel" are also title data keys. There they name data of the
    /// title and here the player's own, so the two groups must not be exchanged, even where the
    /// texts are equal.
    /// </summary>
    public const string PLAYERDATA_KEY_BOOSTERS = "Boosters";
    public const string PLAYERDATA_KEY_PLAYERLEVEL = "PlayerLevel";
    public const string PLAYERDATA_KEY_STATISTICS = "Statistics";
    public const string PLAYERDATA_KEY_ACHIEVEMENTS = "Achievements";
    public const string PLAYERDATA_KEY_SAVETIME = "SaveTime";
    public const string PLAYERDATA_KEY_QUESTS = "Quests";
    /// <summary>
    /// Not the same text as the title data's "Unlocks": this key names what the player has
    /// collected.
    /// </summary>
    public const string PLAYERDATA_KEY_UNLOCKS = "CollectedUnlocks";
    public const string PLAYERDATA_KEY_DAILYLOGIN = "DailyLogin";
    public const string PLAYERDATA_KEY_ACHIEVEMENTSCLAIMED = "AchievementsClaimed";
    public const string PLAYERDATA_KEY_DELUXEUPGRADES = "DeluxeUpgrades";
    public const string PLAYERDATA_KEY_RESEARCH = "Research";

    /// <summary>The title data that a login asks for.</summary>
    public static readonly IReadOnlyList<string> InitTitleKeys =
    [
        TITLEDATA_KEY_GAME, TITLEDATA_KEY_CONSTANTS, TITLEDATA_KEY_MANAGERS, TITLEDATA_KEY_MINES, TITLEDATA_KEY_UNLOCKS,
        TITLEDATA_KEY_SHAFT, TITLEDATA_KEY_ELEVATOR, TITLEDATA_KEY_WAREHOUSE, TITLEDATA_KEY_SHAFTLEVELS,
        TITLEDATA_KEY_BLOCKERCOSTS, TITLEDATA_KEY_BOOSTERS, TITLEDATA_KEY_MANAGERSKILLS, TITLEDATA_KEY_INSTAGOLD,
        TITLEDATA_KEY_PLAYERLEVEL, TITLEDATA_KEY_PRESTIGE, TITLEDATA_KEY_ACHIEVEMENTS, TITLEDATA_KEY_ACHIEVEMENTS_PLAYER,
        TITLEDATA_KEY_DAILYLOGIN, TITLEDATA_KEY_RESEARCH,
    ];

    /// <summary>
    /// The colours are made by a call, so they can't be constants and won't serve as default
    /// arguments or case labels.
    /// </summary>
    public static readonly Color COLOR_TEXT_RED = Color.Hex(0xff3838);
    public static readonly Color COLOR_TEXT_GREEN = Color.Hex(0x70fc2a);
    /// <summary>
    /// A light grey with three equal channels, and not a transparent colour, so whatever is drawn
    /// with it stays visible.
    /// </summary>
    public static readonly Color COLOR_NONE = Color.Hex(0xe6e6e6);
    public static readonly Color COLOR_COMMON = Color.Hex(0x9aee6b);
    public static readonly Color COLOR_RARE = Color.Hex(0x54aef5);
    public static readonly Color COLOR_EPIC = Color.Hex(0xc547ca);
    public static readonly Color COLOR_LEGENDARY = Color.Hex(0xff8000);

    /// <summary>
    /// The default is the live title. Both ids are read from the phone's settings on each access,
    /// so a change there is seen at the next use.
    /// </summary>
    public static string DEFAULT_TITLE_ID => Phone.Settings.LiveTitleId;
    public static string DEV_TITLE_ID => Phone.Settings.DevTitleId;
}
