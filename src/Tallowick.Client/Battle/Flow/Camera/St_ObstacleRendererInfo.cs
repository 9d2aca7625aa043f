using Tallowick.Engine.Effects;
using Tallowick.Engine.Physics;

namespace Tallowick.Client.Battle.Flow.Camera;

/// <summary>An obstacle the camera has made see-through: its collider and the fade control of its meshes.</summary>
public readonly record struct St_ObstacleRendererInfo(Collider InstanceId, SeeThrough Mesh_Renderer);
