using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units.Actions;

/// <summary>One timeline of a unit: a list of timed events and the anchor where their effects appear.</summary>
public sealed class UnitFrameActEvent : Component
{
    public List<FrameActDetailInfo> StartFrameActEvents = [];

    /// <summary>The anchor: this component's own transform.</summary>
    public Transform? Tr;

    protected override void Awake() => Tr = Transform;
}
