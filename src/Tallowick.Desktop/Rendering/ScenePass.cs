using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Tallowick.Engine.Effects;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;
using Color = Tallowick.Engine.Graphics.Color;
using Mesh = Tallowick.Engine.Graphics.Meshes.Mesh;

namespace Tallowick.Desktop.Rendering;

/// <summary>
/// Draws the 3D view of each camera: the solid toon-lit meshes that fall inside the view, near ones first,
/// the sky gradient behind them, the blob shadows blended over the ground, the marks on surfaces, the
/// translucent meshes from far to near, then the particles, lines and trails.
/// </summary>
sealed unsafe class ScenePass : IDisposable
{
    /// <summary>Shadows float this far above their ground so that they never fight with it (metres).</summary>
    const float ShadowLift = 0.02f;

    static readonly Color ShadowTint = Color.Hex("#141a33");

    /// <summary>Nearer than this, a mesh counts as this far when its level of detail is chosen (metres).</summary>
    const float NearestLevelDistance = 0.1f;

    /// <summary>
    /// A mesh whose bounding sphere is narrower than a pixel and a half on screen is not drawn: a far hero's neck or a
    /// gun's sight costs a draw, and a draw costs a processor-side device as much as a few hundred triangles.
    /// </summary>
    const float MinDrawnRadiusPixels = 0.75f;

    /// <summary>
    /// A lighter level is drawn up to this many times the screen scale it was built for: its round shapes
    /// then stray from the true curve by up to three pixels, which the toon bands and the ink outline hide, and
    /// a hero near the camera costs half the triangles. A processor-side device spends about a tenth of a
    /// microsecond setting up each triangle on screen, on the one thread that draws; measured on such a
    /// device in a full match, four times rather than three took a sixth off the triangles and a millisecond
    /// off the median frame.
    /// </summary>
    const float LevelReach = 4f;

    /// <summary>
    /// Solid triangles sent between hand-overs to the device. A device that draws on the processor fills the
    /// nearer meshes' pixels on its other threads while this one sets up the farther ones, and what is left
    /// when the frame is shown waits for them; measured on such a device in a full match, a hand-over every
    /// 10 thousand triangles took a tenth off the median frame against one every 40 thousand, and more off
    /// the 95th percentile. One every 5 thousand cost more in hand-overs than it saved.
    /// </summary>
    const int FlushTriangles = 10_000;

    /// <summary>
    /// Taken off the sort key of the meshes that stand unmoved at the origin in white (the arena's areas and its
    /// scenery), so that they are drawn first, near first among themselves, one after another with no placement
    /// or tint to send between them, and handed over before the heroes and props: the ground's many pixels then
    /// fill on the device's threads while those are set up (squared metres, beyond any arena).
    /// </summary>
    const float ArenaKeyOffset = 1e7f;

    readonly ShaderProgram toon = new("toon.vert", "toon.frag");
    readonly ShaderProgram sky = new("sky.vert", "sky.frag");
    readonly ShaderProgram shadow = new("shadow.vert", "shadow.frag");
    readonly ToonUniforms toonAt;
    readonly (int InverseViewProjection, int Camera, int Top, int Horizon, int Below) skyAt;
    readonly (int Model, int ViewProjection, int Color) shadowAt;
    readonly uint emptyArray = Rlgl.LoadVertexArray();
    readonly Mesh shadowDisc = MeshShapes.Disc("blob shadow", 1f, Color.White);
    readonly Frustum frustum = new();
    readonly EffectPass effects = new();

    // Translucent renderers of the current camera, with the level of detail chosen for each, and their sort
    // keys (minus the distance: far first).
    (MeshRenderer Renderer, Mesh Mesh)[] translucent = new (MeshRenderer, Mesh)[32];
    float[] translucentKeys = new float[32];
    int translucentCount;

    // Solid renderers of the current camera in view, with their chosen level and placement, and their sort keys
    // (the distance: near first).
    (MeshRenderer Renderer, Mesh Mesh, Matrix4x4 Model)[] solid = new (MeshRenderer, Mesh, Matrix4x4)[256];
    float[] solidKeys = new float[256];
    int solidCount;

    public ScenePass()
    {
        toonAt = new ToonUniforms(toon);
        skyAt = (
            sky.Uniform("uInverseViewProjection"),
            sky.Uniform("uCameraPosition"),
            sky.Uniform("uSkyTop"),
            sky.Uniform("uSkyHorizon"),
            sky.Uniform("uSkyBelow")
        );
        shadowAt = (shadow.Uniform("uModel"), shadow.Uniform("uViewProjection"), shadow.Uniform("uShadowColor"));
    }

    /// <summary>Meshes drawn in the last frame, after culling.</summary>
    public int MeshesDrawn { get; private set; }

    /// <summary>Triangles those meshes sent to the device in the last frame, back faces included.</summary>
    public int TrianglesDrawn { get; private set; }

    /// <summary>Effect quads drawn in the last frame.</summary>
    public int EffectQuadsDrawn => effects.QuadsDrawn;

    /// <summary>Blob shadows drawn in the last frame.</summary>
    public int ShadowsDrawn { get; private set; }

    /// <summary>Stopwatch ticks the last frame spent in each pass on this thread, by <see cref="DrawPass"/>.</summary>
    public long[] PassTicks { get; } = new long[Enum.GetValues<DrawPass>().Length];

    long passStart;

    void BeginPass() => passStart = Stopwatch.GetTimestamp();

    void EndPass(DrawPass pass) => PassTicks[(int)pass] += Stopwatch.GetTimestamp() - passStart;

    public void Draw(RenderScene scene, EffectScene effectScene, int width, int height)
    {
        MeshesDrawn = 0;
        TrianglesDrawn = 0;
        ShadowsDrawn = 0;
        Array.Clear(PassTicks);
        effects.BeginFrame();
        if (scene.Cameras.Count == 0 || width <= 0 || height <= 0)
            return;
        var aspect = width / (float)height;
        var first = true;
        var cameras = scene.Cameras;
        for (var c = 0; c < cameras.Count; c++)
        {
            var camera = cameras[c];
            if (!camera.IsActiveAndEnabled)
                continue;
            if (!first)
                GlNative.ClearDepth();
            var viewProjection = camera.ViewProjection(aspect);
            first = false;
            BeginPass();
            DrawMeshes(scene, camera, viewProjection, PixelsPerMetreAtOneMetre(camera, height));
            EndPass(DrawPass.Solid);
            // The sky goes behind the solid meshes, at the far end of the depth range, so that only the pixels
            // they left empty are shaded: drawn over the whole frame first, it cost a software device a full
            // screen of pixels that the arena then covered again, about a tenth of a battle frame.
            BeginPass();
            if (camera.DrawSky)
                DrawSky(camera, viewProjection);
            EndPass(DrawPass.Sky);
            BeginPass();
            DrawShadows(scene, viewProjection);
            EndPass(DrawPass.Shadows);
            BeginPass();
            effects.Prepare(effectScene, camera, viewProjection);
            effects.DrawMarks();
            EndPass(DrawPass.Effects);
            BeginPass();
            DrawTranslucent(camera, viewProjection);
            EndPass(DrawPass.SeeThrough);
            BeginPass();
            effects.DrawLights();
            EndPass(DrawPass.Effects);
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.DisableDepthTest();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    /// <summary>
    /// The sky gradient, after the solid meshes at the far end of the depth range with the depth test on, so
    /// that it shows only where nothing solid was drawn. It writes no depth.
    /// </summary>
    void DrawSky(Camera camera, Matrix4x4 viewProjection)
    {
        Matrix4x4.Invert(viewProjection, out var inverse);
        var look = camera.Atmosphere;
        sky.Use();
        ShaderProgram.Set(skyAt.InverseViewProjection, inverse);
        ShaderProgram.Set(skyAt.Camera, camera.Transform.Position);
        ShaderProgram.SetRgb(skyAt.Top, look.SkyTop);
        ShaderProgram.SetRgb(skyAt.Horizon, look.SkyHorizon);
        ShaderProgram.SetRgb(skyAt.Below, look.SkyBelow);
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableColorBlend();
        Rlgl.EnableVertexArray(emptyArray);
        Rlgl.DrawVertexArray(0, 3);
        Rlgl.EnableColorBlend();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Pixels that a metre covers one metre in front of the camera, across the view's height.</summary>
    static float PixelsPerMetreAtOneMetre(Camera camera, int height) =>
        height * 0.5f / MathF.Tan(camera.FieldOfView * (MathF.PI / 180f) * 0.5f);

    /// <summary>
    /// The mesh or the lighter stand-in to draw for a renderer, by how many pixels a metre of it covers
    /// at its nearest point to the eye. For a mesh that stands unmoved at the origin (the arena's areas and
    /// the scenery beyond its walls) that point is on the box around it: they are wide and low, and the
    /// sphere around a 30-metre stretch of hills reaches almost to the camera wherever it stands.
    /// </summary>
    static Mesh LevelOf(Mesh mesh, Matrix4x4 model, Vector3 eye, float distance, float scale, float pixelsAtOne)
    {
        if (mesh.Levels.Count == 0)
            return mesh;
        var nearest = model.IsIdentity
            ? Vector3.Distance(eye, Vector3.Clamp(eye, mesh.BoundsMin, mesh.BoundsMax))
            : distance - mesh.BoundsRadius * scale;
        return mesh.ForScale(pixelsAtOne * scale / (MathF.Max(nearest, NearestLevelDistance) * LevelReach));
    }

    void DrawMeshes(RenderScene scene, Camera camera, Matrix4x4 viewProjection, float pixelsAtOne)
    {
        Rlgl.SetBlendMode(BlendMode.Alpha);
        // Solid meshes replace what is behind them: blending would only read the frame back for nothing.
        Rlgl.DisableColorBlend();
        toon.Use();
        toonAt.SetView(camera, viewProjection);
        frustum.Set(viewProjection);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        GlNative.FrontFaceClockwise(true);
        translucentCount = 0;
        var eye = camera.Transform.Position;
        var renderers = scene.Renderers;
        for (var r = 0; r < renderers.Count; r++)
        {
            var renderer = renderers[r];
            var mesh = renderer.Mesh;
            if (mesh is null || mesh.VertexCount == 0 || !renderer.IsActiveAndEnabled || renderer.Tint.A <= 0f)
                continue;
            var model = renderer.Transform.LocalToWorld;
            var centre = Vector3.Transform(mesh.BoundsCenter, model);
            var scale = MaxScale(model);
            if (!frustum.Sees(centre, mesh.BoundsRadius * scale))
                continue;
            // The arena's wide, low areas stand unmoved: their box is much tighter than their sphere, which
            // reaches in front of the camera from the scenery and the base behind it.
            if (model.IsIdentity && !frustum.SeesBox(mesh.BoundsMin, mesh.BoundsMax))
                continue;
            var distanceSquared = Vector3.DistanceSquared(centre, eye);
            var distance = MathF.Sqrt(distanceSquared);
            if (mesh.BoundsRadius * scale * pixelsAtOne < MinDrawnRadiusPixels * distance)
                continue;
            mesh = LevelOf(mesh, model, eye, distance, scale, pixelsAtOne);
            if (mesh.TriangleCount == 0)
                continue; // every shape of it too small at this distance
            if (renderer.Tint.A < 1f)
                KeepTranslucent(renderer, mesh, -distanceSquared);
            else
                KeepSolid(renderer, mesh, model, distanceSquared - (IsArena(model, renderer) ? ArenaKeyOffset : 0f));
        }
        DrawSolidNearFirst();
        GlNative.FrontFaceClockwise(false);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Draws one renderer's mesh and returns the triangles it sent.</summary>
    int DrawRenderer(MeshRenderer renderer, Mesh mesh, Matrix4x4 model)
    {
        toonAt.SetModel(model, renderer.Tint);
        if (mesh.DoubleSided)
            Rlgl.DisableBackfaceCulling();
        else
            Rlgl.EnableBackfaceCulling();
        var gpu = GpuMesh.For(mesh);
        DrawMesh(gpu);
        MeshesDrawn++;
        TrianglesDrawn += gpu.Count / 3;
        return gpu.Count / 3;
    }

    void KeepSolid(MeshRenderer renderer, Mesh mesh, Matrix4x4 model, float key)
    {
        if (solidCount == solid.Length)
        {
            Array.Resize(ref solid, solidCount * 2);
            Array.Resize(ref solidKeys, solidCount * 2);
        }
        solid[solidCount] = (renderer, mesh, model);
        solidKeys[solidCount++] = key;
    }

    static bool IsArena(Matrix4x4 model, MeshRenderer renderer) => model.IsIdentity && renderer.Tint == Color.White;

    /// <summary>
    /// Solid meshes from near to far, by the distance to their middle, so that the depth test turns away the
    /// pixels of what stands behind before they are shaded, the arena's own meshes in a run before the heroes and
    /// props. The work is handed to the device in portions as it goes.
    /// </summary>
    void DrawSolidNearFirst()
    {
        Array.Sort(solidKeys, solid, 0, solidCount);
        var sinceFlush = 0;
        for (var i = 0; i < solidCount; i++)
        {
            var (renderer, mesh, model) = solid[i];
            sinceFlush += DrawRenderer(renderer, mesh, model);
            var arenaDone = solidKeys[i] < 0f && (i + 1 == solidCount || solidKeys[i + 1] >= 0f);
            if (sinceFlush < FlushTriangles && !arenaDone)
                continue;
            GlNative.Flush();
            sinceFlush = 0;
        }
        Array.Clear(solid, 0, solidCount); // let removed renderers go
        solidCount = 0;
    }

    void KeepTranslucent(MeshRenderer renderer, Mesh mesh, float key)
    {
        if (translucentCount == translucent.Length)
        {
            Array.Resize(ref translucent, translucentCount * 2);
            Array.Resize(ref translucentKeys, translucentCount * 2);
        }
        translucent[translucentCount] = (renderer, mesh);
        translucentKeys[translucentCount++] = key;
    }

    /// <summary>See-through meshes from far to near, blended over everything solid and writing no depth.</summary>
    void DrawTranslucent(Camera camera, Matrix4x4 viewProjection)
    {
        if (translucentCount == 0)
            return;
        Array.Sort(translucentKeys, translucent, 0, translucentCount);
        Rlgl.SetBlendMode(BlendMode.Alpha);
        toon.Use();
        toonAt.SetView(camera, viewProjection);
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        GlNative.FrontFaceClockwise(true);
        for (var i = 0; i < translucentCount; i++)
        {
            var (renderer, mesh) = translucent[i];
            DrawRenderer(renderer, mesh, renderer.Transform.LocalToWorld);
        }
        GlNative.FrontFaceClockwise(false);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Array.Clear(translucent, 0, translucentCount); // let removed renderers go
        translucentCount = 0;
    }

    void DrawShadows(RenderScene scene, Matrix4x4 viewProjection)
    {
        if (scene.Shadows.Count == 0)
            return;
        // Changing the blend mode flushes the drawing layer's own batch, which unbinds the program: set it first.
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        shadow.Use();
        ShaderProgram.Set(shadowAt.ViewProjection, viewProjection);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        var disc = GpuMesh.For(shadowDisc);
        var shadows = scene.Shadows;
        for (var s = 0; s < shadows.Count; s++)
        {
            var blob = shadows[s];
            if (!blob.IsActiveAndEnabled || blob.Opacity <= 0f)
                continue;
            var at = blob.Transform.Position;
            var model =
                Matrix4x4.CreateScale(blob.Radius, 1f, blob.Radius)
                * Matrix4x4.CreateTranslation(at.X, blob.GroundHeight + ShadowLift, at.Z);
            ShaderProgram.Set(shadowAt.Model, model);
            ShaderProgram.Set(shadowAt.Color, ShadowTint.WithAlpha(blob.Opacity));
            DrawMesh(disc);
            ShadowsDrawn++;
        }
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    static void DrawMesh(GpuMesh gpu)
    {
        Rlgl.EnableVertexArray(gpu.VertexArray);
        if (gpu.Indexed)
            Rlgl.DrawVertexArrayElements(0, gpu.Count, null);
        else
            Rlgl.DrawVertexArray(0, gpu.Count);
    }

    static float MaxScale(Matrix4x4 m) =>
        MathF.Sqrt(
            MathF.Max(
                new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
                MathF.Max(
                    new Vector3(m.M21, m.M22, m.M23).LengthSquared(),
                    new Vector3(m.M31, m.M32, m.M33).LengthSquared()
                )
            )
        );

    public void Dispose()
    {
        toon.Dispose();
        sky.Dispose();
        effects.Dispose();
        shadow.Dispose();
        Rlgl.UnloadVertexArray(emptyArray);
    }
}
