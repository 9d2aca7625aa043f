/*
 * Checks OptionSetting: its defaults, its saving to KeyValueStore, and its effect on frame rate,
 * sleep timeout and language. The settings object is created on the first read of
 * OptionSetting.instance and takes its values then, so each test prepares the device language or
 * the stored keys before touching it. LanguageManager is expected to agree with the language the
 * settings chose.
 */
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Settings;
using Tallowick.Client.Core.Texts;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Storage;

namespace Tallowick.Client.Tests.Core;

public sealed class SettingsTests : IDisposable
{
    readonly ClientWorld client = new();

    public void Dispose() => client.Dispose();

    void EnterScene(string name)
    {
        // Registering an empty builder lets the scene load under its real name without building
        // its content.
        SceneCatalog.RegisterLocal(name, static _ => { });
        client.World.Scenes.LoadNow(name);
    }

    [Fact]
    public void A_fresh_install_reads_every_default()
    {
        // Must come before the first read of the settings. German has no mapping here and
        // therefore ends as EN below.
        client.World.App.SystemLanguage = "German";
        var s = OptionSetting.instance;
        Assert.True(s.Notice_pushMsg && s.Clan_pushMsg && s.UnlockBx_pushMsg);
        Assert.True(s.GraphicQuality && s.AttackType && s.AutoBattle);
        Assert.False(s.FramePerSecond);
        Assert.Equal((50, 50, 1), (s.Sensitive, s.SensitiveZoomIn, s.CameraViewType));
        Assert.Equal((50, 100, 100), (s.VolumBGM, s.VolumVoice, s.VolumEffect));
        Assert.Equal((int)LanguageCode.EN, s.usingLangueage);
        Assert.Equal(LanguageCode.EN, LanguageManager.Getsingleton.language);
    }

    [Fact]
    public void Saved_settings_come_back_at_the_next_start()
    {
        client.World.App.SystemLanguage = "Korean";
        var s = OptionSetting.instance;
        Assert.Equal((int)LanguageCode.KR, s.usingLangueage);
        s.Clan_pushMsg = false;
        s.Sensitive = 73;
        s.VolumBGM = 20;
        s.usingLangueage = (int)LanguageCode.JP;
        s.Save_SettingValues();

        // Both shared objects are reset, so the values below must come from what was saved and not
        // from the object just edited. The device is still Korean, so reading JP also shows that a
        // saved language beats the device language.
        KeyValueStore.ResetShared();
        OptionSetting.Reset();
        var again = OptionSetting.instance;
        Assert.False(again.Clan_pushMsg);
        Assert.Equal(73, again.Sensitive);
        Assert.Equal(20, again.VolumBGM);
        Assert.Equal((int)LanguageCode.JP, again.usingLangueage);
        // The trailing blank belongs to the key. Trimming it would lose the music volume of
        // existing installs.
        Assert.Equal(20, KeyValueStore.Shared.GetInt("setting_VolumBGM "));
    }

    [Fact]
    public void The_music_key_without_its_trailing_blank_is_not_read()
    {
        KeyValueStore.Shared.SetInt("setting_VolumBGM", 10);
        Assert.Equal(50, OptionSetting.instance.VolumBGM);
    }

    /// <summary>
    /// A stored 1 gives 30 frames in both scenes. A stored 0 gives 60 in REMAP_2 but still 30 in
    /// Main. The sleep timeout depends on the setting alone.
    /// </summary>
    [Theory]
    [InlineData(1, "Main", 30, -2)]
    [InlineData(1, "REMAP_2", 30, -2)]
    [InlineData(0, "Main", 30, -1)]
    [InlineData(0, "REMAP_2", 60, -1)]
    public void The_frame_rate_follows_the_setting_and_the_scene(int lowRate, string scene, int fps, int sleep)
    {
        KeyValueStore.Shared.SetInt(DefineKey.setting_FPS, lowRate);
        EnterScene(scene);
        OptionSetting.instance.Setting_FPS();
        Assert.Equal(fps, client.World.App.TargetFrameRate);
        Assert.Equal(sleep, client.World.Screen.SleepTimeout);
    }

    /// <summary>
    /// Plain Chinese is treated as simplified, and a language without a mapping falls back to EN.
    /// </summary>
    [Theory]
    [InlineData("Korean", LanguageCode.KR)]
    [InlineData("Japanese", LanguageCode.JP)]
    [InlineData("Chinese", LanguageCode.ZH_CN)]
    [InlineData("ChineseSimplified", LanguageCode.ZH_CN)]
    [InlineData("ChineseTraditional", LanguageCode.ZH_TW)]
    [InlineData("French", LanguageCode.FR)]
    [InlineData("Spanish", LanguageCode.ES)]
    [InlineData("German", LanguageCode.EN)]
    [InlineData("Unknown", LanguageCode.EN)]
    public void The_device_language_picks_the_starting_language(string device, LanguageCode expected) =>
        Assert.Equal((int)expected, OptionSetting.GetLanguage_FromDeviceLang(device));
}
