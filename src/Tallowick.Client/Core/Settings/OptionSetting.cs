using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Sound;
using Tallowick.Client.Core.Texts;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Storage;

namespace Tallowick.Client.Core.Settings;

/// <summary>
/// The player's settings, backed by fourteen keys of the key-value store: loaded at first use, written by
/// <see cref="Save_SettingValues"/>. Also applies the frame-rate rule and the music volume.
/// </summary>
public sealed class OptionSetting
{
    /// <summary>Frames a second in the lobby and with the low-frame-rate setting.</summary>
    public const int LowFrameRate = 30;

    /// <summary>Frames a second in battle.</summary>
    public const int BattleFrameRate = 60;

    const int SleepNever = -1;
    const int SleepSystem = -2;

    public bool Notice_pushMsg;
    public bool Clan_pushMsg;
    public bool UnlockBx_pushMsg;
    public bool GraphicQuality;
    public bool AttackType;

    /// <summary>True: the low frame rate everywhere.</summary>
    public bool FramePerSecond;
    public bool AutoBattle;
    public int Sensitive;
    public int SensitiveZoomIn;
    public int CameraViewType;
    int volumeBgm;
    public int VolumVoice;
    public int VolumEffect;

    /// <summary>The chosen language, a <see cref="LanguageCode"/>.</summary>
    public int usingLangueage;

    OptionSetting() => Get_SettingValues();

    /// <summary>The settings of the current world, loaded from its store at first use.</summary>
    public static OptionSetting instance
    {
        get
        {
            var loaded = World.Current.Services.Get<Loaded>();
            return loaded.Settings ??= new OptionSetting();
        }
    }

    /// <summary>Forgets the loaded settings, so the next use reads the store again.</summary>
    public static void Reset() => World.Current.Services.Get<Loaded>().Settings = null;

    sealed class Loaded
    {
        public OptionSetting? Settings;
    }

    /// <summary>Music volume 0 to 100; setting it changes the playing music's volume.</summary>
    public int VolumBGM
    {
        get => volumeBgm;
        set
        {
            volumeBgm = value;
            SoundExecuter.Getsingleton.ChangeMusicVolume(value / 100f);
        }
    }

    static KeyValueStore Store => KeyValueStore.Shared;

    public void Get_SettingValues()
    {
        Notice_pushMsg = ReadBool(DefineKey.setting_NoticeMsg, true);
        Clan_pushMsg = ReadBool(DefineKey.setting_ClanMsg, true);
        UnlockBx_pushMsg = ReadBool(DefineKey.setting_UnlockBxMsg, true);
        GraphicQuality = ReadBool(DefineKey.setting_Quality, true);
        AttackType = ReadBool(DefineKey.setting_AttackType, true);
        AutoBattle = ReadBool(DefineKey.setting_AutoBattle, true);
        FramePerSecond = ReadBool(DefineKey.setting_FPS, false);
        Setting_FPS();
        Sensitive = Store.GetInt(DefineKey.setting_Sensitive, 50);
        SensitiveZoomIn = Store.GetInt(DefineKey.setting_SensitiveZoomIn, 50);
        CameraViewType = Store.GetInt(DefineKey.setting_CameraViewType, 1);
        VolumBGM = Store.GetInt(DefineKey.setting_VolumBGM, 50);
        VolumVoice = Store.GetInt(DefineKey.setting_VolumVoice, 100);
        VolumEffect = Store.GetInt(DefineKey.setting_VolumEffect, 100);
        usingLangueage = ReadLanguage();
        LanguageManager.Getsingleton.language = (LanguageCode)usingLangueage;
    }

    /// <summary>Writes every setting, flushes the store and applies the frame-rate rule again.</summary>
    public void Save_SettingValues()
    {
        WriteBool(DefineKey.setting_NoticeMsg, Notice_pushMsg);
        WriteBool(DefineKey.setting_ClanMsg, Clan_pushMsg);
        WriteBool(DefineKey.setting_UnlockBxMsg, UnlockBx_pushMsg);
        WriteBool(DefineKey.setting_Quality, GraphicQuality);
        WriteBool(DefineKey.setting_AttackType, AttackType);
        WriteBool(DefineKey.setting_FPS, FramePerSecond);
        WriteBool(DefineKey.setting_AutoBattle, AutoBattle);
        Store.SetInt(DefineKey.setting_Sensitive, Sensitive);
        Store.SetInt(DefineKey.setting_SensitiveZoomIn, SensitiveZoomIn);
        Store.SetInt(DefineKey.setting_CameraViewType, CameraViewType);
        Store.SetInt(DefineKey.setting_VolumBGM, volumeBgm);
        Store.SetInt(DefineKey.setting_VolumVoice, VolumVoice);
        Store.SetInt(DefineKey.setting_VolumEffect, VolumEffect);
        Store.SetInt(DefineKey.setting_Language, usingLangueage);
        Store.Save();
        Setting_FPS();
    }

    /// <summary>30 frames a second with the low setting or in the lobby, else 60; the screen stays on unless low.</summary>
    public void Setting_FPS()
    {
        var world = World.Current;
        var scene = world.Scenes.Active.Name;
        if (FramePerSecond)
        {
            world.App.TargetFrameRate = LowFrameRate;
            world.Screen.SleepTimeout = SleepSystem;
        }
        else
        {
            world.App.TargetFrameRate = scene == DefineKey.Main ? LowFrameRate : BattleFrameRate;
            world.Screen.SleepTimeout = SleepNever;
        }
        DebugX.Log($"frame rate for {scene} / {world.App.TargetFrameRate}");
    }

    /// <summary>The language a device starts in, from the system language's name.</summary>
    public static int GetLanguage_FromDeviceLang(string deviceLang) =>
        (int)(
            deviceLang switch
            {
                "Korean" => LanguageCode.KR,
                "Japanese" => LanguageCode.JP,
                "Chinese" or "ChineseSimplified" => LanguageCode.ZH_CN,
                "ChineseTraditional" => LanguageCode.ZH_TW,
                "French" => LanguageCode.FR,
                "Spanish" => LanguageCode.ES,
                _ => LanguageCode.EN,
            }
        );

    int ReadLanguage()
    {
        if (Store.HasKey(DefineKey.setting_Language))
        {
            var saved = Store.GetInt(DefineKey.setting_Language);
            DebugX.Log($"saved usingLangueage : {saved}");
            return saved;
        }
        var device = World.Current.App.SystemLanguage;
        DebugX.Log($"_deviceLang : {device}");
        var code = GetLanguage_FromDeviceLang(device);
        DebugX.Log($"GetLanguage_FromDeviceLang : {code}");
        return code;
    }

    static bool ReadBool(string key, bool defaultValue) => Store.GetInt(key, defaultValue ? 1 : 0) != 0;

    static void WriteBool(string key, bool value) => Store.SetInt(key, value ? 1 : 0);
}
