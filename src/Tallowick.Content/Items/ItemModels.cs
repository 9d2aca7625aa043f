using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Graphics.Modeling;

namespace Tallowick.Content.Items;

/// <summary>
/// The field items' models, chunky and bright with an ink outline, each in its own frame with its middle at
/// the origin: the stars, the hit-point, shield and power-up pick-ups and the box that holds one of them.
/// </summary>
public static class ItemModels
{
    const float Outline = 0.035f;

    public static readonly Color Ink = Color.Hex("#141a33");
    public static readonly Color StarGold = Color.Hex("#ffc531");
    public static readonly Color StarDeep = Color.Hex("#e59a14");
    public static readonly Color StarLight = Color.Hex("#fff1b8");
    public static readonly Color SpecialPink = Color.Hex("#ff5fa8");
    public static readonly Color SpecialDeep = Color.Hex("#c8327e");
    public static readonly Color HealthRed = Color.Hex("#ff5468");
    public static readonly Color HealthWhite = Color.Hex("#ffffff");
    public static readonly Color ShieldBlue = Color.Hex("#38a8ff");
    public static readonly Color ShieldDeep = Color.Hex("#1f7fd6");
    public static readonly Color PowerOrange = Color.Hex("#ff8a2a");
    public static readonly Color PowerYellow = Color.Hex("#ffe45c");
    public static readonly Color CrateWood = Color.Hex("#cf9456");
    public static readonly Color CrateDeep = Color.Hex("#8a5530");
    public static readonly Color CrateMetal = Color.Hex("#b6b4cf");

    /// <summary>Half the side of a box; boxes stand on their bottom face.</summary>
    public const float BoxHalf = 0.55f;

    static readonly Dictionary<string, Mesh> Made = [];

    static Mesh Once(string name, Action<MeshBuilder> build)
    {
        lock (Made)
        {
            if (Made.TryGetValue(name, out var mesh))
                return mesh;
            return Made[name] = DetailLevels.Build(
                "Items/" + name,
                builder =>
                {
                    build(builder);
                    builder.Outline(Outline, Ink);
                }
            );
        }
    }

    static Vector2[] StarOutline(float outer, float inner, int points)
    {
        var outline = new Vector2[points * 2];
        for (var i = 0; i < outline.Length; i++)
        {
            var angle = MathF.PI / 2f + i * MathF.PI / points;
            var r = i % 2 == 0 ? outer : inner;
            outline[i] = new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }
        return outline;
    }

    /// <summary>A fat five-pointed gold star with a lighter face.</summary>
    public static Mesh Star =>
        Once(
            "Star",
            b =>
            {
                b.Extrude(StarOutline(0.42f, 0.2f, 5), 0.2f, StarGold, Matrix4x4.Identity);
                b.Extrude(StarOutline(0.26f, 0.12f, 5), 0.26f, StarLight, Matrix4x4.Identity);
            }
        );

    /// <summary>The special star: bigger, pink and gold, with a ring around it.</summary>
    public static Mesh SpecialStar =>
        Once(
            "SpecialStar",
            b =>
            {
                b.Extrude(StarOutline(0.6f, 0.28f, 5), 0.26f, SpecialPink, Matrix4x4.Identity);
                b.Extrude(StarOutline(0.36f, 0.17f, 5), 0.32f, StarGold, Matrix4x4.Identity);
                b.Torus(Vector3.Zero, Vector3.UnitZ, 0.78f, 0.05f, StarLight);
            }
        );

    /// <summary>A round red medkit with a white cross.</summary>
    public static Mesh Recovery =>
        Once(
            "Recovery",
            b =>
            {
                b.Cylinder(new Vector3(0, 0, -0.12f), new Vector3(0, 0, 0.12f), 0.4f, HealthRed, 28);
                b.RoundedBox(Vector3.Zero, new Vector3(0.44f, 0.14f, 0.3f), 0.03f, HealthWhite);
                b.RoundedBox(Vector3.Zero, new Vector3(0.14f, 0.44f, 0.3f), 0.03f, HealthWhite);
            }
        );

    /// <summary>A blue shield badge with a light rim.</summary>
    public static Mesh Shield =>
        Once(
            "Shield",
            b =>
            {
                ReadOnlySpan<Vector2> outline =
                [
                    new(0f, -0.46f),
                    new(0.3f, -0.26f),
                    new(0.38f, 0.08f),
                    new(0.38f, 0.34f),
                    new(0f, 0.42f),
                    new(-0.38f, 0.34f),
                    new(-0.38f, 0.08f),
                    new(-0.3f, -0.26f),
                ];
                b.Extrude(outline, 0.18f, ShieldBlue, Matrix4x4.Identity);
                var inner = Matrix4x4.CreateScale(0.62f) * Matrix4x4.CreateTranslation(0f, 0.02f, 0f);
                b.Extrude(outline, 0.24f, ShieldDeep, inner);
            }
        );

    /// <summary>An orange power-up orb with a fat yellow arrow pointing up through it.</summary>
    public static Mesh PowerUp =>
        Once(
            "PowerUp",
            b =>
            {
                b.Sphere(Vector3.Zero, 0.34f, PowerOrange);
                ReadOnlySpan<Vector2> head = [new(0f, 0.5f), new(-0.3f, 0.12f), new(0.3f, 0.12f)];
                b.Extrude(head, 0.78f, PowerYellow, Matrix4x4.Identity);
                b.RoundedBox(new Vector3(0f, -0.1f, 0f), new Vector3(0.22f, 0.46f, 0.78f), 0.04f, PowerYellow);
            }
        );

    /// <summary>A banded wooden crate with metal corners, standing on the origin.</summary>
    public static Mesh Box =>
        Once(
            "Box",
            b =>
            {
                var mid = new Vector3(0f, BoxHalf, 0f);
                b.RoundedBox(mid, new Vector3(BoxHalf * 2f), 0.08f, CrateWood);
                b.RoundedBox(mid, new Vector3(BoxHalf * 2.04f, 0.16f, BoxHalf * 2.04f), 0.03f, CrateDeep);
                b.RoundedBox(mid, new Vector3(0.16f, BoxHalf * 2.04f, BoxHalf * 2.04f), 0.03f, CrateDeep);
                for (var x = -1; x <= 1; x += 2)
                for (var z = -1; z <= 1; z += 2)
                    b.RoundedBox(
                        new Vector3(x * (BoxHalf - 0.05f), BoxHalf, z * (BoxHalf - 0.05f)),
                        new Vector3(0.14f, BoxHalf * 2.04f, 0.14f),
                        0.03f,
                        CrateMetal
                    );
            }
        );
}
