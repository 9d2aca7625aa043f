/*
 * Collects fixed tuning values as compile-time constants; code in another assembly copies them
 * when it is built and must be rebuilt after a change.
 */
namespace Tallowick.Client.Core.Config;

/// <summary>Rates, limits and network times (seconds).</summary>
public static partial class DefineKey
{
    public const float COMB_ABLT_RATE = 0.1f;
    public const float SPECIALSTAR_POINTRATE = 1.5f;
    public const int SHOPPOPUP_MAX_RANPER = 10000;
    public const int SHOPPOPUP_STAY_MIN = 10;
    public const int SHOPPOPUP_COOL_MIN = 20;
    public const int GAMEPLAYER_MAXCOUNT = 10;
    public const int PROFILEICON_MAX_NUM = 16;
    public const int HAVE_CARD_LIMIT_COUNT = 240;
    /// <summary>
    /// The two text ranges start 1000 apart, so an offset of 1000 or more added to this start would
    /// run into the one at 31000.
    /// </summary>
    public const int MISSION_TXT_START_NUM = 30000;
    public const int ACHIVE_TXT_START_NUM = 31000;
    public const int CREATE_STORAGE_ROCKET_TIME = 90;
    public const int READY_DEPARTUER_ROCKET_TIME = 10;
    public const int DEPARTUER_ROCKET_TIME = 1;
    /// <summary>
    /// The four rocket times fall from 90 through 10 and 1 to -5, so a countdown compared with this
    /// one must be allowed to run below zero.
    /// </summary>
    public const int RELEASE_ROCKET_TIME = -5;
    public const float STAR_STORAGE_TIME = 8.0f;
    public const float BOSS_DAMAGE_DOUBLE_EVENT_TIME = 15.0f;
    public const int CHAT_CHANNEL_MAX_INDEX = 9999;
    public const float NETWORK_RETENTION_OVER_TIME = 11.0f;
    public const float NETWORK_BATTLE_HEARBEAT_OVER_TIME = 7.0f;
    public const float TRY_INMAIN_RETENTION_TIME = 10.0f;
    public const float TRY_INBATTLE_RETENTION_TIME = 1.0f;
    public const int START_LV_SHOW_ITERTITIALAD = 6;
    public const int START_LV_SHOW_OPENREVIEW = 5;
    public const float CHAT_DISABLE_TIME = 10.0f;
    public const int CREATION_START_IDX = 10000;
    public const uint DEFAULT_AI_ID = 1000000000;
    public const int CUSTOMGAME_MAX_OB_SLOT = 10;
    public const int MAPNAME_TEXT_IDX = 50000;
    public const int PUSH_ID_FREEGEM = 1;
    public const int PUSH_ID_ATTDAY = 100;
}
