/*
 * Registers the builders of the battle's settings popup and leave question under the paths their
 * client scripts declare. Each builder hands Dialog.For a function that receives the new popup
 * script and returns the body rows; while making those rows it stores the controls in the script's
 * fields and wires the buttons to the script's methods. The small helpers below the settings
 * builder keep the rows alike and set entity names in the middle of an expression. Root and button
 * names come from constants because other code finds the entities by them.
 */
using Tallowick.Client.Battle.Flow.Input.Popups;
using Tallowick.Content.Popups;
using Tallowick.Content.Theme;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Content.Hud.Popups;

/// <summary>The two battle popups: the settings and the leave-the-match question.</summary>
public sealed class BattlePopupTemplates : IContentModule
{
    /// <summary>
    /// Numbers that PopupWords turns into the words shown, so each has to match an entry of the
    /// text data.
    /// </summary>
    const int SettingsTitle = 9700;
    const int Attack = 9701;
    const int AutoAttack = 9702;
    const int ManualAttack = 9703;
    const int CameraSpeed = 9704;
    const int ScopeSpeed = 9705;
    const int Music = 9706;
    const int Effects = 9707;
    const int LeaveMatch = 9708;
    const int Done = 9709;
    const int LeaveTitle = 9710;
    const int LeaveBody = 9711;
    const int Stay = 9712;
    const int Leave = 9713;

    /// <summary>Width of the names in front of the settings' controls, in design units.</summary>
    const float NameWidth = 220;
    const float RowHeight = 36;

    /// <summary>The HUD's button names, which the battle's touch buttons answer to.</summary>
    const string LeaveButtonName = "Exit_Button";
    const string DoneButtonName = "Button_Cancle";

    public static void Register()
    {
        TemplateCatalog.Register(Option_Script.TemplatePath, BuildSettings);
        TemplateCatalog.Register(Exit_UI_Script.TemplatePath, BuildExit);
    }

    /// <summary>
    /// Each slider is assigned to its popup field inside the call that puts it in a row, so the
    /// script and the layout hold the same control. The effects slider calls the popup as it moves;
    /// the camera, scope and music sliders have empty callbacks, and their values are reached
    /// through the popup's fields. The leave button does nothing while Play_Script is null.
    /// </summary>
    static Entity BuildSettings()
    {
        var root = Dialog.For<Option_Script>(
            DialogSize.Medium,
            PopupWords.Of(SettingsTitle),
            popup =>
                [
                    AttackRow(popup),
                    SliderRow(CameraSpeed, popup.Sensitive_Speed = Sliders.Slider(0.5f, _ => { })),
                    SliderRow(ScopeSpeed, popup.Sensitive_Zoom_Speed = Sliders.Slider(0.5f, _ => { })),
                    SliderRow(Music, popup.BGM_Volum = Sliders.Slider(0.5f, _ => { })),
                    SliderRow(Effects, popup.EFF_Volum = Sliders.Slider(0.5f, _ => popup.Sound_Change_Event())),
                    Layouts.Spring(),
                    Layouts.Row(
                        Space.Step * 2,
                        Named(
                            PopupWords.Words(ButtonKind.Danger, LeaveMatch, () => popup.Play_Script?.Exit_UI_Button()),
                            LeaveButtonName
                        ),
                        Layouts.Spring(),
                        Named(PopupWords.Words(ButtonKind.Primary, Done, popup.ResponseButtonClose), DoneButtonName)
                    ),
                ]
        );
        // Named after Dialog.For has returned, with the script's own constant, so the entity and
        // any lookup by that constant can't drift apart.
        root.Name = Option_Script.ObjectName;
        return root;
    }

    static RowLayout AttackRow(Option_Script popup)
    {
        var row = Layouts.Row(Space.Step * 3);
        // The group must exist before the radios, since both are handed it on creation; sharing it
        // makes them exclude each other. Automatic attack starts chosen, and each radio reports
        // its own choice as true or false.
        var group = row.Entity.AddComponent<ToggleGroup>();
        Name(Attack).In(row);
        popup.Auto_ATK = Toggles.Radio(PopupWords.Of(AutoAttack), group, true, () => popup.Choose_AutoAttack(true));
        popup.Auto_ATK.In(row).Flexible();
        popup.Hand_ATK = Toggles.Radio(PopupWords.Of(ManualAttack), group, false, () => popup.Choose_AutoAttack(false));
        popup.Hand_ATK.In(row).Flexible();
        return row.Height(RowHeight);
    }

    /// <summary>
    /// The name keeps a fixed width and the slider takes what is left of the row, so the sliders of
    /// all rows start at the same x.
    /// </summary>
    static RowLayout SliderRow(int name, Slider slider) =>
        Layouts.Row(Space.Step * 3, Name(name), slider.Flexible()).Height(RowHeight);

    static Label Name(int index) => Labels.Text(PopupWords.Of(index)).Keep(index).Width(NameWidth);

    /// <summary>
    /// Returns the component it was given, so a button can be named where it is listed without
    /// needing a local variable.
    /// </summary>
    static T Named<T>(T component, string name)
        where T : Component
    {
        component.Entity.Name = name;
        return component;
    }

    /// <summary>
    /// Both answers go straight to the popup script. The spring between them pushes the buttons to
    /// opposite ends of the row, which keeps the dangerous one away from the quiet one.
    /// </summary>
    static Entity BuildExit()
    {
        var root = Dialog.For<Exit_UI_Script>(
            DialogSize.Small,
            PopupWords.Of(LeaveTitle),
            popup =>
                [
                    PopupWords.Message(PopupWords.Of(LeaveBody)).Keep(LeaveBody),
                    Layouts.Row(
                        Space.Step * 2,
                        Named(
                            PopupWords.Words(ButtonKind.Quiet, Stay, popup.ResponseButtonNo),
                            Exit_UI_Script.NoButtonName
                        ),
                        Layouts.Spring(),
                        Named(
                            PopupWords.Words(ButtonKind.Danger, Leave, popup.ResponseButtonYes),
                            Exit_UI_Script.YesButtonName
                        )
                    ),
                ]
        );
        root.Name = Exit_UI_Script.ObjectName;
        return root;
    }
}
