using System.Numerics;

namespace Tallowick.Client.Core.Storage;

/// <summary>Where the player put one HUD element and how large; the empty value has every field 0.</summary>
public struct CustomInterfaceData
{
    public CustomInterfaceKind InterfaceKnd;
    public Vector2 Position;
    public Vector3 Scale;
}
