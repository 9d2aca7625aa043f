namespace Tallowick.Client.Battle.Hud;

/// <summary>Which fire-button touch areas take touches.</summary>
public enum BUTTON_DIR_STATE
{
    RIGHT = 0,
    LEFT = 1,
    ALL_CHECK = 2,
}
