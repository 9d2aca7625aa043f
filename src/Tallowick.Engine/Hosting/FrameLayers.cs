using Tallowick.Engine.Graphics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Engine.Hosting;

/// <summary>
/// The 2D layers a world shows in one frame, gathered after its step: the interface's canvases as
/// one layer at order <see cref="InterfaceOrder"/>, and the other layers added to its
/// <see cref="Display"/>, all in drawing order. Both hosts draw (or read) exactly this.
/// </summary>
public sealed class FrameLayers
{
    /// <summary>The interface draws here: layers below 0 go under it, layers above 0 over it, others at 0 before it.</summary>
    public const int InterfaceOrder = 0;

    readonly InterfaceLayer ui = new();
    readonly List<IDrawLayer> layers = [];

    public IReadOnlyList<IDrawLayer> Layers => layers;

    /// <summary>The canvases' drawing of the last frame.</summary>
    public DrawList Interface => ui.DrawList;

    /// <summary>Fills the layers for the world's current state; allocates nothing once warm.</summary>
    public void Collect(World world)
    {
        ui.DrawList.Clear();
        UiSystem.Of(world).Render(ui.DrawList);
        Display.Of(world).CollectLayers(layers);
        if (ui.DrawList.CommandCount == 0)
            return;
        var at = 0;
        while (at < layers.Count && layers[at].SortOrder <= InterfaceOrder)
            at++;
        layers.Insert(at, ui);
    }

    /// <summary>All canvases of a world as one layer.</summary>
    sealed class InterfaceLayer : IDrawLayer
    {
        public int SortOrder => InterfaceOrder;

        public bool IsVisible => true;

        public DrawList DrawList { get; } = new();
    }
}
