using System.Runtime.CompilerServices;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Hosting;

/// <summary>
/// A world's link to whatever shows it: the 2D layers to draw and the screenshots asked for.
/// Layers add themselves while enabled; hosts collect them once a frame.
/// </summary>
public sealed class Display
{
    static readonly ConditionalWeakTable<World, Display> ByWorld = new();

    readonly List<IDrawLayer> layers = [];
    readonly Queue<ScreenshotRequest> screenshots = new();

    public static Display Of(World world) => ByWorld.GetValue(world, static _ => new Display());

    public int LayerCount => layers.Count;

    public void AddLayer(IDrawLayer layer)
    {
        if (!layers.Contains(layer))
            layers.Add(layer);
    }

    public void RemoveLayer(IDrawLayer layer) => layers.Remove(layer);

    /// <summary>Fills a list the caller keeps with the visible layers in drawing order (stable by sort order).</summary>
    public void CollectLayers(List<IDrawLayer> into)
    {
        into.Clear();
        foreach (var layer in layers)
            if (layer.IsVisible)
                InsertSorted(into, layer);
    }

    static void InsertSorted(List<IDrawLayer> into, IDrawLayer layer)
    {
        var at = into.Count;
        while (at > 0 && into[at - 1].SortOrder > layer.SortOrder)
            at--;
        into.Insert(at, layer);
    }

    /// <summary>Asks the host for a PNG of the next drawn frame. A host that draws nothing answers false.</summary>
    public void RequestScreenshot(string path, Action<bool>? done = null) =>
        screenshots.Enqueue(new ScreenshotRequest(path, done));

    public bool TryTakeScreenshotRequest(out ScreenshotRequest request) => screenshots.TryDequeue(out request);
}
