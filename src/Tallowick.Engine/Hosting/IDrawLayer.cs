using Tallowick.Engine.Graphics;

namespace Tallowick.Engine.Hosting;

/// <summary>
/// Something that fills a 2D draw list each step, such as an interface canvas. Hosts draw the
/// visible layers of a world after its 3D view, in sort order.
/// </summary>
public interface IDrawLayer
{
    /// <summary>Lower orders draw first; equal orders draw in the order they were added.</summary>
    int SortOrder { get; }

    bool IsVisible { get; }

    /// <summary>The list as it stands after the step; the layer clears and refills it itself.</summary>
    DrawList DrawList { get; }
}
