using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Hero.Data;
using Tallowick.Client.Battle.Hud;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui.Events;

namespace Tallowick.Client.Battle.Flow.Input;

/// <summary>
/// A battle touch button: a press or release becomes a call on the battle hub, chosen by the button object's name.
/// </summary>
public sealed class Button_Script : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>What a press does, by button name; a name not listed does nothing.</summary>
    static readonly Dictionary<string, Action<GamePlay_Script>> Presses = new(StringComparer.Ordinal)
    {
        ["reload_gauge"] = static hub => hub.Main_Gun_Change_Button(),
        ["Sub_Gun_Button"] = static hub => hub.Sub_Gun_Change_Button(),
        ["Shot_Button_Set"] = static hub => hub.Shot_Button(BUTTON_DIR_STATE.RIGHT, PLAYER_SHOT_STATE.SHOT_START),
        ["Shot_Left_Button"] = static hub => hub.Shot_Button(BUTTON_DIR_STATE.LEFT, PLAYER_SHOT_STATE.SHOT_START),
        ["Mani_Skill_Button"] = static hub => hub.Main_Skill_Button(),
        ["Sub_Skill_Button"] = static hub => hub.Sub_Skill_Button(),
        ["Jump_Button"] = static hub => hub.Jump_Button(),
        ["Grenade_Button"] = static hub => hub.Grenade_Button(),
        ["Zoom_Button"] = static hub => hub.Zoom_Button(),
        ["Respawn_Chat_Button"] = static hub => hub.Chatting_Button(),
        ["back_setting_Button"] = static hub => hub.Option_Button(),
        ["Button_Cancle"] = static hub => hub.Option_Exit_Button(),
        ["Shot_Control_Button"] = static hub => hub.Shot_Control_Button(),
        ["Now_respawn_Button"] = static hub => hub.Now_Respawn_Button(RESPAWN_KIND.NORMAL),
        ["Now_Helicopter_respawn_Button"] = static hub => hub.Now_Respawn_Button(RESPAWN_KIND.INSTANT),
        ["BattleProgress"] = static hub => hub.Progress_Button_Operation(PROGRESS_STATE.RESPAWN_PANEL_OPEN),
        ["Progress_Button"] = static hub => hub.Progress_Button_Operation(PROGRESS_STATE.PANEL_OPEN),
        ["Button_ok"] = static hub => hub.Progress_Exit_Button(),
        ["Single_GameOver_Button_ok"] = static hub => hub.Progress_Exit_Button(),
        ["Exit_Button"] = static hub => hub.Exit_UI_Button(),
        ["Exit_Button_Yes"] = static hub => hub.Exit_UI_Yes_Button(),
        ["Exit_Button_NO"] = static hub => hub.Exit_UI_No_Button(),
    };

    /// <summary>Only the fire buttons act on release: a finger held on one keeps firing until it lifts.</summary>
    static readonly Dictionary<string, BUTTON_DIR_STATE> Releases = new(StringComparer.Ordinal)
    {
        ["Shot_Button_Set"] = BUTTON_DIR_STATE.RIGHT,
        ["Shot_Left_Button"] = BUTTON_DIR_STATE.LEFT,
    };

    /// <summary>The hub, found when the button is made inside a battle.</summary>
    [Optional]
    public GamePlay_Script? Game_Script;

    protected override void Awake() => Game_Script = GamePlay_Script.Getsingleton;

    public bool OnPointerDown(PointerEvent e)
    {
        if (Hub() is { } hub && Presses.TryGetValue(Name, out var press))
            press(hub);
        return true;
    }

    public bool OnPointerUp(PointerEvent e)
    {
        if (Hub() is { } hub && Releases.TryGetValue(Name, out var dir))
            hub.Shot_Button(dir, PLAYER_SHOT_STATE.SHOT_END);
        return true;
    }

    /// <summary>The hub, looked up again when the button was made before the battle scene's hub.</summary>
    GamePlay_Script? Hub() => Game_Script.Live() ?? (Game_Script = GamePlay_Script.Getsingleton);
}
