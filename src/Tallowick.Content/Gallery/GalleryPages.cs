namespace Tallowick.Content.Gallery;

/// <summary>Every gallery page in the order registered; screens, popups, heroes and maps add theirs.</summary>
public static class GalleryPages
{
    static readonly List<GalleryPage> Pages = [];

    public static void Register(GalleryPage page)
    {
        lock (Pages)
        {
            Pages.RemoveAll(p => p.Name == page.Name);
            Pages.Add(page);
        }
    }

    public static List<GalleryPage> All()
    {
        lock (Pages)
            return [.. Pages];
    }
}
