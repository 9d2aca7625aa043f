namespace Tallowick.Client.Battle.Hud;

/// <summary>A side as the HUD colours it.</summary>
public enum TeamSideKind
{
    Blue = 0,
    Red = 1,
    None = 99,
}
