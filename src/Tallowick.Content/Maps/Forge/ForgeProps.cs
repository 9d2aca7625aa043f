using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using static Tallowick.Content.Maps.Forge.ForgePalette;

namespace Tallowick.Content.Maps.Forge;

/// <summary>
/// The foundry props of the Ember Forge, each one mesh in its own frame: origin on the ground at its middle,
/// +z its front. Crates and barrels come from the harbour's kit.
/// </summary>
public static class ForgeProps
{
    public static readonly Vector3 AnvilSize = new(1.8f, 1.1f, 0.9f);
    public const float CrucibleRadius = 0.85f;
    public const float CrucibleHeight = 1.3f;
    public const float ColumnRadius = 0.8f;

    /// <summary>A smith's anvil on a stone block, with a hammer left on it.</summary>
    public static Mesh Anvil =>
        MapKit.Once(
            "Forge/Anvil",
            b =>
            {
                b.RoundedBox(new Vector3(0, 0.3f, 0), new Vector3(1.1f, 0.6f, 0.8f), 0.1f, Basalt);
                b.RoundedBox(new Vector3(0, 0.72f, 0), new Vector3(0.5f, 0.3f, 0.4f), 0.05f, Iron);
                b.RoundedBox(new Vector3(0.1f, 0.98f, 0), new Vector3(1.4f, 0.26f, 0.5f), 0.08f, Iron);
                b.Cone(new Vector3(-0.6f, 0.98f, 0), new Vector3(-0.95f, 0.98f, 0), 0.14f, 0.02f, IronDeep, 10);
                b.Cylinder(new Vector3(0.3f, 1.14f, -0.1f), new Vector3(0.3f, 1.14f, 0.45f), 0.04f, Bronze, 8);
                b.RoundedBox(new Vector3(0.3f, 1.16f, -0.18f), new Vector3(0.32f, 0.16f, 0.16f), 0.04f, IronDeep);
            }
        );

    /// <summary>A bronze crucible of molten metal, glowing at the brim.</summary>
    public static Mesh Crucible =>
        MapKit.Once(
            "Forge/Crucible",
            b =>
            {
                b.Cone(
                    Vector3.Zero,
                    new Vector3(0, CrucibleHeight, 0),
                    CrucibleRadius * 0.75f,
                    CrucibleRadius,
                    Bronze,
                    18
                );
                b.Torus(new Vector3(0, CrucibleHeight, 0), Vector3.UnitY, CrucibleRadius - 0.06f, 0.08f, BronzeDeep);
                b.Cylinder(
                    new Vector3(0, CrucibleHeight - 0.12f, 0),
                    new Vector3(0, CrucibleHeight - 0.04f, 0),
                    CrucibleRadius - 0.1f,
                    EmberBright,
                    18
                );
                b.Torus(new Vector3(0, 0.45f, 0), Vector3.UnitY, CrucibleRadius * 0.82f, 0.06f, Iron);
            }
        );

    /// <summary>A six-sided basalt column of the given height, its top a little paler.</summary>
    public static Mesh Column(float height) =>
        MapKit.Once(
            $"Forge/Column{height:0.0}",
            b =>
            {
                b.Cylinder(Vector3.Zero, new Vector3(0, height - 0.2f, 0), ColumnRadius, Basalt, 6);
                b.Cylinder(
                    new Vector3(0, height - 0.2f, 0),
                    new Vector3(0, height, 0),
                    ColumnRadius * 0.96f,
                    BasaltPale,
                    6
                );
                b.Cylinder(new Vector3(0, 0.4f, 0), new Vector3(0, 0.46f, 0), ColumnRadius + 0.02f, Ember, 6);
            }
        );

    /// <summary>A stack of iron ingots on a pallet.</summary>
    public static Mesh Ingots =>
        MapKit.Once(
            "Forge/Ingots",
            b =>
            {
                b.RoundedBox(new Vector3(0, 0.1f, 0), new Vector3(1.6f, 0.2f, 1.2f), 0.04f, BronzeDeep);
                for (var layer = 0; layer < 3; layer++)
                for (var k = 0; k < 3 - layer; k++)
                    b.RoundedBox(
                        new Vector3((k - (2 - layer) * 0.5f) * 0.48f, 0.32f + layer * 0.24f, 0),
                        new Vector3(0.42f, 0.22f, 1.05f),
                        0.05f,
                        layer % 2 == 0 ? Iron : Bronze
                    );
            }
        );

    /// <summary>A brazier on a tripod: a bowl of coals with a flame, above head height on its tall legs.</summary>
    public static Mesh Brazier =>
        MapKit.Once(
            "Forge/Brazier",
            b =>
            {
                for (var i = 0; i < 3; i++)
                {
                    var a = i * MathF.Tau / 3f;
                    b.Cylinder(
                        new Vector3(MathF.Sin(a) * 0.45f, 0, MathF.Cos(a) * 0.45f),
                        new Vector3(MathF.Sin(a) * 0.2f, 2.2f, MathF.Cos(a) * 0.2f),
                        0.05f,
                        Iron,
                        6
                    );
                }
                b.Cone(new Vector3(0, 2.1f, 0), new Vector3(0, 2.5f, 0), 0.25f, 0.55f, Iron, 14);
                b.Ellipsoid(new Vector3(0, 2.55f, 0), new Vector3(0.45f, 0.14f, 0.45f), Ember);
                b.Cone(new Vector3(0, 2.55f, 0), new Vector3(0, 3.2f, 0), 0.32f, 0.02f, EmberBright, 8);
            }
        );

    /// <summary>The jump pad: an iron grate over a glowing vent in a bronze frame.</summary>
    public static Mesh JumpPad =>
        MapKit.Once(
            "Forge/JumpPad",
            b =>
            {
                b.RoundedBox(new Vector3(0, 0.1f, 0), new Vector3(1.9f, 0.2f, 1.9f), 0.08f, Bronze);
                b.Cylinder(new Vector3(0, 0.16f, 0), new Vector3(0, 0.28f, 0), 0.8f, Ember, 20);
                foreach (var x in (ReadOnlySpan<float>)[-0.45f, 0f, 0.45f])
                    b.RoundedBox(new Vector3(x, 0.3f, 0), new Vector3(0.1f, 0.06f, 1.5f), 0.02f, IronDeep);
                b.Cone(new Vector3(0, 0.34f, -0.25f), new Vector3(0, 0.34f, 0.45f), 0.3f, 0.02f, EmberBright, 3);
            }
        );
}
