using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tallowick.Engine.Graphics.Meshes;
using Mesh = Tallowick.Engine.Graphics.Meshes.Mesh;

namespace Tallowick.Desktop.Rendering;

/// <summary>
/// The uploaded copy of a mesh: interleaved position, normal and colour, with 16-bit indices, or
/// with the triangles spelt out when the mesh has more vertices than 16-bit indices reach.
/// </summary>
sealed unsafe class GpuMesh
{
    const int Stride = 28;

    public static readonly ConcurrentQueue<(uint Array, uint Vertices, uint Indices)> Released = new();

    GpuMesh(uint array, uint vertices, uint indices, int count, int version)
    {
        VertexArray = array;
        VertexBuffer = vertices;
        IndexBuffer = indices;
        Count = count;
        Version = version;
    }

    public uint VertexArray { get; }
    uint VertexBuffer { get; }
    uint IndexBuffer { get; }

    /// <summary>Vertices to draw (indices when indexed).</summary>
    public int Count { get; }
    public int Version { get; }
    public bool Indexed => IndexBuffer != 0;

    ~GpuMesh() => Released.Enqueue((VertexArray, VertexBuffer, IndexBuffer));

    /// <summary>The device copy of a mesh, uploaded now when missing or out of date.</summary>
    public static GpuMesh For(Mesh mesh)
    {
        if (mesh.DeviceHandle is GpuMesh gpu && gpu.Version == mesh.Version)
            return gpu;
        if (mesh.DeviceHandle is GpuMesh old)
        {
            GC.SuppressFinalize(old);
            Unload((old.VertexArray, old.VertexBuffer, old.IndexBuffer));
        }
        if (!mesh.HasVertexData)
            throw new InvalidOperationException($"Mesh '{mesh.Name}' has no vertices left to upload.");
        var fresh = Upload(mesh);
        mesh.DeviceHandle = fresh;
        mesh.DropVertexData();
        return fresh;
    }

    public static void ReleaseCollected()
    {
        while (Released.TryDequeue(out var ids))
            Unload(ids);
    }

    static void Unload((uint Array, uint Vertices, uint Indices) ids)
    {
        Rlgl.UnloadVertexArray(ids.Array);
        Rlgl.UnloadVertexBuffer(ids.Vertices);
        if (ids.Indices != 0)
            Rlgl.UnloadVertexBuffer(ids.Indices);
    }

    /// <summary>
    /// Copies the mesh to the device (the mesh then lets its own arrays go) through a buffer of native memory that is freed at once: meshes are
    /// uploaded as they first come into view, during play, where managed copies of this size would go to
    /// the large-object heap and stay in the resident set.
    /// </summary>
    static GpuMesh Upload(Mesh mesh)
    {
        var indexed = mesh.VertexCount <= ushort.MaxValue;
        var count = mesh.Indices.Length;
        var vertexCount = indexed ? mesh.VertexCount : count;
        var bytes = (nuint)vertexCount * Stride;
        var scratch = (byte*)NativeMemory.Alloc(nuint.Max(bytes, (nuint)count * sizeof(ushort)));
        try
        {
            var array = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(array);
            Interleave(mesh, indexed ? null : mesh.Indices, new Span<byte>(scratch, (int)bytes));
            var vertices = Rlgl.LoadVertexBuffer(scratch, (int)bytes, false);
            Rlgl.SetVertexAttribute(0, 3, Gl.Float, false, Stride, 0);
            Rlgl.EnableVertexAttribute(0);
            Rlgl.SetVertexAttribute(1, 3, Gl.Float, false, Stride, 12);
            Rlgl.EnableVertexAttribute(1);
            Rlgl.SetVertexAttribute(2, 4, Gl.UnsignedByte, true, Stride, 24);
            Rlgl.EnableVertexAttribute(2);
            uint indices = 0;
            if (indexed)
            {
                var shorts = (ushort*)scratch;
                for (var i = 0; i < count; i++)
                    shorts[i] = (ushort)mesh.Indices[i];
                indices = Rlgl.LoadVertexBufferElement(shorts, count * sizeof(ushort), false);
            }
            Rlgl.DisableVertexArray();
            return new GpuMesh(array, vertices, indices, count, mesh.Version);
        }
        finally
        {
            NativeMemory.Free(scratch);
        }
    }

    /// <summary>Vertex bytes in order, or in index order when the triangles are spelt out.</summary>
    static void Interleave(Mesh mesh, int[]? order, Span<byte> data)
    {
        var n = order?.Length ?? mesh.VertexCount;
        for (var i = 0; i < n; i++)
        {
            var v = order is null ? i : order[i];
            var at = data.Slice(i * Stride, Stride);
            MemoryMarshal.Write(at, mesh.Positions[v]);
            MemoryMarshal.Write(at[12..], mesh.Normals[v]);
            MemoryMarshal.Write(at[24..], mesh.Colors[v].ToRgba32());
        }
    }
}
