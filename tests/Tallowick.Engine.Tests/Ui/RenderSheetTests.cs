/*
 * Builds one canvas holding panels, labels in several scripts, filled images, a button, a slider,
 * a text field and a recycling list, at two window sizes. The tree is stepped, the text field is
 * focused and given a selection through key taps, and the resulting draw list is rasterised to a
 * PNG in the temp folder. The assertions are loose: a file exists, enough quads were drawn and the
 * list holds a screenful of rows. How the widgets look is left to whoever opens the picture.
 */
using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Tests.Graphics;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Engine.Tests.Ui;

/// <summary>Draws a sheet of widgets headless and rasterises it, so the widgets can be looked at.</summary>
public sealed class RenderSheetTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_widget_sheet_renders_into_a_picture(int width, int height)
    {
        var ui = new UiWorld(width, height);
        // The sprites are loaded at the canvas's own scale, 1 for a height of 720 and 1.5 for
        // 1080.
        var sprites = TestSprites.Load(height / 720f);
        UiSystem.Of(ui.World).Sprites = sprites;
        var root = ui.Root;
        var backdrop = UiNode.Stretched("Backdrop", root).AddComponent<Image>();
        backdrop.Color = Color.Hex("#141a33");

        var panel = UiWorld.Box("Panel", root, 40, 300, 560, 380).AddComponent<Image>();
        panel.Sprite = sprites.Get("panel");
        panel.Kind = ImageKind.Sliced;
        var title = Text(UiWorld.Box("Title", panel.Transform, 20, 310, 520, 56).Transform, "Heroes of Tallowick", 44);
        title.OutlineWidth = 3;

        var column = UiWorld.Box("Column", panel.Transform, 20, 20, 250, 280);
        var layout = column.AddComponent<ColumnLayout>();
        layout.Spacing = 8;
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = true;
        // Korean, Japanese, Thai and English lines put several scripts through the same label
        // code. The string also serves as the node's name.
        foreach (var s in new[] { "한국어 텍스트", "日本語のテキスト", "ภาษาไทย ข้อความ", "English words wrap" })
        {
            var label = Text(UiNode.Create(s, column.Transform).Transform, s, 28);
            label.OutlineWidth = 2;
        }
        var markup = Text(
            UiWorld.Box("Markup", panel.Transform, 290, 240, 250, 50).Transform,
            "Gold <color=#ffc531>+500</color> gems <color=#38a8ff>+20</color>",
            20
        );
        markup.RichText = true;
        // RichText is not switched on here, unlike the label above, so the two show tags being
        // applied and tags being printed as plain characters.
        var literal = Text(
            UiWorld.Box("Literal", panel.Transform, 290, 190, 250, 50).Transform,
            "Shown <color=#ff0000>as is</color>",
            20
        );
        var wrapped = Text(
            UiWorld.Box("Wrapped", panel.Transform, 290, 30, 250, 150).Transform,
            "A long line of text that must wrap inside its box and shrink when it still does not fit.",
            28
        );
        wrapped.Wrap = true;
        wrapped.Alignment = Alignment.UpperLeft;

        // This bar is filled without a sprite and the next one with a sprite, so both ways of
        // drawing a partial fill are on the sheet.
        var bar = UiWorld.Box("Bar", root, 640, 640, 300, 30).AddComponent<Image>();
        bar.Color = Color.Hex("#4cd964");
        bar.Kind = ImageKind.Filled;
        bar.FillAmount = 0.65f;
        var xp = UiWorld.Box("Xp", root, 640, 600, 300, 24).AddComponent<Image>();
        xp.Sprite = sprites.Get("panel");
        xp.Kind = ImageKind.Filled;
        xp.Color = Color.Hex("#4cd964");
        xp.FillAmount = 0.4f;
        var ring = UiWorld.Box("Ring", root, 980, 560, 110, 110).AddComponent<Image>();
        ring.Sprite = sprites.Get("knob");
        ring.Kind = ImageKind.Filled;
        // A radial fill of 0.7 covers 252 of the 360 degrees, starting from the top.
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Top;
        ring.FillAmount = 0.7f;
        // The 10 by 10 box only sets the position; SetNativeSize replaces the size with the
        // sprite's own.
        var star = UiWorld.Box("Star", root, 1120, 580, 10, 10).AddComponent<Image>();
        star.Sprite = sprites.Get("star");
        star.SetNativeSize();
        // Asks for a sprite name that should not be found, so the sheet also goes through that
        // case; an exception there would fail the test.
        var missing = UiWorld.Box("Missing", root, 1200, 580, 40, 40).AddComponent<Image>();
        missing.Sprite = sprites.Get("no-such-sprite");

        var button = UiWorld.Box("Button", root, 640, 520, 240, 80);
        var face = button.AddComponent<Image>();
        face.Sprite = sprites.Get("panel");
        face.Kind = ImageKind.Sliced;
        face.Color = Color.Hex("#ffc531");
        button.AddComponent<Button>().TargetGraphic = face;
        var caption = Text(UiNode.Stretched("Caption", button.Transform).Transform, "PLAY", 28);
        caption.OutlineWidth = 2;

        var slider = UiWorld.Box("Slider", root, 640, 460, 300, 24).AddComponent<Image>();
        slider.Color = Color.Hex("#232c57");
        var fill = UiNode.Stretched("Fill", slider.Transform).AddComponent<Image>();
        fill.Color = Color.Hex("#38a8ff");
        var handle = UiNode
            .Sized("Handle", slider.Transform, new Vector2(32, 32), new Vector2(0.5f, 0.5f))
            .AddComponent<Image>();
        handle.Sprite = sprites.Get("knob");
        var s2 = slider.Entity.AddComponent<Slider>();
        // The slider is given the rectangles it drives before its value is set. The handle is 32
        // high on a track of 24, so it stands out above and below.
        s2.FillRect = fill.Rect();
        s2.HandleRect = handle.Rect();
        s2.Value = 0.4f;

        var field = UiWorld.Box("Field", root, 640, 380, 300, 50).AddComponent<Image>();
        field.Color = Color.Hex("#232c57");
        // The label starts empty because the input field writes its own text into it once it is
        // linked as TextLabel.
        var fieldText = Text(UiNode.Stretched("Text", field.Transform, 10, 0, 10, 0).Transform, "", 20);
        fieldText.Alignment = Alignment.MiddleLeft;
        var input = field.Entity.AddComponent<InputField>();
        input.TextLabel = fieldText;
        input.Text = "Nickname 닉네임";

        var scroll = UiWorld.Box("Scroll", root, 980, 80, 260, 440);
        scroll.AddComponent<Image>().Color = Color.Hex("#232c57");
        var viewport = UiNode.Stretched("Viewport", scroll.Transform, 4, 4, 4, 4);
        var content = UiNode.Create("Content", viewport.Transform);
        var view = scroll.AddComponent<ScrollView>();
        // The view needs its viewport and content, and the list needs the view and its callbacks,
        // before SetCount tells the list how many rows to lay out.
        view.Viewport = viewport.Rect();
        view.Content = content.Rect();
        viewport.AddComponent<RectMask>();
        var list = scroll.AddComponent<RecyclingList>();
        list.Scroll = view;
        list.Spacing = 6;
        // Rows 0, 3, 6 and so on are 90 high and the rest 60, so the list cannot get by with one
        // fixed height.
        list.ItemHeight = i => i % 3 == 0 ? 90 : 60;
        // An item is reused for different rows, so it is built without row content. The node name
        // "Label" matters: Bind looks it up by that name.
        list.CreateItem = parent =>
        {
            var item = UiNode.Create("Item", parent);
            var bg = item.AddComponent<Image>();
            bg.Sprite = sprites.Get("panel");
            bg.Kind = ImageKind.Sliced;
            Text(UiNode.Stretched("Label", item.Transform).Transform, "", 20);
            return item;
        };
        list.Bind = (item, i) => item.Transform.Find("Label")!.Entity.GetComponent<Label>()!.Text = "Row " + i;
        list.SetCount(40);

        ui.Step(2);
        input.Focus();
        // Focus leaves the caret at the end, so three shifted steps to the left select the last
        // three characters and the picture shows a selection.
        ui.Tap(Input.Key.Left, shift: true);
        ui.Tap(Input.Key.Left, shift: true);
        ui.Tap(Input.Key.Left, shift: true);
        var drawn = ui.Render();
        // The size is part of the name, so the two cases do not overwrite each other's picture.
        var path = Path.Combine(Path.GetTempPath(), $"ui_sheet_{width}x{height}.png");
        using var raster = new DrawListRasterizer();
        raster.SavePng(drawn, width, height, Color.Black, path);

        Assert.True(File.Exists(path));
        Assert.True(drawn.QuadCount > 100);
        // The viewport is 440 - 8 = 432 high. From the top, rows start at 0, 96, 162, 228, 324 and
        // 390, so about six of the 40 should exist.
        Assert.InRange(list.ActiveItems.Count, 5, 9);
    }

    static Label Text(Transform node, string text, float size)
    {
        // Adds the label to a node the caller has already placed, and returns it so that outline,
        // wrapping or alignment can be set before the first step.
        var label = node.Entity.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        return label;
    }
}
