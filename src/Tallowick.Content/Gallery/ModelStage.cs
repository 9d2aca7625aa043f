using System.Numerics;
using Tallowick.Content.Theme;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Graphics.Modeling;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Content.Gallery;

/// <summary>
/// A showroom for model pages: one camera looking along +z at a lit stage, with models placed at
/// fractions of the screen so that interface labels can sit under them.
/// </summary>
public static class ModelStage
{
    const float LabelWidth = 240f;
    const float LabelHeight = 40f;
    const float PedestalOutline = 0.012f;
    static readonly Color PedestalTop = Color.Hex("#38a8ff");
    static readonly Color PedestalSide = Color.Hex("#34407a");
    static readonly Color PedestalRim = Color.Hex("#bfe3ff");
    static ModelDefinition? pedestal;

    /// <summary>A camera at the given height and distance in front of the origin, looking at a point.</summary>
    public static Camera Camera(Vector3 position, Vector3 lookAt, float fieldOfView)
    {
        var entity = new Entity("GalleryCamera");
        entity.Transform.LocalPosition = position;
        entity.Transform.LookAt(lookAt);
        var camera = entity.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.Atmosphere.SunDirection = Vector3.Normalize(new Vector3(-0.35f, -0.75f, 0.55f));
        return camera;
    }

    /// <summary>
    /// The point on the ground plane (height <paramref name="y"/>) that the camera sees at a screen
    /// fraction (0,0 bottom-left); falls back to the camera's focus row when the ray misses.
    /// </summary>
    public static Vector3 Floor(Camera camera, float u, float v, float y = 0f)
    {
        var screen = new Vector2(camera.World.Screen.Width, camera.World.Screen.Height);
        var (origin, direction) = camera.ScreenPointToRay(new Vector2(u, v) * screen, screen);
        var t = MathF.Abs(direction.Y) < 1e-4f ? 5f : (y - origin.Y) / direction.Y;
        return origin + direction * MathF.Max(t, 0.5f);
    }

    /// <summary>The point at a screen fraction on the upright plane <paramref name="z"/> metres ahead.</summary>
    public static Vector3 Wall(Camera camera, float u, float v, float z)
    {
        var screen = new Vector2(camera.World.Screen.Width, camera.World.Screen.Height);
        var (origin, direction) = camera.ScreenPointToRay(new Vector2(u, v) * screen, screen);
        return origin + direction * ((z - origin.Z) / direction.Z);
    }

    /// <summary>Puts a model at a point, turned about the vertical by the given degrees.</summary>
    public static Entity Place(Entity model, Vector3 at, float yawDegrees, float scale = 1f)
    {
        model.Transform.LocalPosition = at;
        model.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        model.Transform.LocalScale = new Vector3(scale);
        return model;
    }

    /// <summary>A round stage disc under a model.</summary>
    public static void Pedestal(Vector3 at, float radius)
    {
        var disc = Definition().Spawn("Pedestal");
        disc.Transform.LocalPosition = at;
        disc.Transform.LocalScale = new Vector3(radius, 1f, radius);
    }

    /// <summary>A centred, outlined name at a screen fraction of the canvas.</summary>
    public static void Label(
        Transform canvas,
        string text,
        float u,
        float v,
        float size = TypeSize.Heading,
        float width = LabelWidth
    )
    {
        var label = Labels
            .Text(text, size, Color.White, Alignment.MiddleCenter)
            .Outlined()
            .In(canvas)
            .Sized(width, LabelHeight)
            .At(new Vector2(u, v));
        ((RectTransform)label.Transform).Pivot = new Vector2(0.5f, 0.5f);
    }

    /// <summary>Moves a placed model so that the middle of its meshes' bounds sits at the point.</summary>
    public static void Centre(Entity model, Vector3 at)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var part in model.GetComponentsInChildren<MeshRenderer>())
            if (part.Mesh is { } mesh)
            {
                var centre = part.Transform.TransformPoint(mesh.BoundsCenter);
                var r = mesh.BoundsRadius * model.Transform.LocalScale.X;
                min = Vector3.Min(min, centre - new Vector3(r));
                max = Vector3.Max(max, centre + new Vector3(r));
            }
        if (min.X <= max.X)
            model.Transform.LocalPosition += at - (min + max) * 0.5f;
    }

    /// <summary>How far a model reaches from its root, metres: the farthest of its meshes' bounds.</summary>
    public static float Reach(Entity model)
    {
        var reach = 0f;
        foreach (var part in model.GetComponentsInChildren<MeshRenderer>())
            if (part.Mesh is { } mesh)
            {
                var centre = part.Transform.TransformPoint(mesh.BoundsCenter);
                reach = MathF.Max(reach, Vector3.Distance(centre, model.Transform.Position) + mesh.BoundsRadius);
            }
        return reach;
    }

    static ModelDefinition Definition()
    {
        if (pedestal is not null)
            return pedestal;
        var builder = new ModelBuilder("Pedestal").Joint("Base", null, Vector3.Zero);
        builder
            .Shapes("Base")
            .Cylinder(new Vector3(0, -0.2f, 0), new Vector3(0, -0.05f, 0), 1f, PedestalSide, 40)
            .Cylinder(new Vector3(0, -0.05f, 0), new Vector3(0, -0.01f, 0), 0.93f, PedestalTop, 40)
            .Torus(new Vector3(0, -0.05f, 0), Vector3.UnitY, 0.96f, 0.035f, PedestalRim);
        builder.OutlineThickness = PedestalOutline;
        return pedestal = builder.Build();
    }
}
