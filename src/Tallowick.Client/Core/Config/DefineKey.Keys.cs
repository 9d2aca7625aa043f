/*
 * Gathers the texts under which values are stored and looked up, along with field names, name
 * prefixes and placeholder texts. A stored value is found only by the exact text it was saved
 * under, so changing a key's text makes values saved by an earlier run unreachable. Four entries
 * take their text from WebKey, which keeps the client's key and the web field name identical.
 * Entries ending in an underscore are incomplete until the caller appends something.
 */
using Tallowick.Protocol.Web;

namespace Tallowick.Client.Core.Config;

/// <summary>Keys of the key-value store and web field names. Two keys end in a blank that belongs to them.</summary>
public static partial class DefineKey
{
    public const string UserPlatformID = "UserPlatformID";
    public const string UserPlatformEmail = "UserPlatformEmail";
    public const string BeforeUserPlatformAccount = "BeforeUserPlatformAccount";
    /// <summary>
    /// Taken from WebKey and not typed again, so a change of the protocol's field name also moves
    /// the key used here.
    /// </summary>
    public const string UserID = WebKey.UserID;
    public const string LgnToken = WebKey.LgnToken;
    public const string UnitLeaderIdx = "UnitLeaderIdx";
    /// <summary>
    /// The text starts with a small i, unlike the constant's name, so nameof can't replace the
    /// literal; the next key is the same.
    /// </summary>
    public const string IsCheckNewUnit = "isCheckNewUnit";
    public const string IsAvailableReinf = "isAvailableReinf";
    public const string UnitCount = "UnitCount";
    public const string BoardCount = "BoardCount";
    public const string PostCount = "PostCount";
    public const string LastPostTimeSeconds = "LastPostTimeSeconds";
    public const string PostNoticeCount = "PostNoticeCount";
    public const string IssuedCodeCount = "IssuedCodeCount";
    public const string LobbyTuto_1 = "LobbyTuto_1";
    public const string LobbyTuto_2 = "LobbyTuto_2";
    public const string UserCountryCode = "UserCountryCode";
    public const string LastSelectMode = "LastSelectMode";
    public const string LastRaiseTier = "LastRaiseTier";
    public const string LastClanMemberNum = "LastClanMemberNum";
    /// <summary>
    /// Trimming the trailing blank would produce a different key, and a number saved under the
    /// present one would no longer be found.
    /// </summary>
    public const string LastClanMessageNum = "LastClanMessageNum ";
    /// <summary>
    /// A prefix: with 12 appended the key becomes ConfirmCard_12, which gives each appended value
    /// an entry of its own.
    /// </summary>
    public const string ConfirmCard = "ConfirmCard_";
    public const string UserAttendDay = "UserAttendDay";
    public const string OpenNoticeDay = "OpenNoticeDay";
    public const string UserProfileImgIdx = "UserProfileImgIdx";
    public const string CustomInterfaceInfo = "CustomInterfaceInfo";
    public const string IsAgreeGDPR = "IsAgreeGDPR";
    public const string IsAgreeProvision = "IsAgreeProvision";
    public const string HasReviewWrite = "HasReviewWrite";
    /// <summary>
    /// The stored text differs from the constant's name, so search for DontShowTicketNotice when
    /// inspecting saved data.
    /// </summary>
    public const string NaverShowTicketNotice = "DontShowTicketNotice";
    public const string Ver = WebKey.Ver;
    public const string MktUrl = WebKey.MktUrl;
    public const string AgreeProvision = "AgreeProvision";
    public const string ReviewLater = "ReviewLater";
    public const string ClientPush = "ClientPush";
    public const string WatchedAds = "WatchedAds";

    public const string setting_NoticeMsg = "setting_NoticeMsg";
    public const string setting_ClanMsg = "setting_ClanMsg";
    public const string setting_UnlockBxMsg = "setting_UnlockBxMsg";
    public const string setting_Quality = "setting_Quality";
    public const string setting_AttackType = "setting_AttackType";
    public const string setting_AutoBattle = "setting_AutoBattle";
    public const string setting_FPS = "setting_FPS";
    public const string setting_Sensitive = "setting_Sensitive";
    public const string setting_SensitiveZoomIn = "setting_SensitiveZoomIn";
    public const string setting_CameraViewType = "setting_CameraViewType";
    /// <summary>
    /// The trailing blank counts here too; the voice and effect volume keys below have none.
    /// </summary>
    public const string setting_VolumBGM = "setting_VolumBGM ";
    public const string setting_VolumVoice = "setting_VolumVoice";
    public const string setting_VolumEffect = "setting_VolumEffect";
    public const string setting_Language = "setting_Language";

    public const string Main = "Main";
    public const string GameScene = "GameScene";
    public const string CH = "CH_";
    public const string Weapon = "Weapon_";
    public const string Creation = "Creation";
    /// <summary>
    /// A visible dash and not an empty string, so a length or null-or-empty test doesn't recognise
    /// it; compare with this constant instead.
    /// </summary>
    public const string EmptyTxt = "-";
    public const string TimeNull = "--:--";

    /// <summary>The text index of the season caption, "BATTLE PASS S{0}" with the season's number.</summary>
    public const int BattlePassSeason = 14044;
}
