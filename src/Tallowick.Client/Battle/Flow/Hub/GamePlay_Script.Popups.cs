namespace Tallowick.Client.Battle.Flow.Hub;

/// <summary>The battle popups and chat keyboard as the hub opens and closes them.</summary>
public partial class GamePlay_Script
{
    public void Option_Button()
    {
        // PENDING
    }

    public void Option_Exit_Button()
    {
        // PENDING
    }

    public void Exit_UI_Button()
    {
        // PENDING
    }

    public void Exit_UI_Yes_Button()
    {
        // PENDING
    }

    public void Exit_UI_No_Button()
    {
        // PENDING
    }

    /// <summary>Switches between automatic and manual attack at once.</summary>
    public void Shot_Control_Button()
    {
        // PENDING
    }

    public void Chatting_Button()
    {
        // PENDING
    }

    public void Keyboard_Open()
    {
        // PENDING
    }

    public void Keyboard_Close()
    {
        // PENDING
    }

    public void Main_Skill_Button() { }

    public void Sub_Skill_Button() { }

    public void Progress_Button_Operation(PROGRESS_STATE _Progress_State)
    {
        // PENDING
    }
}
