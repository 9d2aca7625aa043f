using System.Numerics;
using System.Runtime.InteropServices;

namespace Tallowick.Engine.Effects;

/// <summary>
/// One corner of an effect quad as the renderer uploads it (28 bytes). The shape's whole part names
/// the <see cref="EffectShape"/>; its fraction is a per-quad seed, so that marks and puffs differ.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct EffectVertex
{
    public const int Size = 28;

    public Vector3 Position;
    public Vector2 Uv;

    /// <summary>RGBA bytes with straight alpha, R in the lowest byte.</summary>
    public uint Color;

    public float Shape;
}
