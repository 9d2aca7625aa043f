using Tallowick.Engine.Scene;

namespace Tallowick.Content.Gallery;

/// <summary>
/// One picture of the gallery: a name (the file's stem) and a function that builds the page under a
/// canvas's root. Pages fill themselves with real-looking data.
/// </summary>
public sealed record GalleryPage(string Name, Action<Transform> Build, Action? Ready = null);
