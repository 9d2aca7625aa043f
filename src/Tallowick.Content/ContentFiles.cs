namespace Tallowick.Content;

/// <summary>Where the shipped content folder (tables, texts, sprites) lies beside the binaries.</summary>
public static class ContentFiles
{
    public static string Root { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static string PathOf(string relative) => Path.Combine(Root, relative);
}
