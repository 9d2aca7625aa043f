namespace Tallowick.Client.Battle.Hud;

/// <summary>The kill feed entry's background, by who killed whom.</summary>
public enum KillMessageBaseKind
{
    BlueToRed = 0,
    RedToBlue = 1,
    AllRed = 2,
}
