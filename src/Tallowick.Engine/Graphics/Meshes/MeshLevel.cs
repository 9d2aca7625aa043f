namespace Tallowick.Engine.Graphics.Meshes;

/// <summary>A lighter stand-in for a mesh, drawn when a metre of it covers at most so many pixels on screen.</summary>
public readonly record struct MeshLevel(float PixelsPerMetre, Mesh Mesh);
