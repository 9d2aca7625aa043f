/*
 * Presses battle buttons by calling their pointer handlers, and opens and closes the settings
 * popup, on a BattleStage whose hub does not run its own cycle. A button's entity name selects its
 * action, and the result is read from the hub's state fields straight after the call, with no
 * frame stepped between. The popup test writes to the shared OptionSetting instance, opens the
 * popup to fill its controls, and closes it to store them.
 */
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Battle.Flow.Input;
using Tallowick.Client.Battle.Flow.Input.Popups;
using Tallowick.Client.Core.Settings;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui.Events;

namespace Tallowick.Client.Tests.Battle;

/// <summary>The battle's touch buttons by name, and the settings popup reading and storing the player's settings.</summary>
public sealed class ControlsTests : IDisposable
{
    readonly BattleStage stage = new();

    GamePlay_Script Hub => stage.Hub;

    public ControlsTests() => stage.RunInput = false;

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Creates the entity with its name before adding the script, and checks that the script found
    /// the stage's hub, since the presses act on that hub.
    /// </summary>
    Button_Script Button(string name)
    {
        var button = new Entity(stage.World, name).AddComponent<Button_Script>();
        Assert.Same(Hub, button.Game_Script);
        return button;
    }

    [Theory]
    [InlineData("Exit_Button", "exit")]
    [InlineData("back_setting_Button", "settings")]
    [InlineData("Progress_Button", "score")]
    [InlineData("BattleProgress", "respawn score")]
    [InlineData("Button_chat", "")]
    [InlineData("ProgressOff", "")]
    [InlineData("Unknown_Button", "")]
    public void A_button_press_calls_the_action_of_its_name(string name, string opened)
    {
        var button = Button(name);
        button.OnPointerDown(new PointerEvent());
        button.OnPointerUp(new PointerEvent());
        // Collects each open panel, so a press that opens two fails as well, for example with
        // "exit,settings". The two score panels share Progress_State and differ only in its value.
        var open = new List<string>();
        if (Hub.Exit_UI_State == EXIT_UI_STATE.PANEL_OPEN)
            open.Add("exit");
        if (Hub.Option_State == OPTION_STATE.PANEL_OPEN)
            open.Add("settings");
        if (Hub.Progress_State == PROGRESS_STATE.PANEL_OPEN)
            open.Add("score");
        if (Hub.Progress_State == PROGRESS_STATE.RESPAWN_PANEL_OPEN)
            open.Add("respawn score");
        Assert.Equal(opened, string.Join(",", open));
    }

    [Fact]
    public void The_left_fire_button_fires_while_held_and_stops_on_release()
    {
        var button = Button("Shot_Left_Button");
        button.OnPointerDown(new PointerEvent());
        Assert.Equal(PLAYER_SHOT_STATE.SHOT_START, Hub.Player_Shot_State);
        Assert.True(Hub.Move_Shot_Lock);
        button.OnPointerUp(new PointerEvent());
        Assert.Equal(PLAYER_SHOT_STATE.SHOT_END, Hub.Player_Shot_State);
        Assert.False(Hub.Move_Shot_Lock);
    }

    [Fact]
    public void The_settings_popup_shows_the_settings_and_stores_them_truncated()
    {
        var setting = OptionSetting.instance;
        setting.AttackType = true;
        // Stored in hundredths, so 40 must show as 0.4 on the slider.
        setting.Sensitive = 40;
        var popup = stage.World.Instantiate(Option_Script.TemplatePath)!.GetComponent<Option_Script>()!;
        popup.Option_View(true);
        Assert.True(popup.Auto_ATK.IsOn);
        Assert.False(popup.Hand_ATK.IsOn);
        Assert.Equal(0.4f, popup.Sensitive_Speed.Value, 3);

        popup.Hand_ATK.IsOn = true;
        // 0.999 is 99.9 hundredths, stored as 99 where rounding would give 100; the full volume
        // slider still has to reach 100.
        popup.Sensitive_Speed.Value = 0.999f;
        popup.BGM_Volum.Value = 1f;
        // Closing the popup is the step that must leave the changed controls in the settings.
        popup.Option_View(false);

        Assert.False(popup.Entity.ActiveSelf);
        Assert.False(setting.AttackType);
        Assert.Equal(99, setting.Sensitive);
        Assert.Equal(100, setting.VolumBGM);
    }
}
