/*
 * Tests how the themed widgets behave once they sit on a canvas: button states, toggle hit areas,
 * dialogs, progress bars and empty lists. The constructor registers the content, attaches the skin
 * and makes the canvas that the tests put their widgets on. A test then builds a widget with its
 * factory, steps the shared world where layout or easing needs frames, and reads the result from
 * the entities. A frame is a sixtieth of a second, so step counts stand for fixed times.
 */
using Tallowick.Client.Tests.Core;
using Tallowick.Content;
using Tallowick.Content.Theme;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Client.Tests.Content;

/// <summary>The theme's moving parts: button states, eased bars and empty-list messages.</summary>
public sealed class ThemeTests : IDisposable
{
    readonly ClientWorld client = new();
    readonly Canvas canvas;

    public ThemeTests()
    {
        ContentCatalog.RegisterAll();
        Skin.Attach(client.World);
        canvas = new Entity(client.World, "Canvas", new RectTransform()).AddComponent<Canvas>();
    }

    public void Dispose() => client.Dispose();

    [Theory]
    [InlineData(SelectionState.Normal, "button_primary", 0, 0)]
    [InlineData(SelectionState.Highlighted, "button_primary", ButtonVisual.Lift, 0)]
    [InlineData(SelectionState.Pressed, "button_primary_pressed", 0, -ButtonVisual.Sink)]
    [InlineData(SelectionState.Disabled, "button_disabled", 0, 0)]
    public void Buttons_lift_sink_and_grey_out(SelectionState state, string sprite, float lift, float sink)
    {
        // The test relies on the nesting of the button: its first child is the face, which lifts,
        // and the face's first child is the content, which sinks. Changing that order breaks the
        // lookups below.
        var button = Buttons.Primary("Battle", () => { }).In(canvas);
        var face = button.Entity.Transform.Children[0].Entity;
        var content = face.Transform.Children[0].Entity.Rect();
        // Read before the state is applied, because the content need not rest at zero; the sink is
        // checked as an offset from this position, whereas the face is expected to rest at exactly
        // zero.
        var contentRest = content.AnchoredPosition.Y;

        button.Showing(state);

        Assert.Equal(sprite, face.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(lift, face.Rect().AnchoredPosition.Y);
        Assert.Equal(contentRest + sink, content.AnchoredPosition.Y);
    }

    [Fact]
    public void A_choice_is_hit_on_its_words_as_well_as_on_its_mark()
    {
        var group = new Entity(client.World, "Group").AddComponent<ToggleGroup>();
        // Held as functions so that each toggle is created only in its own turn, after the one
        // before it has been switched off.
        Func<Toggle>[] makers =
        [
            () => Toggles.Radio("Manual", group, false, () => { }),
            () => Toggles.Checkbox("Sound", false, _ => { }),
        ];
        foreach (var make in makers)
        {
            var toggle = make().In(canvas);
            // A frame has to pass after the toggle is placed, so that layout has given the label
            // the screen rectangle the raycast aims at.
            client.Step();
            var words = toggle.Entity.GetComponentInChildren<Label>()!.Rect();
            var hit = UiSystem.Of(client.World).Raycast(words.ScreenRect.Center);
            // The ray goes through the middle of the words, yet the hit must be the toggle's own
            // entity, not the label's.
            Assert.Same(toggle.Entity, hit?.Entity);
            // Both toggles go on the same canvas, so this one is deactivated to keep it from
            // taking the hit meant for the next.
            toggle.Entity.SetActive(false);
            client.Step();
        }
    }

    [Fact]
    public void A_disabled_button_ignores_clicks_and_an_enabled_one_plays_its_sound()
    {
        var clicks = 0;
        var played = new List<string>();
        // SoundPlayer is static, and replacing it with the list's Add records the sound name
        // instead of playing a clip.
        Button.SoundPlayer = played.Add;
        var button = Buttons.Confirm("Claim", () => clicks++).In(canvas);
        button.OnPointerClick(null!);
        // The same button is clicked again once disabled. One count and one sound after two clicks
        // show that the disabled state blocks both the callback and the sound.
        button.Disabled().OnPointerClick(null!);
        Assert.Equal(1, clicks);
        Assert.Equal([Tallowick.Content.Sounds.SoundNames.UiClick], played);
    }

    [Fact]
    public void Popups_scale_in_over_a_dim_that_swallows_clicks()
    {
        var root = Dialog.For<QuestionPopup>(
            DialogSize.Small,
            "Leave the match?",
            popup => [Labels.Paragraph("Sure?")]
        );
        root.Transform.SetParent(canvas.Transform, false);
        var intro = root.GetComponent<PopupIntro>()!;
        // Checked before any frame runs: the window must already start below full size, or it
        // would flash at full scale before the intro begins.
        Assert.True(intro.Window.LocalScale.X < 1);

        // Thirty frames are half a second, by which time the intro has to have finished.
        client.Step(30);

        Assert.Equal(1, intro.Window.LocalScale.X, 3);
        Assert.Equal(Palette.Dim, root.GetComponent<Cover>()!.Color);
        // Single also proves that the dim cover brings no second button; the only one is the close
        // button, with exactly one listener.
        var close = root.GetComponentsInChildren<Button>().Single();
        Assert.Equal(1, close.OnClick.ListenerCount);
        Assert.Equal(new System.Numerics.Vector2(520, 320), intro.Window.Size);
    }

    /// <summary>A popup with nothing of its own, to hold a dialog.</summary>
    sealed class QuestionPopup : Tallowick.Client.Core.Frame.PopupBase;

    [Fact]
    public void Progress_bars_ease_to_their_value()
    {
        var bar = Bars.Progress(0).In(canvas);
        bar.Value = 1;
        // Three frames are 0.05 s, too short to reach the target, so the fill must lie strictly
        // between 0 and 1. The further 60 frames give it a full second to settle.
        client.Step(3);
        var midway = bar.Fill.AnchorMax.X;
        client.Step(60);
        Assert.InRange(midway, 0.01f, 0.99f);
        Assert.Equal(1, bar.Fill.AnchorMax.X, 3);
    }

    [Fact]
    public void A_list_says_what_would_fill_it_only_while_empty()
    {
        var list = Lists
            .Scroll(44, parent => UiNode.Create("Row", parent), (_, _) => { }, "No friends yet.")
            .In(canvas)
            .Sized(300, 200);
        // The label is fetched while the list is still empty and kept, so the same object can be
        // checked again after rows arrive and it has been hidden.
        var message = list.Entity.GetComponentInChildren<Label>(true)!;
        client.Step();
        Assert.True(message.Entity.ActiveSelf);
        list.SetCount(3);
        client.Step();
        Assert.False(message.Entity.ActiveSelf);
        Assert.Equal("No friends yet.", message.Text);
    }
}
