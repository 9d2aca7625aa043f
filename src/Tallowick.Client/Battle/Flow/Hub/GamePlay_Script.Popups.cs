using Tallowick.Client.Battle.Flow.Input;
using Tallowick.Client.Battle.Hud;
using Tallowick.Client.Net.Battle;
using Tallowick.Client.Net.Game;
using Tallowick.Client.Web.Model.Rooms;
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

    /// <summary>
    /// Opens the keyboard for chat: the phone's on-screen one, or on a desktop a text field over the chat log,
    /// typed on the desktop's own keyboard, that sends its line to the room on Enter.
    /// </summary>
    public void Keyboard_Open()
    {
        if (IsChatOpen)
            return;
        Keyboard_Check = true;
        Keyboard = new OnScreenKeyboard { active = true };
        Keyboard_String = "";
        if (IsDesktop)
            GameUI_Chat.Getsingleton?.Open_TypingField(Send_ChatLine, Keyboard_Close);
    }

    public void Keyboard_Close()
    {
        if (Keyboard_Check)
            chatClosedFrame = World.Clock.FrameCount;
        Keyboard_Check = false;
        if (Keyboard is { } keyboard)
            keyboard.active = false;
        Keyboard_String = "";
        GameUI_Chat.Getsingleton?.Close_TypingField();
    }

    /// <summary>
    /// The frame the chat last closed in: the Enter or Esc that closed the field must not also reopen it or
    /// ask for the settings, whichever of the two reads the key first.
    /// </summary>
    long chatClosedFrame = -1;

    bool ChatClosedThisFrame => chatClosedFrame == World.Clock.FrameCount;

    /// <summary>A line typed in the desktop chat field goes to the room; a blank one is not sent.</summary>
    void Send_ChatLine(string line)
    {
        if (!string.IsNullOrWhiteSpace(line))
            Network_MainMenuSoketManager.Getsingleton.Send_CTS_ChatMessage(line.Trim(), ChatMessageType.Room);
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
