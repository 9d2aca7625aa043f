using System.Numerics;
using SkiaSharp;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Hosting;
using Tallowick.Engine.Scene;

namespace Tallowick.Desktop.Placeholder;

/// <summary>
/// What the window shows while the game has no first scene: the game's name on ink over a few
/// toon-lit toys, proving the window, the 3D pass and the interface pass work.
/// </summary>
public sealed class PlaceholderScreen : Component, IDrawLayer
{
    const string GameName = "Tallowick";

    /// <summary>Title height as a share of the window height.</summary>
    const float TitleShare = 0.16f;

    /// <summary>Turn speed of the toys in degrees a second.</summary>
    const float TurnSpeed = 40f;

    readonly DrawList drawList = new();
    readonly List<Transform> toys = [];
    Texture? title;
    /// <summary>
    /// Screen height the current title was rendered for; LateUpdate compares it to tell when the
    /// texture is out of date.
    /// </summary>
    int titleForHeight;

    public int SortOrder => 0;

    public bool IsVisible => IsActiveAndEnabled;

    public DrawList DrawList => drawList;

    /// <summary>Builds the placeholder into the active scene of a world.</summary>
    public static PlaceholderScreen Create(World world)
    {
        var root = new Entity(world, "Placeholder");
        var screen = root.AddComponent<PlaceholderScreen>();
        screen.BuildBackdrop(root.Transform);
        return screen;
    }

    /// <summary>
    /// Paired with OnDisable, so the display holds this layer only while the component is enabled.
    /// </summary>
    protected override void OnEnable() => Display.Of(World).AddLayer(this);

    protected override void OnDisable() => Display.Of(World).RemoveLayer(this);

    void BuildBackdrop(Transform root)
    {
        var camera = Child(root, "Camera", new Vector3(0f, 2.4f, -8f)).Entity.AddComponent<Camera>();
        camera.DrawSky = false;
        camera.FieldOfView = 40f;
        camera.Transform.LookAt(new Vector3(0f, 0.2f, 0f));
        AddShape(
            root,
            "Stage",
            MeshShapes.Disc("stage", 5f, Color.Hex("#232c57")),
            new Vector3(0f, -0.6f, 1.5f),
            false
        );
        // The heights rest every toy on the stage at -0.6: the ball has radius 0.6 at height 0,
        // while the crate (half-height 0.5) and the buoy (radius 0.5) sit at -0.1.
        toys.Add(
            AddShape(
                root,
                "Ball",
                MeshShapes.Sphere("ball", 0.6f, Color.Hex("#ffc531")),
                new Vector3(-2.2f, 0f, 0.5f),
                true
            )
        );
        toys.Add(
            AddShape(
                root,
                "Crate",
                MeshShapes.Box("crate", new Vector3(1f, 1f, 1f), Color.Hex("#38a8ff")),
                new Vector3(0f, -0.1f, 1.2f),
                true
            )
        );
        toys.Add(
            AddShape(
                root,
                "Buoy",
                MeshShapes.Sphere("buoy", 0.5f, Color.Hex("#ff5468")),
                new Vector3(2.2f, -0.1f, 0.5f),
                true
            )
        );
    }

    static Transform Child(Transform parent, string name, Vector3 position)
    {
        var e = new Entity(parent.Entity.World, name);
        e.Transform.SetParent(parent, false);
        e.Transform.LocalPosition = position;
        return e.Transform;
    }

    static Transform AddShape(Transform root, string name, Mesh mesh, Vector3 position, bool shadow)
    {
        var t = Child(root, name, position);
        t.Entity.AddComponent<MeshRenderer>().Mesh = mesh;
        if (shadow)
        {
            // The shadow is a fifth wider than the mesh's bounds, and its ground height must match
            // the stage's -0.6 if the stage is moved.
            var blob = t.Entity.AddComponent<BlobShadow>();
            blob.Radius = mesh.BoundsRadius * 1.2f;
            blob.GroundHeight = -0.6f;
        }
        return t;
    }

    protected override void Update()
    {
        // Scaling by the frame time keeps the speed independent of frame rate: a 0.025 s frame
        // turns a toy by 1 degree. Neighbours in the list turn opposite ways.
        var turn = TurnSpeed * World.Clock.DeltaTime;
        for (var i = 0; i < toys.Count; i++)
            toys[i].Rotate(new Vector3(0f, i % 2 == 0 ? turn : -turn, 0f));
    }

    protected override void LateUpdate()
    {
        var screen = World.Screen;
        if (title is null || titleForHeight != screen.Height)
        {
            // A 1080-pixel-high screen gives type of size 172.8; below 150 pixels the floor of 24
            // takes over.
            title = TitleText.Render(GameName, MathF.Max(24f, screen.Height * TitleShare), SKColors.White);
            titleForHeight = screen.Height;
        }
        drawList.Clear();
        // Whole-pixel positions keep the texture's pixels lined up with the screen's, so the type
        // stays sharp.
        var x = MathF.Round((screen.Width - title.Width) * 0.5f);
        var y = MathF.Round(screen.Height * 0.66f);
        drawList.AddRect(title, x, y, title.Width, title.Height, 0f, 0f, 1f, 1f, Color.White);
    }
}
