namespace Tallowick.Server.Sockets;

/// <summary>
/// What an account has equipped as the store holds it. A loadout that a client claims at its login or on a
/// change is checked against it, so a forged hero, weapon, skill or level never reaches a match.
/// </summary>
public interface ILoadoutDirectory
{
    /// <summary>The equipped loadout with its accumulated levels; null for an account with none.</summary>
    Loadout? Equipped(uint userId);
}
