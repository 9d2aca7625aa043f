/*
 * Runs a whole world through the host without a window and checks what would be drawn and what
 * input the game sees. Panel stands in for a drawing layer: it registers with the display while
 * enabled and rebuilds its quads in each LateUpdate. InputLog writes one line per step, so the
 * list of lines also shows how many steps a host helper such as Click ran. Tests set up
 * components, step the host, then read its layers, quads, raycasts or log. The last test needs no
 * host and asks the quad hit test directly.
 */
using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Hosting;
using Tallowick.Engine.Input;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Engine.Tests.Hosting;

public sealed class WindowlessHostTests
{
    /// <summary>A layer that draws one white rectangle, optionally inside a clip.</summary>
    sealed class Panel : Component, IDrawLayer
    {
        public int Order;
        public (float X, float Y, float W, float H) Rect = (0, 0, 100, 100);
        public (float X, float Y, float W, float H)? Clip;

        public int SortOrder => Order;
        public bool IsVisible => IsActiveAndEnabled;
        public DrawList DrawList { get; } = new();

        /// <summary>
        /// Registration follows the enabled state, so setting Enabled to false is enough to take
        /// the panel out of the host's layers.
        /// </summary>
        protected override void OnEnable() => Display.Of(World).AddLayer(this);

        protected override void OnDisable() => Display.Of(World).RemoveLayer(this);

        /// <summary>
        /// The list is rebuilt from the current fields, so a test may set Rect, Clip or Order after
        /// adding the panel and before stepping. Without the Clear, quads would pile up from step
        /// to step and QuadCount would grow.
        /// </summary>
        protected override void LateUpdate()
        {
            DrawList.Clear();
            if (Clip is { } c)
                DrawList.PushClip(c.X, c.Y, c.W, c.H);
            DrawList.AddRect(Texture.WhitePixel, Rect.X, Rect.Y, Rect.W, Rect.H, 0, 0, 1, 1, Color.White);
            // Pops under the same condition as the push, which keeps the clip stack balanced for
            // panels with no clip.
            if (Clip is not null)
                DrawList.PopClip();
        }
    }

    /// <summary>Writes down what the input looked like in each step.</summary>
    sealed class InputLog : Component
    {
        /// <summary>
        /// Gets one entry per step, an empty string when nothing happened, so an index from the end
        /// picks a step.
        /// </summary>
        public readonly List<string> Frames = [];

        /// <summary>
        /// The order of the checks fixes the order of words within a line, which the tests compare
        /// exactly. Trim removes the space that each word but the typed text leaves behind.
        /// </summary>
        protected override void Update()
        {
            var input = World.Input;
            var line = "";
            if (input.GetMouseButtonDown(MouseButton.Left))
                line += $"down@{input.MousePosition.X},{input.MousePosition.Y} ";
            if (input.GetMouseButtonUp(MouseButton.Left))
                line += "up ";
            if (input.GetKeyDown(Key.Enter))
                line += "enter ";
            if (input.GetKeyRepeat(Key.Backspace))
                line += "erase ";
            if (input.TypedText.Count > 0)
                line += "typed:" + new string([.. input.TypedText]);
            Frames.Add(line.Trim());
        }
    }

    static WindowlessHost NewHost()
    {
        var host = new WindowlessHost(640, 360);
        // Turns an error reported by the world into a thrown exception, so a failing component
        // fails the test instead of leaving only a wrong result.
        host.World.OnError = (e, _) => throw new Xunit.Sdk.XunitException(e.ToString());
        return host;
    }

    static T Add<T>(WindowlessHost host, string name)
        where T : Component, new() => new Entity(host.World, name).AddComponent<T>();

    [Fact]
    public void Visible_layers_are_collected_in_sort_order_each_step()
    {
        using var host = NewHost();
        var top = Add<Panel>(host, "Top");
        top.Order = 5;
        var bottom = Add<Panel>(host, "Bottom");
        bottom.Order = 1;
        var alsoBottom = Add<Panel>(host, "AlsoBottom");
        alsoBottom.Order = 1;

        host.Step();
        // The two panels of order 1 keep the order they were added in, so the sort must be stable.
        // The orders were set after the panels were enabled, so sorting has to use the values
        // current at the step.
        Assert.Equal([bottom, alsoBottom, top], host.Layers);

        bottom.Enabled = false;
        host.Step();
        Assert.Equal([alsoBottom, top], host.Layers);
        // Each remaining panel draws one rectangle, so the disabled one has left no quad behind.
        Assert.Equal(2, host.QuadCount);
    }

    [Fact]
    public void The_interface_draws_as_one_layer_between_the_layers_under_and_over_it()
    {
        using var host = NewHost();
        var under = Add<Panel>(host, "Under");
        under.Order = -1;
        var over = Add<Panel>(host, "Over");
        over.Order = 1;
        var canvas = UiNode.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var image = UiNode.Stretched("Backdrop", canvas.Transform).AddComponent<Image>();

        host.Step();

        Assert.Equal(3, host.Layers.Count);
        Assert.Same(under, host.Layers[0]);
        // The interface is recognised by its draw list; it sits between the panels of order -1 and
        // 1.
        Assert.Same(host.Interface, host.Layers[1].DrawList);
        Assert.Same(over, host.Layers[2]);
        Assert.True(host.Interface.QuadCount > 0);
        // The backdrop is stretched over the canvas, so the middle of the 640 by 360 screen must
        // hit it.
        Assert.Same(image, host.Raycast(new Vector2(320, 180)));
    }

    [Fact]
    public void Clicking_an_element_presses_where_it_is_on_screen()
    {
        using var host = NewHost();
        var log = Add<InputLog>(host, "Log");
        var canvas = UiNode.Create("Canvas");
        canvas.AddComponent<Canvas>();
        // Designed at 1280x720 and shown at 640x360: the element at (100, 50) sized 200x100 spans 50..150 by 25..75.
        var button = UiNode.Sized(
            "Button",
            canvas.Transform,
            new Vector2(200, 100),
            Vector2.Zero,
            new Vector2(100, 50)
        );
        host.Step();

        host.Click(button.Rect());

        // Click runs two steps, press then release, so the press is the last line but one. The
        // middle of 50..150 by 25..75 is (100, 50).
        Assert.Equal("down@100,50", log.Frames[^2]);
    }

    [Fact]
    public void A_click_shows_one_press_then_one_release_at_the_pointer()
    {
        using var host = NewHost();
        var log = Add<InputLog>(host, "Log");
        host.Step();

        host.Click(new Vector2(120, 40));
        // Pressed and let go before a step: the release waits for the next step.
        host.MouseDown(new Vector2(5, 6));
        host.MouseUp(new Vector2(5, 6));
        // Two steps are needed, as a press and release queued together are spread over two: first
        // the down line, then the up line.
        host.Step(2);

        Assert.Equal(["", "down@120,40", "up", "down@5,6", "up"], log.Frames);
    }

    [Fact]
    public void Keys_and_typed_text_reach_the_game_in_their_step()
    {
        using var host = NewHost();
        var log = Add<InputLog>(host, "Log");

        host.PressKey(Key.Enter);
        host.Type("가a");
        host.HoldKey(Key.Backspace, true);
        host.Step();
        host.Step();
        host.World.Input.QueueKeyRepeat(Key.Backspace);
        host.Step();

        // A held key acts again only when the system repeats it.
        Assert.Equal(["enter", "", "typed:가a", "erase", "", "erase"], log.Frames);
    }

    [Fact]
    public void Quads_under_a_point_come_topmost_first_and_clips_hide_what_they_cut()
    {
        using var host = NewHost();
        var back = Add<Panel>(host, "Back");
        back.Rect = (0, 0, 640, 360);
        var front = Add<Panel>(host, "Front");
        front.Order = 1;
        front.Rect = (100, 100, 200, 100);
        front.Clip = (100, 100, 50, 100);
        host.Step();

        Assert.Equal([front, back], host.QuadsAt(new Vector2(120, 150)).Select(h => (IDrawLayer)h.Layer));
        // x = 250 is inside the front rectangle, which spans 100 to 300, but past its clip, which
        // ends at 150. Only the back panel is left there, and x = 700 lies beyond even that one's
        // 640.
        Assert.Equal([back], host.QuadsAt(new Vector2(250, 150)).Select(h => h.Layer));
        Assert.Empty(host.QuadsAt(new Vector2(700, 150)));
    }

    [Fact]
    public void Screenshots_are_refused_and_waiting_gives_up_at_its_limit()
    {
        using var host = NewHost();
        // Starts as null so that a callback that never ran fails the check below, just as a
        // reported success would.
        bool? saved = null;

        Display.Of(host.World).RequestScreenshot("never.png", ok => saved = ok);
        var reached = host.StepUntil(() => false, maxFrames: 5);

        Assert.False(saved);
        Assert.False(reached);
        Assert.Equal(5, host.Frames);
        // Waiting advances the game clock as normal steps do: five steps of 1/60 s, about 0.083 s.
        Assert.Equal(5f / 60f, (float)host.World.Clock.Time, 4);
    }

    [Fact]
    public void A_rotated_quad_covers_only_its_own_area()
    {
        var q = new Quad
        {
            P0 = new(50, 0),
            P1 = new(100, 50),
            P2 = new(50, 100),
            P3 = new(0, 50),
            Color = Color.White,
        };

        Assert.True(DrawListQuery.Covers(ref q, new Vector2(50, 50)));
        // The quad is a diamond whose bounding box runs from 0 to 100 on both axes. (5, 5) is
        // inside that box but outside the slanted edge from (0, 50) to (50, 0), so a box test
        // alone would wrongly accept it.
        Assert.False(DrawListQuery.Covers(ref q, new Vector2(5, 5)));
        q.Color = Color.Clear;
        // The shape is unchanged, so it is the clear colour alone that stops the quad from
        // counting as a hit.
        Assert.False(DrawListQuery.Covers(ref q, new Vector2(50, 50)));
    }
}
