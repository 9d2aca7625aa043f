/*
 * Shared keys tie the code that registers a clip to the code that plays it, so both sides use a
 * constant and neither repeats the path. Every value is "Sounds/" plus a lower-case name, and no
 * two are alike; a repeated value would make two sounds compete for one key. As these are
 * constants, the compiler copies their values into the code that uses them, so other assemblies
 * must be rebuilt after a change.
 */
namespace Tallowick.Content.Sounds;

/// <summary>Resource paths of every sound clip; templates and the sound manager name clips by these.</summary>
public static class SoundNames
{
    // Interface
    public const string UiClick = "Sounds/ui_click";
    public const string UiHover = "Sounds/ui_hover";
    public const string UiConfirm = "Sounds/ui_confirm";
    public const string UiCancel = "Sounds/ui_cancel";
    public const string PopupOpen = "Sounds/popup_open";
    public const string PopupClose = "Sounds/popup_close";
    public const string Toast = "Sounds/toast";
    public const string Error = "Sounds/error";
    public const string RewardPop = "Sounds/reward_pop";
    public const string CoinPickup = "Sounds/coin_pickup";
    public const string GemPickup = "Sounds/gem_pickup";
    public const string LevelUp = "Sounds/level_up";
    public const string CountdownBeep = "Sounds/countdown_beep";
    public const string MatchStartHorn = "Sounds/match_start_horn";
    public const string Victory = "Sounds/victory";
    public const string Defeat = "Sounds/defeat";

    // Gun families
    public const string PistolShot = "Sounds/shot_pistol";
    /// <summary>
    /// For the guns, the part after the slash is also the name given to the recipe in WeaponSounds,
    /// here "shot_rifle". Keep the two alike when renaming.
    /// </summary>
    public const string RifleShot = "Sounds/shot_rifle";
    public const string SmgShot = "Sounds/shot_smg";
    public const string ShotgunShot = "Sounds/shot_shotgun";
    public const string SniperShot = "Sounds/shot_sniper";
    public const string MachineGunShot = "Sounds/shot_machine_gun";
    public const string RocketShot = "Sounds/shot_rocket";
    public const string GrenadeShot = "Sounds/shot_grenade";
    public const string LaserShot = "Sounds/shot_laser";
    public const string RevolverShot = "Sounds/shot_revolver";
    public const string DualPistolShot = "Sounds/shot_dual_pistols";
    public const string AutoShotgunShot = "Sounds/shot_auto_shotgun";

    // Battle
    public const string Reload = "Sounds/reload";
    public const string EmptyClick = "Sounds/empty_click";
    public const string Footstep = "Sounds/footstep";
    public const string Jump = "Sounds/jump";
    public const string Land = "Sounds/land";
    public const string HitMarker = "Sounds/hit_marker";
    public const string Hurt = "Sounds/hurt";
    public const string Death = "Sounds/death";
    public const string Explosion = "Sounds/explosion";
    public const string StarPickup = "Sounds/star_pickup";
    public const string JumpStand = "Sounds/jump_stand";
    /// <summary>
    /// The path puts the words the other way round from the constant, as does the bolt below: both
    /// are filed under "reload_". Search by constant, not by path.
    /// </summary>
    public const string ShellLoad = "Sounds/reload_shell";
    public const string BoltCycle = "Sounds/reload_bolt";
    public const string SpecialStarPickup = "Sounds/special_star_pickup";
    public const string HealthPickup = "Sounds/health_pickup";
    public const string ShieldPickup = "Sounds/shield_pickup";
    public const string PowerUpPickup = "Sounds/power_up_pickup";
    public const string BoxBreak = "Sounds/box_break";
    public const string StarStored = "Sounds/star_stored";
    public const string DummyBurst = "Sounds/dummy_burst";

    // Music (looping)
    public const string LobbyMusic = "Sounds/music_lobby";
    /// <summary>
    /// MusicSounds registers both tunes, with recipe names that match the end of these paths.
    /// </summary>
    public const string BattleMusic = "Sounds/music_battle";
}
