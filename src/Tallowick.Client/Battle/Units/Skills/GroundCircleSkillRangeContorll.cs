/*
 * Keeps a marker on the ground at an offset from a moving transform. Init gives the target and
 * offset, Set_Behaviour starts or stops the following, and disabling drops the target, so Init is
 * needed again before the next use.
 */
using System.Numerics;
using Tallowick.Client.Core.Config;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units.Skills;

/// <summary>The ground circle that shows where a missile volley lands: it follows a point ahead, then holds.</summary>
public sealed class GroundCircleSkillRangeContorll : Component
{
    public enum BehaviourKind
    {
        Hold = 0,
        Follow = 1,
    }

    public BehaviourKind BehaviourKnd;

    [Optional]
    public Transform? Tr;

    [Optional]
    public Transform? TargetTr;
    public Vector3 Interval;
    public Entity? RangeEffOJ;
    public int floorRaycast_Layer;

    public void Init(Transform _targetTr, Vector3 intervalVec)
    {
        Tr = Transform;
        TargetTr = _targetTr;
        Interval = intervalVec;
        floorRaycast_Layer = PhysicsLayers.GetMask(DefineKey.LayerDefault);
    }

    public void Set_Behaviour(BehaviourKind bKnd)
    {
        // Hold only stops the movement: the circle stays visible where it last stood.
        BehaviourKnd = bKnd;
        if (bKnd == BehaviourKind.Follow)
            RangeEffOJ?.SetActive(true);
    }

    protected override void Update()
    {
        if (TargetTr is not { } target || BehaviourKnd != BehaviourKind.Follow)
            return;
        // The offset turns with the target: (0, 0, 5) stays five metres ahead whichever way it
        // faces. If the downward ray finds no floor, the point keeps its own height.
        var point = target.Position + target.TransformDirection(Interval);
        if (
            PhysicsSystem
                .Of(World)
                .Raycast(point, -Vector3.UnitY, float.PositiveInfinity, floorRaycast_Layer, out var hit)
        )
            point.Y = hit.Point.Y;
        Transform.Position = point;
    }

    protected override void OnDisable()
    {
        TargetTr = null;
        RangeEffOJ?.SetActive(false);
    }
}
