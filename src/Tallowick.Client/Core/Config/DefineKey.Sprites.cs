/*
 * Supplies the texts from which sprite names are made. Some are complete names, some are prefixes
 * to which the caller appends an index or kind, and two are format texts that must go through
 * string.Format before use. Nothing here checks the result, so a wrong index yields a well-formed
 * name that may match no sprite.
 */
namespace Tallowick.Client.Core.Config;

/// <summary>Sprite names and prefixes; a prefix ends in "_" and is followed by an index or kind.</summary>
public static partial class DefineKey
{
    public const string Exp = "icon_exp";
    /// <summary>
    /// With 3 appended this gives clanmark_3; the underscore is already included, so the caller
    /// adds only the index.
    /// </summary>
    public const string clanmark = "clanmark_";
    public const string boxIcon = "drawbox_";
    public const string shopIcon = "shopicon_";
    /// <summary>
    /// The main currency icons are complete names from the numbered reward series, while the small
    /// variants have names of their own; changing one size leaves the other as it is.
    /// </summary>
    public const string Gem = "reward_1";
    public const string GemSmall = "icon_gem_small";
    public const string Gold = "reward_2";
    public const string GoldSmall = "icon_glod_small";
    public const string BlackCoin = "reward_24";
    public const string BlackCoinSmall = "icon_blackcoin_small";
    public const string RemoveAd = "reward_3";
    public const string Monthly = "reward_15";
    public const string Cash = "icon_cash";
    public const string BattleCombo = "battle_text_";
    public const string Icon_master = "icon_master";
    public const string ChatIcon_all = "chaticon_all";
    public const string ChatIcon_clan = "chaticon_clan";
    public const string ChatIcon_friend = "chaticon_friend";
    public const string ChatIcon_vs = "chaticon_vs";
    public const string Icon_Trophy = "icon_trophy";
    public const string Icon_Crown = "icon_crown";
    public const string text_Win = "text_win";
    public const string text_Lose = "text_lose";
    public const string text_Draw = "text_draw";
    public const string loginicon_guest = "loginicon_guest";
    public const string loginicon_google = "loginicon_google";
    public const string loginicon_facebook = "loginicon_facebook";
    public const string loginicon_gamecenter = "loginicon_gamecenter";
    public const string loginicon_apple = "loginicon_apple";
    public const string unitrank = "unitrank_";
    public const string chicon = "chicon_";
    /// <summary>
    /// A plain prefix without padding: map 7 gives mapicon_7, whereas MapThumbnail formats the same
    /// number as mapthumbnail_07. D2 sets a minimum width, so 123 stays 123, and it accepts integer
    /// types only.
    /// </summary>
    public const string mapicon = "mapicon_";
    public const string Battleskill = "battle_skill_";
    public const string lobbySkill = "lobby_skill_";
    public const string LobbyHero = "LobbyHero_";
    public const string WpnType = "wpntype_";
    public const string Remove = "icon_remove";
    public const string Set = "set_";
    /// <summary>
    /// Tier_ and TierType_ are separate series, and neither is a prefix of the other because the
    /// underscore follows at once.
    /// </summary>
    public const string Tier = "Tier_";
    public const string TierType = "TierType_";
    public const string League = "league_";
    public const string LeagueType = "LeagueType_";
    /// <summary>
    /// These names carry two numbers, so appending a single index to a reward prefix doesn't
    /// produce them.
    /// </summary>
    public const string RewardBuffExpItem = "reward_75_1";
    public const string RewardBuffGoldItem = "reward_75_2";
    public const string Ticket = "reward_76_1";
    public const string BuffExpItem = "icon_expbuff_Item";
    public const string BuffGoldItem = "icon_goldbuff_Item";
    public const string BuffClanExpItem = "icon_expbuff_clan";
    public const string BuffClanGoldItem = "icon_goldbuff_clan";
    public const string ProfileIcon = "playeravatar_";
    public const string CardThumnail = "cardthumbnail_";
    public const string BattleThumnail = "battlethumbnail_";
    public const string ClassBacground = "ClassBacground_";
    public const string ClassIcon = "ClassIcon_";

    /// <summary>Format text; {0} is the user id.</summary>
    public const string UserProfileImg = "UserProfileImg{0}";
    public const string SkullIcon = "icon_resultskull";
    public const string NoCardSelect = "icon_cardnoselect";

    /// <summary>Format text; {0} is the map number, two digits.</summary>
    public const string MapThumbnail = "mapthumbnail_{0:D2}";
    /// <summary>
    /// Capital letters are part of this prefix, as in ClassIcon_, while most item icons are lower
    /// case.
    /// </summary>
    public const string ClassOptionItem = "ClassOptionItem_";
}
