/*
 * Gives the reply members for missions, league and rewards as compile-time strings; the parts of
 * this partial class merge into one type, so a constant name declared here cannot be declared
 * again in another part with a different text.
 */
namespace Tallowick.Protocol.Web;

/// <summary>Members of a reply's "Data", each named like its text: missions, league and rewards.</summary>
public static partial class WebSection
{
    public const string user_quests = "user_quests";
    public const string user_battle_pass = "user_battle_pass";
    public const string user_tiers = "user_tiers";
    public const string user_tier_rewards = "user_tier_rewards";
    public const string user_daily_msns = "user_daily_msns";
    public const string user_week_msns = "user_week_msns";
    public const string user_achievements = "user_achievements";
    public const string user_quizs = "user_quizs";
    public const string user_game_rwds = "user_game_rwds";
    public const string user_use_items = "user_use_items";
    public const string user_event_cnts = "user_event_cnts";
}
