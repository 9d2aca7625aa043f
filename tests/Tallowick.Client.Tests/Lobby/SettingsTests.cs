/*
 * Checks the settings screen and its control layout editor with real mouse input in the lobby rig.
 * The constructor builds the screen under the rig's canvas and opens it, so tests begin on an open
 * screen; those for the layout then call OpenEditor. Positions are taken from screen rectangles
 * after a host step and fed back as mouse points. Saved results are checked by a second reader,
 * such as the battle HUD, the local data store or the option settings read again after a reset.
 */
using System.Numerics;
using Tallowick.Client.Core.Settings;
using Tallowick.Client.Core.Storage;
using Tallowick.Client.Lobby.Frame.Platform;
using Tallowick.Client.Lobby.Frame.Platform.SignIn;
using Tallowick.Client.Lobby.Frame.Settings;
using Tallowick.Client.Web.Model;
using Tallowick.Client.Web.Model.Account;
using Tallowick.Client.Web.Model.Progress;
using Tallowick.Content.Hud;
using Tallowick.Content.Settings;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Tests.Lobby;

public sealed class SettingsTests : IDisposable
{
    readonly LobbyRig rig = new();
    readonly UI_Setting screen;

    public SettingsTests()
    {
        screen = SettingsScreen.Build();
        // The canvas already exists here, because the rig field is initialized before the
        // constructor body runs.
        screen.Transform.SetParent(World.Current.FindFirst<Canvas>()!.Transform, false);
        screen.set_Open();
        rig.Host.Step();
    }

    public void Dispose() => rig.Dispose();

    UI_Popup_CustomInterface Editor => screen.KeybatchPanel!;

    /// <summary>
    /// Single also guards the editor's list: a missing or doubled control of that kind throws.
    /// </summary>
    UIItem_CustomInterface Item(CustomInterfaceKind kind) =>
        Editor.Lst_CustomInterfaceItem.Single(i => i.OrinInterfaceData.InterfaceKnd == kind);

    void OpenEditor()
    {
        screen.ResponseButton_Tap((int)UI_Setting.SettingUIType.Keybatch);
        rig.Host.Step();
    }

    /// <summary>
    /// Drags in four moves with a step after each, so the control under test sees a press, movement
    /// and a release in separate frames. The last Lerp factor is 4 / 4, so the pointer reaches the
    /// target before the button goes up.
    /// </summary>
    void Drag(Vector2 from, Vector2 to)
    {
        rig.Host.MouseDown(from);
        rig.Host.Step();
        for (var i = 1; i <= 4; i++)
        {
            rig.Host.MoveMouse(Vector2.Lerp(from, to, i / 4f));
            rig.Host.Step();
        }
        rig.Host.MouseUp(to);
        rig.Host.Step();
    }

    static Vector2 Centre(UiRect r) => new(r.X + r.Width / 2, r.Y + r.Height / 2);

    /// <summary>
    /// The last three digits are the patch, padded with zeros, the digit before them is the minor
    /// number and the rest the major: 20315 gives 2, 0 and 315. A small number such as 7 fills up
    /// to 0.0.007.
    /// </summary>
    [Theory]
    [InlineData(10002, false, "version : 1.0.002")]
    [InlineData(10002, true, "version : 1.0.002 DEV")]
    [InlineData(20315, false, "version : 2.0.315")]
    [InlineData(7, false, "version : 0.0.007")]
    public void The_version_is_shown_from_its_five_digits(int version, bool developer, string shown) =>
        Assert.Equal(shown, UI_Setting.VersionText(version, developer));

    /// <summary>
    /// The step is added to the scale and the sum is held between 0.5 and 2: 0.53 - 0.04 = 0.49
    /// becomes 0.5, and 1.97 + 0.04 = 2.01 becomes 2. Z stays at 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.04f, 1.04f)]
    [InlineData(1f, -0.04f, 0.96f)]
    [InlineData(0.53f, -0.04f, 0.5f)]
    [InlineData(1.97f, 0.04f, 2f)]
    [InlineData(2f, 0.04f, 2f)]
    public void Resizing_moves_both_axes_together_and_stops_at_half_and_twice(float from, float step, float to)
    {
        var scaled = UIItem_CustomInterface.ScaledBy(new Vector3(from, from, 1), step);
        Assert.Equal(to, scaled.X, 3);
        Assert.Equal(to, scaled.Y, 3);
        Assert.Equal(1, scaled.Z);
    }

    [Fact]
    public void A_control_dragged_past_the_edge_stays_on_screen_and_a_battle_puts_it_where_it_was_saved()
    {
        OpenEditor();
        var jump = Item(CustomInterfaceKind.Jump);
        var handle = jump.Entity.Transform.Find("Editor Frame/Resize")!.Entity;
        var grip = Centre(UiNode.Rect(handle).ScreenRect);
        // Shrinks the button first, so the saved layout holds a changed scale as well as a changed
        // position.
        Drag(grip, grip + new Vector2(-40, 0));
        Assert.True(jump.BodyRectTr!.LocalScale.X < 0.95f);
        var start = Centre(jump.BodyRectTr.ScreenRect);
        // The target lies left of and below the 1280 by 720 window, so both axes are limited at
        // once. The button ends with its left edge at 0 and its lower edge at 720.
        Drag(start, new Vector2(-200, 900));
        var placed = jump.BodyRectTr!.ScreenRect;
        Assert.InRange(placed.X, -0.5f, 1280);
        Assert.InRange(placed.Y + placed.Height, 0, 720.5f);
        Assert.Equal(0, placed.X, 1);
        Assert.Equal(720, placed.Y + placed.Height, 1);

        Editor.ResponseBtn_Save();
        Assert.False(Editor.Entity.ActiveSelf);
        Assert.Equal(UI_Setting.SettingUIType.Game, screen.nowTapType);

        // A newly built HUD gets its layout from the saved data, so equal position and scale prove
        // that the save reached storage.
        var hud = HudScreen.Build();
        hud.InitGameUICustomSetting();
        var battleJump = UiNode.Rect(hud.JumpBtnOJ!);
        Assert.Equal(jump.BodyRectTr.AnchoredPosition, battleJump.AnchoredPosition);
        Assert.Equal(jump.BodyRectTr.LocalScale, battleJump.LocalScale);
    }

    /// <summary>
    /// Each control in the editor takes its frame, its name's words under it and its resize handle: none of
    /// them may fall on another control's, or a handle hides under a neighbour and cannot be taken.
    /// </summary>
    [Fact]
    public void The_editor_s_controls_frames_names_and_handles_never_fall_on_one_another()
    {
        OpenEditor();
        var parts = new List<(CustomInterfaceKind Kind, string Part, UiRect Rect)>();
        foreach (var item in Editor.Lst_CustomInterfaceItem)
        {
            var kind = item.OrinInterfaceData.InterfaceKnd;
            var frame = item.Transform.Find("Editor Frame")!;
            parts.Add((kind, "frame", UiNode.Rect(frame.Entity).ScreenRect));
            parts.Add((kind, "handle", UiNode.Rect(frame.Find("Resize")!.Entity).ScreenRect));
            var name = frame.Find("Name")!;
            var words = name.Entity.GetComponentInChildren<Label>()!;
            var box = UiNode.Rect(name.Entity).ScreenRect;
            // The preferred width is in the label's own units, so it is multiplied by the box's
            // screen pixels per unit. It is capped at the box width, and the rectangle is centred
            // in the box, so empty space beside a short name doesn't count as a clash.
            var width = MathF.Min(box.Width, words.PreferredWidth * box.Width / UiNode.Rect(name.Entity).Size.X);
            parts.Add((kind, "name", new UiRect(box.Center.X - width / 2, box.Y, width, box.Height)));
        }
        var clashes = new List<string>();
        for (var i = 0; i < parts.Count; i++)
        for (var j = i + 1; j < parts.Count; j++)
            if (parts[i].Kind != parts[j].Kind && Overlap(parts[i].Rect, parts[j].Rect))
                clashes.Add($"{parts[i].Kind} {parts[i].Part} on {parts[j].Kind} {parts[j].Part}");
        // Collecting the clashes first makes a failure list all of them by control and part.
        Assert.Empty(clashes);
    }

    /// <summary>
    /// Strict comparisons let rectangles touch: one ending at 10 and another starting at 10 do not
    /// overlap.
    /// </summary>
    static bool Overlap(UiRect a, UiRect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    [Fact]
    public void Closing_without_saving_keeps_the_stored_layout_and_reset_stores_the_defaults()
    {
        OpenEditor();
        var attack = Item(CustomInterfaceKind.Attack);
        var home = attack.OrinInterfaceData.Position;
        Drag(Centre(attack.BodyRectTr!.ScreenRect), new Vector2(640, 360));
        Editor.ResponseButtonClose();
        // Null means that no layout has been stored yet, so the drag stayed inside the editor.
        Assert.Null(LocalDataManager.Instance.GetCustomInterfaceLocalDatas());

        OpenEditor();
        Assert.Equal(home, attack.BodyRectTr.AnchoredPosition);
        Drag(Centre(attack.BodyRectTr.ScreenRect), new Vector2(640, 360));
        // Resetting keeps the editor open but stores at once. Closing alone stored nothing above,
        // so the entries found after this close come from the reset.
        Editor.ResponseBtn_Initiate();
        Assert.True(Editor.Entity.ActiveSelf);
        Assert.Equal(home, attack.BodyRectTr.AnchoredPosition);
        Editor.ResponseButtonClose();
        var stored = LocalDataManager.Instance.GetCustomInterfaceLocalDatas()!;
        Assert.Equal(home, stored[CustomInterfaceKind.Attack].Position);
        // The reset stores an entry for every control in the editor, not just the one that was
        // moved.
        Assert.Equal(Editor.Lst_CustomInterfaceItem.Count, stored.Count);
    }

    [Fact]
    public void Tabs_show_one_page_and_the_editor_tab_hides_the_top_bar_until_the_editor_closes()
    {
        screen.ResponseButton_Tap((int)UI_Setting.SettingUIType.Language);
        // The pages follow the order of the tabs, and Language is the second.
        Assert.Equal([false, true, false, false], screen.Lst_Obj.ConvertAll(p => p.ActiveSelf));
        OpenEditor();
        Assert.True(Editor.Entity.ActiveSelf);
        Assert.False(Tallowick.Client.Lobby.Frame.Top.UI_Top.Getsingleton.IsActive_TopUI());
        // Closing the editor has to undo its effects on the screen: the top bar returns, and the
        // first tab and its page are selected again.
        Editor.ResponseButtonClose();
        Assert.True(Tallowick.Client.Lobby.Frame.Top.UI_Top.Getsingleton.IsActive_TopUI());
        Assert.True(screen.Lst_TapToggle[0].IsOn);
        Assert.Equal([true, false, false, false], screen.Lst_Obj.ConvertAll(p => p.ActiveSelf));
    }

    [Fact]
    public void Sliders_act_at_once_and_the_toggles_are_taken_when_the_screen_closes()
    {
        screen.Slider_viewSens!.Value = 0.73f;
        // The slider runs in fractions while the setting is a whole number of hundredths, so 0.73
        // becomes 73.
        Assert.Equal(73, OptionSetting.instance.Sensitive);
        screen.Toggle_AttackType[1].IsOn = true;
        screen.Toggle_PushNotification[1].IsOn = true;
        // The toggle is already switched, but the setting keeps its old value until the screen
        // closes.
        Assert.True(OptionSetting.instance.AttackType);
        screen.set_Close();
        // Resets the settings object before reading it again, so the values below must have been
        // kept when the screen closed.
        OptionSetting.Reset();
        var stored = OptionSetting.instance;
        Assert.Equal((73, false, false), (stored.Sensitive, stored.AttackType, stored.Notice_pushMsg));
    }

    [Fact]
    public void A_new_language_sets_the_suicide_phrase_and_the_same_one_changes_nothing()
    {
        var user = UserDataManager.instance.user;
        // Choosing the language already in use must return without touching the user's words.
        screen.ResponseButton_Language(OptionSetting.instance.usingLangueage);
        Assert.False(user.User_Words.ContainsKey(USERWORD_TYPE.WRD_SUICIDE));
        // This counts as a change because the language in use at the start isn't 0.
        screen.ResponseButton_Language(0);
        Assert.Equal(0, OptionSetting.instance.usingLangueage);
        Assert.True(user.User_Words.ContainsKey(USERWORD_TYPE.WRD_SUICIDE));
        // The privacy entry is shown for language 0 and hidden for language 1.
        Assert.True(screen.privacyObj!.ActiveSelf);
        screen.ResponseButton_Language(1);
        Assert.False(screen.privacyObj.ActiveSelf);
    }

    [Fact]
    public void Logging_out_leaves_the_title_knowing_the_player_left()
    {
        var data = UserDataManager.instance.user;
        data.LogInState = Login_State.LogedIn;
        // Logging out asks first: the state changes after the answer yes, so the test has to
        // confirm the popup.
        screen.ResponseButton_LogOut();
        rig.Host.Step();
        // The lobby's entry popups may be open too; the question is the newest popup.
        var popup = Tallowick.Client.Core.Frame.UI_Manager.Getsingleton.GetPopupLastest()!;
        popup.ResponseButtonYes();
        Assert.Equal(Login_State.LogOut, data.LogInState);
        // The remembered platform must be cleared too, so the title finds no earlier sign-in to go
        // back to.
        Assert.Equal(PlatformKind.NONE, PlatformManager.Getsingleton.GetBeforeUsePlatformKnd());
    }
}
