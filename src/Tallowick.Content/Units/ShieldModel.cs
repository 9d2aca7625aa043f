using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Graphics.Modeling;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Units;

/// <summary>
/// The energy wall a hero holds up: a curved see-through panel of light, bent round the hero, with bright
/// bands across it, held in a glowing frame on a gold emitter at its foot; a white sheet over it that lights up
/// when the wall is hit; and the cracks that show as it weakens.
/// </summary>
public static class ShieldModel
{
    const float Outline = 0.03f;

    /// <summary>The wall's extent, as its box collider covers it; the curve stays within its depth.</summary>
    public static readonly Vector3 Size = new(2.2f, 2.1f, 0.22f);

    /// <summary>How far behind the face the curve's centre lies, metres: the edges bend back toward the hero.</summary>
    const float CurveRadius = 3.4f;

    /// <summary>Opacity of the panel at rest; the hit sheet is clear until a hit.</summary>
    public const float PanelOpacity = 0.42f;

    const int Across = 14;
    const int Up = 6;
    const float Shell = 0.025f;

    static readonly Color Ink = Color.Hex("#141a33");
    static readonly Color Core = Color.Hex("#38a8ff");
    static readonly Color Edge = Color.Hex("#8fe3ff");
    static readonly Color Band = Color.Hex("#d8f6ff");
    static readonly Color Glow = Color.Hex("#bff0ff");
    static readonly Color Gold = Color.Hex("#ffc531");
    static readonly Color Crack = Color.Hex("#141a33");

    static Mesh? panel;
    static Mesh? frame;
    static Mesh? flash;
    static Mesh? cracks;

    public static Mesh Panel => Once(ref panel, () => BuildPanel(0f, null, "Units/ShieldPanel"));
    public static Mesh Frame => Once(ref frame, BuildFrame);
    public static Mesh Flash => Once(ref flash, () => BuildPanel(0.03f, Color.White, "Units/ShieldFlash"));
    public static Mesh Cracks => Once(ref cracks, BuildCracks);

    static Mesh Once(ref Mesh? made, Func<Mesh> build)
    {
        lock (typeof(ShieldModel))
            return made ??= build();
    }

    /// <summary>The parts drawn, under <paramref name="body"/>: the frame, the panel, and the hit sheet, clear.</summary>
    public static (MeshRenderer Panel, MeshRenderer Flash) Attach(Transform body)
    {
        body.Entity.Add(new MeshRenderer { Mesh = Frame });
        var glass = new Entity("Panel");
        glass.Transform.SetParent(body, false);
        var panelRenderer = glass.Add(new MeshRenderer { Mesh = Panel, Tint = Color.White.WithAlpha(PanelOpacity) });
        var sheet = new Entity("HitFlash");
        sheet.Transform.SetParent(body, false);
        var flashRenderer = sheet.Add(new MeshRenderer { Mesh = Flash, Tint = Color.White.WithAlpha(0f) });
        return (panelRenderer, flashRenderer);
    }

    /// <summary>
    /// A point of the face, bowed like a bubble both across and up: x across the face, y up (arc lengths),
    /// pushed out from the face by <paramref name="lift"/>.
    /// </summary>
    static Vector3 OnFace(float x, float y, float lift = 0f) =>
        Outward(x, y) * (CurveRadius + lift) - new Vector3(0f, 0f, CurveRadius);

    static Vector3 Outward(float x, float y)
    {
        var a = x / CurveRadius;
        var e = y / CurveRadius;
        return new Vector3(MathF.Sin(a) * MathF.Cos(e), MathF.Sin(e), MathF.Cos(a) * MathF.Cos(e));
    }

    /// <summary>The curved sheet, both faces, lighter toward its edges; or all one colour for the hit sheet.</summary>
    static Mesh BuildPanel(float lift, Color? only, string name)
    {
        var b = new MeshBuilder();
        var half = Size / 2f;
        foreach (var side in new[] { 1f, -1f })
        {
            var first = b.VertexCount;
            for (var j = 0; j <= Up; j++)
            for (var i = 0; i <= Across; i++)
            {
                var x = -half.X + Size.X * i / Across;
                var y = -half.Y + Size.Y * j / Up;
                var edge = MathF.Max(MathF.Abs(x) / half.X, MathF.Abs(y) / half.Y);
                var colour = only ?? Color.Lerp(Core, Edge, edge * edge);
                b.Vertex(OnFace(x, y, lift + side * Shell), Outward(x, y) * side, colour);
            }
            for (var j = 0; j < Up; j++)
            for (var i = 0; i < Across; i++)
            {
                var a = first + j * (Across + 1) + i;
                b.Quad(a, a + 1, a + Across + 2, a + Across + 1);
            }
        }
        if (only is null)
            Cells(b);
        return b.Build(name);
    }

    /// <summary>Across between the cells' middles, metres; the cells' rows are offset by half of it.</summary>
    const float CellStep = 0.42f;

    /// <summary>The honeycomb of bright six-sided cells over the face.</summary>
    static void Cells(MeshBuilder b)
    {
        var half = Size / 2f;
        var rowStep = CellStep * 0.866f;
        var row = 0;
        for (var y = -half.Y + rowStep * 0.7f; y < half.Y - rowStep * 0.4f; y += rowStep, row++)
        for (var x = -half.X + CellStep * (row % 2 == 0 ? 0.5f : 1f); x < half.X - CellStep * 0.3f; x += CellStep)
            b.Torus(OnFace(x, y, Shell * 1.5f), Outward(x, y), CellStep * 0.5f, 0.012f, Band, segments: 6, tube: 3);
    }

    /// <summary>The glowing frame round the panel, following its curve, on a gold emitter at its foot.</summary>
    static Mesh BuildFrame()
    {
        var b = new MeshBuilder();
        var half = Size / 2f;
        const int Pieces = 7;
        foreach (var y in new[] { -half.Y, half.Y })
            for (var i = 0; i < Pieces; i++)
            {
                var x0 = -half.X + Size.X * i / Pieces;
                var x1 = -half.X + Size.X * (i + 1) / Pieces;
                b.Capsule(OnFace(x0, y), OnFace(x1, y), 0.055f, Glow);
            }
        foreach (var x in new[] { -half.X, half.X })
        {
            b.Capsule(OnFace(x, -half.Y), OnFace(x, half.Y), 0.07f, Glow);
            b.Sphere(OnFace(x, half.Y), 0.1f, Gold);
            b.Sphere(OnFace(x, -half.Y), 0.1f, Gold);
        }
        var foot = OnFace(0f, -half.Y, 0.02f);
        b.RoundedBox(foot, new Vector3(0.5f, 0.16f, 0.2f), 0.06f, Gold);
        b.Sphere(foot + new Vector3(0f, 0.02f, 0.1f), 0.07f, Glow);
        b.Outline(Outline, Ink);
        return b.Build("Units/ShieldFrame");
    }

    static Mesh BuildCracks()
    {
        var b = new MeshBuilder();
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
            b.Capsule(OnFace(from.X, from.Y, 0.05f), OnFace(to.X, to.Y, 0.05f), 0.022f, Crack);
        return b.Build("Units/ShieldCracks");
    }
}
