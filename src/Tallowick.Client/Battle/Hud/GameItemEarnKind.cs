namespace Tallowick.Client.Battle.Hud;

/// <summary>The pick-up notices, by item kind.</summary>
public enum GameItemEarnKind
{
    Recovery = 0,
    Power = 1,
    Shield = 2,
    None = 99,
}
