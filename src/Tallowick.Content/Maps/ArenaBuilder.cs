using System.Numerics;
using Tallowick.Client.Battle.Flow.Map;
using Tallowick.Client.Core.Config;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Tallowick.Engine.Graphics.Modeling;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Content.Maps;

/// <summary>
/// Builds an arena in code. Walkable blocks and ramps get floor colliders and are merged by area into a few
/// static meshes; cover props keep their own mesh on the obstacle layer, so the camera can see through them;
/// scenery beyond the wall is merged into one mesh and has no colliders.
/// </summary>
public sealed class ArenaBuilder
{
    /// <summary>
    /// Edge of the square areas whose flat shapes share one mesh and whose solid shapes are gathered, in
    /// metres: small enough that an area out of view is not drawn.
    /// </summary>
    const float ChunkSize = 16f;

    /// <summary>
    /// Edge of the squares an area's solid shapes are cut into, a whole shape and its ink at a time, by the
    /// shape's own middle: a base's awning behind the camera is then neither drawn nor kept at full detail
    /// for the ground that the camera stands on.
    /// </summary>
    const float PartSize = 8f;

    /// <summary>
    /// Screen scales (pixels a metre covers) of each area's lighter copies: its walls and blocks are
    /// rounded for what the nearest of them shows, from a few metres away to across the arena.
    /// </summary>
    static readonly float[] AreaLevels = [150f, 60f, 25f, 10f];

    /// <summary>Ink outline of solid shapes, in metres.</summary>
    const float OutlineThickness = 0.035f;

    const float BlockRadius = 0.14f;

    static readonly Color Ink = Color.Hex("#141a33");

    readonly Entity root;
    readonly Transform colliders;
    readonly Transform props;
    readonly Dictionary<(int X, int Z), Chunk> chunks = [];

    /// <summary>
    /// Scenery stands beyond the wall, never nearer the camera than about this many pixels a metre cover
    /// (some five metres in a 720-pixel-high view): it is rounded for that scale, not for close up.
    /// </summary>
    const float SceneryPixelsPerMetre = 150f;

    /// <summary>
    /// Screen scales of the scenery's lighter copies, for the squares seen only from across the arena and
    /// beyond: the last, with no ink and no small shapes, for the far shore and the hills.
    /// </summary>
    static readonly float[] SceneryLevels = [15f, 6f];

    readonly MeshBuilder[] lighterScenery;

    /// <summary>Edge of the square areas the scenery is cut into, so that what is behind the camera is not drawn.</summary>
    const float SceneryAreaSize = 30f;

    /// <summary>
    /// Top of the invisible floor far below the arena that kills whoever falls onto it, and its width: wider
    /// than any arena, so that a hero who slips through the ground or over the wall does not fall for ever.
    /// </summary>
    const float DeadZoneTop = -20f;
    const float DeadZoneWidth = 2000f;
    const float DeadZoneThickness = 4f;

    readonly MeshBuilder scenery = new() { PixelsPerMetre = SceneryPixelsPerMetre };
    readonly int floorLayer;
    readonly int obstacleLayer;

    public ArenaBuilder(string name)
    {
        floorLayer = BattleLayers.Layer(BattleLayers.Default);
        obstacleLayer = BattleLayers.Layer(BattleLayers.Obstacle);
        root = new Entity(name);
        colliders = Child("Colliders");
        props = Child("Props");
        lighterScenery = new MeshBuilder[SceneryLevels.Length];
        for (var i = 0; i < lighterScenery.Length; i++)
        {
            lighterScenery[i] = new MeshBuilder { PixelsPerMetre = SceneryLevels[i] };
            scenery.Follow(lighterScenery[i]);
        }
    }

    /// <summary>Shapes with an outline that join the static mesh of the area around a point.</summary>
    public MeshBuilder Solid(Vector3 near) => ChunkAt(near).Solids;

    /// <summary>Flat shapes (ground tiles, painted lines) that join the area's mesh without an outline.</summary>
    public MeshBuilder Flat(Vector3 near) => ChunkAt(near).Flats;

    /// <summary>
    /// A level rectangle of one colour from (x0, z0) to (x1, z1) at a height, facing up, that joins the flat
    /// meshes as one quad in each area it crosses: the bed under a floor's tiles or stones, which shows only in
    /// their seams, then costs two triangles an area rather than two a tile.
    /// </summary>
    public void FlatBed(float x0, float x1, float z0, float z1, float y, Color color)
    {
        for (var ax = MathF.Floor(x0 / ChunkSize); ax * ChunkSize < x1; ax++)
        for (var az = MathF.Floor(z0 / ChunkSize); az * ChunkSize < z1; az++)
        {
            var left = MathF.Max(x0, ax * ChunkSize);
            var right = MathF.Min(x1, (ax + 1) * ChunkSize);
            var near = MathF.Max(z0, az * ChunkSize);
            var far = MathF.Min(z1, (az + 1) * ChunkSize);
            if (right - left <= 0f || far - near <= 0f)
                continue;
            var flat = Flat(new Vector3((left + right) * 0.5f, y, (near + far) * 0.5f));
            var a = flat.Vertex(new Vector3(left, y, near), Vector3.UnitY, color);
            var b = flat.Vertex(new Vector3(right, y, near), Vector3.UnitY, color);
            var c = flat.Vertex(new Vector3(right, y, far), Vector3.UnitY, color);
            var d = flat.Vertex(new Vector3(left, y, far), Vector3.UnitY, color);
            flat.Quad(a, b, c, d);
        }
    }

    /// <summary>Shapes beyond the wall: one mesh, no colliders.</summary>
    public MeshBuilder Scenery => scenery;

    /// <summary>A walkable block: a rounded box with its own top colour, and a floor collider of its size.</summary>
    public void Block(Vector3 center, Vector3 size, Color top, Color side)
    {
        const float TopSlab = 0.22f;
        var builder = Solid(center);
        builder.RoundedBox(
            center - new Vector3(0, TopSlab * 0.5f, 0),
            size - new Vector3(0, TopSlab, 0),
            BlockRadius,
            side
        );
        builder.RoundedBox(
            new Vector3(center.X, center.Y + size.Y * 0.5f - TopSlab * 0.5f, center.Z),
            new Vector3(size.X + 0.06f, TopSlab, size.Z + 0.06f),
            0.08f,
            top
        );
        Floor(center, size, Quaternion.Identity);
    }

    /// <summary>
    /// A ramp whose walking face rises from <paramref name="low"/> to <paramref name="high"/> (the middles of
    /// its two ends) over the given width; its collider lies under that face.
    /// </summary>
    public void Ramp(Vector3 low, Vector3 high, float width, Color top, Color side)
    {
        const float Thickness = 0.6f;
        var run = high - low;
        var flat = new Vector3(run.X, 0, run.Z);
        var yaw = MathF.Atan2(flat.X, flat.Z);
        var pitch = -MathF.Atan2(run.Y, flat.Length());
        var turn = Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0);
        var length = run.Length();
        var down = Vector3.Transform(-Vector3.UnitY, turn) * (Thickness * 0.5f);
        var center = (low + high) * 0.5f + down;
        Floor(center, new Vector3(width, Thickness, length), turn);
        RampLook(low, flat, run.Y, width, yaw, top, side);
    }

    /// <summary>The ramp's look: a wedge from the ground up to the high end, with a lighter walking face.</summary>
    void RampLook(Vector3 low, Vector3 flat, float rise, float width, float yaw, Color top, Color side)
    {
        const float FaceDepth = 0.08f;
        const float FaceLift = 0.01f;
        var distance = flat.Length();
        Span<Vector2> wedge = [new(0, -FaceDepth), new(distance, -FaceDepth), new(distance, rise - FaceDepth)];
        // The outline's x runs along the ramp and its y up; its depth becomes the ramp's width.
        var placement =
            Matrix4x4.CreateRotationY(-MathF.PI * 0.5f)
            * Matrix4x4.CreateRotationY(yaw)
            * Matrix4x4.CreateTranslation(low.X, low.Y, low.Z);
        var builder = Solid(low + flat * 0.5f);
        builder.Extrude(wedge, width, side, placement);
        Span<Vector2> face =
        [
            new(0, -FaceDepth),
            new(distance, rise - FaceDepth),
            new(distance, rise + FaceLift),
            new(0, FaceLift),
        ];
        builder.Extrude(face, width + 0.04f, top, placement);
    }

    /// <summary>A static collider that floors search and bullets mark.</summary>
    public void Floor(Vector3 center, Vector3 size, Quaternion turn) =>
        AddCollider("Floor", colliders, center, size, turn, floorLayer);

    /// <summary>A solid upright part (a post, a rail) on the floor layer, standing on a foot point.</summary>
    public void Post(Vector3 foot, Vector3 size, float yawDegrees = 0f) =>
        AddCollider(
            "Post",
            colliders,
            foot + new Vector3(0, size.Y * 0.5f, 0),
            size,
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f),
            floorLayer
        );

    /// <summary>An invisible wall, on the floor layer, that keeps heroes inside the arena.</summary>
    public void Barrier(Vector3 center, Vector3 size) =>
        AddCollider("Barrier", colliders, center, size, Quaternion.Identity, floorLayer);

    /// <summary>
    /// A cover prop on the obstacle layer: its mesh and its box collider on one object, so the camera can
    /// fade it when it stands in the way.
    /// </summary>
    public Entity Prop(string name, Mesh mesh, Vector3 at, float yawDegrees, Vector3 boxCenter, Vector3 boxSize)
    {
        var entity = new Entity(name);
        entity.Transform.SetParent(props, false);
        entity.Transform.LocalPosition = at;
        entity.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        entity.Layer = obstacleLayer;
        entity.Tag = BattleLayers.WallTag;
        entity.Add(new MeshRenderer { Mesh = mesh });
        var box = entity.AddComponent<BoxCollider>();
        box.Center = boxCenter;
        box.Size = boxSize;
        return entity;
    }

    /// <summary>A decoration with its own mesh and no collider (lamps above head height, flags).</summary>
    public Entity Decoration(string name, Mesh mesh, Vector3 at, float yawDegrees)
    {
        var entity = new Entity(name);
        entity.Transform.SetParent(props, false);
        entity.Transform.LocalPosition = at;
        entity.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        entity.Add(new MeshRenderer { Mesh = mesh });
        return entity;
    }

    /// <summary>Puts a child object under the arena's root (jump stands, spot sets).</summary>
    public void Adopt(Entity child) => child.Transform.SetParent(root.Transform, true);

    /// <summary>Turns the gathered shapes into meshes, lays the dead zone under them and returns the arena's root.</summary>
    public Entity Finish()
    {
        AddDeadZone();
        var index = 0;
        foreach (var (_, chunk) in chunks)
        {
            var name = $"{root.Name}/Ground{index}";
            chunk.Solids.Outline(OutlineThickness, Ink);
            if (!chunk.Solids.IsEmpty)
                foreach (var part in MeshAreas.Split(name, chunk.Solids, chunk.Lighter, PartSize))
                    MeshObject($"Ground ({index})", part);
            if (!chunk.Flats.IsEmpty)
                MeshObject($"Ground ({index}) flat", chunk.Flats.Build($"{name}/Flat"));
            index++;
        }
        if (!scenery.IsEmpty)
            foreach (var area in MeshAreas.Split($"{root.Name}/Scenery", scenery, lighterScenery, SceneryAreaSize))
                MeshObject("Scenery", area);
        return root;
    }

    void MeshObject(string name, Mesh mesh)
    {
        var entity = new Entity(name);
        entity.Transform.SetParent(root.Transform, false);
        entity.Add(new MeshRenderer { Mesh = mesh });
    }

    /// <summary>
    /// On the outside layer, which the navigation bake and the arena's bounds leave out, tagged for the
    /// heroes' contact check.
    /// </summary>
    void AddDeadZone()
    {
        var entity = new Entity("DeadZone");
        entity.Transform.SetParent(colliders, false);
        entity.Transform.LocalPosition = new Vector3(0f, DeadZoneTop - DeadZoneThickness / 2f, 0f);
        entity.Layer = BattleLayers.Layer(DefineKey.LayerOutSideCube);
        entity.Tag = DefineKey.TagDeadZone;
        entity.AddComponent<BoxCollider>().Size = new Vector3(DeadZoneWidth, DeadZoneThickness, DeadZoneWidth);
    }

    void AddCollider(string name, Transform parent, Vector3 center, Vector3 size, Quaternion turn, int layer)
    {
        var entity = new Entity(name);
        entity.Transform.SetParent(parent, false);
        entity.Transform.LocalPosition = center;
        entity.Transform.LocalRotation = turn;
        entity.Layer = layer;
        entity.Tag = BattleLayers.WallTag;
        entity.AddComponent<BoxCollider>().Size = size;
    }

    Chunk ChunkAt(Vector3 at)
    {
        var key = ((int)MathF.Floor(at.X / ChunkSize), (int)MathF.Floor(at.Z / ChunkSize));
        if (!chunks.TryGetValue(key, out var chunk))
            chunks[key] = chunk = NewChunk();
        return chunk;
    }

    Transform Child(string name)
    {
        var entity = new Entity(name);
        entity.Transform.SetParent(root.Transform, false);
        return entity.Transform;
    }

    static Chunk NewChunk()
    {
        var solids = new MeshBuilder();
        var lighter = new MeshBuilder[AreaLevels.Length];
        for (var i = 0; i < lighter.Length; i++)
        {
            lighter[i] = new MeshBuilder { PixelsPerMetre = AreaLevels[i] };
            solids.Follow(lighter[i]);
        }
        return new Chunk(solids, new MeshBuilder(), lighter);
    }

    /// <summary>An area's shapes: outlined solids (followed by their lighter copies) and flat shapes.</summary>
    readonly record struct Chunk(MeshBuilder Solids, MeshBuilder Flats, MeshBuilder[] Lighter);
}
