using System.Numerics;
using Tallowick.Client.Core.Access;
using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Mathx;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Lobby.Frame.Viewer;

/// <summary>
/// The lobby's small 3D stage: shows a hero or a weapon from the pools under the holder of its kind,
/// and turns the stage centre as the player drags sideways.
/// </summary>
public sealed class ViewUIMenuController : Component
{
    /// <summary>Pixels of horizontal drag per degree of turn.</summary>
    public const float PixelsPerDegree = 5f;

    /// <summary>Weapon indexes whose remainder by this is below <see cref="LowWeaponRemainder"/> stand lower on the stage.</summary>
    const uint WeaponFamilySpan = 20300;
    const uint LowWeaponRemainder = 100;
    static readonly Vector3 LowWeaponPosition = new(0, -0.5f, 0);
    static readonly Vector3 HeroFacing = new(0, 180, 0);

    static ViewUIMenuController? _instance;

    public Transform ViewLocationCenterTr = null!;
    public List<Transform> ViewParentTrs = [];
    public uint MainViewUIModelIdx;
    public List<Transform> Lst_ViewOJs = [];
    public float BfPosDistance;

    /// <summary>The live stage, else the one in the scene; never makes one.</summary>
    public static ViewUIMenuController? Getsingleton
    {
        get => World.HasCurrent ? Singleton.Find(ref _instance, includeInactive: true) : null;
    }

    protected override void Awake() => _instance = this;

    /// <summary>The first shown model, or none.</summary>
    public Transform? MainViewUIMenuOJ =>
        Lst_ViewOJs is { Count: > 0 } list && EngineObject.Alive(list[0].Entity) ? list[0] : null;

    public void Set_AssignViewObject(Transform viewObject, ViewUIModelKind knd)
    {
        Lst_ViewOJs.Add(viewObject);
        viewObject.SetParent(ViewParentTrs[(int)knd], false);
    }

    public void Set_TransformViewObject(Transform viewObject, Vector3 pos, Vector3 rot, Vector3 scale)
    {
        viewObject.LocalPosition = pos;
        viewObject.LocalEulerAngles = rot;
        viewObject.LocalScale = scale;
    }

    public void Set_TransformViewObject(
        Transform viewObject,
        Vector3 pos,
        Vector3 rot,
        Vector3 scale,
        Vector3 CenterTrRot
    )
    {
        Set_TransformViewObject(viewObject, pos, rot, scale);
        ViewLocationCenterTr.Rotation = Angles.FromEuler(CenterTrRot);
    }

    public void Clear_Object(Transform viewObject) => Lst_ViewOJs.Remove(viewObject);

    /// <summary>
    /// Shows a model; for a hero the sub index is its weapon. Showing the same hero again only places it
    /// again, but a different weapon still goes into its hand.
    /// </summary>
    public void Set_ViewUIModel(ViewUIModelKind modelKnd, uint modelIndex, uint modelsubIndex)
    {
        if (modelIndex != MainViewUIModelIdx)
        {
            MainViewUIModelIdx = modelIndex;
            DropMainModel();
            if (modelIndex != 0 && MakeModel(modelKnd, modelIndex, modelsubIndex))
                return;
        }
        PlaceMainAgain(modelKnd, modelsubIndex);
    }

    void DropMainModel()
    {
        if (MainViewUIMenuOJ is not { } main)
        {
            Lst_ViewOJs.RemoveAll(static t => !EngineObject.Alive(t.Entity));
            return;
        }
        Lst_ViewOJs.Remove(main);
        Destroy(main.Entity);
    }

    bool MakeModel(ViewUIModelKind kind, uint index, uint sub)
    {
        var (name, pool) =
            kind == ViewUIModelKind.Weapon
                ? ($"Weapon_{index}", PoolObjectType.Weapon)
                : ($"LobbyHero_{index}", PoolObjectType.UIUnit);
        if (ObjectPoolManager.Getinstance.Get_PoolingObject(name, pool) is not { } model)
            return false;
        var hero = model.GetComponent<ViewUIMenuHero>();
        if (hero is not null)
            hero.UnitIdx = index;
        Set_AssignViewObject(model.Transform, kind);
        Set_TransformViewObject(model.Transform, PositionOf(kind, index), FacingOf(kind), Vector3.One);
        hero?.Set_MenuHero(sub);
        return true;
    }

    void PlaceMainAgain(ViewUIModelKind kind, uint sub)
    {
        if (MainViewUIMenuOJ is not { } main)
            return;
        Set_TransformViewObject(main, Vector3.Zero, FacingOf(kind), Vector3.One);
        // The hero keeps its hand in step with the weapon asked for.
        if (
            kind == ViewUIModelKind.Unit
            && sub != 0
            && main.Entity.GetComponent<ViewUIMenuHero>() is { } hero
            && hero.nowEquipedWpnIdx != sub
        )
            hero.Set_MenuHero(sub);
    }

    static Vector3 PositionOf(ViewUIModelKind kind, uint index) =>
        kind == ViewUIModelKind.Weapon && index % WeaponFamilySpan < LowWeaponRemainder
            ? LowWeaponPosition
            : Vector3.Zero;

    static Vector3 FacingOf(ViewUIModelKind kind) => kind == ViewUIModelKind.Unit ? HeroFacing : Vector3.Zero;

    public void StartDragEvent() { }

    /// <summary>Every <see cref="PixelsPerDegree"/> pixels of sideways drag turn the stage one degree; rightwards turns it towards negative yaw.</summary>
    public void DragEvent(Vector3 beginPos, Vector3 EndPos)
    {
        var distance = (EndPos.X - beginPos.X) / PixelsPerDegree;
        var yaw = ViewLocationCenterTr.EulerAngles.Y;
        ViewLocationCenterTr.Rotation = Angles.FromEuler(new Vector3(0, yaw - (distance - BfPosDistance), 0));
        BfPosDistance = distance;
    }

    public void EndDragEvent() => BfPosDistance = 0;

    public void ClearDrag() => ViewLocationCenterTr.Rotation = Quaternion.Identity;
}
