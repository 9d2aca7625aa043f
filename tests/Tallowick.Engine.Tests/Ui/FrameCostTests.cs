/*
 * Measures what a frame of a settled interface costs. Twenty buttons with labels are stepped and
 * drawn until warm, then ten more frames must allocate nothing and leave the first label's
 * geometry alone. A changed text must then rebuild its own label and not the first.
 */
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Tests.Support;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;
using Tallowick.Engine.Ui.Widgets;

namespace Tallowick.Engine.Tests.Ui;

public sealed class FrameCostTests
{
    [Fact]
    public void A_warm_frame_rebuilds_no_geometry_and_allocates_nothing()
    {
        var ui = new UiWorld();
        var row = UiWorld.Box("Row", ui.Root, 0, 0, 1000, 100);
        var layout = row.AddComponent<RowLayout>();
        layout.ControlChildWidth = true;
        layout.ChildForceExpandWidth = true;
        var labels = new List<Label>();
        for (var i = 0; i < 20; i++)
        {
            var item = UiNode.Create("Item" + i, row.Transform);
            item.AddComponent<Image>();
            item.AddComponent<Button>();
            var label = UiNode.Stretched("Text", item.Transform).AddComponent<Label>();
            label.Text = "Item " + i;
            labels.Add(label);
        }
        // Made once, outside the frame, as a new list per frame would show up as allocated bytes.
        var list = new DrawList();
        void Frame()
        {
            ui.Step();
            list.Clear();
            UiSystem.Of(ui.World).Render(list);
        }
        for (var i = 0; i < 3; i++)
            Frame();
        var builds = labels[0].BuildCount;
        Assert.Equal(1, builds);
        // This recolour is first handled inside the measured frames, so handling it must not
        // allocate or run a layout either.
        labels[1].Color = Color.Hex("#ffc531");
        var allocated = Allocations.Of(() =>
        {
            for (var i = 0; i < 10; i++)
                Frame();
        });
        Assert.Equal(builds, labels[0].BuildCount);
        Assert.Equal(0, UiSystem.Of(ui.World).LastLayoutCount);
        Assert.True(allocated == 0, $"{allocated} bytes allocated");

        labels[3].Text = "Changed";
        Frame();
        Assert.Equal(builds, labels[0].BuildCount);
        Assert.Equal(builds + 1, labels[3].BuildCount);
    }
}
