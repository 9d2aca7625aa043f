using System.Numerics;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Graphics.Meshes;

namespace Tallowick.Desktop.Rendering;

/// <summary>Where the toon shader's uniforms live, and how a camera's atmosphere fills them.</summary>
sealed class ToonUniforms(ShaderProgram toon)
{
    readonly int model = toon.Uniform("uModel");
    readonly int normalMatrix = toon.Uniform("uNormalMatrix");
    readonly int viewProjection = toon.Uniform("uViewProjection");
    readonly int tint = toon.Uniform("uTint");
    readonly int camera = toon.Uniform("uCameraPosition");
    readonly int sunDirection = toon.Uniform("uSunDirection");
    readonly int sunColor = toon.Uniform("uSunColor");
    readonly int skyLight = toon.Uniform("uSkyLight");
    readonly int groundLight = toon.Uniform("uGroundLight");
    readonly int rimColor = toon.Uniform("uRimColor");
    readonly int rimStrength = toon.Uniform("uRimStrength");
    readonly int hazeColor = toon.Uniform("uHazeColor");
    readonly int haze = toon.Uniform("uHaze");

    // The placement and tint last given to the device: meshes of the arena all stand at the origin and most
    // tints are white, and a draw whose uniforms are unchanged costs a processor-side device much less.
    Matrix4x4 lastModel;
    Color lastTint;
    bool lastKnown;

    public void SetView(Camera view, Matrix4x4 viewProjectionMatrix)
    {
        lastKnown = false;
        var look = view.Atmosphere;
        ShaderProgram.Set(viewProjection, viewProjectionMatrix);
        ShaderProgram.Set(camera, view.Transform.Position);
        ShaderProgram.Set(sunDirection, Vector3.Normalize(look.SunDirection));
        ShaderProgram.SetRgb(sunColor, look.SunColor);
        ShaderProgram.SetRgb(skyLight, look.SkyLight);
        ShaderProgram.SetRgb(groundLight, look.GroundLight);
        ShaderProgram.SetRgb(rimColor, look.RimColor);
        ShaderProgram.Set(rimStrength, look.RimStrength);
        ShaderProgram.SetRgb(hazeColor, look.HazeColor);
        ShaderProgram.Set(
            haze,
            new Vector3(look.HazeStart, MathF.Max(look.HazeEnd, look.HazeStart + 0.01f), look.HazeMax)
        );
    }

    public void SetModel(Matrix4x4 modelMatrix, Color tintColor)
    {
        if (!lastKnown || modelMatrix != lastModel)
        {
            ShaderProgram.Set(model, modelMatrix);
            Matrix4x4.Invert(modelMatrix, out var inverse);
            ShaderProgram.Set(normalMatrix, Matrix4x4.Transpose(inverse));
            lastModel = modelMatrix;
        }
        if (!lastKnown || tintColor != lastTint)
        {
            ShaderProgram.Set(tint, tintColor);
            lastTint = tintColor;
        }
        lastKnown = true;
    }
}
