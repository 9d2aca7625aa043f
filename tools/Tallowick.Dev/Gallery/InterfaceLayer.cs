using Tallowick.Engine.Graphics;
using Tallowick.Engine.Hosting;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Dev.Gallery;

/// <summary>Hands a world's canvases to the renderer as one 2D layer, refilled before each shot.</summary>
public sealed class InterfaceLayer(World world) : IDrawLayer
{
    public int SortOrder => 0;

    public bool IsVisible => true;

    public DrawList DrawList { get; } = new();

    public void Refill()
    {
        DrawList.Clear();
        UiSystem.Of(world).Render(DrawList);
    }
}
