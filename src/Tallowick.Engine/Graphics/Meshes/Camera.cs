using System.Numerics;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Scene;

namespace Tallowick.Engine.Graphics.Meshes;

/// <summary>
/// A perspective view from its entity's transform, looking along its forward (+z) axis.
/// Matrices use row vectors (v * M), like the transforms; clip depth runs from -1 at the near plane to 1 at the far plane.
/// </summary>
public sealed class Camera : Component
{
    float depth;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 50f;

    /// <summary>Near and far plane distances in metres.</summary>
    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 400f;

    /// <summary>Cameras draw in depth order; a later camera draws over an earlier one.</summary>
    public float Depth
    {
        get => depth;
        set
        {
            depth = value;
            if (IsActiveAndEnabled)
            {
                RenderScene.Of(World).Remove(this);
                RenderScene.Of(World).Add(this);
            }
        }
    }

    /// <summary>True fills the view with the sky gradient first; false draws over what earlier cameras drew.</summary>
    public bool DrawSky { get; set; } = true;

    public Atmosphere Atmosphere { get; set; } = new();

    protected internal override void OnEnable() => RenderScene.Of(World).Add(this);

    protected internal override void OnDisable() => RenderScene.Of(World).Remove(this);

    /// <summary>World to camera space: the inverse of the camera's position and rotation (scale ignored).</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Transform.Rotation));

    /// <summary>Camera space to clip space for a width / height aspect (left-handed: +z is in front).</summary>
    public Matrix4x4 Projection(float aspect)
    {
        var f = 1f / MathF.Tan(FieldOfView * Mathf.Deg2Rad * 0.5f);
        var range = Far - Near;
        return new Matrix4x4(
            f / aspect,
            0,
            0,
            0,
            0,
            f,
            0,
            0,
            0,
            0,
            (Far + Near) / range,
            1,
            0,
            0,
            -2f * Far * Near / range,
            0
        );
    }

    public Matrix4x4 ViewProjection(float aspect) => View * Projection(aspect);

    /// <summary>
    /// A world point in screen pixels (origin bottom-left) for a screen of the given size, with its
    /// distance in front of the camera in z (negative when behind).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world, Vector2 screen)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjection(screen.X / screen.Y));
        if (clip.W == 0f)
            return new Vector3(screen * 0.5f, 0f);
        var ndc = new Vector2(clip.X, clip.Y) / clip.W;
        return new Vector3((ndc.X + 1f) * 0.5f * screen.X, (ndc.Y + 1f) * 0.5f * screen.Y, clip.W);
    }

    /// <summary>The ray from the camera through a screen pixel (origin bottom-left); the direction has length 1.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 point, Vector2 screen)
    {
        var aspect = screen.X / screen.Y;
        var tan = MathF.Tan(FieldOfView * Mathf.Deg2Rad * 0.5f);
        var ndc = point / screen * 2f - Vector2.One;
        var local = new Vector3(ndc.X * tan * aspect, ndc.Y * tan, 1f);
        return (Transform.Position, Vector3.Normalize(Vector3.Transform(local, Transform.Rotation)));
    }
}
