using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tallowick.Desktop.Rendering;

/// <summary>A linked GLSL 330 program built from two embedded shader files, with its uniforms looked up by name.</summary>
sealed unsafe class ShaderProgram : IDisposable
{
    readonly uint id;

    public ShaderProgram(string vertexFile, string fragmentFile)
        : this(vertexFile, fragmentFile, "") { }

    /// <summary>A program whose files get <paramref name="defines"/> (preprocessor lines) after their version line.</summary>
    public ShaderProgram(string vertexFile, string fragmentFile, string defines)
    {
        var vertex = Marshal.StringToCoTaskMemUTF8(ShaderSource.Read(vertexFile, defines));
        var fragment = Marshal.StringToCoTaskMemUTF8(ShaderSource.Read(fragmentFile, defines));
        try
        {
            id = Rlgl.LoadShaderCode((sbyte*)vertex, (sbyte*)fragment);
        }
        finally
        {
            Marshal.FreeCoTaskMem(vertex);
            Marshal.FreeCoTaskMem(fragment);
        }
        if (id == 0 || id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The shaders {vertexFile} and {fragmentFile} did not build.");
    }

    public void Use() => Rlgl.EnableShader(id);

    public int Uniform(string name)
    {
        var text = Marshal.StringToCoTaskMemUTF8(name);
        try
        {
            return Rlgl.GetLocationUniform(id, (sbyte*)text);
        }
        finally
        {
            Marshal.FreeCoTaskMem(text);
        }
    }

    // Setters act on the program in use.

    public static void Set(int location, float value) =>
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);

    public static void Set(int location, int value) =>
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Int, 1);

    /// <summary>Points a sampler array at texture units 0 to count - 1.</summary>
    public static void SetSlots(int location, int count)
    {
        var units = stackalloc int[count];
        for (var i = 0; i < count; i++)
            units[i] = i;
        Rlgl.SetUniform(location, units, (int)ShaderUniformDataType.Int, count);
    }

    public static void Set(int location, Vector2 value) =>
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec2, 1);

    public static void Set(int location, Vector3 value) =>
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);

    public static void Set(int location, Vector4 value) =>
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);

    public static void Set(int location, Engine.Graphics.Color c) => Set(location, new Vector4(c.R, c.G, c.B, c.A));

    public static void SetRgb(int location, Engine.Graphics.Color c) => Set(location, new Vector3(c.R, c.G, c.B));

    /// <summary>
    /// Sets a matrix written for row vectors (v * M, as the engine's transforms are). The drawing
    /// layer takes matrices for column vectors, so it gets the transpose; shaders then compute M * v.
    /// </summary>
    public static void Set(int location, Matrix4x4 rowVectorMatrix) =>
        Rlgl.SetUniformMatrix(location, Matrix4x4.Transpose(rowVectorMatrix));

    public void Dispose() => Rlgl.UnloadShaderProgram(id);
}
