namespace Tallowick.Protocol.Web;

/// <summary>Members of a reply's "Data", each named like its text: the store.</summary>
public static partial class WebSection
{
    public const string user_shop_limits = "user_shop_limits";
    public const string user_card_shops = "user_card_shops";
    public const string user_card_shop_items = "user_card_shop_items";
    public const string user_shop_firsts = "user_shop_firsts";
    public const string user_shop_pops = "user_shop_pops";
}
