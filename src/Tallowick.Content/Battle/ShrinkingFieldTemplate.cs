using System.Numerics;
using Tallowick.Client.Battle.Flow.Field;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Battle;

/// <summary>
/// The battle-royal field: a see-through wall of light standing on a circle round the arena's middle. Its
/// mesh is a ring of radius 1 and half height 1, so the field's scale is its radius and its wall's half height.
/// </summary>
public sealed class ShrinkingFieldTemplate : IContentModule
{
    /// <summary>
    /// The radius the field starts at: just past the walls of the widest arena, so that the wall of light stands
    /// in sight from the start and only the arenas' far corners lie outside it while a hit still costs nothing.
    /// </summary>
    public const float StartRadius = 36f;

    /// <summary>Half the wall's height: from below the lowest floor to over the highest deck.</summary>
    const float WallHalfHeight = 14f;

    const int Segments = 96;

    /// <summary>Vertical bands round the ring, so that the wall reads as moving light and not as fog.</summary>
    const int Bands = 48;

    static readonly Color Glow = Color.Hex("#ff3fc8");
    static readonly Color Edge = Color.Hex("#fff0ff");
    static readonly Color Deep = Color.Hex("#7a2cff");

    /// <summary>The wall's opacity: enough to see where it stands, little enough to see through it.</summary>
    const float Opacity = 0.55f;

    static readonly Lazy<Mesh> Wall = new(BuildWall);

    public static void Register() =>
        TemplateCatalog.Register(ObjectPoolManager.PathGameOJ + GamePlay_Script.MagneticFieldName, Build);

    public static Entity Build()
    {
        var root = new Entity(GamePlay_Script.MagneticFieldName);
        root.Transform.LocalScale = new Vector3(StartRadius, WallHalfHeight, StartRadius);
        root.Add(new MeshRenderer { Mesh = Wall.Value, Tint = Color.White.WithAlpha(Opacity) });
        root.AddComponent<MagneticField>();
        return root;
    }

    /// <summary>An open ring, seen from both sides: bright at its foot and top edge, banded round its length.</summary>
    static Mesh BuildWall()
    {
        const int rows = 3;
        float[] heights = [-1f, -0.02f, 0.9f, 1f];
        var positions = new Vector3[(Segments + 1) * (rows + 1)];
        var normals = new Vector3[positions.Length];
        var colors = new Color[positions.Length];
        for (var s = 0; s <= Segments; s++)
        {
            var angle = MathF.Tau * s / Segments;
            var outward = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            var band = (s * Bands / Segments) % 2 == 0 ? 1f : 0.72f;
            for (var r = 0; r <= rows; r++)
            {
                var i = s * (rows + 1) + r;
                positions[i] = outward + new Vector3(0f, heights[r], 0f);
                normals[i] = -outward;
                colors[i] = r switch
                {
                    0 => Deep,
                    1 => Edge,
                    2 => Color.Lerp(Deep, Glow, band),
                    _ => Edge,
                };
            }
        }
        var indices = new List<int>(Segments * rows * 6);
        for (var s = 0; s < Segments; s++)
        for (var r = 0; r < rows; r++)
        {
            var a = s * (rows + 1) + r;
            var b = a + rows + 1;
            indices.AddRange([a, a + 1, b, b, a + 1, b + 1]);
        }
        return new Mesh("ShrinkingFieldWall", positions, normals, colors, [.. indices]) { DoubleSided = true };
    }
}
