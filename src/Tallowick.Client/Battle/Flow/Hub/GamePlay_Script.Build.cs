using Tallowick.Client.Battle.Hud.Result;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Hub;

/// <summary>The scene build: the HUD, sticks, panels and popups the hub puts into the battle scene, and the own hero.</summary>
public partial class GamePlay_Script
{
    /// <summary>Builds the scene in one frame, then moves to <see cref="GAMEPLAY_STATE.GAME_READY"/>.</summary>
    void GamePlay_Init()
    {
        // PENDING
    }

    /// <summary>The player HUD, or the observer HUD for an observer; a second call reuses it.</summary>
    public void Make_GamePlay_UI_OJ()
    {
        // PENDING
    }

    /// <summary>The move and camera sticks under the canvas; both fingers freed.</summary>
    public void Make_Joystick_OJ()
    {
        // PENDING
    }

    /// <summary>The respawn panel, hidden until needed.</summary>
    public void Make_Respawn_UI_OJ()
    {
        // PENDING
    }

    /// <summary>The in-battle settings popup, shown; a second call shows the same one.</summary>
    public void Make_Option_OJ()
    {
        // PENDING
    }

    /// <summary>The leave-the-match popup, shown; a second call shows the same one.</summary>
    public void Make_Exit_OJ()
    {
        // PENDING
    }

    /// <summary>The training end panel.</summary>
    public void Make_Bot_Mode_GameOver_UI_OJ()
    {
        // PENDING
    }

    /// <summary>The solo ranking board.</summary>
    public void Make_Solo_GameOver_UI_OJ()
    {
        // PENDING
    }

    /// <summary>The team score panel.</summary>
    public void Make_Battleprogress_OJ()
    {
        // PENDING
    }

    /// <summary>The pooled battle chat under the battle screens.</summary>
    public void Make_ChatUI()
    {
        // PENDING
    }

    /// <summary>The shrinking field, in battle royal only.</summary>
    public void Make_MagneticField()
    {
        // PENDING
    }

    /// <summary>A pooled hero of <paramref name="charidx"/>, named and moved into the battle scene.</summary>
    public Transform? Make_Char_OJ(string Object_Name, int charidx)
    {
        // PENDING
        return null;
    }

    /// <summary>The pooled result screen, on top of the battle screens.</summary>
    public GameUI_Result? Make_GameResultUI()
    {
        // PENDING
        return null;
    }

    /// <summary>The star-grab storage rocket on the first star spot; made once.</summary>
    public void CreateCustom_StorageRocket()
    {
        // PENDING
    }

    /// <summary>Empty score rows and team totals for the mode's player count.</summary>
    public void Progress_Info_Init()
    {
        // PENDING
    }

    /// <summary>Releases the move stick and stops the own hero.</summary>
    public void Left_Cursor_Init()
    {
        // PENDING
    }

    /// <summary>Releases the camera stick.</summary>
    public void Right_Cursor_Init()
    {
        // PENDING
    }

    /// <summary>Reads the player's shot and sensitivity settings.</summary>
    public void Option_Init()
    {
        // PENDING
    }

    /// <summary>A developer frame counter; no step of the battle calls it.</summary>
    public void FrameView()
    {
        // PENDING
    }
}
