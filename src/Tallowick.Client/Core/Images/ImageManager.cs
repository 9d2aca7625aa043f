using Tallowick.Client.Core.Access;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Core.Images;

/// <summary>Pictures by name: sprites from the atlases, and downloaded pictures kept in a file cache.</summary>
public sealed partial class ImageManager : Component
{
    static ImageManager? Instance;

    public static ImageManager Getsingleton =>
        Singleton.Ensure(ref Instance, static () => Singleton.CreatePersistent<ImageManager>("ImageManager"));

    /// <summary>Loads the sprite atlases.</summary>
    public void Init() { }
}
