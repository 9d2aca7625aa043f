/*
 * Builds the drone's single mesh from simple solids and keeps it for reuse. The first read of Body
 * runs Build under a lock and stores the result; later reads return that same mesh, so all drones
 * share it and a change to it would show on each. Positions are in the drone's own space, with Y
 * up and the eye towards positive Z.
 */
using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Graphics.Modeling;

namespace Tallowick.Content.Units;

/// <summary>
/// The summoned drone: a round toy quadcopter with a sunny yellow shell, four stubby arms ending in rotor
/// rings, a big blue eye at the front whose lens is the laser's muzzle, and a little red antenna on top.
/// </summary>
public static class DroneModel
{
    const float Outline = 0.04f;
    /// <summary>
    /// The drone template adds 0.1 to this for its collider, giving 0.65, and the eye, muzzle and
    /// antenna are placed from it, so changing it moves them all.
    /// </summary>
    public const float ShellRadius = 0.55f;
    const float ArmReach = 0.95f;

    /// <summary>The eye's lens, where the laser starts, in the drone's own space.</summary>
    public static readonly Vector3 Muzzle = new(0f, -0.05f, ShellRadius + 0.22f);

    static readonly Color Ink = Color.Hex("#141a33");
    static readonly Color Shell = Color.Hex("#ffc531");
    static readonly Color ShellShade = Color.Hex("#e09a1c");
    static readonly Color Metal = Color.Hex("#7a84b8");
    static readonly Color Lens = Color.Hex("#38a8ff");
    static readonly Color Glint = Color.Hex("#f4f3ff");
    static readonly Color Red = Color.Hex("#ff5468");
    static readonly Color Rotor = Color.Hex("#34407a");

    static Mesh? made;

    public static Mesh Body
    {
        get
        {
            lock (typeof(DroneModel))
                return made ??= Build();
        }
    }

    static Mesh Build()
    {
        var b = new MeshBuilder();
        b.Ellipsoid(Vector3.Zero, new Vector3(ShellRadius, ShellRadius * 0.78f, ShellRadius), Shell);
        // Its lowest point is y -0.45 against the shell's -0.429, so the darker shade shows
        // underneath.
        b.Ellipsoid(new Vector3(0f, -0.2f, 0f), new Vector3(ShellRadius * 0.9f, 0.25f, ShellRadius * 0.9f), ShellShade);
        for (var i = 0; i < 4; i++)
        {
            // The arms point at 45, 135, 225 and 315 degrees, leaving the front clear for the eye.
            var yaw = MathF.PI / 4f + i * MathF.PI / 2f;
            var out1 = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
            var tip = out1 * ArmReach + new Vector3(0f, 0.12f, 0f);
            b.Capsule(out1 * ShellRadius * 0.7f, tip, 0.08f, Metal);
            b.Torus(tip, Vector3.UnitY, 0.32f, 0.05f, Rotor);
            b.Cylinder(tip - new Vector3(0f, 0.03f, 0f), tip + new Vector3(0f, 0.06f, 0f), 0.08f, Metal, 12);
            // Doubling the yaw gives 90, 270, 450 and 630 degrees, so each blade lies along the Z
            // axis whichever arm carries it.
            b.RoundedBox(
                tip + new Vector3(0f, 0.08f, 0f),
                new Vector3(0.52f, 0.03f, 0.09f),
                0.015f,
                Glint,
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * 2f)
            );
        }
        b.Cylinder(
            new Vector3(0f, -0.05f, ShellRadius - 0.1f),
            new Vector3(0f, -0.05f, ShellRadius + 0.16f),
            0.26f,
            Ink,
            20
        );
        // The lens reaches z 0.86, past the barrel's end at 0.71. Muzzle, at 0.77, lies inside it
        // and is a separate value, so move both together.
        b.Sphere(new Vector3(0f, -0.05f, ShellRadius + 0.12f), 0.19f, Lens);
        b.Sphere(new Vector3(0.07f, 0.03f, ShellRadius + 0.27f), 0.05f, Glint);
        b.Capsule(
            new Vector3(0f, ShellRadius * 0.7f, -0.1f),
            new Vector3(0f, ShellRadius * 0.7f + 0.3f, -0.2f),
            0.03f,
            Metal
        );
        b.Sphere(new Vector3(0f, ShellRadius * 0.7f + 0.34f, -0.21f), 0.07f, Red);
        b.Outline(Outline, Ink);
        return b.Build("Units/Drone");
    }
}
