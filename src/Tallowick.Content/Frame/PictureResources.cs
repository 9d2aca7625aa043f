using Tallowick.Client.Core.Images;
using Tallowick.Content.Theme;

namespace Tallowick.Content.Frame;

/// <summary>Gives the picture manager the theme's sprite library, read once a process.</summary>
public sealed class PictureResources : IContentModule
{
    public static void Register() => ImageManager.SharedLibrary = static () => Skin.Library;
}
