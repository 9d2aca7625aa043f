/*
 * Builds the confectionery meshes that SweetsMap sets about the hall, each from a few solid shapes
 * added to a mesh builder. Each member hands MapKit.Once a key and a callback that adds the
 * shapes; where colours are parameters they are written into the key, so two colours never share
 * one. The public sizes serve two readers: some shape the mesh here, and SweetsMap derives from
 * them the sizes it passes to MapKit.Cover. A change to a shape or a size therefore has to be
 * checked against both.
 */
using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using static Tallowick.Content.Maps.Sweets.SweetsPalette;

namespace Tallowick.Content.Maps.Sweets;

/// <summary>
/// The confectionery props of the Sweet Works, each one mesh in its own frame: origin on the ground at its
/// middle, +z its front. The candy crates come from the harbour's kit.
/// </summary>
public static class SweetsProps
{
    /// <summary>
    /// Radius at the foot. SweetsMap asks for cover 1.8 times this wide, 1.53 m, slightly inside
    /// the 1.7 m foot because the sides slope in.
    /// </summary>
    public const float GumdropRadius = 0.85f;
    /// <summary>
    /// Only X shapes the jar mesh; Y and Z reach nothing but the cover size, so changing them
    /// leaves the drawn jar as it was.
    /// </summary>
    public static readonly Vector3 JarSize = new(1.4f, 1.5f, 1.4f);
    public const float GiftSize = 1.2f;
    /// <summary>
    /// Radius of the case at its rim. The icing spreads 0.05 m further, past the 1.3 m cover width
    /// SweetsMap takes from this.
    /// </summary>
    public const float CupcakeRadius = 0.65f;
    /// <summary>
    /// CaneFence doesn't read this: its posts and rail have their own numbers, so alter both
    /// together.
    /// </summary>
    public static readonly Vector3 FenceSize = new(4f, 1.1f, 0.5f);

    /// <summary>A giant sugared gumdrop, chest high.</summary>
    public static Mesh Gumdrop(Color color) =>
        MapKit.Once(
            $"Sweets/Gumdrop{color.ToRgba32():x8}",
            b =>
            {
                b.Cone(Vector3.Zero, new Vector3(0, 1.1f, 0), GumdropRadius, GumdropRadius * 0.55f, color, 18);
                // The dome is a touch wider than the cone's top (0.58 against 0.55 of the radius),
                // which hides the seam.
                b.Ellipsoid(
                    new Vector3(0, 1.1f, 0),
                    new Vector3(GumdropRadius * 0.58f, 0.3f, GumdropRadius * 0.58f),
                    color
                );
                for (var i = 0; i < 7; i++)
                {
                    // Steps of about 137.5 degrees keep the grains from lining up above one
                    // another, while i % 3 puts them at heights 0.5, 0.72 and 0.94.
                    var a = i * 2.39996f;
                    b.Sphere(
                        new Vector3(MathF.Sin(a) * 0.45f, 0.5f + i % 3 * 0.22f, MathF.Cos(a) * 0.62f),
                        0.07f,
                        Sugar
                    );
                }
            }
        );

    /// <summary>A glass candy jar with a lid, full of coloured sweets.</summary>
    public static Mesh Jar =>
        MapKit.Once(
            "Sweets/Jar",
            b =>
            {
                b.Cylinder(Vector3.Zero, new Vector3(0, 1.2f, 0), JarSize.X * 0.5f, Color.Hex("#d8f2ff"), 18);
                ReadOnlySpan<Color> sweets = [Cherry, Lemon, Mint, Lilac, Pink];
                for (var i = 0; i < 10; i++)
                {
                    // Ten sweets over five colours use each colour twice. Their centres lie 0.5 m
                    // out, so with a radius of 0.2 they just reach the jar's 0.7 m wall.
                    var a = i * 2.39996f;
                    b.Sphere(
                        new Vector3(MathF.Sin(a) * 0.5f, 0.25f + i % 4 * 0.22f, MathF.Cos(a) * 0.5f),
                        0.2f,
                        sweets[i % sweets.Length]
                    );
                }
                b.Cylinder(new Vector3(0, 1.2f, 0), new Vector3(0, 1.38f, 0), JarSize.X * 0.55f, Pink, 18);
                b.Sphere(new Vector3(0, 1.5f, 0), 0.14f, Sugar);
            }
        );

    /// <summary>A gift box with a ribbon and a bow.</summary>
    public static Mesh Gift(Color paper, Color ribbon) =>
        MapKit.Once(
            $"Sweets/Gift{paper.ToRgba32():x8}{ribbon.ToRgba32():x8}",
            b =>
            {
                var half = GiftSize * 0.5f;
                // Raising the centre by half the size rests the box on the ground, from 0 to 1.2
                // m.
                b.RoundedBox(new Vector3(0, half, 0), new Vector3(GiftSize), 0.08f, paper);
                // Each ribbon band is 0.04 m larger than the box, so it stands 0.02 m proud of the
                // paper instead of sharing its faces.
                b.RoundedBox(
                    new Vector3(0, half, 0),
                    new Vector3(GiftSize + 0.04f, GiftSize + 0.04f, 0.22f),
                    0.04f,
                    ribbon
                );
                b.RoundedBox(
                    new Vector3(0, half, 0),
                    new Vector3(0.22f, GiftSize + 0.04f, GiftSize + 0.04f),
                    0.04f,
                    ribbon
                );
                // The loops are 0.18 m in half-width and centred 0.18 m out, so they meet at the
                // middle.
                foreach (var x in (ReadOnlySpan<float>)[-0.18f, 0.18f])
                    b.Ellipsoid(new Vector3(x, GiftSize + 0.1f, 0), new Vector3(0.18f, 0.12f, 0.1f), ribbon);
            }
        );

    /// <summary>A cupcake in a striped case with a cherry on its icing.</summary>
    public static Mesh Cupcake =>
        MapKit.Once(
            "Sweets/Cupcake",
            b =>
            {
                b.Cone(Vector3.Zero, new Vector3(0, 0.7f, 0), CupcakeRadius * 0.8f, CupcakeRadius, Lilac, 16);
                b.Ellipsoid(
                    new Vector3(0, 0.85f, 0),
                    new Vector3(CupcakeRadius + 0.05f, 0.35f, CupcakeRadius + 0.05f),
                    Cream
                );
                b.Ellipsoid(new Vector3(0, 1.1f, 0), new Vector3(0.4f, 0.25f, 0.4f), Pink);
                b.Sphere(new Vector3(0, 1.35f, 0), 0.14f, Cherry);
            }
        );

    /// <summary>A low fence of candy-cane posts with a rail.</summary>
    public static Mesh CaneFence =>
        MapKit.Once(
            "Sweets/CaneFence",
            b =>
            {
                for (var k = 0; k < 5; k++)
                {
                    // Five posts stand at -1.8, -0.9, 0, 0.9 and 1.8, centred on the origin. Each
                    // ring takes the colour its post doesn't have.
                    var x = -1.8f + k * 0.9f;
                    b.Cylinder(new Vector3(x, 0, 0), new Vector3(x, 1f, 0), 0.1f, k % 2 == 0 ? Sugar : Cherry, 8);
                    b.Torus(new Vector3(x + 0.15f, 1f, 0), Vector3.UnitZ, 0.15f, 0.08f, k % 2 == 0 ? Cherry : Sugar);
                }
                b.RoundedBox(new Vector3(0, 0.6f, 0), new Vector3(3.9f, 0.18f, 0.2f), 0.06f, Mint);
            }
        );

    /// <summary>A giant swirled lollipop on a stick, its disc above head height.</summary>
    public static Mesh Lollipop(Color swirl) =>
        MapKit.Once(
            $"Sweets/Lollipop{swirl.ToRgba32():x8}",
            b =>
            {
                b.Cylinder(Vector3.Zero, new Vector3(0, 2.8f, 0), 0.1f, Sugar, 8);
                // The disc's lower edge is at 3.6 - 0.9 = 2.7 m, so the 2.8 m stick runs 0.1 m
                // into it and no gap shows.
                b.Cylinder(new Vector3(0, 3.6f, -0.15f), new Vector3(0, 3.6f, 0.15f), 0.9f, Sugar, 20);
                // The disc's faces are at z 0.15 and -0.15; rings centred at 0.16 stand out from
                // them.
                b.Torus(new Vector3(0, 3.6f, 0.16f), Vector3.UnitZ, 0.6f, 0.12f, swirl);
                b.Torus(new Vector3(0, 3.6f, 0.16f), Vector3.UnitZ, 0.25f, 0.1f, swirl);
                b.Torus(new Vector3(0, 3.6f, -0.16f), Vector3.UnitZ, 0.6f, 0.12f, swirl);
            }
        );

    /// <summary>The jump pad: a springy marshmallow on a chocolate slab.</summary>
    public static Mesh JumpPad =>
        MapKit.Once(
            "Sweets/JumpPad",
            b =>
            {
                b.RoundedBox(new Vector3(0, 0.1f, 0), new Vector3(1.9f, 0.2f, 1.9f), 0.08f, Chocolate);
                b.Cylinder(new Vector3(0, 0.16f, 0), new Vector3(0, 0.3f, 0), 0.8f, Pink, 20);
                b.Torus(new Vector3(0, 0.3f, 0), Vector3.UnitY, 0.62f, 0.06f, Sugar);
                // Three sides and a near-pointed tip make this cone an arrow along +z. SweetsMap
                // turns the pad by 180 degrees, which aims it at the hopper deck.
                b.Cone(new Vector3(0, 0.31f, -0.25f), new Vector3(0, 0.31f, 0.45f), 0.3f, 0.02f, Lemon, 3);
            }
        );
}
