using System.Numerics;
using Tallowick.Engine.Graphics.Meshes;

namespace Tallowick.Engine.Graphics.Modeling;

/// <summary>One joint of a model: its name, its parent's index (-1: the root), its rest place and its mesh.</summary>
public sealed record ModelJoint(string Name, int Parent, Vector3 LocalPosition, Quaternion LocalRotation, Mesh? Mesh);
