using Tallowick.Client.Battle.Flow;
using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Debug;
using Tallowick.Client.Core.Frame;
using Tallowick.Client.Core.Images;
using Tallowick.Client.Core.Pools;
using Tallowick.Client.Core.Settings;
using Tallowick.Client.Core.Sound;
using Tallowick.Client.Core.Texts;
using Tallowick.Client.Lobby.Frame.Platform;
using Tallowick.Client.Web.Model;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Core.Startup;

/// <summary>The persistent start-up manager: puts the process-wide managers in place and opens the first screen.</summary>
public sealed class Main : Component
{
    public const string ObjectName = "Main";

    static Main? _instance;

    /// <summary>The live start-up manager, or none before the first start.</summary>
    public static Main? Getsingleton => Singleton.Reach<Main>(ref _instance, null);

    /// <summary>Runs at every load of the lobby scene: resolution, frame rate, music, pools, texts, sprites, platform.</summary>
    public void AwakeMain()
    {
        ScreenController.SetScreenOptimaze(ScreenResolutionKind.HD);
        OptionSetting.instance.Setting_FPS();
        SoundExecuter.Getsingleton.ChkStartMusic(MUSIC_TYPE.LOBBY, true);
        _ = ObjectPoolManager.Getinstance;
        var language = LanguageManager.Getsingleton;
        language.SetLanguage((LanguageCode)OptionSetting.instance.usingLangueage);
        // Screens made before the texts were read get their words now.
        language.SetLanguageRefresh();
        ImageManager.Getsingleton.Init();
        NativeBinding.initUIBinding(true);
        User.CtCd = NativeBinding.GetContryCode();
        DebugX.Log("country code " + User.CtCd);
        NotificationManager.Getsingleton.CancelNotification();
    }

    /// <summary>Makes the match context and opens the first screens.</summary>
    public void StartMain()
    {
        _ = Link_Script.i;
        UI_Manager.Getsingleton.StartUI();
    }
}
