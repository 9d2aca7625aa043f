using Tallowick.Client.Core.Sound;
using Tallowick.Engine.Audio;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Content.Theme;

/// <summary>Lets themed buttons and toggles play their click sound, by clip name, through the game's sound manager.</summary>
public sealed class ThemeSounds : IContentModule
{
    public static void Register() => Button.DefaultSoundPlayer = Play;

    /// <summary>Plays through the sound manager when the game has made one; a click never makes it.</summary>
    static void Play(string name)
    {
        if (!World.HasCurrent || World.Current.FindFirst<SoundExecuter>() is not { } sounds)
            return;
        if (AudioClips.Find(name) is { } clip)
            sounds.PlayEffectClip(clip);
    }
}
