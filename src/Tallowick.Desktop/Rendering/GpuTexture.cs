using System.Collections.Concurrent;

namespace Tallowick.Desktop.Rendering;

/// <summary>
/// The uploaded copy of an engine texture, kept in its device handle. When the texture is
/// collected, so is this, and its id waits for the render thread to release it.
/// </summary>
sealed class GpuTexture(uint id, int version)
{
    public static readonly ConcurrentQueue<uint> Released = new();

    public uint Id { get; } = id;
    public int Version { get; set; } = version;

    ~GpuTexture() => Released.Enqueue(Id);
}
