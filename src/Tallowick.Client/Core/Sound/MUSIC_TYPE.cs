namespace Tallowick.Client.Core.Sound;

/// <summary>Music pieces; the value is the index into the music table.</summary>
public enum MUSIC_TYPE
{
    LOBBY = 0,
    BATTLE_1 = 1,
    NONE = 99,
}
