/*
 * Builds the rocket as one mesh from simple solids, with its origin on the ground between the feet
 * and y running up through the body. Rocket makes the mesh on first read and hands back that same
 * instance afterwards. StorageRocketTemplate places the pointer target from NoseTop and the
 * exhaust from BodyBottom, so a change of shape has to keep those constants true.
 */
using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Graphics.Modeling;

namespace Tallowick.Content.Units;

/// <summary>
/// The star-grab rocket: a chunky white and red toy rocket with a round star window, standing high on three
/// landing legs so heroes can run under it to the stars it lands among.
/// </summary>
public static class StorageRocketModel
{
    const float Outline = 0.05f;
    public const float BodyBottom = 2.4f;
    public const float BodyRadius = 1.15f;
    public const float BodyHeight = 4.2f;
    public const float LegSpread = 2.3f;

    /// <summary>Height of the nose tip, where the HUD's pointer aims.</summary>
    public const float NoseTop = BodyBottom + BodyHeight + 2f;

    static readonly Color Ink = Color.Hex("#141a33");
    static readonly Color Hull = Color.Hex("#f4f3ff");
    static readonly Color HullShade = Color.Hex("#c9c6e6");
    static readonly Color Red = Color.Hex("#ff5468");
    static readonly Color RedDeep = Color.Hex("#d43a52");
    static readonly Color Window = Color.Hex("#38a8ff");
    static readonly Color Gold = Color.Hex("#ffc531");
    static readonly Color Metal = Color.Hex("#7a84b8");

    static Mesh? made;

    public static Mesh Rocket
    {
        get
        {
            // The lock stops two threads building the mesh at once. If Build throws, made stays
            // null and the next read tries again.
            lock (typeof(StorageRocketModel))
                return made ??= Build();
        }
    }

    static Mesh Build()
    {
        var b = new MeshBuilder();
        var bottom = new Vector3(0f, BodyBottom, 0f);
        var top = bottom + new Vector3(0f, BodyHeight, 0f);
        b.Cone(bottom - new Vector3(0f, 0.7f, 0f), bottom, BodyRadius * 0.55f, BodyRadius * 0.8f, Metal, 24);
        b.Cylinder(bottom, top, BodyRadius, Hull, 28);
        // The band is 3% wider than the hull, about 1.18 against 1.15, so the two surfaces don't
        // coincide and flicker.
        b.Cylinder(
            bottom + new Vector3(0f, 0.9f, 0f),
            bottom + new Vector3(0f, 1.25f, 0f),
            BodyRadius * 1.03f,
            Red,
            28
        );
        b.Cylinder(top - new Vector3(0f, 0.35f, 0f), top, BodyRadius * 1.03f, HullShade, 28);
        // This height of 2 is repeated in NoseTop (2.4 + 4.2 + 2 = 8.6); change both together, or
        // the pointer misses the tip.
        b.Cone(top, top + new Vector3(0f, 2f, 0f), BodyRadius, 0.12f, Red, 28);
        b.Sphere(top + new Vector3(0f, 2f, 0f), 0.16f, Gold);
        var window = bottom + new Vector3(0f, BodyHeight * 0.62f, BodyRadius * 0.92f);
        b.Cylinder(window, window + new Vector3(0f, 0f, 0.2f), 0.62f, Gold, 24);
        // The glass ends at 0.24, just past the gold disc's 0.2, so it shows in front and leaves
        // the gold as a rim.
        b.Cylinder(window + new Vector3(0f, 0f, 0.05f), window + new Vector3(0f, 0f, 0.24f), 0.48f, Window, 24);
        for (var i = 0; i < 3; i++)
        {
            // The yaws are 0, 120 and 240 degrees, so the first leg points along +z, below the
            // window.
            var yaw = i * MathF.Tau / 3f;
            var out1 = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
            b.RoundedBox(
                bottom + out1 * (BodyRadius + 0.35f) + new Vector3(0f, 0.9f, 0f),
                new Vector3(0.16f, 1.9f, 0.9f),
                0.06f,
                RedDeep,
                turn
            );
            // The leg stops at height 0.15, the top of its foot pad, which rests on y = 0.
            b.Capsule(bottom + out1 * BodyRadius * 0.8f, out1 * LegSpread + new Vector3(0f, 0.15f, 0f), 0.12f, Metal);
            b.Cylinder(out1 * LegSpread, out1 * LegSpread + new Vector3(0f, 0.15f, 0f), 0.38f, HullShade, 16);
        }
        b.Outline(Outline, Ink);
        return b.Build("Units/StorageRocket");
    }
}
