using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Graphics.Modeling;

namespace Tallowick.Content.Units;

/// <summary>
/// The riveted wall a hero holds up: a tall rounded plate of blue-steel panels on a gold frame, studded with
/// rivets, with a star emblem in the middle; and the cracks drawn over it as it takes damage.
/// </summary>
public static class ShieldModel
{
    const float Outline = 0.035f;
    public static readonly Vector3 Size = new(2.2f, 2.1f, 0.22f);

    static readonly Color Ink = Color.Hex("#141a33");
    static readonly Color Plate = Color.Hex("#38a8ff");
    static readonly Color PlateShade = Color.Hex("#2a7fd0");
    static readonly Color Frame = Color.Hex("#ffc531");
    static readonly Color Rivet = Color.Hex("#f4f3ff");
    static readonly Color Crack = Color.Hex("#141a33");

    static Mesh? wall;
    static Mesh? cracks;

    public static Mesh Wall
    {
        get
        {
            lock (typeof(ShieldModel))
                return wall ??= BuildWall();
        }
    }

    public static Mesh Cracks
    {
        get
        {
            lock (typeof(ShieldModel))
                return cracks ??= BuildCracks();
        }
    }

    static Mesh BuildWall()
    {
        var b = new MeshBuilder();
        b.RoundedBox(Vector3.Zero, Size, 0.12f, Frame);
        for (var row = 0; row < 2; row++)
        for (var col = 0; col < 2; col++)
        {
            var at = new Vector3((col - 0.5f) * 1.02f, (row - 0.5f) * 0.98f, Size.Z / 2f);
            b.RoundedBox(at, new Vector3(0.92f, 0.88f, 0.08f), 0.05f, (row + col) % 2 == 0 ? Plate : PlateShade);
            for (var k = 0; k < 4; k++)
            {
                var corner = at + new Vector3((k % 2 - 0.5f) * 0.74f, (k / 2 - 0.5f) * 0.7f, 0.05f);
                b.Sphere(corner, 0.045f, Rivet);
            }
        }
        // The star emblem over the middle seam.
        var centre = new Vector3(0f, 0f, Size.Z / 2f + 0.08f);
        b.Cylinder(centre - new Vector3(0f, 0f, 0.04f), centre + new Vector3(0f, 0f, 0.04f), 0.3f, Frame, 24);
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5f;
            var tip = centre + new Vector3(MathF.Sin(a) * 0.26f, MathF.Cos(a) * 0.26f, 0.05f);
            b.Cone(centre + new Vector3(0f, 0f, 0.05f), tip, 0.09f, 0.01f, Rivet, 6);
        }
        b.Outline(Outline, Ink);
        return b.Build("Units/ShieldWall");
    }

    static Mesh BuildCracks()
    {
        var b = new MeshBuilder();
        var face = Size.Z / 2f + 0.07f;
        (Vector2 From, Vector2 To)[] lines =
        [
            (new(-0.7f, 0.8f), new(-0.25f, 0.3f)),
            (new(-0.25f, 0.3f), new(-0.4f, -0.2f)),
            (new(-0.25f, 0.3f), new(0.2f, 0.1f)),
            (new(0.2f, 0.1f), new(0.75f, 0.45f)),
            (new(0.2f, 0.1f), new(0.35f, -0.7f)),
            (new(-0.4f, -0.2f), new(-0.85f, -0.6f)),
        ];
        foreach (var (from, to) in lines)
            b.Capsule(new Vector3(from, face), new Vector3(to, face), 0.025f, Crack);
        return b.Build("Units/ShieldCracks");
    }
}
