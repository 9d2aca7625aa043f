/*
 * Drives toggles, sliders and input fields the way a user would, with clicks, drags and keys sent
 * through UiWorld, and also from code. Listeners write to lists, so a test can check the order and
 * number of events as well as the final state. The window has its default size, so window pixels
 * and canvas units are the same and click positions can be read off the boxes.
 */
using System.Numerics;
using Tallowick.Engine.Input;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Engine.Tests.Ui;

public sealed class WidgetTests
{
    static Toggle MakeToggle(UiWorld ui, ToggleGroup group, float x, List<string> log, string name)
    {
        var e = UiWorld.Box(name, ui.Root, x, 0, 50, 50);
        e.AddComponent<Image>();
        var toggle = e.AddComponent<Toggle>();
        // Listens before the toggle joins its group, so a change caused by joining would be logged
        // too.
        toggle.OnValueChanged.AddListener(on => log.Add(name + (on ? "+" : "-")));
        toggle.Group = group;
        return toggle;
    }

    [Fact]
    public void A_toggle_group_keeps_one_on_and_fires_handlers_when_set_from_code()
    {
        var ui = new UiWorld();
        var group = UiNode.Create<ToggleGroup>("Tabs", ui.Root);
        var log = new List<string>();
        var a = MakeToggle(ui, group, 0, log, "a");
        var b = MakeToggle(ui, group, 100, log, "b");
        a.IsOn = true;
        b.IsOn = true;
        // Turning b on switches a off first, and a's handler runs before b's.
        Assert.Equal(["a+", "a-", "b+"], log);
        Assert.Same(b, group.ActiveToggle);

        b.IsOn = false; // not allowed: one must stay on
        Assert.True(b.IsOn);
        ui.Click(new(125, 25)); // clicking the on tab keeps it on
        Assert.True(b.IsOn);

        // With switching off allowed, the same click that was refused above now leaves the group
        // with no active toggle.
        group.AllowSwitchOff = true;
        ui.Click(new(125, 25));
        Assert.False(b.IsOn);
        Assert.Null(group.ActiveToggle);

        a.SetIsOnWithoutNotify(true);
        // There is no second "a+": the silent setter changes the state without calling handlers.
        Assert.Equal(["a+", "a-", "b+", "b-"], log);
    }

    [Fact]
    public void A_slider_clamps_rounds_and_follows_a_drag_along_its_track()
    {
        var ui = new UiWorld();
        var e = UiWorld.Box("Slider", ui.Root, 100, 100, 200, 20);
        e.AddComponent<Image>();
        var fill = UiNode.Create("Fill", e.Transform).Rect();
        var slider = e.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.MinValue = 0;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        slider.Value = 3.6f;
        slider.Value = 42;
        // 3.6 is rounded to 4 and 42 is held at the maximum. The listener receives the corrected
        // values, not the ones assigned.
        Assert.Equal([4f, 10f], values);

        ui.Drag(new(110, 110), new(250, 110));
        Assert.Equal(8, slider.Value); // 150 of 200 along the track = 7.5, rounded
        // The fill shows the value through its right anchor: 8 of 10 gives 0.8.
        Assert.Equal(0.8f, fill.AnchorMax.X, 3);
    }

    static (InputField Field, Label Text) MakeField(UiWorld ui)
    {
        var e = UiWorld.Box("Field", ui.Root, 100, 100, 400, 50);
        e.AddComponent<Image>();
        var text = UiNode.Stretched("Text", e.Transform).AddComponent<Label>();
        text.Alignment = Alignment.MiddleLeft;
        // Keeps the label at its set font size whatever the text's length.
        text.BestFit = false;
        var field = e.AddComponent<InputField>();
        field.TextLabel = text;
        return (field, text);
    }

    [Fact]
    public void An_input_field_takes_typing_within_its_limit_and_content_rules()
    {
        var ui = new UiWorld();
        var (field, text) = MakeField(ui);
        field.CharacterLimit = 5;
        field.Content = InputContent.Integer;
        ui.Click(new(150, 125));
        Assert.True(field.IsFocused);
        ui.Type("-12a3456");
        // The letter is dropped and the minus counts towards the limit of 5, so 5 and 6 no longer
        // fit.
        Assert.Equal("-1234", field.Text);
        // Backspace leaves "-123", then Home and Delete remove the minus.
        ui.Tap(Key.Backspace);
        ui.Tap(Key.Home);
        ui.Tap(Key.Delete);
        Assert.Equal("123", field.Text);

        field.Content = InputContent.Password;
        // A limit of 0 does not block text: both characters are accepted, and the label shows a
        // dot for each.
        field.CharacterLimit = 0;
        field.Text = "pw";
        Assert.Equal("••", text.Text);
    }

    [Fact]
    public void Selection_with_shift_arrows_and_the_clipboard_keys_edit_the_text()
    {
        var ui = new UiWorld();
        var (field, _) = MakeField(ui);
        var clipboard = "";
        // A local string takes the clipboard's place, so the test can read what was copied and
        // does not depend on the system's clipboard.
        ui.Input.WriteClipboard = s => clipboard = s;
        ui.Input.ReadClipboard = () => clipboard;
        field.Text = "hello world";
        field.Focus();
        ui.Step();
        // Focus from code puts the caret at the end, so five steps to the left cover "world".
        for (var i = 0; i < 5; i++)
            ui.Tap(Key.Left, shift: true);
        Assert.Equal("world", field.SelectedText);
        ui.Tap(Key.X, control: true);
        Assert.Equal("world", clipboard);
        Assert.Equal("hello ", field.Text);
        ui.Tap(Key.Home);
        ui.Tap(Key.V, control: true);
        Assert.Equal("worldhello ", field.Text);
        ui.Tap(Key.A, control: true);
        ui.Tap(Key.C, control: true);
        Assert.Equal("worldhello ", clipboard);
        // Typing replaces the selection, here the whole text.
        ui.Type("x");
        Assert.Equal("x", field.Text);
    }

    [Fact]
    public void Enter_submits_and_losing_focus_ends_the_edit()
    {
        var ui = new UiWorld();
        var (field, _) = MakeField(ui);
        var events = new List<string>();
        field.OnSubmit.AddListener(s => events.Add("submit:" + s));
        field.OnEndEdit.AddListener(s => events.Add("end:" + s));
        ui.Click(new(150, 125));
        ui.Type("gg");
        // Enter raises submit, then end of edit, and drops the focus.
        ui.Tap(Key.Enter);
        Assert.False(field.IsFocused);
        ui.Click(new(150, 125));
        // This point is outside the field, so the second edit ends without a submit.
        ui.Click(new(900, 600));
        Assert.Equal(["submit:gg", "end:gg", "end:gg"], events);
    }

    [Fact]
    public void Clicking_in_the_text_places_the_caret_and_dragging_selects()
    {
        var ui = new UiWorld();
        var (field, text) = MakeField(ui);
        field.Text = "abcdef";
        ui.Step();
        // Index 6 is the caret after the last letter and index 3 the one between c and d.
        var (end, _) = text.CaretAt(6);
        var (third, _) = text.CaretAt(3);
        var origin = text.Rect().LocalToScreen(Vector2.Zero);
        // Caret places are relative to the label, so its origin in window pixels is added. The
        // drag ends 30 past the last letter, and the selection must stop at the end of the text.
        ui.Drag(origin + new Vector2(third.X, 25), origin + new Vector2(end.X + 30, 25));
        Assert.Equal("def", field.SelectedText);
    }
}
