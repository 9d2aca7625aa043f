/*
 * Plays pointer gestures through UiWorld and checks which components hear of them, and in what
 * order. Target puts an Image and a Probe on one box; the Probe logs each event it receives and
 * answers whether it takes it, and a refused event goes on to the parent. Most cases turn on
 * geometry: boxes overlap, nest or stick out of a mask, and the pointer position is chosen to lie
 * in the boxes that compete. Button tests use a click counter, a sound list and RecordingVisual in
 * place of the Probe.
 */
using System.Numerics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Events;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Engine.Tests.Ui;

public sealed class EventRoutingTests
{
    /// <summary>Records which pointer events reached it; takes them or lets them bubble.</summary>
    sealed class Probe
        : Component,
            IPointerDownHandler,
            IPointerUpHandler,
            IPointerClickHandler,
            IPointerEnterHandler,
            IPointerExitHandler,
            IBeginDragHandler,
            IDragHandler,
            IEndDragHandler,
            IDropHandler,
            IScrollHandler,
            IPointerHoldHandler
    {
        /// <summary>
        /// Nothing clears this list, so after several gestures it holds the events of all of them
        /// in order.
        /// </summary>
        public readonly List<string> Seen = [];
        public bool Takes = true;
        public bool TakesDrag = true;
        public float Repeat;

        /// <summary>
        /// Logs before answering, so an event that is refused still shows in Seen. Both the
        /// argument and Takes must be true for the event to count as taken.
        /// </summary>
        bool Note(string what, bool take = true)
        {
            Seen.Add(what);
            return take && Takes;
        }

        public bool OnPointerDown(PointerEvent e) => Note("down");

        public bool OnPointerUp(PointerEvent e) => Note("up");

        public bool OnPointerClick(PointerEvent e) => Note("click");

        /// <summary>
        /// Enter and exit return nothing, so a Probe cannot refuse them and Takes has no effect on
        /// them.
        /// </summary>
        public void OnPointerEnter(PointerEvent e) => Seen.Add("enter");

        public void OnPointerExit(PointerEvent e) => Seen.Add("exit");

        /// <summary>
        /// Only the start of a drag also depends on TakesDrag, so a Probe can refuse drags and
        /// still take presses and clicks.
        /// </summary>
        public bool OnBeginDrag(PointerEvent e) => Note("begin", TakesDrag);

        public bool OnDrag(PointerEvent e) => Note("drag");

        public bool OnEndDrag(PointerEvent e) => Note("end");

        public bool OnDrop(PointerEvent e) => Note("drop");

        public bool OnScroll(PointerEvent e) => Note("scroll");

        public bool OnPointerHold(PointerEvent e) => Note("hold");

        public float HoldRepeatInterval => Repeat;
    }

    static (Image Image, Probe Probe) Target(
        Transform parent,
        string name,
        float x,
        float y,
        float w = 100,
        float h = 100
    )
    {
        var e = UiWorld.Box(name, parent, x, y, w, h);
        return (e.AddComponent<Image>(), e.AddComponent<Probe>());
    }

    [Fact]
    public void The_topmost_sibling_gets_the_click_and_the_higher_canvas_wins()
    {
        var ui = new UiWorld();
        // Under spans 100 to 200 and Over 150 to 250 on both axes, so (175, 175) lies in both.
        // Over was added later and is therefore on top.
        var (_, under) = Target(ui.Root, "Under", 100, 100);
        var (_, over) = Target(ui.Root, "Over", 150, 150);
        ui.Click(new(175, 175));
        Assert.Equal(["enter", "down", "up", "click"], over.Seen);
        Assert.Empty(under.Seen);

        // Now the lower of the two, so the same point must reach Under.
        over.Transform.SetAsFirstSibling();
        ui.Click(new(175, 175));
        Assert.Contains("click", under.Seen);

        var top = UiNode.Create<Canvas>("Top");
        top.SortOrder = 5;
        var (_, onTop) = Target(top.Transform, "OnTop", 0, 0, 400, 400);
        ui.Click(new(175, 175));
        Assert.Contains("click", onTop.Seen);
        // Still one click after three gestures: the first went to Over and the last to the canvas
        // with the higher sort order.
        Assert.Single(under.Seen, "click");
    }

    [Fact]
    public void Events_bubble_to_the_first_parent_that_takes_them()
    {
        var ui = new UiWorld();
        var (_, outer) = Target(ui.Root, "Outer", 100, 100, 300, 300);
        var (_, inner) = Target(outer.Transform, "Inner", 0, 0, 100, 100);
        // Inner hears each event first and refuses it; enter also reaches Outer, because the
        // pointer is inside its child.
        inner.Takes = false;
        ui.Click(new(150, 150));
        Assert.Contains("click", inner.Seen);
        Assert.Contains("click", outer.Seen);
        Assert.Equal(["enter", "down", "up", "click"], outer.Seen);
    }

    [Fact]
    public void A_cover_swallows_clicks_and_a_group_that_blocks_no_raycasts_lets_them_through()
    {
        var ui = new UiWorld();
        var (_, below) = Target(ui.Root, "Below", 100, 100);
        // Added after Below and stretched over the root, so it is hit first everywhere.
        var cover = UiNode.Stretched("Cover", ui.Root).AddComponent<Cover>();
        var tapped = 0;
        cover.OnClick.AddListener(() => tapped++);
        ui.Click(new(150, 150));
        Assert.Empty(below.Seen);
        Assert.Equal(1, tapped);

        var group = cover.Entity.AddComponent<CanvasGroup>();
        // The group sits on the cover itself, so the cover stops being a target and the same point
        // now hits Below.
        group.BlocksRaycasts = false;
        ui.Click(new(150, 150));
        Assert.Contains("click", below.Seen);
    }

    [Fact]
    public void Hits_outside_a_mask_are_clipped()
    {
        var ui = new UiWorld();
        var window = UiWorld.Box("Window", ui.Root, 100, 100, 100, 100);
        window.AddComponent<RectMask>();
        // The target runs from 100 to 500 across, but its window ends at 200. So 350 is inside the
        // target and outside the mask, while 150 is inside both.
        var (_, inside) = Target(window.Transform, "Wide", 0, 0, 400, 100);
        ui.Click(new(350, 150));
        Assert.Empty(inside.Seen);
        ui.Click(new(150, 150));
        Assert.Contains("click", inside.Seen);
    }

    [Fact]
    public void A_drag_goes_to_the_taker_cancels_the_click_and_drops_on_the_target_below()
    {
        var ui = new UiWorld();
        var (_, source) = Target(ui.Root, "Source", 0, 0);
        var (_, slot) = Target(ui.Root, "Slot", 300, 0);
        // Starts within Source (0 to 100) and ends within Slot (300 to 400), so the end goes to
        // the one that began the drag and the drop to the one under the pointer.
        ui.Drag(new(50, 50), new(350, 50));
        Assert.Equal("begin", source.Seen.Find(s => s == "begin"));
        Assert.Contains("drag", source.Seen);
        Assert.Contains("end", source.Seen);
        Assert.DoesNotContain("click", source.Seen);
        Assert.Contains("drop", slot.Seen);
    }

    [Fact]
    public void Holding_sends_hold_events_after_the_delay_and_repeats_when_asked()
    {
        var ui = new UiWorld();
        var (_, target) = Target(ui.Root, "Target", 0, 0);
        target.Repeat = 0.1f;
        ui.Press(new(50, 50));
        ui.Step(20); // 1/3 s
        Assert.DoesNotContain("hold", target.Seen);
        // 44 steps of 1/60 s make about 0.73 s, so holds are due near 0.5, 0.6 and 0.7 s. The
        // range of 2 to 4 leaves room for a frame either way.
        ui.Step(24); // past 0.5 s, then two repeats
        Assert.InRange(target.Seen.FindAll(s => s == "hold").Count, 2, 4);
        ui.Release();
        // Once a hold was taken, the release must not count as a click as well.
        Assert.DoesNotContain("click", target.Seen);
    }

    [Fact]
    public void The_wheel_goes_to_what_is_under_the_pointer_and_hover_enters_and_exits()
    {
        var ui = new UiWorld();
        var (_, a) = Target(ui.Root, "A", 0, 0);
        ui.MoveTo(new(50, 50));
        // The wheel turn is handed to the input and reaches the target in the step that follows.
        ui.Input.AddWheel(1);
        ui.Step();
        ui.MoveTo(new(500, 500));
        Assert.Equal(["enter", "scroll", "exit"], a.Seen);
        Assert.False(ui.Events.IsPointerOverUi);
    }

    [Fact]
    public void Buttons_click_unless_disabled_directly_or_by_a_group()
    {
        var ui = new UiWorld();
        var e = UiWorld.Box("Button", ui.Root, 0, 0, 100, 100);
        e.AddComponent<Image>();
        var button = e.AddComponent<Button>();
        var clicks = 0;
        var sounds = new List<string>();
        // A static hook that receives the name of the sound, collected here so that sounds can be
        // compared with clicks.
        Button.SoundPlayer = sounds.Add;
        button.OnClick.AddListener(() => clicks++);
        ui.Click(new(50, 50));
        button.Interactable = false;
        ui.Click(new(50, 50));
        Assert.Equal(SelectionState.Disabled, button.State);
        // Switched on again so that only the group added next can stop the third click.
        button.Interactable = true;
        e.AddComponent<CanvasGroup>().Interactable = false;
        ui.Click(new(50, 50));
        ui.Step();
        Assert.Equal(1, clicks);
        Assert.Equal(["click"], sounds);
        Assert.Equal(SelectionState.Disabled, button.State);
    }

    [Fact]
    public void Button_states_reach_the_visual_on_hover_and_press()
    {
        var ui = new UiWorld();
        var e = UiWorld.Box("Button", ui.Root, 0, 0, 100, 100);
        e.AddComponent<Image>();
        var visual = new RecordingVisual();
        var button = e.AddComponent<Button>();
        button.Visual = visual;
        ui.MoveTo(new(50, 50));
        ui.Press(new(50, 50));
        ui.Release();
        ui.MoveTo(new(500, 500));
        // Release goes back to Highlighted, not Normal, because the pointer is still over the
        // button. The list starts with Highlighted, so assigning the visual must not record a
        // state by itself.
        Assert.Equal(
            [SelectionState.Highlighted, SelectionState.Pressed, SelectionState.Highlighted, SelectionState.Normal],
            visual.States
        );
    }

    /// <summary>
    /// Keeps the order of the states it is given and ignores the target and whether the change is
    /// instant.
    /// </summary>
    sealed class RecordingVisual : SelectableVisual
    {
        public readonly List<SelectionState> States = [];

        public override void Apply(Selectable target, SelectionState state, bool instant) => States.Add(state);
    }
}
