using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Settings;
using Tallowick.Engine.Audio;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Core.Sound;

/// <summary>
/// The one facade through which the client plays voices, effects and music, at the volumes of the settings.
/// Its object comes from the template "Prefebs/SoundManager", which fills the clip tables and sources.
/// </summary>
public sealed class SoundExecuter : Component
{
    /// <summary>Template of the sound manager object.</summary>
    public const string TemplatePath = "Prefebs/SoundManager";
    public const string ObjectName = "SoundManager";

    /// <summary>Settings volumes are percentages.</summary>
    const float PercentToVolume = 1 / 100f;

    static SoundExecuter? _instance;

    public SoundControllManager? ScMgr;
    public AudioSource? audioSource_2D;
    public AudioSource? audioSource_2D_BGM;
    public List<AudioClip?> VoiceAudioClips = [];
    public List<AudioClip?> EffectAudioClips = [];
    public List<AudioClip?> MusicAudioClips = [];

    public static SoundExecuter Getsingleton => Singleton.Ensure(ref _instance, Create);

    static SoundExecuter Create()
    {
        var entity = World.Current.Instantiate(TemplatePath) ?? new Entity(ObjectName);
        entity.Name = ObjectName;
        World.Current.MarkPersistent(entity);
        return entity.GetComponent<SoundExecuter>() ?? entity.AddComponent<SoundExecuter>();
    }

    static float EffectVolume => OptionSetting.instance.VolumEffect * PercentToVolume;

    static float MusicVolume => OptionSetting.instance.VolumBGM * PercentToVolume;

    /// <summary>A voice clip on the interface source, at the effect volume.</summary>
    public void PlaySound(int index) => OneShot(VoiceAudioClips, index, audioSource_2D);

    public void PlayEffect(int index) => OneShot(EffectAudioClips, index, audioSource_2D);

    /// <summary>Plays one interface clip at the effect volume; the theme's clicks come through here.</summary>
    public void PlayEffectClip(AudioClip clip)
    {
        if (audioSource_2D.Live() is { } live && ScMgr.Live() is { } mixer)
            mixer.PlayOneShotSound(live, clip, EffectVolume);
    }

    /// <summary>A voice clip on a battle object's own source, at the effect volume.</summary>
    public void PlaySound_3D(int index, AudioSource source) => OneShot(VoiceAudioClips, index, source);

    public void PlayEffect_3D(int index, AudioSource source) => OneShot(EffectAudioClips, index, source);

    /// <summary>A music clip looping on the music source at the music volume.</summary>
    public void PlayMusic(int index)
    {
        if (
            Clip(MusicAudioClips, index) is { } clip
            && audioSource_2D_BGM.Live() is { } source
            && ScMgr.Live() is { } mixer
        )
            mixer.PlayLoopingMusic(source, clip, MusicVolume);
    }

    /// <summary>Fades the music source out from the music volume.</summary>
    public void StopMusic(int index)
    {
        if (audioSource_2D_BGM.Live() is { } source && ScMgr.Live() is { } mixer)
            mixer.StopLoopingMusic(source, null, MusicVolume);
    }

    /// <summary>Starts a piece of music, or fades the music out when it is playing.</summary>
    public void ChkStartMusic(MUSIC_TYPE type, bool isStart)
    {
        if (isStart)
            PlayMusic((int)type);
        else if (IsPlay(audioSource_2D_BGM))
            StopMusic((int)type);
    }

    public void ChangeMusicVolume(float volume) => ScMgr.Live()?.MusicVolumeMultiplier(volume);

    public void PauseMusic() => ScMgr.Live()?.PauseAllMusic();

    public void ResumeMusic() => ScMgr.Live()?.ResumeAllMusic();

    public bool IsPlay(AudioSource? source) => ScMgr.Live()?.IsPlay(source) ?? false;

    /// <summary>The lobby music in the lobby scene; elsewhere the music fades out.</summary>
    public void ChageMusicforScene(Scene previous, Scene next)
    {
        if (next.Name == DefineKey.Main)
            PlayMusic((int)MUSIC_TYPE.LOBBY);
        else if (IsPlay(audioSource_2D_BGM))
            StopMusic((int)MUSIC_TYPE.LOBBY);
    }

    protected override void Awake() =>
        ScMgr ??= GetComponent<SoundControllManager>() ?? Entity.AddComponent<SoundControllManager>();

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            PauseMusic();
        else
            ResumeMusic();
    }

    void OneShot(List<AudioClip?> table, int index, AudioSource? source)
    {
        if (Clip(table, index) is { } clip && source.Live() is { } live && ScMgr.Live() is { } mixer)
            mixer.PlayOneShotSound(live, clip, EffectVolume);
    }

    static AudioClip? Clip(List<AudioClip?> table, int index) =>
        index >= 0 && index < table.Count ? table[index] : null;
}
