/*
 * Assembles the sound manager's entity as a template: Register stores Build under the executer's
 * path, and each call of Build returns a new root. The root carries the mixer and the executer,
 * while two child entities hold the audio sources. The three name tables are turned into clip
 * lists by Clips, and a clip is found by its position in its table.
 */
using Tallowick.Client.Core.Sound;
using Tallowick.Content.Sounds;
using Tallowick.Engine.Audio;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Frame;

/// <summary>The sound manager's object: the facade, its mixer, the interface and music sources, and the clip tables.</summary>
public sealed class SoundManagerTemplate : IContentModule
{
    /// <summary>Effect clips in the order of <see cref="EffectSound"/>.</summary>
    static readonly string[] Effects =
    [
        SoundNames.UiClick,
        SoundNames.UiConfirm,
        SoundNames.UiCancel,
        SoundNames.PopupOpen,
        SoundNames.PopupClose,
        SoundNames.Toast,
        SoundNames.Error,
        SoundNames.RewardPop,
        SoundNames.CoinPickup,
        SoundNames.GemPickup,
        SoundNames.LevelUp,
        SoundNames.CountdownBeep,
        SoundNames.MatchStartHorn,
        SoundNames.Victory,
        SoundNames.Defeat,
        SoundNames.Explosion,
        SoundNames.StarPickup,
        SoundNames.JumpStand,
        SoundNames.Reload,
        SoundNames.EmptyClick,
        SoundNames.HitMarker,
        SoundNames.UiHover,
    ];

    /// <summary>Voice clips in the order of <see cref="VoiceSound"/>.</summary>
    static readonly string[] Voices =
    [
        SoundNames.Hurt,
        SoundNames.Death,
        SoundNames.Jump,
        SoundNames.Land,
        SoundNames.Footstep,
        SoundNames.PistolShot,
        SoundNames.RevolverShot,
        SoundNames.DualPistolShot,
        SoundNames.ShotgunShot,
        SoundNames.AutoShotgunShot,
        SoundNames.RifleShot,
        SoundNames.SmgShot,
        SoundNames.MachineGunShot,
        SoundNames.SniperShot,
        SoundNames.Reload,
        SoundNames.ShellLoad,
        SoundNames.BoltCycle,
        SoundNames.DummyBurst,
        SoundNames.JumpStand,
    ];

    /// <summary>Music clips by music kind.</summary>
    static readonly string[] Music = [SoundNames.LobbyMusic, SoundNames.BattleMusic];

    public static void Register() => TemplateCatalog.Register(SoundExecuter.TemplatePath, Build);

    static Entity Build()
    {
        var root = new Entity(SoundExecuter.ObjectName);
        var mixer = root.AddComponent<SoundControllManager>();
        // The sources and clip lists are set here, before the executer joins the root, so it is
        // already filled when the entity receives it.
        var executer = new SoundExecuter
        {
            ScMgr = mixer,
            audioSource_2D = Source(root, "Interface"),
            audioSource_2D_BGM = Source(root, "Music"),
            VoiceAudioClips = Clips(Voices),
            EffectAudioClips = Clips(Effects),
            MusicAudioClips = Clips(Music),
        };
        root.Add(executer);
        return root;
    }

    static AudioSource Source(Entity root, string name)
    {
        // A child per source gives each one its own name and transform; both go under the root, so
        // they move and go with it.
        var child = new Entity(name);
        child.Transform.SetParent(root.Transform, false);
        return child.AddComponent<AudioSource>();
    }

    /// <summary>
    /// Adds one slot for each path, even when Find gives null, because position is what identifies
    /// a clip. If the clip at index 2 of Effects (UiCancel) were missing, slot 2 would hold null
    /// and PopupOpen would still be at 3; skipping it would shift every later sound.
    /// </summary>
    static List<AudioClip?> Clips(string[] paths)
    {
        var list = new List<AudioClip?>(paths.Length);
        foreach (var path in paths)
            list.Add(AudioClips.Find(path));
        return list;
    }
}
