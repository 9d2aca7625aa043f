using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Graphics.Modeling;

namespace Tallowick.Content.Units;

/// <summary>
/// The golem boss: a hulking toy-stone giant twice a hero's height, with a mossy back, huge boulder fists,
/// stubby legs, a small head sunk between its shoulders with two glowing amber eyes, and a purple crystal
/// growing out of its chest.
/// </summary>
public static class GolemModel
{
    const float Outline = 0.07f;
    public const float Height = 5.2f;
    public const float Radius = 1.7f;

    static readonly Color Ink = Color.Hex("#141a33");
    static readonly Color Stone = Color.Hex("#9aa3c7");
    static readonly Color StoneDark = Color.Hex("#6d7699");
    static readonly Color Moss = Color.Hex("#4cd964");
    static readonly Color Eye = Color.Hex("#ffc531");
    static readonly Color Crystal = Color.Hex("#a66cff");
    static readonly Color CrystalLight = Color.Hex("#d9c2ff");

    static Mesh? made;

    public static Mesh Body
    {
        get
        {
            lock (typeof(GolemModel))
                return made ??= Build();
        }
    }

    static Mesh Build()
    {
        var b = new MeshBuilder();
        // Legs and feet.
        foreach (var side in new[] { -1f, 1f })
        {
            b.RoundedBox(new Vector3(side * 0.75f, 0.8f, 0f), new Vector3(0.9f, 1.6f, 1f), 0.3f, StoneDark);
            b.RoundedBox(new Vector3(side * 0.8f, 0.2f, 0.15f), new Vector3(1.1f, 0.45f, 1.4f), 0.18f, Stone);
        }
        // Torso, belly and mossy back.
        b.RoundedBox(new Vector3(0f, 2.9f, 0f), new Vector3(3f, 2.6f, 2f), 0.7f, Stone);
        b.RoundedBox(new Vector3(0f, 2.2f, 0.25f), new Vector3(2.2f, 1.2f, 1.7f), 0.5f, StoneDark);
        b.Ellipsoid(new Vector3(0f, 3.6f, -0.85f), new Vector3(1.3f, 0.8f, 0.45f), Moss);
        // Shoulders, arms and boulder fists.
        foreach (var side in new[] { -1f, 1f })
        {
            b.Sphere(new Vector3(side * 1.7f, 3.7f, 0f), 0.8f, StoneDark);
            b.Capsule(new Vector3(side * 1.9f, 3.4f, 0.1f), new Vector3(side * 2.1f, 2f, 0.35f), 0.45f, Stone);
            b.RoundedBox(new Vector3(side * 2.15f, 1.4f, 0.45f), new Vector3(1.2f, 1.1f, 1.2f), 0.4f, StoneDark);
            b.Ellipsoid(new Vector3(side * 1.7f, 4.3f, -0.2f), new Vector3(0.55f, 0.25f, 0.45f), Moss);
        }
        // Head between the shoulders, eyes and brow.
        b.RoundedBox(new Vector3(0f, 4.55f, 0.35f), new Vector3(1.1f, 0.85f, 0.95f), 0.3f, Stone);
        b.RoundedBox(new Vector3(0f, 4.85f, 0.82f), new Vector3(1.15f, 0.22f, 0.2f), 0.08f, StoneDark);
        foreach (var side in new[] { -1f, 1f })
            b.Sphere(new Vector3(side * 0.25f, 4.58f, 0.84f), 0.13f, Eye);
        // The chest crystal.
        b.Cone(new Vector3(0f, 2.9f, 0.95f), new Vector3(0.1f, 3.7f, 1.35f), 0.32f, 0.04f, Crystal, 6);
        b.Cone(new Vector3(-0.3f, 2.8f, 0.95f), new Vector3(-0.55f, 3.3f, 1.2f), 0.18f, 0.03f, CrystalLight, 6);
        b.Cone(new Vector3(0.35f, 2.75f, 0.95f), new Vector3(0.6f, 3.2f, 1.15f), 0.16f, 0.03f, Crystal, 6);
        b.Outline(Outline, Ink);
        return b.Build("Units/Golem");
    }
}
