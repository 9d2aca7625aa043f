namespace Tallowick.Client.Battle.Hud;

/// <summary>The cross-hair's colour: red while a target is under it.</summary>
public enum AIM_COLOR_STATE
{
    RED = 0,
    WHITE = 1,
}
