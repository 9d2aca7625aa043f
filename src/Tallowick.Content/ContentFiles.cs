namespace Tallowick.Content;

/// <summary>Where the shipped content folder (tables, texts, sprites) lies beside the binaries.</summary>
public static class ContentFiles
{
    static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "content");

    // Per thread and async flow, so that a test reading a folder of its own leaves the others on the shipped one.
    static readonly AsyncLocal<string?> chosen = new();

    /// <summary>The content folder of this flow: the shipped one unless set.</summary>
    public static string Root
    {
        get => chosen.Value ?? Shipped;
        set => chosen.Value = value;
    }

    public static string PathOf(string relative) => Path.Combine(Root, relative);
}
