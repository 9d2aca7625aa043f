using Tallowick.Client.Tests.Core;
using Tallowick.Content;
using Tallowick.Content.Gallery;
using Tallowick.Content.Theme;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;
using Tallowick.Engine.Ui.Layout;

namespace Tallowick.Client.Tests.Content;

/// <summary>
/// Lays out every gallery page with its real data and checks that each popup window holds its body: no row of
/// the body may stand outside the window, over its title band or below its lower edge.
/// </summary>
public sealed class PopupFitTests : IDisposable
{
    /// <summary>Steps for the popups' scale-in to settle.</summary>
    const int SettleSteps = 60;

    /// <summary>Rounding room, in design units.</summary>
    const float Slack = 1;

    readonly ClientWorld client = new();

    public void Dispose() => client.Dispose();

    public static TheoryData<string> Pages()
    {
        ContentCatalog.RegisterAll();
        var data = new TheoryData<string>();
        foreach (var page in GalleryPages.All())
            data.Add(page.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Pages))]
    public void Every_popup_body_stays_inside_its_window(string name)
    {
        ContentCatalog.RegisterAll();
        Skin.Attach(client.World);
        var page = GalleryPages.All().Find(p => p.Name == name)!;
        var canvas = new Entity(client.World, "Canvas", new RectTransform()).AddComponent<Canvas>();
        page.Build(canvas.Transform);
        client.Step(2);
        page.Ready?.Invoke();
        client.Step(SettleSteps);

        var faults = new List<string>();
        foreach (var intro in client.World.FindAll<PopupIntro>())
            if (intro.Entity.ActiveInHierarchy && intro.Window is { } window)
                CheckBody(window, faults);
        Assert.True(faults.Count == 0, $"{name}:\n  " + string.Join("\n  ", faults));
    }

    static void CheckBody(RectTransform window, List<string> faults)
    {
        var frame = window.ScreenRect;
        var scale = window.Canvas?.ScaleFactor ?? 1f;
        foreach (var child in window.Children)
        {
            if (!child.Entity.ActiveSelf || child.Entity.GetComponent<ColumnLayout>() is null)
                continue;
            foreach (var row in child.Children)
            {
                if (row is not RectTransform rect || !row.Entity.ActiveSelf)
                    continue;
                var r = rect.ScreenRect;
                var slack = Slack * scale;
                if (r.Y < frame.Y - slack || r.YMax > frame.YMax - TitleBand(window) * scale + slack)
                    faults.Add(
                        $"{window.Parent?.Entity.Name}: '{row.Entity.Name}' stands outside its window "
                            + $"({r.Y:0}..{r.YMax:0} in {frame.Y:0}..{frame.YMax:0})"
                    );
            }
        }
    }

    /// <summary>The title band's height: the band is the window's child named so.</summary>
    static float TitleBand(RectTransform window)
    {
        foreach (var child in window.Children)
            if (child.Entity.Name == "Title" && child is RectTransform band)
                return band.Size.Y;
        return 0;
    }
}
