namespace Tallowick.Engine.Hosting;

/// <summary>A picture of the next drawn frame, saved as PNG; <see cref="Done"/> hears whether it was written.</summary>
public readonly record struct ScreenshotRequest(string Path, Action<bool>? Done);
