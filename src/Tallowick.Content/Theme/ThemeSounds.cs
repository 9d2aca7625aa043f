using Tallowick.Client.Core.Sound;
using Tallowick.Engine.Audio;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Content.Theme;

/// <summary>Lets themed buttons and toggles play their click sound, by clip name, through the game's sound manager.</summary>
public sealed class ThemeSounds : IContentModule
{
    public static void Register() => Button.SoundPlayer = Play;

    static void Play(string name)
    {
        if (!World.HasCurrent || AudioClips.Find(name) is not { } clip)
            return;
        SoundExecuter.Getsingleton.PlayEffectClip(clip);
    }
}
