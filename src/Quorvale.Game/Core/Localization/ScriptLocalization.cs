/*
 * Offers translated texts as properties, so that code names a term without writing its key. Each
 * nested class is a group and each property a term in it; the property hands its class name to
 * Get, the compiler adds the property's own name, and Get joins the two with a slash. Nothing is
 * cached here: each read looks the term up again. The names are therefore data, and renaming a
 * class or property changes the key that is looked up.
 */
using System.Runtime.CompilerServices;

namespace Quorvale.Game.Core;

// The classes and members spell the term keys, which are lower case.
#pragma warning disable CS8981, IDE1006

/// <summary>The translated texts that code puts together: <c>ScriptLocalization.misc.total</c> reads "misc/total".</summary>
public static class ScriptLocalization
{
    /// <summary>
    /// The group comes from nameof, so renaming this class would change its keys as well:
    /// upgrade_shafts reads "achieve/upgrade_shafts".
    /// </summary>
    public static class achieve
    {
        public static string upgrade_elevators => Get(nameof(achieve));
        public static string upgrade_shafts => Get(nameof(achieve));
        public static string upgrade_warehouses => Get(nameof(achieve));
    }

    /// <summary>
    /// The property called name also exists in player and prestige. The group keeps them apart:
    /// this one reads "ads/name".
    /// </summary>
    public static class ads
    {
        public static string description => Get(nameof(ads));
        public static string name => Get(nameof(ads));
        public static string none_active => Get(nameof(ads));
    }

    public static class boost
    {
        public static string booster_description => Get(nameof(boost));
        public static string booster_normal => Get(nameof(boost));
        public static string inactive => Get(nameof(boost));
        public static string infinite => Get(nameof(boost));
        public static string no_adbooster_active => Get(nameof(boost));
        public static string no_booster_active => Get(nameof(boost));
        public static string x_left => Get(nameof(boost));
    }

    public static class building
    {
        public static string attack_speed => Get(nameof(building));
        public static string capacity => Get(nameof(building));
        public static string cart_capacity => Get(nameof(building));
        public static string elevator => Get(nameof(building));
        public static string load_speed => Get(nameof(building));
        public static string remove_gems_ask => Get(nameof(building));
        public static string shaft => Get(nameof(building));
        public static string speed => Get(nameof(building));
        public static string total_loot => Get(nameof(building));
        public static string total_transport => Get(nameof(building));
        public static string unit_capacity => Get(nameof(building));
        public static string upgrade_cost => Get(nameof(building));
        public static string warehouse => Get(nameof(building));
    }

    /// <summary>
    /// A group may hold a single term; this one reads "daily/day".
    /// </summary>
    public static class daily
    {
        public static string day => Get(nameof(daily));
    }

    /// <summary>
    /// A term missing here gives an empty text and not its key, so a login message built from it
    /// would have a blank in that place.
    /// </summary>
    public static class login
    {
        public static string account_not_found => Get(nameof(login));
        public static string authenticating => Get(nameof(login));
        public static string gpg_in_use => Get(nameof(login));
        public static string login_error => Get(nameof(login));
        public static string no_internet => Get(nameof(login));
        public static string session_invalid => Get(nameof(login));
        public static string try_again => Get(nameof(login));
        public static string version_too_low => Get(nameof(login));
    }

    /// <summary>
    /// The rarity texts are separate from those in quest: "manager/rarity_epic" and
    /// "quest/quest_epic" are two terms, to be translated each for itself.
    /// </summary>
    public static class manager
    {
        public static string age => Get(nameof(manager));
        public static string cooldown => Get(nameof(manager));
        public static string duration => Get(nameof(manager));
        public static string rarity_common => Get(nameof(manager));
        public static string rarity_epic => Get(nameof(manager));
        public static string rarity_rare => Get(nameof(manager));
    }

    public static class misc
    {
        public static string already_claimed => Get(nameof(misc));
        public static string game_title => Get(nameof(misc));
        public static string level => Get(nameof(misc));
        public static string max => Get(nameof(misc));
        public static string something_wrong => Get(nameof(misc));
        public static string total => Get(nameof(misc));
        public static string upgrade => Get(nameof(misc));
    }

    /// <summary>
    /// Titles and bodies come in pairs, but each is looked up alone, so one can be empty while the
    /// other has text. A string already handed to a notification stays as it was when read.
    /// </summary>
    public static class notifications
    {
        public static string adbooster_body => Get(nameof(notifications));
        public static string adbooster_title => Get(nameof(notifications));
        public static string blocker_body => Get(nameof(notifications));
        public static string blocker_title => Get(nameof(notifications));
        public static string daily_login_body => Get(nameof(notifications));
        public static string daily_login_title => Get(nameof(notifications));
        public static string play_reminder_body => Get(nameof(notifications));
        public static string play_reminder_title => Get(nameof(notifications));
        public static string quest_body => Get(nameof(notifications));
        public static string quest_title => Get(nameof(notifications));
    }

    public static class offline
    {
        public static string fail => Get(nameof(offline));
        public static string idle => Get(nameof(offline));
        public static string success => Get(nameof(offline));
    }

    /// <summary>
    /// The keys are flat: "player/name" is a term itself and no parent of "player/name_bad", so
    /// each needs its own entry.
    /// </summary>
    public static class player
    {
        public static string name => Get(nameof(player));
        public static string name_available => Get(nameof(player));
        public static string name_bad => Get(nameof(player));
        public static string name_capitalization => Get(nameof(player));
        public static string name_domain => Get(nameof(player));
        public static string name_invisible => Get(nameof(player));
        public static string name_nospaces => Get(nameof(player));
        public static string name_toolong => Get(nameof(player));
        public static string name_tooshort => Get(nameof(player));
    }

    public static class prestige
    {
        public static string name => Get(nameof(prestige));
    }

    /// <summary>
    /// The word stands twice in some keys, once as the group and once in the property: quest_common
    /// reads "quest/quest_common".
    /// </summary>
    public static class quest
    {
        public static string finished => Get(nameof(quest));
        public static string quest_common => Get(nameof(quest));
        public static string quest_epic => Get(nameof(quest));
        public static string quest_rare => Get(nameof(quest));
    }

    /// <summary>
    /// The settings popup writes "settings/gpg" out as a string for its account row, so a change of
    /// that key has to be made in both places.
    /// </summary>
    public static class settings
    {
        public static string gpg => Get(nameof(settings));
        public static string unlink => Get(nameof(settings));
    }

    /// <summary>
    /// The endings belong to the keys: instant_gold_description_b_3 reads
    /// "shop/instant_gold_description_b_3". Nothing counts through them here, so another numbered
    /// text needs a property of its own.
    /// </summary>
    public static class shop
    {
        public static string chance => Get(nameof(shop));
        public static string gems => Get(nameof(shop));
        public static string instant_gold => Get(nameof(shop));
        public static string instant_gold_description_b_1 => Get(nameof(shop));
        public static string instant_gold_description_b_2 => Get(nameof(shop));
        public static string instant_gold_description_b_3 => Get(nameof(shop));
        public static string instant_gold_description_c_1 => Get(nameof(shop));
        public static string instant_gold_description_c_2 => Get(nameof(shop));
        public static string instant_gold_nothing => Get(nameof(shop));
        public static string limit => Get(nameof(shop));
    }

    /// <summary>
    /// The compiler fills in the name of the calling property, so callers pass only the group; a
    /// call from shop.gems arrives as "shop" and "gems" and looks up "shop/gems". Passing a second
    /// argument would replace that name. A missing term becomes an empty string, so callers never
    /// get null, but nothing is logged here and no red mark appears, unlike with
    /// Helper_General.GetLocalization.
    /// </summary>
    static string Get(string group, [CallerMemberName] string name = "") => Terms.Get($"{group}/{name}") ?? "";
}
