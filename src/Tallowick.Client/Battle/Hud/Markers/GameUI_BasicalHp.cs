using System.Numerics;
using Tallowick.Client.Battle.Flow.Camera;
using Tallowick.Client.Battle.Flow.Hub;
using Tallowick.Client.Core.Pools;
using Tallowick.Engine.Graphics;
using Tallowick.Engine.Physics;
using Tallowick.Engine.Scene;
using Tallowick.Engine.Ui;

namespace Tallowick.Client.Battle.Hud.Markers;

/// <summary>A hit-point bar over a summoned unit or a box, smaller with distance, hidden off screen or behind cover.</summary>
public sealed class GameUI_BasicalHp : Component
{
    /// <summary>The pool the bars of boxes and summoned units share.</summary>
    public const string PoolName = "GameUI_BasicalHp";

    const float ScalePerMetre = 0.04f;
    const float MinScale = 0.4f;

    public Image Image_Hpbar = null!;
    public Label Text_Hp = null!;
    public Entity HpOJ = null!;
    public RectTransform Tr = null!;

    [Optional]
    public Transform? TargetTr;
    public Vector3 OffsetPos;

    [Optional]
    public CameraControl_Script? CameraControlScript;
    public bool IsAlwaysViewUI;
    public bool IsViewHpUI;
    public bool isInit;

    /// <summary>A bar from the pool, put under the HUD's head panels; null while the match has no HUD or the pool none to give.</summary>
    public static GameUI_BasicalHp? TakeFromPool(GamePlay_Script? game)
    {
        var pools = ObjectPoolManager.Getinstance;
        if (
            game?.GamePlay_UI.Live() is not { } hud
            || pools.Get_PoolingObject(PoolName, PoolObjectType.GameUI) is not { } bar
        )
            return null;
        bar.Transform.SetParent(null, false);
        bar.Transform.SetParent(hud.HeadInfoGroupTr, false);
        pools.SetTransformParent_Object(PoolName, bar);
        return bar.GetComponent<GameUI_BasicalHp>();
    }

    /// <summary>Gives a bar back to the pool, if it is still there, letting go of what it followed in the battle.</summary>
    public static void GiveBack(GameUI_BasicalHp? bar)
    {
        if (bar.Live() is not { } live)
            return;
        ObjectPoolManager.Getinstance.Release_PoolingObject(PoolName, live.Entity);
        live.TargetTr = null;
        live.CameraControlScript = null;
    }

    public void Init(Transform _stuffTr, Color color, Vector3 _OffsetPos, bool _IsAlwaysViewUI)
    {
        TargetTr = _stuffTr;
        CameraControlScript = CameraControl_Script.Getsingleton;
        OffsetPos = _OffsetPos;
        if (CameraControlScript.Live()?.Main_Camera is { } camera)
            HudPlacement.PlaceAt(Tr, HudPlacement.ScreenPoint(camera, Anchor(_stuffTr)));
        HpOJ.SetActive(false);
        IsAlwaysViewUI = _IsAlwaysViewUI;
        IsViewHpUI = false;
        Image_Hpbar.Color = color;
        isInit = true;
    }

    public void Set_HpBar(float nowhp, float maxHp)
    {
        Text_Hp.Text = nowhp.ToString("0", System.Globalization.CultureInfo.InvariantCulture);
        Image_Hpbar.FillAmount = maxHp > 0 ? Math.Clamp(nowhp / maxHp, 0, 1) : 0;
    }

    public void Activate_HpBar(bool isActive) => HpOJ.SetActive(isActive);

    protected override void LateUpdate()
    {
        if (!isInit || TargetTr is null || !EngineObject.Alive(TargetTr.Entity))
            return;
        if (CameraControlScript.Live()?.Main_Camera is not { } camera)
            return;
        var anchor = Anchor(TargetTr);
        var point = HudPlacement.ScreenPoint(camera, anchor);
        HudPlacement.PlaceAt(Tr, point);
        var s = ScaleAt(Vector3.Distance(camera.Transform.Position, TargetTr.Position));
        Tr.LocalScale = new Vector3(s, s, 1);
        var visible = IsVisible(point, anchor, camera.Transform.Position);
        if (visible == IsViewHpUI)
            return;
        IsViewHpUI = visible;
        Activate_HpBar(visible);
    }

    /// <summary>Full size up close, shrinking with distance to a floor.</summary>
    public static float ScaleAt(float distance) => Math.Clamp(1 - ScalePerMetre * distance, MinScale, 1);

    Vector3 Anchor(Transform target) => target.Position + target.TransformDirection(OffsetPos);

    bool IsVisible(Vector3 point, Vector3 anchor, Vector3 eye)
    {
        if (point.Z < 0)
            return false;
        if (IsAlwaysViewUI)
            return true;
        if (!HudPlacement.OnScreen(World, point))
            return false;
        var floor = PhysicsLayers.GetMask(Flow.Map.BattleLayers.Default);
        return !PhysicsSystem.Of(World).Linecast(eye, anchor, floor, out var hit) || hit.Entity == TargetTr!.Entity;
    }
}
