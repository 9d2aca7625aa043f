using Tallowick.Client.Battle.Flow.Input;
using Tallowick.Client.Net.Battle;
using Tallowick.Engine.Input;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow.Hub;

/// <summary>The battle popups and the chat keyboard as the hub opens and closes them. Opening any of them frees both sticks.</summary>
public partial class GamePlay_Script
{
    public void Option_Button()
    {
        Option_State = OPTION_STATE.PANEL_OPEN;
        FreeSticks();
        Make_Option_OJ();
    }

    public void Option_Exit_Button()
    {
        Option_State = OPTION_STATE.IDEL;
        FreeSticks();
        Option_UI.Live()?.Option_View(false);
        Option_Init();
        KeepLockedCursorControls();
    }

    public void Exit_UI_Button()
    {
        if (Exit_UI_State != EXIT_UI_STATE.IDEL)
            return;
        Exit_UI_State = EXIT_UI_STATE.PANEL_OPEN;
        FreeSticks();
        Make_Exit_OJ();
    }

    public void Exit_UI_Yes_Button() => GamePlay_State = GAMEPLAY_STATE.GAME_OUT_INIT;

    public void Exit_UI_No_Button()
    {
        Exit_UI_State = EXIT_UI_STATE.IDEL;
        FreeSticks();
        Exit_UI.Live()?.Exit_UI_View(false);
    }

    public void Shot_Control_Button()
    {
        var setting = SendManager.Instance.Get_OptionSettingInfo();
        setting.AttackType = !setting.AttackType;
        SendManager.Instance.Save_OptionSettingInfo(setting);
        Option_Init();
        KeepLockedCursorControls();
    }

    public void Chatting_Button()
    {
        FreeSticks();
        Keyboard_Open();
    }

    /// <summary>Opens the on-screen keyboard for chat; a desktop types on its own keyboard, so there it stays closed.</summary>
    public void Keyboard_Open()
    {
        if (IsChatOpen)
            return;
        Keyboard_Check = true;
        Keyboard = new OnScreenKeyboard { active = !IsDesktop };
        Keyboard_String = "";
    }

    public void Keyboard_Close()
    {
        Keyboard_Check = false;
        if (Keyboard is { } keyboard)
            keyboard.active = false;
        Keyboard_String = "";
    }

    /// <summary>
    /// True while the chat keyboard is up. A keyboard the platform has since closed no longer counts, so the
    /// chat button opens it again and the desktop controls come back.
    /// </summary>
    bool IsChatOpen => Keyboard_Check && Keyboard is { active: true };

    public void Main_Skill_Button() { }

    public void Sub_Skill_Button() { }

    public void Progress_Button_Operation(PROGRESS_STATE _Progress_State) => Progress_State = _Progress_State;

    void FreeSticks()
    {
        Left_Cursor_Init();
        Right_Cursor_Init();
    }

    /// <summary>Settings bring back the right fire buttons for manual attack; with the mouse firing, they stay away.</summary>
    void KeepLockedCursorControls()
    {
        if (PC_Control_Check && InputKnd == GameIputKind.EditorComfortable)
            GamePlay_UI.Live()?.SetView_ShotButton(false);
    }
}
