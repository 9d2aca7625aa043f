namespace Tallowick.Protocol.Web;

/// <summary>Members of a reply's "Data", each named like its text: the user, goods, mail and the small records of the account.</summary>
public static partial class WebSection
{
    public const string users = "users";
    public const string user_logins = "user_logins";
    public const string user_goods = "user_goods";
    public const string user_posts = "user_posts";
    public const string user_post_count = "user_post_count";
    public const string post_last_times = "post_last_times";
    public const string user_times = "user_times";
    public const string user_check_times = "user_check_times";
    public const string user_games = "user_games";
    public const string user_itemboxs = "user_itemboxs";
    public const string user_words = "user_words";
    public const string user_ads = "user_ads";
    public const string user_game_ads = "user_game_ads";
    public const string box_open_log = "box_open_log";
    public const string adress = "adress";
    public const string RltIdx = "RltIdx";
    public const string SweeterURL = "SweeterURL";
    public const string pavo_coopons = "pavo_coopons";
}
