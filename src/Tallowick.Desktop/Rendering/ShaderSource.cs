namespace Tallowick.Desktop.Rendering;

/// <summary>Reads the GLSL files embedded in this assembly.</summary>
static class ShaderSource
{
    /// <summary>A file's text with <paramref name="defines"/> put after its first line, the version line.</summary>
    public static string Read(string file, string defines)
    {
        var text = Read(file);
        if (defines.Length == 0)
            return text;
        var lineEnd = text.IndexOf('\n') + 1;
        return string.Concat(text.AsSpan(0, lineEnd), defines, text.AsSpan(lineEnd));
    }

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
