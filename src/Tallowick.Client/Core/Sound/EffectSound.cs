/*
 * These numbers are positions in SoundExecuter's effect clip table, which PlayEffect and
 * PlayEffect_3D look up. An index past the table's end, or one whose slot is empty, plays nothing
 * and raises no error, so a number out of step with the template shows only as silence or a wrong
 * sound.
 */
namespace Tallowick.Client.Core.Sound;

/// <summary>Indexes of the effect clip table, in the order the sound manager's template fills it.</summary>
public static class EffectSound
{
    public const int Click = 0;
    public const int Confirm = 1;
    public const int Cancel = 2;
    public const int PopupOpen = 3;
    public const int PopupClose = 4;
    public const int Toast = 5;
    public const int Error = 6;
    public const int RewardPop = 7;
    public const int Coin = 8;
    public const int Gem = 9;
    public const int LevelUp = 10;
    public const int Countdown = 11;
    public const int MatchStart = 12;
    public const int Victory = 13;
    public const int Defeat = 14;
    public const int Explosion = 15;
    public const int StarPickup = 16;
    public const int JumpStand = 17;
    public const int Reload = 18;
    public const int EmptyClick = 19;
    public const int HitMarker = 20;
    public const int Hover = 21;
}
