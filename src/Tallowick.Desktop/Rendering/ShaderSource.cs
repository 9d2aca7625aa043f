namespace Tallowick.Desktop.Rendering;

/// <summary>Reads the GLSL files embedded in this assembly.</summary>
static class ShaderSource
{
    public static string Read(string file)
    {
        var name = $"Tallowick.Desktop.Rendering.Shaders.{file}";
        using var stream =
            typeof(ShaderSource).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"No embedded shader '{name}'.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
