using Tallowick.Client.Battle.Hero;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Core.Config;
using Tallowick.Client.Core.Sound;
using Tallowick.Engine.Audio;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Field;

/// <summary>A jump pad placed in a map: it launches the local player's hero that steps into its trigger.</summary>
public sealed class JumpStand : Component, ITriggerHandler
{
    /// <summary>The launch sound's entry in the sound table.</summary>
    public const int LaunchSound = VoiceSound.JumpStand;

    /// <summary>The pad's own sound source, when the map gives it one.</summary>
    public AudioSource? audiosource;

    /// <summary>Only the local player's hero is launched; AI heroes and remote copies move as their drivers say.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (other.Entity.Tag != DefineKey.TagPlayer)
            return;
        if (other.ReportEntity.GetComponent<Player_Script>() is not { User_Kind: CHAR_USER_KIND.PLAYER } hero)
            return;
        hero.Force_JumpFromJumper_Start();
        if (audiosource.Live() is { } source)
            SoundExecuter.Getsingleton.PlaySound_3D(LaunchSound, source);
    }
}
