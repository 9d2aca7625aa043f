/*
 * Builds the on/off controls, all of them Toggle components made by Selectable, which sets the
 * shared disabled look and click sound. Tabs and switches swap an on face and an off face, while
 * checkboxes and radio choices show a mark inside a box or ring. Each builder sets the starting
 * state without notifying, so handlers hear only later changes. Tabs and radio choices also join a
 * ToggleGroup, and their handlers are called only for the choice that is switched on.
 */
using Tallowick.Content.Sounds;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Content.Theme;

/// <summary>On/off controls: tabs, checkboxes, switches and radio choices.</summary>
public static class Toggles
{
    const float TabHeight = 48;
    const float TabPadding = 18;
    const float MinTabWidth = 96;
    const float BoxSize = 32;
    const float SwitchWidth = 64;
    const float SwitchHeight = 34;
    const float KnobSize = 34;

    /// <summary>A row of tabs, one on at a time; the handler hears the index of the tab switched on.</summary>
    public static ToggleGroup Tabs(Action<int> onSelect, int selected, params string[] names)
    {
        var row = Layouts.Row(Space.Step / 2);
        row.ChildAlignment = Alignment.LowerLeft;
        var group = row.Entity.AddComponent<ToggleGroup>();
        for (var i = 0; i < names.Length; i++)
        {
            // A copy for each pass: the lambda would otherwise share the loop variable and report
            // names.Length for every tab.
            var index = i;
            var tab = Tab(names[i]);
            tab.In(row);
            tab.Group = group;
            // An index outside the names, such as -1, sets every tab off here.
            tab.SetIsOnWithoutNotify(i == selected);
            tab.OnValueChanged.AddListener(on =>
            {
                // The tab that loses the selection raises this event too, with false, and is
                // skipped so that one switch gives one onSelect call.
                if (on)
                    onSelect(index);
            });
        }
        return group;
    }

    /// <summary>
    /// Stacks two complete faces, each with its own label, and lets the toggle choose between them
    /// by its state. The clear image on the root is the target graphic whichever face is showing.
    /// </summary>
    static Toggle Tab(string name)
    {
        var root = Compose.Node("Tab " + name);
        var hit = root.AddComponent<Image>();
        hit.Color = Color.Clear;
        var off = Face(root, SpriteNames.TabOff, Palette.Muted, name);
        var on = Face(root, SpriteNames.TabOn, Palette.Text, name);
        var toggle = Selectable<Toggle>(root, hit);
        toggle.OnFace = on;
        toggle.OffFace = off;
        // Text measuring 50 needs 50 + 36 = 86 and gets the minimum of 96; text measuring 80.5
        // needs 116.5, which is rounded up to 117 below.
        var width = MathF.Max(MinTabWidth, Labels.Text(name).MeasureText(float.PositiveInfinity).X + 2 * TabPadding);
        toggle.Sized(MathF.Ceiling(width), TabHeight);
        // Comes after Sized, since the layout element must exist by now. The lower minimum of 48
        // lets a crowded row narrow its tabs below their preferred width.
        toggle.Entity.GetComponent<LayoutElement>()!.MinWidth = TabHeight;
        return toggle;
    }

    /// <summary>
    /// Makes one face of a tab, filling the root and named after its sprite. The text colour also
    /// decides the outline: Palette.Text, used for the on face, gets one, and the muted off face
    /// does not.
    /// </summary>
    static Entity Face(Entity root, string sprite, Color text, string name)
    {
        var face = Compose.Layer(root.Transform, sprite, sprite, Color.White);
        var label = Labels.Text(name, TypeSize.Body, text, Alignment.MiddleCenter);
        if (text == Palette.Text)
            label.Outlined(2);
        label.In(face).Fill(8, 0, 8, 4);
        return face.Entity;
    }

    /// <summary>A box with a check mark and words beside it.</summary>
    public static Toggle Checkbox(string text, bool isOn, Action<bool> onChange)
    {
        var row = Layouts.Row(Space.Step * 1.5f);
        var box = Compose
            .Picture(Compose.Node("Box"), SpriteNames.ToggleBox, Color.White, false)
            .Sized(BoxSize, BoxSize);
        box.In(row);
        var check = Compose.Layer(box.Transform, "Check", SpriteNames.ToggleCheck, Color.White);
        check.Kind = ImageKind.Simple;
        Labels.Text(text).In(row).Flexible();
        ClickableRow(row.Entity);
        // The toggle sits on the row, so the words belong to its click area, but its target
        // graphic is the box alone.
        var toggle = Selectable<Toggle>(row.Entity, box);
        toggle.Checkmark = check;
        toggle.SetIsOnWithoutNotify(isOn);
        toggle.OnValueChanged.AddListener(onChange);
        return toggle;
    }

    /// <summary>A sliding switch: grey when off, green when on.</summary>
    public static Toggle Switch(bool isOn, Action<bool> onChange)
    {
        var root = Compose.Node("Switch");
        var hit = root.AddComponent<Image>();
        hit.Color = Color.Clear;
        var off = Compose.Layer(root.Transform, "Off", SpriteNames.SwitchOff, Color.White);
        var on = Compose.Layer(root.Transform, "On", SpriteNames.SwitchOn, Color.White);
        var knob = Compose.Picture(Compose.Node("Knob", root.Transform), SpriteNames.SwitchKnob, Color.White, false);
        knob.RaycastTarget = false;
        // As wide as the switch is high, 34, which leaves the knob 64 - 34 = 30 units of travel.
        knob.Rect().SizeDelta = new(KnobSize, KnobSize);
        var toggle = Selectable<Toggle>(root, hit);
        toggle.OnFace = on.Entity;
        toggle.OffFace = off.Entity;
        toggle.SetIsOnWithoutNotify(isOn);
        // SwitchKnob reads the toggle's state by itself in LateUpdate, so the knob also follows
        // changes made without notifying. It finds the starting state already set and jumps there
        // without sliding.
        var switchKnob = root.AddComponent<SwitchKnob>();
        switchKnob.Knob = knob.Rect();
        switchKnob.Toggle = toggle;
        toggle.OnValueChanged.AddListener(onChange);
        return toggle.Sized(SwitchWidth, SwitchHeight);
    }

    /// <summary>One choice of several: a round mark and words; put the choices in one group.</summary>
    public static Toggle Radio(string text, ToggleGroup group, bool isOn, Action onChoose)
    {
        var row = Layouts.Row(Space.Step * 1.5f);
        var ring = Compose.Picture(Compose.Node("Ring"), SpriteNames.Radio, Color.White, false).Sized(BoxSize, BoxSize);
        ring.In(row);
        var dot = Compose.Layer(ring.Transform, "Dot", SpriteNames.RadioDot, Color.White);
        dot.Kind = ImageKind.Simple;
        Labels.Text(text).In(row).Flexible();
        ClickableRow(row.Entity);
        var toggle = Selectable<Toggle>(row.Entity, ring);
        toggle.Checkmark = dot;
        // Joined before the state is set, so the choice already belongs to its group when it is
        // switched on.
        toggle.Group = group;
        toggle.SetIsOnWithoutNotify(isOn);
        toggle.OnValueChanged.AddListener(on =>
        {
            // Being switched off because another choice was taken also arrives here, and must not
            // count as choosing.
            if (on)
                onChoose();
        });
        return toggle;
    }

    /// <summary>A clear face over the whole row, so that a click on the words chooses too, not only the mark.</summary>
    static void ClickableRow(Entity row) => row.AddComponent<Image>().Color = Color.Clear;

    /// <summary>
    /// Adds the control to an entity and gives it what these builders share. Each control gets its
    /// own FadeWhenDisabled, and the click sound is set only when T is a Toggle.
    /// </summary>
    static T Selectable<T>(Entity on, Graphic target)
        where T : Selectable, new()
    {
        var selectable = on.AddComponent<T>();
        selectable.TargetGraphic = target;
        selectable.Visual = new FadeWhenDisabled();
        if (selectable is Toggle toggle)
            toggle.ClickSound = SoundNames.UiClick;
        return selectable;
    }
}
