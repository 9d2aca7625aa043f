namespace Tallowick.Engine.Physics;

/// <summary>Names for the 32 entity layers, shared by the whole game; layer 0 is "Default".</summary>
public static class PhysicsLayers
{
    public const int Count = 32;
    public const int Default = 0;

    /// <summary>A mask with every layer set.</summary>
    public const int All = ~0;

    static readonly string[] Names = new string[Count];

    static PhysicsLayers() => Names[Default] = "Default";

    /// <summary>Gives a layer a name; later lookups by that name find it.</summary>
    public static void Name(int layer, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layer);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(layer, Count);
        Names[layer] = name;
    }

    /// <summary>The layer with a name, or -1 when none has it.</summary>
    public static int NameToLayer(string name)
    {
        for (var i = 0; i < Count; i++)
            if (Names[i] == name)
                return i;
        return -1;
    }

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer >= 0)
                mask |= 1 << layer;
        }
        return mask;
    }
}
