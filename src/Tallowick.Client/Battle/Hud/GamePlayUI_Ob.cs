namespace Tallowick.Client.Battle.Hud;

/// <summary>The HUD of an observer watching a custom-room match. PENDING: comes with match watching.</summary>
public class GamePlayUI_Ob : GamePlayUI { }
