using Tallowick.Client.Core.Images;

namespace Tallowick.Content.Frame;

/// <summary>Points the picture manager at the shipped sprite sources.</summary>
public sealed class PictureResources : IContentModule
{
    public static void Register() => ImageManager.SpriteRoot = ContentFiles.PathOf("sprites");
}
