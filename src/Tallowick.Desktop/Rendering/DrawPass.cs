namespace Tallowick.Desktop.Rendering;

/// <summary>The parts of a frame whose time on the drawing thread the renderer keeps, for the bench's profile.</summary>
public enum DrawPass
{
    /// <summary>The solid meshes: under a software device their vertices are shaded and triangles set up here.</summary>
    Solid,
    Sky,
    Shadows,

    /// <summary>The effects' quads built and uploaded, and the marks, covering and glowing effects drawn.</summary>
    Effects,
    SeeThrough,
    Interface,
}
