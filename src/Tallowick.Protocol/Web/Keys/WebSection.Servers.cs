namespace Tallowick.Protocol.Web;

/// <summary>Members of a reply's "Data", each named like its text: the login chain's replies.</summary>
public static partial class WebSection
{
    public const string market_versions = "market_versions";
    public const string game_servers = "game_servers";
    public const string cdn_servers = "cdn_servers";
    public const string chatting_servers = "chatting_servers";
    public const string text_datas = "text_datas";
    public const string quiz_texts = "quiz_texts";
    public const string img_notices = "img_notices";
    public const string thum_url = "thum_url";
}
