/*
 * Keeps one registry per world of what is enabled for drawing. Components such as MeshRenderer
 * find it through Of, add themselves on enable and remove themselves on disable, so the lists hold
 * only enabled ones.
 */
using System.Runtime.CompilerServices;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Graphics.Meshes;

/// <summary>The 3D drawing of a world: its enabled cameras, mesh renderers and blob shadows, kept as they enable.</summary>
public sealed class RenderScene
{
    /// <summary>
    /// Keys are held weakly, so an entry here does not keep a finished world alive.
    /// </summary>
    static readonly ConditionalWeakTable<World, RenderScene> ByWorld = new();

    readonly List<Camera> cameras = [];
    readonly List<MeshRenderer> renderers = [];
    readonly List<BlobShadow> shadows = [];

    public static RenderScene Of(World world) => ByWorld.GetValue(world, static _ => new RenderScene());

    /// <summary>Enabled cameras, lowest <see cref="Camera.Depth"/> first.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;
    public IReadOnlyList<MeshRenderer> Renderers => renderers;
    public IReadOnlyList<BlobShadow> Shadows => shadows;

    internal void Add(Camera camera)
    {
        var at = cameras.Count;
        // Stops at an equal depth, so ties keep enabling order: adding depth 0 to 0, 1, 1 inserts
        // at index 1. Depth is read only here.
        while (at > 0 && cameras[at - 1].Depth > camera.Depth)
            at--;
        cameras.Insert(at, camera);
    }

    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void Add(MeshRenderer renderer) => renderers.Add(renderer);

    internal void Remove(MeshRenderer renderer) => renderers.Remove(renderer);

    internal void Add(BlobShadow shadow) => shadows.Add(shadow);

    internal void Remove(BlobShadow shadow) => shadows.Remove(shadow);
}
