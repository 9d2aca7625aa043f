/*
 * Defines two jointed models, the training dummy and its hovering arrow, each built on first use
 * and then shared by every spawn. BuildBody lays out a chain of joints, Base, Spring, Body and
 * Head, and hands each joint's shape builder to the method that draws that part. Shapes are given
 * relative to their own joint, so turning a joint carries along its shapes and the joints below
 * it. The public paths let other code find the body and head joints in a spawned model.
 */
using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Modeling;

namespace Tallowick.Content.Units;

/// <summary>
/// The training dummy's look: a stuffed canvas sack with a painted target, stubby mitts and a tin-pot helmet,
/// rocking on a steel spring over a wooden plinth; and the red arrow that hovers over a standing dummy.
/// </summary>
public static class DummyModel
{
    /// <summary>The joint the body rocks about when hit: the top of the spring.</summary>
    public const string BodyJoint = "Body";
    public const string HeadJoint = "Head";

    /// <summary>The body's joint path from the model root.</summary>
    public const string BodyPath = "Base/Spring/" + BodyJoint;
    /// <summary>
    /// Both paths must spell out the parent chain made in BuildBody. "Base" and "Spring" are plain
    /// literals in both places, so renaming or reparenting a joint there means changing the paths
    /// too.
    /// </summary>
    public const string HeadPath = BodyPath + "/" + HeadJoint;

    /// <summary>Ink outline around every part, metres.</summary>
    const float OutlineThickness = 0.011f;

    static readonly Color Wood = Color.Hex("#9a6440");
    static readonly Color WoodDark = Color.Hex("#6e4630");
    static readonly Color Steel = Color.Hex("#c3cbe3");
    static readonly Color Canvas = Color.Hex("#ead3a0");
    static readonly Color CanvasLight = Color.Hex("#f4e2b8");
    static readonly Color Strap = Color.Hex("#7a4a2a");
    static readonly Color Red = Color.Hex("#ff5468");
    static readonly Color White = Color.Hex("#ffffff");
    static readonly Color Hay = Color.Hex("#ffc531");
    static readonly Color Ink = Color.Hex("#141a33");
    static readonly Color Tin = Color.Hex("#6f80c0");
    static readonly Color TinLight = Color.Hex("#93a3dd");

    /// <summary>
    /// Lazy runs the builder once even when several threads ask at the same time. If the builder
    /// throws, the same exception is thrown again on later reads.
    /// </summary>
    static readonly Lazy<ModelDefinition> Body = new(BuildBody);
    static readonly Lazy<ModelDefinition> Arrow = new(BuildArrow);

    public static ModelDefinition Definition => Body.Value;

    public static ModelDefinition ArrowDefinition => Arrow.Value;

    static ModelDefinition BuildBody()
    {
        var model = new ModelBuilder("TrainingDummy") { OutlineThickness = OutlineThickness };
        // A parent is declared before its children, and offsets add up the chain: Spring stands at
        // 0.14, Body at 0.38 and Head at 1.38 above the floor.
        model.Joint("Base", null, Vector3.Zero);
        model.Joint("Spring", "Base", new Vector3(0, 0.14f, 0));
        model.Joint(BodyJoint, "Spring", new Vector3(0, 0.24f, 0));
        model.Joint(HeadJoint, BodyJoint, new Vector3(0, 1.0f, 0));
        Plinth(model.Shapes("Base"));
        Spring(model.Shapes("Spring"));
        Sack(model.Shapes(BodyJoint));
        Head(model.Shapes(HeadJoint));
        return model.Build();
    }

    static void Plinth(MeshBuilder shapes)
    {
        // Each pair is a radius and a height, running from the floor up to 0.14, which is also
        // where the Spring joint sits. Change the two together or the spring will float or sink.
        ReadOnlySpan<Vector2> profile = [new(0.44f, 0f), new(0.46f, 0.04f), new(0.44f, 0.11f), new(0.36f, 0.14f)];
        shapes.Lathe(Vector3.Zero, new Vector3(0, 0.14f, 0), profile, Wood);
        shapes.Torus(new Vector3(0, 0.06f, 0), Vector3.UnitY, 0.45f, 0.03f, WoodDark);
        shapes.Cylinder(new Vector3(0, 0.13f, 0), new Vector3(0, 0.16f, 0), 0.16f, Red);
    }

    static void Spring(MeshBuilder shapes)
    {
        // The rings sit at 0.03, 0.10 and 0.17, all below the body joint at 0.24, so the sack
        // rocks above them.
        for (var i = 0; i < 3; i++)
            shapes.Torus(new Vector3(0, 0.03f + 0.07f * i, 0), Vector3.UnitY, 0.11f, 0.026f, Steel);
    }

    static void Sack(MeshBuilder shapes)
    {
        // Spans y 0.02 to 1.02, so its top just passes the head joint at 1.0 and the neck leaves
        // no gap.
        shapes.Ellipsoid(new Vector3(0, 0.52f, 0), new Vector3(0.36f, 0.5f, 0.3f), Canvas);
        shapes.RoundedBox(new Vector3(0, 0.3f, 0), new Vector3(0.7f, 0.1f, 0.58f), 0.05f, Strap);
        shapes.RoundedBox(new Vector3(0, 0.3f, 0.29f), new Vector3(0.12f, 0.12f, 0.04f), 0.02f, Hay);
        Target(shapes, new Vector3(0, 0.6f, 0.19f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var shoulder = new Vector3(0.28f * side, 0.76f, 0);
            var mitt = new Vector3(0.6f * side, 0.6f, 0.06f);
            shapes.Capsule(shoulder, mitt, 0.085f, Canvas);
            shapes.Sphere(mitt, 0.11f, Red);
            shapes.Sphere(mitt + new Vector3(0.02f * side, 0.06f, 0.08f), 0.05f, Red);
        }
        // Six hay tufts stand 60 degrees apart around the sack's top, each tip further out than
        // its foot so that they splay.
        for (var i = 0; i < 6; i++)
        {
            var angle = i * MathF.Tau / 6;
            var foot = new Vector3(MathF.Cos(angle) * 0.12f, 0.98f, MathF.Sin(angle) * 0.1f);
            var tip = foot + new Vector3(MathF.Cos(angle) * 0.08f, 0.1f, MathF.Sin(angle) * 0.08f);
            shapes.Cone(foot, tip, 0.035f, 0.004f, Hay);
        }
    }

    /// <summary>A bullseye board strapped to the front, its rings standing out: red, white, red, white.</summary>
    static void Target(MeshBuilder shapes, Vector3 back)
    {
        ReadOnlySpan<float> radii = [0.21f, 0.15f, 0.095f, 0.04f];
        for (var i = 0; i < radii.Length; i++)
        {
            // Each smaller disc reaches 0.014 further forward than the last, at 0.12, 0.134, 0.148
            // and 0.162, so the faces never share a plane and flicker.
            var depth = 0.12f + 0.014f * i;
            shapes.Cylinder(back, back + new Vector3(0, 0, depth), radii[i], i % 2 == 0 ? Red : White);
        }
    }

    static void Head(MeshBuilder shapes)
    {
        shapes.Cylinder(new Vector3(0, -0.04f, 0), new Vector3(0, 0.06f, 0), 0.12f, Canvas);
        shapes.Sphere(new Vector3(0, 0.24f, 0), 0.27f, CanvasLight);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            shapes.Sphere(new Vector3(0.095f * side, 0.28f, 0.235f), 0.05f, Ink);
            shapes.Sphere(new Vector3(0.08f * side, 0.3f, 0.27f), 0.014f, White);
        }
        for (var i = -2; i <= 2; i++)
        {
            // Squaring i lifts the outer stitches: y is 0.172, 0.148, 0.14, 0.148 and 0.172 from
            // one side to the other, which curves the mouth into a smile.
            var at = new Vector3(0.045f * i, 0.14f + 0.008f * i * i, 0.25f);
            shapes.RoundedBox(at, new Vector3(0.012f, 0.05f, 0.02f), 0.005f, Ink);
        }
        shapes.RoundedBox(new Vector3(0, 0.15f, 0.25f), new Vector3(0.2f, 0.012f, 0.02f), 0.005f, Ink);
        ReadOnlySpan<Vector2> pot = [new(0.25f, 0f), new(0.26f, 0.1f), new(0.22f, 0.17f), new(0.1f, 0.2f)];
        // About -10 degrees around X, which tips the helmet's top backwards and lifts its front
        // off the eyes. Pot, brim and knob all use this turn and potBase, so they tilt as one
        // piece.
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.18f);
        var potBase = new Vector3(0, 0.36f, -0.02f);
        shapes.Lathe(potBase, Vector3.Transform(new Vector3(0, 0.2f, 0), turn), pot, Tin);
        shapes.Torus(potBase, Vector3.Transform(Vector3.UnitY, turn), 0.26f, 0.028f, TinLight);
        shapes.Sphere(potBase + Vector3.Transform(new Vector3(0, 0.21f, 0), turn), 0.04f, Red);
    }

    static ModelDefinition BuildArrow()
    {
        var model = new ModelBuilder("DummyArrow") { OutlineThickness = OutlineThickness };
        model.Joint("Arrow", null, Vector3.Zero);
        var shapes = model.Shapes("Arrow");
        // The cone narrows from height 0.26 down to the origin, so the arrow points down and its
        // position is the place its tip touches. The shaft starts at 0.24, slightly inside the
        // cone, to hide the joint.
        shapes.Cone(new Vector3(0, 0.26f, 0), Vector3.Zero, 0.17f, 0.01f, Red);
        shapes.Cylinder(new Vector3(0, 0.24f, 0), new Vector3(0, 0.52f, 0), 0.065f, Red);
        return model.Build();
    }
}
