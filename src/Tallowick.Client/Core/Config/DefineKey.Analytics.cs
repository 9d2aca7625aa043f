/*
 * Fixes the event tokens as compile-time constants, so a reference to one costs no lookup and a
 * misspelt constant name fails to compile. A token is an opaque key: the service receives only its
 * text, so a changed character names a different event. The attendance tokens sit in an array
 * because they are picked by number: day 1 is index 0, day 30 is index 29, and day 31 would throw
 * an index error.
 */
namespace Tallowick.Client.Core.Config;

/// <summary>Event tokens of the analytics service: six lower-case letters and digits each.</summary>
public static partial class DefineKey
{
    public const string google_login = "qt3vbn";
    public const string guest_login = "h7rdxe";
    public const string facebook_login = "p2kcza";
    public const string Apple_login = "n5fjuy";
    public const string tutorial_start = "e8gmrt";
    public const string tutorial_fin = "z1bnqs";
    public const string character_rename = "w9dkxa";
    public const string weapon_reinforce = "r4tyvm";
    public const string character_reinforce = "j6pwne";
    public const string skill_reinforce = "u2hzck";
    public const string day_mission_complete = "b7nwrt";
    public const string week_mission_complete = "k3vxeh";
    public const string achievement_complete = "d8ymsp";
    public const string clan_register = "f1zrga";
    /// <summary>
    /// The number is part of the constant's name only; nothing here counts or compares it, so the
    /// caller must choose the token that fits its own count.
    /// </summary>
    public const string advertisement_1 = "c4wnpd";
    public const string advertisement_5 = "t6bexq";
    public const string advertisement_10 = "y9hsun";
    public const string advertisement_20 = "g3rkvb";
    public const string advertisement_30 = "m2xtje";
    public const string record_game = "a5pndz";
    public const string game_mode_startgrab = "s8wqhc";
    public const string game_mode_battleroyal = "l7ukfr";
    public const string game_mode_crown = "o3djvx";
    public const string game_mode_bigboss = "i6qmwb";

    /// <summary>One token per attendance day, day 1 first.</summary>
    public static readonly string[] attendanceis =
    [
        "qa4nbe",
        "wt7hdm",
        "zr2pxs",
        "ky5vwa",
        "bn9tje",
        "hu3qcx",
        "vd6wgk",
        "pe1snt",
        "cm8zrh",
        "fx4upw",
        "ja7rtq",
        "gs2kmz",
        "ow5xnd",
        "lc9hvy",
        "ek3wqa",
        "nr6bjs",
        "yp8cxw",
        "mh2vdk",
        "ug7zpe",
        "ti4qma",
        "kz1rbh",
        "wd5nus",
        "rx9gty",
        "bq3eka",
        "sy6wdn",
        "hf2tzu",
        "xn8pcv",
        "da5mhr",
        "zk7wxe",
        "ge4yqt",
    ];
}
