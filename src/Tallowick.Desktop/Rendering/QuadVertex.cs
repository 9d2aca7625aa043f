using System.Numerics;
using System.Runtime.InteropServices;

namespace Tallowick.Desktop.Rendering;

/// <summary>One corner of an interface quad as the GPU reads it: 24 bytes.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct QuadVertex
{
    public const int Size = 24;

    public Vector2 Position;
    public Vector2 Uv;

    /// <summary>RGBA bytes, R lowest, straight alpha.</summary>
    public uint Color;

    /// <summary>Which of its run's textures the quad samples.</summary>
    public float Slot;
}
