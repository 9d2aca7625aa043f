namespace Tallowick.Protocol.Web;

/// <summary>Members of a reply's "Data", each named like its text: cards and what is equipped.</summary>
public static partial class WebSection
{
    public const string user_units = "user_units";
    public const string user_weapons = "user_weapons";
    public const string user_skills = "user_skills";
    public const string user_option_items = "user_option_items";
    public const string user_item_exps = "user_item_exps";
    public const string user_use_units = "user_use_units";
    public const string user_unit_useinfos = "user_unit_useinfos";
    public const string user_arranges = "user_arranges";
    public const string user_books = "user_books";
}
