using System.CommandLine;

namespace Tallowick.Dev;

/// <summary>Developer tools: the local server alone, the gallery, the map thumbnails and the bench.</summary>
public static class Program
{
    public static Task<int> Main(string[] args)
    {
        var root = new RootCommand("Tallowick developer tools")
        {
            ServeCommand.Create(),
            Gallery.GalleryCommand.Create(),
            Gallery.ThumbnailCommand.Create(),
            Bench.BenchCommand.Create(),
        };
        return root.Parse(args).InvokeAsync();
    }
}
