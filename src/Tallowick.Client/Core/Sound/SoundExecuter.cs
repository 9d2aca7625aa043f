using Tallowick.Client.Core.Access;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Core.Sound;

/// <summary>The one facade through which the client plays voices, effects and music.</summary>
public sealed class SoundExecuter : Component
{
    /// <summary>Template of the sound manager object.</summary>
    public const string TemplatePath = "Prefebs/SoundManager";
    public const string ObjectName = "SoundManager";

    static SoundExecuter? _instance;

    public static SoundExecuter Getsingleton => Singleton.Ensure(ref _instance, Create);

    static SoundExecuter Create()
    {
        var entity = World.Current.Instantiate(TemplatePath) ?? new Entity(ObjectName);
        entity.Name = ObjectName;
        World.Current.MarkPersistent(entity);
        return entity.GetComponent<SoundExecuter>() ?? entity.AddComponent<SoundExecuter>();
    }

    public void ChangeMusicVolume(float volume) { }

    public void ChkStartMusic(MUSIC_TYPE type, bool isStart) { }
}
