/*
 * Adds the card and equipment keys to the same static class that holds the account, clan and
 * progress keys, so callers reach them all as members of WebKey. An identifier can be declared
 * only once across these groups, so a record that needs a key from another group refers to the
 * constant already there.
 */
namespace Tallowick.Protocol.Web;

/// <summary>Keys of the web records and requests, each named like its text: heroes, weapons, skills, option items, the equipped set, hero statistics and the guide book.</summary>
public static partial class WebKey
{
    public const string UnitIdx = "UnitIdx";
    public const string UnitTbIdx = "UnitTbIdx";
    public const string ItRk = "ItRk";
    public const string RefLv = "RefLv";
    public const string LockFlg = "LockFlg";
    public const string WpnIdx = "WpnIdx";
    public const string WpnTbIdx = "WpnTbIdx";
    public const string SkIdx = "SkIdx";
    public const string SkTbIdx = "SkTbIdx";
    /// <summary>
    /// The digit is part of the text, so SkIdx, SkIdx1 and SkIdx2 are three separate fields.
    /// </summary>
    public const string SkIdx1 = "SkIdx1";
    public const string SkIdx2 = "SkIdx2";
    public const string OtIdx = "OtIdx";
    public const string OtTbIdx = "OtTbIdx";
    public const string ItOpRk1 = "ItOpRk1";
    public const string ItOpRk2 = "ItOpRk2";
    public const string ItOpRk3 = "ItOpRk3";
    public const string EqItTp = "EqItTp";
    public const string EqItIdx = "EqItIdx";
    public const string EqSlIdx = "EqSlIdx";
    public const string OpEqList = "OpEqList";
    public const string ItTbIdx = "ItTbIdx";
    public const string ItExp = "ItExp";
    public const string UseCnt = "UseCnt";
    public const string KillCnt = "KillCnt";
    public const string DeathCnt = "DeathCnt";
    public const string RwdItRk = "RwdItRk";
    public const string RefItTp = "RefItTp";
    public const string RefItIdx = "RefItIdx";
    /// <summary>
    /// The text has to keep this exact spelling, because a field is found by matching its name
    /// letter for letter.
    /// </summary>
    public const string MetarialList = "MetarialList";
    public const string ItemList = "ItemList";
}
