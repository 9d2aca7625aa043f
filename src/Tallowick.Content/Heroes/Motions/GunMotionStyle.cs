namespace Tallowick.Content.Heroes.Motions;

/// <summary>What a gun does after each shot, before the next: nothing, a pump of the fore-end, a bolt throw.</summary>
public enum GunAction
{
    None,
    Pump,
    Bolt,
}

/// <summary>How a gun kind is reloaded.</summary>
public enum ReloadStyle
{
    /// <summary>The support hand fetches a magazine from the belt, seats it and slaps the gun ready.</summary>
    Magazine,

    /// <summary>The gun tips up, the cylinder swings out, rounds are thumbed in and it flicks shut.</summary>
    Cylinder,

    /// <summary>Both guns drop muzzle-down, both hands are refilled at once and swing back up.</summary>
    TwinMagazines,

    /// <summary>The gun rolls over and shells are fed one by one into its tube, then a pump.</summary>
    ShellTube,

    /// <summary>The top cover is thrown open, a belt laid in, the cover slammed and the gun racked.</summary>
    BeltBox,

    /// <summary>The bolt is thrown open, a magazine swapped in and the bolt run home.</summary>
    BoltMagazine,
}

/// <summary>
/// The feel of one gun kind's battle motions: how long a shot's recoil lasts and how hard it kicks the arms
/// (degrees) and shoves the chest back (metres), what the hands do after a shot, and the reload.
/// </summary>
public readonly record struct GunMotionStyle(
    float FireSeconds,
    float Kick,
    float Shove,
    GunAction Action,
    ReloadStyle Reload,
    float ReloadSeconds,
    int RoundsLoaded = 1
)
{
    /// <summary>
    /// Styles by gun kind, pistol to sniper rifle. Fire lengths stay within each kind's fire interval; reload
    /// lengths are those of the kind's first weapon in the weapon table.
    /// </summary>
    public static readonly GunMotionStyle[] ByKind =
    [
        new(0.2f, 16f, 0.02f, GunAction.None, ReloadStyle.Magazine, 1.2f),
        new(0.45f, 24f, 0.035f, GunAction.None, ReloadStyle.Cylinder, 2.2f, 3),
        new(0.3f, 14f, 0.015f, GunAction.None, ReloadStyle.TwinMagazines, 1.8f),
        new(0.8f, 24f, 0.06f, GunAction.Pump, ReloadStyle.ShellTube, 2.6f, 4),
        new(0.3f, 18f, 0.045f, GunAction.None, ReloadStyle.Magazine, 3f),
        new(0.12f, 9f, 0.015f, GunAction.None, ReloadStyle.Magazine, 2f),
        new(0.09f, 7f, 0.01f, GunAction.None, ReloadStyle.Magazine, 1.6f),
        new(0.1f, 6f, 0.025f, GunAction.None, ReloadStyle.BeltBox, 4f),
        new(1.1f, 16f, 0.06f, GunAction.Bolt, ReloadStyle.BoltMagazine, 3f),
    ];
}
