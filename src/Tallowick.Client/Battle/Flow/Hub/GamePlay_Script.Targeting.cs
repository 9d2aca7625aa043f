using Tallowick.Client.Battle.Hud;

namespace Tallowick.Client.Battle.Flow.Hub;

/// <summary>Fire control of the local hero: auto-targeting, the fire request, the crosshair and the battle actions.</summary>
public partial class GamePlay_Script
{
    public void Auto_Targeting_Operation()
    {
        // PENDING
    }

    public void MY_Shot_Operation()
    {
        // PENDING
    }

    public void Aim_Operation()
    {
        // PENDING
    }

    /// <summary>The sniper rifle's automatic fire delay.</summary>
    public void Sniper_Auto_Target_Time_Operation()
    {
        // PENDING
    }

    public void Shot_Button(BUTTON_DIR_STATE _Dir, PLAYER_SHOT_STATE _Player_Shot_State)
    {
        // PENDING
    }

    public void Zoom_Button()
    {
        // PENDING
    }

    public void Jump_Button()
    {
        // PENDING
    }

    public void Grenade_Button()
    {
        // PENDING
    }

    public void Main_Gun_Change_Button()
    {
        // PENDING
    }

    public void Sub_Gun_Change_Button()
    {
        // PENDING
    }

    public void Use_SkillButton(SKILL_SLOT_KIND useSkillSlot)
    {
        // PENDING
    }
}
